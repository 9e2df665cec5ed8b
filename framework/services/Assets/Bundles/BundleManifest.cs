using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vornhalix.Framework.Assets;

/// <summary>The list of every bundle with its hash and the bundles it needs, as the content build writes it.</summary>
public sealed class BundleManifest
{
    /// <summary>The manifest's file name beside the bundles.</summary>
    public const string FILE_NAME = "manifest.json";

    private readonly Dictionary<string, Entry> _entries;

    private BundleManifest(IEnumerable<Entry> entries)
    {
        _entries = new(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in entries)
            if (!string.IsNullOrEmpty(entry.Name))
                _entries[entry.Name] = entry;
        AllBundles = [.. _entries.Keys];
    }

    /// <summary>Every bundle's name.</summary>
    public string[] AllBundles { get; }

    /// <summary>Reads a manifest; null when the text is not one.</summary>
    public static BundleManifest? Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            var file = JsonSerializer.Deserialize<ManifestFile>(json);
            return file?.Bundles is null ? null : new BundleManifest(file.Bundles);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>True when the manifest lists the bundle, ignoring case.</summary>
    public bool Contains(string name) => _entries.ContainsKey(name);

    /// <summary>The bundle's hash, or null when it is not listed.</summary>
    public string? GetHash(string name) => _entries.TryGetValue(name, out var entry) ? entry.Hash : null;

    /// <summary>Every bundle the named one needs, directly or through others, each once, in the order found.</summary>
    public string[] GetAllDependencies(string name)
    {
        var found = new List<string>();
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { name };
        var pending = new Stack<string>();
        pending.Push(name);
        while (pending.TryPop(out var current))
        {
            if (!_entries.TryGetValue(current, out var entry) || entry.Dependencies is null)
                continue;
            foreach (var dependency in entry.Dependencies)
                if (seen.Add(dependency))
                {
                    found.Add(dependency);
                    pending.Push(dependency);
                }
        }
        return [.. found];
    }

    private sealed record ManifestFile([property: JsonPropertyName("bundles")] Entry[]? Bundles);

    private sealed record Entry(
        [property: JsonPropertyName("name")] string Name,
        [property: JsonPropertyName("hash")] string? Hash,
        [property: JsonPropertyName("dependencies")] string[]? Dependencies
    );
}
