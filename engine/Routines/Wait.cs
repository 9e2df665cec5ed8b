namespace Vornhalix.Engine;

internal enum WaitKind
{
    ScaledSeconds,
    RealSeconds,
    Frames,
    Until,
    EndOfFrame,
}

/// <summary>The waits a routine can yield besides null (the next frame) and other routines.</summary>
public sealed class Wait
{
    private Wait(WaitKind kind, double amount, Func<bool>? condition)
    {
        Kind = kind;
        Amount = amount;
        Condition = condition;
    }

    /// <summary>Resumes after the drawing of this frame, before its destroys.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame, 0, null);

    internal WaitKind Kind { get; }
    internal double Amount { get; }
    internal Func<bool>? Condition { get; }

    /// <summary>Resumes once the scaled clock has advanced by the given seconds.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.ScaledSeconds, seconds, null);

    /// <summary>Resumes once the given real seconds have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Resumes after the given number of frames (at least one).</summary>
    public static Wait Frames(int frames) => new(WaitKind.Frames, frames, null);

    /// <summary>Resumes in the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) =>
        new(WaitKind.Until, 0, condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Resumes in the first frame in which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new(WaitKind.Until, 0, () => !condition());
    }
}
