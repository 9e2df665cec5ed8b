using System.Globalization;

namespace Vornhalix.Game.Table.Selection;

/// <summary>Table lengths as players read them: inches with "''", and centimetres on a second line when asked.</summary>
public static class TableLengths
{
    public const float MILLIMETRES_PER_INCH = LocalConstants.INCH_TO_PIXEL;
    public const float MILLIMETRES_PER_CENTIMETRE = 10f;
    public const string INCH_MARK = "''";
    public const string CENTIMETRE_MARK = "cm";

    private const decimal MILLIMETRES_PER_INCH_EXACT = 25.4m;
    private const decimal MILLIMETRES_PER_CENTIMETRE_EXACT = 10m;

    // Beyond this a float no longer fits a decimal; such lengths are nonsense anyway and take the binary path.
    private const float DECIMAL_SAFE_LIMIT = 1e20f;

    /// <summary>Millimetres in inches, halves to the even neighbour.</summary>
    /// <remarks>
    /// The division runs on the float's shortest decimal form, so that 19.05 mm is exactly three quarters of an
    /// inch and rounds as a half would; in binary it falls just below and would round down.
    /// </remarks>
    public static float ToInches(float millimetres, int decimals) =>
        Round(millimetres, MILLIMETRES_PER_INCH_EXACT, decimals);

    public static float ToCentimetres(float millimetres, int decimals) =>
        Round(millimetres, MILLIMETRES_PER_CENTIMETRE_EXACT, decimals);

    /// <summary>The shown length: inches, then centimetres on their own line when the player measures in them.</summary>
    public static string Text(float millimetres, int decimals, bool centimetres, CultureInfo culture)
    {
        var text = ToInches(millimetres, decimals).ToString(culture) + INCH_MARK;
        return centimetres
            ? text + "\n" + ToCentimetres(millimetres, decimals).ToString(culture) + CENTIMETRE_MARK
            : text;
    }

    private static float Round(float value, decimal divisor, int decimals)
    {
        if (!(MathF.Abs(value) < DECIMAL_SAFE_LIMIT))
        {
            return (float)Math.Round(value / (double)divisor, decimals, MidpointRounding.ToEven);
        }
        return (float)Math.Round((decimal)value / divisor, decimals, MidpointRounding.ToEven);
    }
}
