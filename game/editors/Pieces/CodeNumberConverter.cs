using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vornhalix.Game.Editors.Pieces;

/// <summary>
/// Writes a model code's numbers in fixed notation with at most six decimals, so that every client writes a code
/// alike; a number too small to show is written 0, never "-0".
/// </summary>
public sealed class CodeNumberConverter : JsonConverter<float>
{
    private const string FIXED_FORMAT = "0.######";

    /// <summary>
    /// The written form of one number, rounded from the float's exact value: rounding its shortest text instead
    /// would round twice (0.5411765 to 0.541177, where the float lies below 0.5411765).
    /// </summary>
    public static string Format(float value)
    {
        var written = ((double)value).ToString(FIXED_FORMAT, CultureInfo.InvariantCulture);
        return written == "-0" ? "0" : written;
    }

    /// <inheritdoc />
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A number beyond the float range would otherwise escape as a format fault rather than a JSON one.
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out var value) || !float.IsFinite(value))
            throw new JsonException("A model code holds a number that is no float.");
        return value;
    }

    /// <inheritdoc />
    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (!float.IsFinite(value))
            throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"JSON has no number for {value}."));
        writer.WriteRawValue(Format(value), skipInputValidation: true);
    }
}
