/*
 * Builds the JSON by hand in one StringBuilder, under the member names that ModelCodeReader looks
 * up, so a name changed here must change there too. Write puts down the base, then each piece
 * through WritePiece, which adds its layers. Members at their defaults are written out as well,
 * and numbers use the invariant culture so that the machine's locale cannot put in a decimal
 * comma.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vornhalix.Content.Builder.Code;

/// <summary>Writes a model code as the compact text that model records store.</summary>
internal static class ModelCodeWriter
{
    public static string Write(ModelCode code)
    {
        var text = new StringBuilder(256);
        text.Append("{\"modelbase\":{\"shape\":")
            .Append(code.Base.Shape.ToString(CultureInfo.InvariantCulture))
            .Append(",\"color\":")
            .Append(code.Base.Color.ToString(CultureInfo.InvariantCulture))
            .Append(",\"width\":")
            .Append(code.Base.Width.ToString(CultureInfo.InvariantCulture))
            .Append(",\"length\":")
            .Append(code.Base.Length.ToString(CultureInfo.InvariantCulture))
            .Append("},\"modelPiecePositions\":[");
        for (var i = 0; i < code.Pieces.Count; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }
            WritePiece(text, code.Pieces[i]);
        }
        return text.Append("]}").ToString();
    }

    /// <summary>Fixed notation with at most six decimals and no trailing zeros, as every client reads alike.</summary>
    public static string Number(float value)
    {
        // Widening to double keeps digits that formatting a float would round off: 1234.567f gives
        // 1234.567017. 128/255 becomes 0.501961.
        var written = ((double)value).ToString("0.######", CultureInfo.InvariantCulture);
        // A tiny negative such as -0.0000001 rounds to "-0", so it is written as plain zero.
        return written == "-0" ? "0" : written;
    }

    private static void WritePiece(StringBuilder text, PiecePlacement piece)
    {
        text.Append("{\"id\":").Append(piece.Id.ToString(CultureInfo.InvariantCulture));
        Member(text, "x", piece.X);
        Member(text, "y", piece.Y);
        Member(text, "sx", piece.Sx);
        Member(text, "sy", piece.Sy);
        Member(text, "r", piece.R);
        // The tint's members sit directly in the piece object, not in a nested one, which is where
        // ReadTint looks for them.
        WriteTint(text, piece.Color);
        text.Append(",\"layers\":[");
        for (var i = 0; i < piece.LayerSettings.Count; i++)
        {
            var layer = piece.LayerSettings[i];
            text.Append(i > 0 ? ",{\"n\":" : "{\"n\":");
            Text(text, layer.Name);
            text.Append(",\"i\":");
            Text(text, layer.Variant);
            WriteTint(text, layer.Color);
            text.Append('}');
        }
        text.Append("]}");
    }

    private static void WriteTint(StringBuilder text, Tint tint)
    {
        Member(text, "cr", tint.R);
        Member(text, "cg", tint.G);
        Member(text, "cb", tint.B);
        Member(text, "ch", tint.Hue);
        Member(text, "cs", tint.Saturation);
        Member(text, "cv", tint.Value);
    }

    /// <summary>
    /// The leading comma means that another member must already stand in the object, as "id" or "i"
    /// does.
    /// </summary>
    private static void Member(StringBuilder text, string name, float value) =>
        text.Append(",\"").Append(name).Append("\":").Append(Number(value));

    /// <summary>
    /// Serializing adds the quotes and escapes the content; null stays a bare null, which the
    /// reader turns back into null.
    /// </summary>
    private static void Text(StringBuilder text, string? value) =>
        text.Append(value is null ? "null" : JsonSerializer.Serialize(value));
}
