namespace Vornhalix.Benchmarks;

/// <summary>
/// One measured figure beside its yardstick, both taken in the same run, and the most the figure may be:
/// <see cref="Limit"/> times the yardstick, or an absolute bound when there is no yardstick.
/// </summary>
internal sealed record Figure(string What, double Value, double Yardstick, double Limit, string Unit)
{
    /// <summary>The figure over its yardstick; the figure itself where the bound is absolute.</summary>
    public double Ratio => Yardstick > 0 ? Value / Yardstick : Value;

    public bool Holds => Ratio <= Limit;

    /// <summary>A figure bounded absolutely, as a share of a core or a size in megabytes.</summary>
    public static Figure Absolute(string what, double value, double limit, string unit) =>
        new(what, value, 0, limit, unit);
}
