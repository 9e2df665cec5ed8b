using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vornhalix.Data;

/// <summary>Reads one number of the converter's type from JSON.</summary>
internal delegate T NumberReader<T>(ref Utf8JsonReader reader);

/// <summary>
/// Writes a float or a double in fixed notation with at most six decimals, as the web API expects them, and reads
/// any JSON number that fits. Neither way passes a number that is not finite, which JSON cannot hold.
/// </summary>
internal sealed class FixedNotationConverter<T>(NumberReader<T> read) : JsonConverter<T>
    where T : IFloatingPointIeee754<T>
{
    private const string FIXED_FORMAT = "0.######";

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Finite(read(ref reader));

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteRawValue(
            Finite(value).ToString(FIXED_FORMAT, CultureInfo.InvariantCulture),
            skipInputValidation: true
        );

    private static T Finite(T value) =>
        T.IsFinite(value)
            ? value
            : throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"JSON has no number for {value}."));
}
