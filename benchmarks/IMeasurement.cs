namespace Vornhalix.Benchmarks;

/// <summary>A group of figures measured together, each beside the yardstick it is held against.</summary>
internal interface IMeasurement
{
    /// <summary>The short name that picks the measurement on the command line.</summary>
    string Name { get; }

    Task<IReadOnlyList<Figure>> RunAsync(CancellationToken cancel);
}
