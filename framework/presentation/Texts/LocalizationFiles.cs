using Vornhalix.Engine;

namespace Vornhalix.Framework.Texts;

/// <summary>The language files that ship with the game: one JSON object of keys and texts per language.</summary>
public sealed class LocalizationFiles
{
    private const string TEXTS_FOLDER = "texts";
    private const string EXTENSION = ".json";

    private readonly string? _folder;

    /// <summary>The files in the texts folder of the game's content.</summary>
    public LocalizationFiles() { }

    public LocalizationFiles(string folder) => _folder = folder;

    private string Folder => _folder ?? Path.Combine(Application.ContentFolder, TEXTS_FOLDER);

    /// <summary>The codes of the shipped languages, each the name of its file.</summary>
    public IReadOnlyList<string> Languages()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }
        return
        [
            .. Directory
                .EnumerateFiles(Folder, "*" + EXTENSION)
                .Select(Path.GetFileNameWithoutExtension)
                .OfType<string>(),
        ];
    }

    /// <summary>The text of a shipped language's file; null for a code that names no shipped language.</summary>
    public string? Read(string language)
    {
        // The code comes from preferences and the console, so it only picks among the files found, never
        // becoming part of a path itself.
        var shipped = Languages().FirstOrDefault(l => string.Equals(l, language, StringComparison.Ordinal));
        if (shipped is null)
        {
            return null;
        }
        try
        {
            return File.ReadAllText(Path.Combine(Folder, shipped + EXTENSION));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Localization] The texts of '" + shipped + "' could not be read: " + e.Message);
            return null;
        }
    }
}
