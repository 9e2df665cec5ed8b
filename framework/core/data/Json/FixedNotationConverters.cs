using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vornhalix.Data;

/// <summary>
/// Writes floats and doubles in fixed notation with at most six decimals, as the web API expects them, and reads
/// any JSON number that fits. Neither way passes a number that is not finite, which JSON cannot hold.
/// </summary>
internal static class FixedNotationConverters
{
    private const string FIXED_FORMAT = "0.######";

    public sealed class Single : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var value = reader.GetSingle();
            RequireFinite(float.IsFinite(value), value);
            return value;
        }

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
        {
            RequireFinite(float.IsFinite(value), value);
            writer.WriteRawValue(value.ToString(FIXED_FORMAT, CultureInfo.InvariantCulture), skipInputValidation: true);
        }
    }

    public sealed class Double : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var value = reader.GetDouble();
            RequireFinite(double.IsFinite(value), value);
            return value;
        }

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
        {
            RequireFinite(double.IsFinite(value), value);
            writer.WriteRawValue(value.ToString(FIXED_FORMAT, CultureInfo.InvariantCulture), skipInputValidation: true);
        }
    }

    private static void RequireFinite(bool finite, double value)
    {
        if (!finite)
        {
            throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"JSON has no number for {value}."));
        }
    }
}
