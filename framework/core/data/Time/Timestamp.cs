namespace Vornhalix.Data;

/// <summary>The clock in whole UTC seconds since the Unix epoch, with a correction that can be set.</summary>
public static class Timestamp
{
    /// <summary>Seconds taken off the clock.</summary>
    public static long TimestampCorrection { get; set; }

    public static long Now() => DateTimeOffset.UtcNow.ToUnixTimeSeconds() - TimestampCorrection;
}
