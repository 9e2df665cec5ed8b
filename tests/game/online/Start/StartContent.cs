/*
 * Builds the content that the start tests run on. Write zips one small JSON entry per screen or
 * popup into two bundles, lists them with their hashes in manifest.json, and writes the merged
 * English texts beside them. EnglishTexts also serves the test of the text keys directly, and it
 * reads the repository's sources, so these tests need the checkout and not just the built
 * assemblies.
 */
using System.IO.Compression;
using System.Reflection;
using System.Text.Json;
using Vornhalix.Framework.Assets;
using Vornhalix.Game.Online;
using Vornhalix.Server.Hosting;

namespace Vornhalix.Game.Tests.Online.Start;

/// <summary>
/// A content folder like the one the game ships and the server serves: the screens and popups bundles with
/// their manifest, and the English texts gathered from the sources.
/// </summary>
internal static class StartContent
{
    public static readonly string[] Screens = [StartScreens.LOGIN, StartScreens.REGISTER, StartScreens.LOBBY];
    public static readonly string[] Popups = [StartScreens.FORGOT_PASSWORD, StartScreens.DEPRECATION];

    public static void Write(string folder)
    {
        var bundles = Path.Combine(folder, "AssetBundles");
        Directory.CreateDirectory(bundles);
        var listed = new List<object>();
        foreach (
            var (name, entries) in new[]
            {
                (StartScreens.SCREENS_BUNDLE, Screens),
                (StartScreens.POPUPS_BUNDLE, Popups),
            }
        )
        {
            // The same array is hashed and written. Zipping twice could give different bytes,
            // since zip entries carry a time, and the hash in the manifest would no longer match
            // the file.
            var bytes = Zip(entries);
            File.WriteAllBytes(Path.Combine(bundles, name), bytes);
            // The property names become the manifest's JSON keys, so renaming the loop variable
            // name would change the format.
            listed.Add(
                new
                {
                    name,
                    hash = BundleHash.Of(bytes),
                    dependencies = Array.Empty<string>(),
                }
            );
        }
        File.WriteAllBytes(
            Path.Combine(bundles, "manifest.json"),
            JsonSerializer.SerializeToUtf8Bytes(new { bundles = listed })
        );
        var texts = Path.Combine(folder, "texts");
        Directory.CreateDirectory(texts);
        File.WriteAllText(Path.Combine(texts, "en.json"), JsonSerializer.Serialize(EnglishTexts()));
    }

    /// <summary>Every English text of the sources, as the content build merges them.</summary>
    public static Dictionary<string, string> EnglishTexts()
    {
        var sources = Path.Combine(RepositoryRoot(), "content", "texts");
        var merged = new Dictionary<string, string>(StringComparer.Ordinal);
        // The order matters: en.json comes first, and a key repeated in a file of the en folder
        // replaces its text.
        var files = new[] { Path.Combine(sources, "en.json") }.Concat(
            Directory.GetFiles(Path.Combine(sources, "en"), "*.json")
        );
        foreach (var file in files)
        {
            foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
            {
                merged[key] = text;
            }
        }
        return merged;
    }

    private static string RepositoryRoot()
    {
        // The server knows where the checkout's build writes the content; the sources lie beside it.
        var built = typeof(ServerHost)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "BuiltContentFolder")
            .Value!;
        // Goes up two levels: a build folder of root/a/b gives root.
        return Path.GetFullPath(Path.Combine(built, "..", ".."));
    }

    private static byte[] Zip(IEnumerable<string> entries)
    {
        using var memory = new MemoryStream();
        // The archive writes its directory of entries when it is disposed, so this block has to
        // end before the bytes are taken.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var entry in entries)
            {
                // An archive being created allows one open entry at a time; the stream is closed
                // at the end of each turn.
                using var stream = zip.CreateEntry(entry).Open();
                stream.Write(JsonSerializer.SerializeToUtf8Bytes(new { blueprint = entry }));
            }
        }
        return memory.ToArray();
    }
}
