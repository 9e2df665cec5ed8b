namespace Vornhalix.Benchmarks;

/// <summary>Every measurement the program knows, in the order it runs them.</summary>
internal static class Measurements
{
    public static IReadOnlyList<IMeasurement> All { get; } =
    [new TableFrames(), new TableScaling(), new TableIdle(), new TableMemory()];
}
