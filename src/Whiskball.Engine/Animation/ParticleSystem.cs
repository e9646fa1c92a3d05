using System.Numerics;

namespace Whiskball.Engine;

/// <summary>
/// A burst of pictures flying out from the object and fading away. Each burst emits every particle at once,
/// tinted with <see cref="StartColor"/> as it is at that moment; with <see cref="Loop"/> a new burst follows
/// when the last particle has faded. The particles are child objects made once, when the system wakes; a
/// particle not in flight has its renderer switched off.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = [];
    private bool _playing;

    public Sprite? Sprite { get; set; }

    /// <summary>The colour each particle starts with; later changes tint the next burst.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particles per burst; read when the system wakes.</summary>
    public int BurstCount { get; set; } = 8;

    /// <summary>Width of a particle in world units when it is emitted.</summary>
    public float StartSize { get; set; } = 0.5f;

    /// <summary>How much a particle has grown by the end of its life (1: not at all).</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>World units per second; each particle gets a speed between half this and this.</summary>
    public float StartSpeed { get; set; } = 3f;

    /// <summary>Seconds from emission to fully faded.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>Centre of the emission directions, in degrees counter-clockwise from the object's right.</summary>
    public float Direction { get; set; }

    /// <summary>Width of the emission cone in degrees; 360 sends particles every way.</summary>
    public float Spread { get; set; } = 360f;

    public bool Loop { get; set; }

    /// <summary>Bursts each time the object becomes enabled and active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public int SortingOrder { get; set; }

    public bool IsPlaying => _playing;

    /// <summary>Particles still in flight.</summary>
    public int AliveCount
    {
        get
        {
            var n = 0;
            foreach (var p in _particles)
                if (p.Renderer.Enabled)
                    n++;
            return n;
        }
    }

    /// <summary>The particles' renderers, for reading their look.</summary>
    public void GetParticleRenderers(List<SpriteRenderer> results)
    {
        foreach (var p in _particles)
            results.Add(p.Renderer);
    }

    protected internal override void Awake()
    {
        _particles = new Particle[Math.Max(0, BurstCount)];
        for (var i = 0; i < _particles.Length; i++)
        {
            var obj = new SceneObject("Particle");
            obj.SetParent(SceneObject, worldPositionStays: false);
            // Switching the renderer rather than the object keeps bursts free of activity changes.
            _particles[i] = new Particle { Object = obj, Renderer = obj.AddComponent<SpriteRenderer>(r => r.Enabled = false) };
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Emits a burst now, replacing any particles still in flight.</summary>
    public void Play()
    {
        _playing = true;
        Burst();
    }

    /// <summary>Stops emitting and clears the particles in flight.</summary>
    public void Stop()
    {
        _playing = false;
        foreach (ref var p in _particles.AsSpan())
        {
            p.Age = p.Life;
            p.Renderer.Enabled = false;
        }
    }

    protected internal override void Update()
    {
        if (!_playing)
            return;
        var dt = Time.DeltaTime;
        var alive = false;
        foreach (ref var p in _particles.AsSpan())
        {
            if (p.Age >= p.Life)
                continue;
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                p.Renderer.Enabled = false;
                continue;
            }
            alive = true;
            Place(ref p);
        }
        if (!alive)
        {
            if (Loop)
                Burst();
            else
                _playing = false;
        }
    }

    private void Burst()
    {
        var life = Math.Max(Lifetime, 1e-3f);
        var width = Sprite is { HasFile: true } s ? s.Width / s.PixelsPerUnit : 1f;
        foreach (ref var p in _particles.AsSpan())
        {
            var angle = (Direction + EngineRandom.Range(-0.5f, 0.5f) * Spread) * (MathF.PI / 180f);
            var speed = StartSpeed * EngineRandom.Range(0.5f, 1f);
            p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            p.Spin = EngineRandom.Range(-180f, 180f);
            p.Age = 0f;
            p.Life = life * EngineRandom.Range(0.7f, 1f);
            p.Scale = StartSize / width;
            p.Renderer.Sprite = Sprite;
            p.Renderer.SortingOrder = SortingOrder;
            p.Renderer.Color = StartColor;
            p.StartAlpha = StartColor.A;
            Place(ref p);
            p.Renderer.Enabled = true;
        }
    }

    private void Place(ref Particle p)
    {
        var k = p.Age / p.Life;
        p.Object.LocalPosition = new Vector3(p.Velocity * p.Age, 0f);
        p.Object.LocalRotation = p.Spin * p.Age;
        var scale = p.Scale * (1f + (EndSizeFactor - 1f) * k);
        p.Object.LocalScale = new Vector3(scale, scale, 1f);
        p.Renderer.Color = p.Renderer.Color.WithAlpha(p.StartAlpha * (1f - k));
    }

    private struct Particle
    {
        public SceneObject Object;
        public SpriteRenderer Renderer;
        public Vector2 Velocity;
        public float Spin, Age, Life, Scale, StartAlpha;
    }
}
