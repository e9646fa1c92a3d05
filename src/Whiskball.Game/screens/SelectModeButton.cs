using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.Screens;

/// <summary>Makes its button breathe: a slow endless grow and shrink while the object is enabled.</summary>
public sealed class SelectModeButton : Component
{
    private static readonly Vector3 PulseScale = new(1.1f, 1.1f, 1f);
    private const float PulseDuration = 3f;
    private const float PulseDelay = 1.1f;

    protected override void OnEnable() =>
        Tweens.Scale(SceneObject, PulseScale, PulseDuration).SetDelay(PulseDelay).SetLoops(-1, LoopType.Yoyo);

    protected override void OnDisable() => Tweens.Kill(SceneObject);
}
