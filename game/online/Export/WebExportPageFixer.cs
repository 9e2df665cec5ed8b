using Vornhalix.Engine;

namespace Vornhalix.Game.Online.Export;

/// <summary>What the exported page says of the product.</summary>
public sealed record ProductFacts(string CompanyName, string ProductName, string Version);

/// <summary>
/// The post-build step of a browser export: names the built files after the product, writes their names and the
/// product's facts into the exported "index.html" and removes the exported thumbnail.
/// </summary>
public static class WebExportPageFixer
{
    public const string PAGE = "index.html";
    public const string BUILD_FOLDER = "Build";
    public const string THUMBNAIL = "thumbnail.png";
    public const string BUILT_NAME = "Vornhalix";

    /// <summary>The folder of the page template under the application's data folder.</summary>
    public static string TemplatePath => Paths.Combine(Application.DataFolder, "PageTemplates", "VRX");

    /// <summary>The export hook; the page is fixed after the build instead.</summary>
    public static void PostExport(string exportPath) { }

    /// <summary>Renames the built files, fills the page's placeholders with their names and facts, drops the thumbnail.</summary>
    public static void FixIndexHtml(string pathToBuiltProject, ProductFacts facts)
    {
        ArgumentNullException.ThrowIfNull(facts);
        var build = Paths.Combine(pathToBuiltProject, BUILD_FOLDER);
        // The page must name the files as they are once renamed, or it would load none of them.
        if (Directory.Exists(build))
            RenameBuildFiles(build, BUILT_NAME);
        (string Placeholder, string? Value)[] placeholders =
        [
            ("{{{ LOADER_FILENAME }}}", FindFileNameWithExtension(build, ".js")),
            ("{{{ DATA_FILENAME }}}", FindFileNameWithExtension(build, ".data.gz")),
            ("{{{ CODE_FILENAME }}}", FindFileNameWithExtension(build, ".wasm.gz")),
            ("{{{ FRAMEWORK_FILENAME }}}", FindFileNameWithExtension(build, ".js.gz")),
            ("{{{ BACKGROUND_FILENAME }}}", FindFileNameWithExtension(build, ".jpg")),
            ("{{{ COMPANY_NAME }}}", facts.CompanyName),
            ("{{{ PRODUCT_NAME }}}", facts.ProductName),
            ("{{{ PRODUCT_VERSION }}}", facts.Version),
        ];
        var page = Paths.Combine(pathToBuiltProject, PAGE);
        if (File.Exists(page))
        {
            var text = File.ReadAllText(page);
            foreach (var (placeholder, value) in placeholders)
            {
                if (!string.IsNullOrEmpty(value))
                    text = text.Replace(placeholder, value, StringComparison.Ordinal);
            }
            WriteBesideAndRename(page, text);
        }
        File.Delete(Paths.Combine(pathToBuiltProject, THUMBNAIL));
    }

    /// <summary>The name of the first file of the folder, in listing order, that ends with the extension; else null.</summary>
    public static string? FindFileNameWithExtension(string buildDirectory, string extension)
    {
        if (!Directory.Exists(buildDirectory))
            return null;
        return Directory
            .EnumerateFiles(buildDirectory)
            .Select(Path.GetFileName)
            .FirstOrDefault(name => name!.EndsWith(extension, StringComparison.Ordinal));
    }

    /// <summary>In every file name the part before the first "." is replaced, wherever it occurs, by the new name.</summary>
    public static void RenameBuildFiles(string buildDirectory, string replaceWithName)
    {
        foreach (var path in Directory.GetFiles(buildDirectory))
        {
            var name = Path.GetFileName(path);
            var dot = name.IndexOf('.', StringComparison.Ordinal);
            var stem = dot < 0 ? name : name[..dot];
            if (stem.Length == 0)
                continue;
            var renamed = Path.Combine(buildDirectory, name.Replace(stem, replaceWithName, StringComparison.Ordinal));
            if (renamed == path)
                continue;
            // Two files that end up with one name must not cost the first one.
            if (File.Exists(renamed))
            {
                Log.Warning(
                    string.Join(", ", buildDirectory, path, renamed) + ": the new name is taken; kept as it is."
                );
                continue;
            }
            Log.Info(string.Join(", ", buildDirectory, path, renamed));
            File.Move(path, renamed);
        }
    }

    private static void WriteBesideAndRename(string path, string text)
    {
        var temporary = path + ".new";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }
}
