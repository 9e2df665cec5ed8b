/*
 * Turns the JSON text of a model code into a ModelCode. The text overload parses and hands the
 * root element to the other overload, which reads the base and then walks the piece array in
 * order, each piece with its tint and layers. Absent members fall back in the small typed helpers,
 * while a number or text of the wrong JSON kind throws. Only the text overload turns JsonException
 * and InvalidOperationException into FormatException; a caller passing an element sees them as
 * they are.
 */
using System.Text.Json;

namespace Vornhalix.Content.Builder.Code;

/// <summary>Reads a model code text; members that are missing take their defaults and unknown ones are ignored.</summary>
internal static class ModelCodeReader
{
    /// <summary>Reads the text; an absent or empty text is the default code.</summary>
    /// <exception cref="FormatException">The text is not a model code.</exception>
    public static ModelCode Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return ModelCode.Default;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            // The result holds only numbers and strings taken out of the document, so the document
            // can be disposed on return. Ids pass through unchanged here.
            return Read(document.RootElement, id => id);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // A root that is not an object lands here too, as TryGetProperty throws
            // InvalidOperationException on it. A FormatException from a helper, such as for a
            // malformed colour, passes the filter with its own message.
            throw new FormatException($"not a model code: {e.Message}", e);
        }
    }

    /// <summary>Reads a parsed code; the resolver turns each piece object into its catalogue id.</summary>
    public static ModelCode Read(JsonElement root, Func<int, int> checkId, Func<JsonElement, int?>? resolvePiece = null)
    {
        var modelBase = ModelCode.Default.Base;
        if (root.TryGetProperty("modelbase", out var b) && b.ValueKind == JsonValueKind.Object)
        {
            // Each missing member falls back alone. A color of "#494A4A" gives 0xFF494A4A, the
            // same as the number 4282993226.
            modelBase = new ModelBase(
                Int(b, "shape", modelBase.Shape),
                b.TryGetProperty("color", out var c) ? Color(c) : modelBase.Color,
                Int(b, "width", modelBase.Width),
                Int(b, "length", modelBase.Length)
            );
        }
        var pieces = new List<PiecePlacement>();
        if (root.TryGetProperty("modelPiecePositions", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var p in list.EnumerateArray())
            {
                // The resolver's id wins; without a resolver, or when it returns null, the id
                // member counts, or 0 if that is absent. checkId then sees whichever was chosen.
                var id = resolvePiece?.Invoke(p) ?? Int(p, "id", 0);
                pieces.Add(
                    new PiecePlacement(
                        checkId(id),
                        Float(p, "x", 0),
                        Float(p, "y", 0),
                        Float(p, "sx", 1),
                        Float(p, "sy", 1),
                        Float(p, "r", 0),
                        ReadTint(p),
                        ReadLayers(p)
                    )
                );
            }
        }
        return new ModelCode(modelBase, pieces);
    }

    private static List<LayerSetting> ReadLayers(JsonElement piece)
    {
        var layers = new List<LayerSetting>();
        if (piece.TryGetProperty("layers", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var l in list.EnumerateArray())
            {
                layers.Add(new LayerSetting(Text(l, "n"), Text(l, "i"), ReadTint(l)));
            }
        }
        return layers;
    }

    /// <summary>A packed 0xAARRGGBB number, or in sources an opaque "#RRGGBB" text.</summary>
    private static uint Color(JsonElement c) =>
        c.ValueKind == JsonValueKind.String ? 0xFF000000 | Hex(c.GetString()) : c.GetUInt32();

    private static uint Hex(string? text) =>
        text is ['#', .. var digits] && digits.Length == 6
            ? uint.Parse(
                digits,
                System.Globalization.NumberStyles.HexNumber,
                System.Globalization.CultureInfo.InvariantCulture
            )
            : throw new FormatException($"a colour is written #RRGGBB, not {text}");

    private static Tint ReadTint(JsonElement e)
    {
        // Sources may give a layer's colour as "#RRGGBB"; the members still win where both are given.
        var rgb = e.TryGetProperty("color", out var c) ? Hex(c.GetString()) : 0xFFFFFFu;
        // "#FF8000" gives 1, 128/255 (about 0.502) and 0; a "cr" of 0.5 beside it replaces only
        // the red. With neither, white gives factors of 1, which equals Tint.None.
        return new(
            Float(e, "cr", ((rgb >> 16) & 0xFF) / 255f),
            Float(e, "cg", ((rgb >> 8) & 0xFF) / 255f),
            Float(e, "cb", (rgb & 0xFF) / 255f),
            Float(e, "ch", 0),
            Float(e, "cs", 1),
            Float(e, "cv", 1)
        );
    }

    /// <summary>
    /// The fallback covers an absent member only; one present as null or text throws.
    /// </summary>
    private static int Int(JsonElement e, string name, int fallback) =>
        e.TryGetProperty(name, out var v) ? v.GetInt32() : fallback;

    private static float Float(JsonElement e, string name, float fallback) =>
        e.TryGetProperty(name, out var v) ? v.GetSingle() : fallback;

    private static string? Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null ? v.GetString() : null;
}
