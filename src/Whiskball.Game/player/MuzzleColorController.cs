using Whiskball.Engine;
using Whiskball.Game.Player;

namespace Scipts.Guns;

/// <summary>Tints a muzzle effect: every one of its particle systems starts its particles in the colour.</summary>
public sealed class MuzzleColorController : Component, IColorController
{
    // Set by EffectTemplates.
    internal ParticleSystem[] _particleSystems = [];

    public void SetColor(Color color)
    {
        foreach (var system in _particleSystems)
            if (system.IsAlive())
                system.StartColor = color;
    }
}
