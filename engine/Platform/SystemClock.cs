using System.Diagnostics;

namespace Vornhalix.Engine.Platform;

/// <summary>The machine's monotonic clock.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc />
    public double Seconds => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
