/*
 * Gives the loaders checked access to one JSON file. Load parses it and keeps the root; callers
 * then pass the root or an element below it to the typed readers, which return the value or throw
 * a ContentError with the file's path and an excerpt of the element. Callers raise their own
 * faults through Fault, so these name the file too.
 */
using System.Text.Json;

namespace Vornhalix.Content.Builder.Sources;

/// <summary>Reads a JSON source and its members, naming the file in every fault.</summary>
internal sealed class SourceFile
{
    private SourceFile(string path, JsonElement root)
    {
        Path = path;
        Root = root;
    }

    public string Path { get; }

    public JsonElement Root { get; }

    public static SourceFile Load(string path)
    {
        try
        {
            // Sources are written by hand, so comments and trailing commas are accepted.
            using var document = JsonDocument.Parse(
                File.ReadAllBytes(path),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
            );
            // The clone outlives the document, which is disposed on return; without it, Root would
            // be unusable.
            return new SourceFile(path, document.RootElement.Clone());
        }
        catch (JsonException e)
        {
            throw new ContentError(path, $"not readable JSON: {e.Message}");
        }
    }

    public ContentError Fault(string message) => new(Path, message);

    /// <summary>
    /// Refuses 1.5, the quoted "5" and 3000000000, which does not fit an int.
    /// </summary>
    public int Int(JsonElement e, string name)
    {
        if (e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i))
        {
            return i;
        }
        throw Fault($"\"{name}\" must be a whole number in {Describe(e)}");
    }

    /// <summary>
    /// The fallback covers a missing member only; one that is present but wrong, null included, is
    /// still a fault.
    /// </summary>
    public int Int(JsonElement e, string name, int fallback) => e.TryGetProperty(name, out _) ? Int(e, name) : fallback;

    /// <summary>
    /// Passing NaN as the fallback lets a caller's range check catch a missing member, as
    /// SoundRecipe does.
    /// </summary>
    public float Float(JsonElement e, string name, float fallback)
    {
        if (!e.TryGetProperty(name, out var v))
        {
            return fallback;
        }
        return v.ValueKind == JsonValueKind.Number
            ? v.GetSingle()
            : throw Fault($"\"{name}\" must be a number in {Describe(e)}");
    }

    /// <summary>A text that players read: it must be present and not blank.</summary>
    public string Text(JsonElement e, string name)
    {
        if (
            e.TryGetProperty(name, out var v)
            && v.ValueKind == JsonValueKind.String
            && !string.IsNullOrWhiteSpace(v.GetString())
        )
        {
            return v.GetString()!;
        }
        throw Fault($"the text \"{name}\" is missing in {Describe(e)}");
    }

    /// <summary>
    /// Unlike Text, this never faults over the member: a missing one or another kind gives an empty
    /// text.
    /// </summary>
    public string OptionalText(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    /// <summary>
    /// A wrong kind throws at the call itself, not when the result is enumerated.
    /// </summary>
    public IEnumerable<JsonElement> Array(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Array
            ? v.EnumerateArray()
            : throw Fault($"\"{name}\" must be a list in {Describe(e)}");

    private static string Describe(JsonElement e)
    {
        var text = e.GetRawText();
        // Keeps a fault readable when the element is a whole model or map.
        return text.Length <= 60 ? text : text[..60] + "...";
    }
}
