/*
 * Finds the content folder above the test's output folder, merges its English files into one
 * dictionary and registers a localization service that holds them.
 */
using System.Text.Json;
using Vornhalix.Data;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Tests.Table;

/// <summary>The game's English texts from the sources, merged as the content build merges them.</summary>
internal static class EnglishTexts
{
    /// <summary>
    /// Read on first use and then kept, so later calls touch no files.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> _english = new(Read);

    public static IReadOnlyDictionary<string, string> English => _english.Value;

    /// <summary>Makes the English texts the current ones.</summary>
    public static void Use()
    {
        var service = new LocalizationService();
        // The service gets a copy, so nothing it does to its dictionary can reach the shared one.
        service.SetLocalization("en", new Dictionary<string, string>(_english.Value));
        Locator.Register<ILocalizationService>(service);
    }

    private static Dictionary<string, string> Read()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs one folder at a time; past the root folder becomes null and the assertion fails.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "content", "texts", "en.json")))
        {
            folder = folder.Parent;
        }
        Assert.NotNull(folder);
        var texts = Path.Combine(folder.FullName, "content", "texts");
        var files = new[] { Path.Combine(texts, "en.json") }.Concat(
            Directory.EnumerateFiles(Path.Combine(texts, "en"), "*.json")
        );
        var merged = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
            {
                // Add throws on a key already present, so one key in two files fails.
                merged.Add(key, text);
            }
        }
        return merged;
    }
}
