using System.Globalization;
using System.Text.Json;

namespace Vornhalix.Server.WebApi;

/// <summary>The fields of one request body, read with their types checked; a wrong field is a refusal.</summary>
internal sealed class RequestFields
{
    private readonly JsonElement _root;

    private RequestFields(JsonElement root) => _root = root;

    public static RequestFields Parse(byte[] body)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 32 });
        }
        catch (JsonException)
        {
            throw ApiRefusal.BadRequest("The body is not JSON.");
        }
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw ApiRefusal.BadRequest("The body must be a JSON object.");
        }
        return new RequestFields(document.RootElement);
    }

    public bool Has(string name) => _root.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null;

    /// <summary>An integer sent as a JSON number or as decimal text, as the game sends ids both ways.</summary>
    public int? OptionalInt(string name)
    {
        if (!_root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
        {
            return number;
        }
        if (
            value.ValueKind == JsonValueKind.String
            && int.TryParse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number)
        )
        {
            return number;
        }
        throw ApiRefusal.BadRequest($"\"{name}\" must be a whole number.");
    }

    public int Int(string name) => OptionalInt(name) ?? throw ApiRefusal.BadRequest($"\"{name}\" is missing.");

    public int Int(string name, int min, int max)
    {
        var value = Int(name);
        return value >= min && value <= max ? value : throw ApiRefusal.BadRequest($"\"{name}\" is out of range.");
    }

    public float Float(string name, float min, float max)
    {
        if (!_root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number)
        {
            throw ApiRefusal.BadRequest($"\"{name}\" must be a number.");
        }
        var number = value.GetDouble();
        return double.IsFinite(number) && number >= min && number <= max
            ? (float)number
            : throw ApiRefusal.BadRequest($"\"{name}\" is out of range.");
    }

    public string? OptionalText(string name, int maxLength)
    {
        if (!_root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (value.ValueKind != JsonValueKind.String)
        {
            throw ApiRefusal.BadRequest($"\"{name}\" must be text.");
        }
        var text = value.GetString()!;
        return text.Length <= maxLength ? text : throw ApiRefusal.BadRequest($"\"{name}\" is too long.");
    }

    public string Text(string name, int maxLength) =>
        OptionalText(name, maxLength) ?? throw ApiRefusal.BadRequest($"\"{name}\" is missing.");

    /// <summary>A name a person typed: trimmed, not empty, and free of control characters.</summary>
    public string Name(string name, int maxLength)
    {
        var text = Text(name, maxLength).Trim();
        return text.Length > 0 && !text.Any(char.IsControl)
            ? text
            : throw ApiRefusal.BadRequest($"\"{name}\" must be a name.");
    }

    public int[] IntArray(string name, int maxCount)
    {
        if (!_root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Array)
        {
            throw ApiRefusal.BadRequest($"\"{name}\" must be a list of numbers.");
        }
        if (value.GetArrayLength() > maxCount)
        {
            throw ApiRefusal.BadRequest($"\"{name}\" is too long.");
        }
        var result = new int[value.GetArrayLength()];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            result[i++] =
                item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out var number)
                    ? number
                    : throw ApiRefusal.BadRequest($"\"{name}\" must be a list of numbers.");
        }
        return result;
    }
}
