/*
 * Formats floats with culture-dependent separators and rounds them to a digit count.
 */
using System.Globalization;

namespace Vornhalix.Framework.Extensions;

/// <summary>Number texts and rounding of floats.</summary>
public static class FloatExtension
{
    public static string ToCommaFormatString(this float number) => number.ToString("N2", CultureInfo.CurrentCulture);

    /// <summary>
    /// Halves go to the even digit; digitsAmount must be 0 to 15.
    /// </summary>
    public static float ToDigitsAmount(this float number, int digitsAmount) =>
        (float)Math.Round((double)number, digitsAmount, MidpointRounding.ToEven);
}
