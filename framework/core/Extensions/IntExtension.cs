using System.Globalization;

namespace Vornhalix.Framework.Extensions;

/// <summary>Grouped number texts and small integer sums.</summary>
public static class IntExtension
{
    public const string FORMAT = "N0";

    public static string ToCommaFormatString(this int number) => number.ToString(FORMAT, CultureInfo.CurrentCulture);

    public static string ToCommaFormatString(this long number) => number.ToString(FORMAT, CultureInfo.CurrentCulture);

    public static string ToCommaFormatString(this int? number) =>
        number.HasValue ? number.Value.ToCommaFormatString() : "0";

    public static string ToCommaFormatString(this long? number) =>
        number.HasValue ? number.Value.ToCommaFormatString() : "0";

    /// <summary>The sum 1 + 2 + … + n; the product wraps like any 32-bit product.</summary>
    public static int FastSum1ToN(this int n) => unchecked(n * (n + 1)) / 2;
}
