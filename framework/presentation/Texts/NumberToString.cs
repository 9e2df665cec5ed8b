using System.Globalization;

namespace Vornhalix.Framework.Texts;

/// <summary>The one rule by which binders write numbers: plain, grouped by thousands, or abbreviated (1.5K).</summary>
public static class NumberToString
{
    public const string N0 = "N0";

    private const double THOUSAND = 1_000;
    private const double HUNDRED_THOUSAND = 100_000;
    private const double MILLION = 1_000_000;

    /// <summary>How binders write numbers.</summary>
    public enum Format
    {
        None = 0,
        CommaSeparated = 1,
        Abbreviated = 2,
    }

    /// <summary>The number in the current culture, written as the format says.</summary>
    public static string Parse(double n, Format format) =>
        format switch
        {
            Format.Abbreviated => AbbreviatedNumber(n),
            Format.CommaSeparated => n.ToString(N0, CultureInfo.CurrentCulture),
            _ => n.ToString(CultureInfo.CurrentCulture),
        };

    /// <summary>Thousands and millions with one optional decimal (1.5K, 150K, 2.5M); negative numbers stay whole.</summary>
    public static string AbbreviatedNumber(double n) =>
        n switch
        {
            >= MILLION => (n / MILLION).ToString("0.#M", CultureInfo.CurrentCulture),
            >= HUNDRED_THOUSAND => Math.Floor(n / THOUSAND).ToString(CultureInfo.CurrentCulture) + "K",
            >= THOUSAND => (n / THOUSAND).ToString("0.#K", CultureInfo.CurrentCulture),
            _ => n.ToString(CultureInfo.CurrentCulture),
        };
}
