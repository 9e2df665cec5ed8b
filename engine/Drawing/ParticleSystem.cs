using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>
/// Emits, moves and draws particles: a steady rate and timed bursts over a cycle of <see cref="Duration"/>,
/// each particle flying from the system's position with a start speed in a spread around +y, under gravity,
/// for its lifetime. Effects may read the particles, change them and write them back.
/// </summary>
public sealed partial class ParticleSystem() : TintedRenderer(antialias: true)
{
    private Particle[] _particles = new Particle[100];
    private int _count;
    private float _time;
    private float _pendingEmission;
    private int _nextBurst;
    private bool _playing;
    private bool _emitting;
    private Random _random = new();

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Starts a new cycle at the end of each one instead of stopping.</summary>
    public bool Looping { get; set; }

    /// <summary>Starts playing when the component starts.</summary>
    public bool PlayOnStart { get; set; } = true;

    public float StartLifetime { get; set; } = 1;

    /// <summary>Speed at emission, in units per second.</summary>
    public float StartSpeed { get; set; } = 100;

    /// <summary>Width of a particle at emission, in units.</summary>
    public float StartSize { get; set; } = 10;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particles emitted per second while a cycle runs.</summary>
    public float RateOverTime { get; set; } = 10;

    /// <summary>The width in degrees of the fan of directions around +y that particles leave in.</summary>
    public float SpreadDegrees { get; set; } = 360;

    /// <summary>Acceleration in units per second squared, in the space the particles live in.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Particles stay where they were emitted when the system moves; off, they move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>The picture each particle shows; a round dot without one.</summary>
    public Sprite? Sprite { get; set; }

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Raised once when the system has stopped emitting and its last particle has died.</summary>
    public event Action<ParticleSystem>? Stopped;

    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            int size = Math.Max(value, 0);
            if (size == _particles.Length)
                return;
            Array.Resize(ref _particles, size);
            _count = Math.Min(_count, size);
            ResizeDrawBuffers();
        }
    }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>Makes the next emissions repeatable.</summary>
    public void Seed(int seed) => _random = new Random(seed);

    public void Play()
    {
        _time = 0;
        _nextBurst = 0;
        _pendingEmission = 0;
        _playing = true;
        _emitting = true;
        MarkChanged();
    }

    /// <summary>Stops emitting; the particles in flight live out their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
            Clear();
    }

    public void Clear()
    {
        if (_count == 0)
            return;
        _count = 0;
        MarkChanged();
    }

    /// <summary>Emits particles at once, as many as there is room for.</summary>
    public void Emit(int count)
    {
        Vector2 origin = WorldSpace ? new Vector2(Transform.Position.X, Transform.Position.Y) : Vector2.Zero;
        for (int i = 0; i < count && _count < _particles.Length; i++)
        {
            float half = SpreadDegrees / 2 * MathF.PI / 180;
            float angle = MathF.PI / 2 + ((float)_random.NextDouble() * 2 - 1) * half;
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed,
                StartLifetime = StartLifetime,
                RemainingLifetime = StartLifetime,
                Size = StartSize,
                Color = StartColor,
            };
        }
        if (count > 0)
            MarkChanged();
    }

    /// <summary>Copies the live particles into a buffer and returns how many there were.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        int n = Math.Min(_count, buffer.Length);
        _particles.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    /// <summary>Replaces the live particles with the first ones of a buffer.</summary>
    public void SetParticles(ReadOnlySpan<Particle> buffer, int count)
    {
        _count = Math.Clamp(count, 0, Math.Min(buffer.Length, _particles.Length));
        buffer[.._count].CopyTo(_particles);
        MarkChanged();
    }

    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ParticleSystem)template;
        Duration = source.Duration;
        Looping = source.Looping;
        PlayOnStart = source.PlayOnStart;
        StartLifetime = source.StartLifetime;
        StartSpeed = source.StartSpeed;
        StartSize = source.StartSize;
        StartColor = source.StartColor;
        RateOverTime = source.RateOverTime;
        SpreadDegrees = source.SpreadDegrees;
        Gravity = source.Gravity;
        WorldSpace = source.WorldSpace;
        Sprite = source.Sprite;
        MaxParticles = source.MaxParticles;
        Bursts.Clear();
        Bursts.AddRange(source.Bursts);
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected internal override void OnUpdate() => Simulate(Engine.Time.DeltaTime);

    /// <summary>Advances the system by a step of time: ages and moves particles, then emits.</summary>
    public void Simulate(float seconds)
    {
        if (!_playing || seconds <= 0)
            return;
        Age(seconds);
        if (_emitting)
            EmitFor(seconds);
        if (_count > 0 || _emitting)
            MarkChanged();
        if (!_emitting && _count == 0)
        {
            _playing = false;
            Stopped?.Invoke(this);
        }
    }

    private void Age(float seconds)
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            Particle p = _particles[i];
            p.RemainingLifetime -= seconds;
            if (p.RemainingLifetime <= 0)
                continue;
            p.Velocity += Gravity * seconds;
            p.Position += p.Velocity * seconds;
            _particles[kept++] = p;
        }
        _count = kept;
    }

    private void EmitFor(float seconds)
    {
        float end = _time + seconds;
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= Math.Min(end, Duration))
            Emit(Bursts[_nextBurst++].Count);
        _pendingEmission += RateOverTime * (Math.Min(end, Duration) - _time);
        int whole = (int)_pendingEmission;
        _pendingEmission -= whole;
        Emit(whole);
        _time = end;
        if (_time < Duration)
            return;
        if (Looping)
        {
            _time -= Duration;
            _nextBurst = 0;
        }
        else
        {
            _time = Duration;
            _emitting = false;
        }
    }
}
