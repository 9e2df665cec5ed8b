namespace Vornhalix.Engine.Drawing;

/// <summary>One live particle: where it is, how it moves, how long it has left, its size and colour.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float StartLifetime;
    public float RemainingLifetime;
    public float Size;
    public Color Color;

    /// <summary>Seconds since the particle was emitted.</summary>
    public readonly float Age => StartLifetime - RemainingLifetime;
}

/// <summary>A number of particles emitted at once, a given time into each cycle of the system.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
