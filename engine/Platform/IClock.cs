namespace Vornhalix.Engine.Platform;

/// <summary>A monotonic clock of seconds; the headless host steps its own.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed point; never goes back.</summary>
    double Seconds { get; }
}
