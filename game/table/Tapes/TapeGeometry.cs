using System.Globalization;
using Vornhalix.Game.Table.Selection;

namespace Vornhalix.Game.Table.Tapes;

/// <summary>What a tape shows between its handles: its length, its angle and the words of its label.</summary>
public static class TapeGeometry
{
    /// <summary>The bar's width: one inch.</summary>
    public const float BAR_WIDTH_MM = LocalConstants.INCH_TO_PIXEL;

    private const float FULL_TURN_DEGREES = 360f;
    private const float RADIANS_TO_DEGREES = 57.29578f;

    /// <summary>
    /// The bar's angle in degrees, counter-clockwise: 0 while the second handle lies straight along +y from the
    /// first, so that the bar turned by it runs from the first handle to the second.
    /// </summary>
    public static float Angle(Vector2 first, Vector2 second)
    {
        var c = (MathF.Atan2(second.Y - first.Y, second.X - first.X) - MathF.PI / 2 + 2 * MathF.PI) % (2 * MathF.PI);
        return c * RADIANS_TO_DEGREES;
    }

    /// <summary>
    /// The label: the inches to one decimal, the centimetres beneath when asked, then the angle in whole degrees;
    /// numbers in the reader's own format, halves to the even neighbour.
    /// </summary>
    public static string Text(Vector2 first, Vector2 second, bool centimetres, CultureInfo culture)
    {
        var length = Vector2.Distance(first, second);
        var degrees = (int)MathF.Round(Angle(first, second), MidpointRounding.ToEven) % (int)FULL_TURN_DEGREES;
        return TableLengths.Text(length, 1, centimetres, culture) + "\n" + degrees.ToString(culture) + "°";
    }
}
