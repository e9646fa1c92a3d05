namespace Whiskball.Engine;

/// <summary>
/// Electric arcs that crackle: every <see cref="FlickerInterval"/> each arc picture is flipped, turned a
/// little and dimmed at random, always tinted with <see cref="GlowTintColor"/>.
/// </summary>
public sealed class LightningBolt : Component
{
    private SpriteRenderer[] _arcs = [];
    private float[] _restRotations = [];
    private Color _glowTintColor = Color.White;
    private float _sinceFlicker;

    /// <summary>The arc pictures; set when the effect is built.</summary>
    public SpriteRenderer[] Arcs
    {
        get => _arcs;
        set
        {
            _arcs = value ?? [];
            _restRotations = new float[_arcs.Length];
            for (var i = 0; i < _arcs.Length; i++)
                _restRotations[i] = _arcs[i].IsAlive() ? _arcs[i].SceneObject.LocalRotation : 0f;
        }
    }

    /// <summary>The colour of the glow; applied to every arc at once.</summary>
    public Color GlowTintColor
    {
        get => _glowTintColor;
        set
        {
            _glowTintColor = value;
            Flicker();
        }
    }

    public float FlickerInterval { get; set; } = 0.06f;

    /// <summary>How far an arc turns either way at a flicker, in degrees.</summary>
    public float Jitter { get; set; } = 14f;

    protected internal override void OnEnable()
    {
        _sinceFlicker = 0f;
        Flicker();
    }

    protected internal override void Update()
    {
        _sinceFlicker += Time.DeltaTime;
        if (_sinceFlicker < FlickerInterval)
            return;
        _sinceFlicker = 0f;
        Flicker();
    }

    private void Flicker()
    {
        for (var i = 0; i < _arcs.Length; i++)
        {
            var arc = _arcs[i];
            if (!arc.IsAlive())
                continue;
            arc.FlipX = EngineRandom.Range(0, 2) == 1;
            arc.SceneObject.LocalRotation = _restRotations[i] + EngineRandom.Range(-Jitter, Jitter);
            arc.Color = _glowTintColor.WithAlpha(_glowTintColor.A * EngineRandom.Range(0.55f, 1f));
        }
    }
}
