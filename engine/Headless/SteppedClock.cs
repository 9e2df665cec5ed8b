using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Headless;

/// <summary>A clock that moves only when told to, so that frames have exact, repeatable lengths.</summary>
public sealed class SteppedClock : IClock
{
    /// <inheritdoc />
    public double Seconds { get; private set; }

    /// <summary>Moves the clock forward.</summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Seconds += seconds;
    }
}
