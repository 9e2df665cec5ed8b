using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Steers every live particle of its system from the emitter to a target over the particle's lifetime.</summary>
public sealed class ParticlesToDestination : ObservableBehaviour
{
    private ParticleSystem? _ps;
    private Particle[]? _particles;
    private float[]? _xPositions;
    private float _distanceX;
    private float _distanceY;
    private Observable<bool> _hasArrived = null!;
    private Observable<bool> _hasEnded = null!;

    /// <summary>The target; without one the last distances stay.</summary>
    public Transform? Destination { get; set; }

    /// <summary>Width of the random sideways spread, world units.</summary>
    public float XRange { get; set; }

    /// <summary>Optional horizontal progress over normalised age.</summary>
    public Curve? AnimationCurveX { get; set; }

    /// <summary>Where the next random offsets come from; seeded in tests for repeatable paths.</summary>
    public Random Random { get; set; } = Random.Shared;

    public bool HasArrived => _hasArrived.Value;

    public bool HasEnded => _hasEnded.Value;

    protected override void SetObservables()
    {
        AddObservable("_hasArrived", ref _hasArrived, false);
        AddObservable("_hasEnded", ref _hasEnded, false);
    }

    /// <summary>Drops the buffer and offsets after a settings change, so they are rebuilt next frame.</summary>
    public void ResetBuffers()
    {
        _particles = null;
        _xPositions = null;
    }

    protected override void OnLateUpdate()
    {
        if (_particles is null)
        {
            _ps = GetComponent<ParticleSystem>();
            if (_ps is null)
            {
                return;
            }
            _particles = new Particle[_ps.MaxParticles];
        }
        var ps = _ps!;
        _hasArrived.Value = ps.Time >= ps.StartLifetime;
        var emitter = Transform.Position;
        if (Destination.IsAlive())
        {
            var target = Destination!.Position;
            _distanceX = target.X - emitter.X;
            _distanceY = target.Y - emitter.Y;
        }
        var n = ps.GetParticles(_particles);
        _xPositions ??= MakeOffsets(_particles.Length);
        for (var i = 0; i < n; i++)
        {
            ref var particle = ref _particles[i];
            if (particle.StartLifetime <= 0 || particle.RemainingLifetime <= 0)
            {
                continue;
            }
            var t = particle.Age / particle.StartLifetime;
            var tx = AnimationCurveX is { } curve ? curve.Evaluate(t) : t;
            particle.Position = new Vector2(_xPositions[i] + emitter.X + tx * _distanceX, emitter.Y + t * _distanceY);
        }
        ps.SetParticles(_particles, n);
        _hasEnded.Value = _hasArrived.Value && n <= 0;
        if (n > 0)
        {
            EngineLoop.Current?.RequestFrame();
        }
        if (ps.MaxParticles != _particles.Length)
        {
            ResetBuffers();
        }
    }

    private float[] MakeOffsets(int count)
    {
        var offsets = new float[count];
        for (var i = 0; i < count; i++)
        {
            offsets[i] = (Random.NextSingle() - 0.5f) * XRange;
        }
        return offsets;
    }
}
