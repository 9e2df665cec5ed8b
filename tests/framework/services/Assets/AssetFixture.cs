using System.IO.Compression;
using System.Text.Json;
using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Tests.Services.Assets;

/// <summary>
/// A content folder of bundles with their manifest, a headless engine, a behaviour for routines and an
/// asset service over them, all removed again on dispose.
/// </summary>
internal sealed class AssetFixture : IDisposable
{
    public const int VERSION_CODE = 7;

    private readonly Dictionary<string, (string Hash, string[] Dependencies)> _bundles = [];

    public AssetFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "vornhalix-assets-" + Guid.NewGuid().ToString("N"));
        Content = Path.Combine(Root, "content");
        Cache = Path.Combine(Root, "cache");
        Directory.CreateDirectory(Path.Combine(Content, "AssetBundles"));
        Host = new HeadlessHost(8, 8, Path.Combine(Root, "data"));
        Routines = new SceneObject("Routines").AddComponent<RoutineHost>();
        Host.Step();
    }

    public string Root { get; }

    public string Content { get; }

    public string Cache { get; }

    public HeadlessHost Host { get; }

    public RoutineHost Routines { get; }

    /// <summary>A service that fetches from the given address (or only the shipped folder).</summary>
    public AssetService Service(
        string? assetsUrl = null,
        bool shipped = false,
        IReadOnlyList<string>? shippedBundles = null
    ) =>
        new(
            Routines,
            new AssetServiceOptions
            {
                AssetsUrl = assetsUrl ?? "http://127.0.0.1:9/",
                ShippedFolder = Content,
                CacheFolder = Cache,
                VersionCode = VERSION_CODE,
                AllInShippedAssets = shipped,
                ShippedBundles = shippedBundles ?? [],
            }
        );

    /// <summary>Writes a bundle of entries, lists it in the manifest and answers its hash.</summary>
    public string AddBundle(string name, IEnumerable<(string Entry, byte[] Data)> entries, params string[] dependencies)
    {
        var bytes = Zip(entries);
        WriteFile("AssetBundles/" + name, bytes);
        var hash = BundleHash.Of(bytes);
        _bundles[name] = (hash, dependencies);
        WriteManifest();
        return hash;
    }

    /// <summary>The entries packed as a bundle.</summary>
    public static byte[] Zip(IEnumerable<(string Entry, byte[] Data)> entries)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (entry, data) in entries)
            {
                using var stream = zip.CreateEntry(entry).Open();
                stream.Write(data);
            }
        return memory.ToArray();
    }

    /// <summary>Writes a file under the content folder.</summary>
    public void WriteFile(string name, byte[] bytes)
    {
        var path = Path.Combine(Content, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>A picture tree entry with one layer of one 4 × 2 unit picture whose lower-left is (-2, -1).</summary>
    public static (string, byte[])[] PieceEntries(string pieceName) =>
        [
            (
                "Group",
                JsonSerializer.SerializeToUtf8Bytes(
                    new
                    {
                        name = pieceName,
                        active = true,
                        children = new[]
                        {
                            new
                            {
                                name = "Head",
                                active = true,
                                children = new[]
                                {
                                    new
                                    {
                                        name = "Helm",
                                        active = true,
                                        image = "Group/Head/Helm.png",
                                        pixels_per_unit = 4f,
                                        x = -2f,
                                        y = -1f,
                                        width = 4f,
                                        height = 2f,
                                    },
                                },
                            },
                        },
                    }
                )
            ),
            ("Group/Head/Helm.png", Png(16, 8)),
        ];

    /// <summary>A "Dependencies" entry naming the bundles.</summary>
    public static (string, byte[]) Dependencies(params string[] bundles) =>
        (
            AssetSourcesList.DEPENDENCIES_ASSET,
            JsonSerializer.SerializeToUtf8Bytes(
                new AssetSourcesList { AssetSources = [.. bundles.Select(b => new AssetSource("", b))] }
            )
        );

    /// <summary>An opaque picture of the given size, PNG-encoded.</summary>
    public static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Olive);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Steps frames, letting the network run, until the condition holds; fails after ten seconds.</summary>
    public async Task Until(Func<bool> condition) =>
        Assert.True(await Host.Until(condition, TimeSpan.FromSeconds(10)), "The wait ran out.");

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }

    private void WriteManifest()
    {
        var manifest = new
        {
            bundles = _bundles.Select(b => new
            {
                name = b.Key,
                hash = b.Value.Hash,
                dependencies = b.Value.Dependencies,
            }),
        };
        WriteFile("AssetBundles/" + BundleManifest.FILE_NAME, JsonSerializer.SerializeToUtf8Bytes(manifest));
    }
}

/// <summary>The behaviour on which the service runs its routines.</summary>
internal sealed class RoutineHost : Behaviour;
