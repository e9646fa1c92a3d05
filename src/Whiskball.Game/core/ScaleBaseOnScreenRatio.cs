using System.Numerics;
using Scipts.StrangeVer;
using Whiskball.Engine;

namespace Whiskball.Game.Core;

/// <summary>
/// Scales its object between two designed scales by how elongated the screen is: the 16:9 scale on a 16:9
/// screen or squarer, the 23:9 scale on a 23:9 screen or longer, in between linearly.
/// </summary>
public sealed class ScaleBaseOnScreenRatio : Component
{
    public const float Ratio_16_9 = 16f / 9f;
    public const float Ratio_18_9 = 2.0f;
    public const float Ratio_21_9 = 7f / 3f;
    public const float Ratio_23_9 = 23f / 9f;
    public const float Ratio_4_3 = 4f / 3f;

    public Vector3 scaleAt169;
    public Vector3 scaleAt239;

    protected override void OnEnable() => Ultis.WaitNextFrameThenInvoke(OnActive);

    public void OnActive()
    {
        // Disabled and destroyed in the frame between: nothing left to scale.
        if (!this.IsAlive())
            return;
        var r = GameSingleton.Instance.ScreenRatio;
        if (r < 1f)
            r = 1f / r;
        var t = Math.Clamp((r - Ratio_16_9) / (Ratio_23_9 - Ratio_16_9), 0f, 1f);
        SceneObject.LocalScale = scaleAt169 + (scaleAt239 - scaleAt169) * t;
    }

    /// <summary>Design-time check, as the editor runs it on a change: an unset 16:9 scale becomes one.</summary>
    public void OnValidate()
    {
        if (scaleAt169 == Vector3.Zero)
            scaleAt169 = Vector3.One;
    }
}
