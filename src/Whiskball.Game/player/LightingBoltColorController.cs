using Whiskball.Engine;

namespace Whiskball.Game.Player;

/// <summary>Tints a lightning effect's glow.</summary>
public sealed class LightingBoltColorController : Component, IColorController
{
    // Set by EffectTemplates.
    internal LightningBolt? _lightningBoltScript;

    public void SetColor(Color color)
    {
        if (_lightningBoltScript.IsAlive())
            _lightningBoltScript!.GlowTintColor = color;
    }
}
