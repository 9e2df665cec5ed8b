using System.IO.Compression;
using System.Text.Json;
using SkiaSharp;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Tests.Editors.Pieces;

/// <summary>
/// A headless engine with an asset service over a folder of piece bundles: "warriors/block" has a Head with three
/// variants and a Body with one, "warriors/other" has a Body alone. Every picture is 4 units square, centred, and
/// clear in its right quarter.
/// </summary>
internal sealed class PieceScene : IDisposable
{
    public static readonly ModelPieceDataModel Block = new()
    {
        id = 1,
        language_id = 5001,
        category = "warriors",
        filename = "block",
    };

    public static readonly ModelPieceDataModel Other = new()
    {
        id = 2,
        language_id = 5002,
        category = "warriors",
        filename = "other",
    };

    private readonly List<ModelPieceDataModel> _catalogue = [Block, Other];

    /// <summary>A scene whose bundles all ship with it, or, given an address, where only "warriors/other" does.</summary>
    public PieceScene(string? assetsUrl = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "vx-pieces-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(64, 64, Path.Combine(Root, "data"));
        WriteBundle(
            "warriors/block",
            Tree("block", ("Head", ["Head-round", "Head-square", "Head-horned"]), ("Body", ["Body-plain"]))
        );
        WriteBundle("warriors/other", Tree("other", ("Body", ["Body-plain"])));
        var routines = new SceneObject("Routines").AddComponent<Routines>();
        Assets = new AssetService(
            routines,
            new AssetServiceOptions
            {
                AssetsUrl = assetsUrl ?? "http://127.0.0.1:9/",
                ShippedFolder = Path.Combine(Root, "content"),
                CacheFolder = Path.Combine(Root, "cache"),
                AllInShippedAssets = assetsUrl is null,
                ShippedBundles = ["dlc/modelpieces/warriors/other"],
            }
        );
        Locator.Register<IAssetService>(Assets);
        Host.Step();
    }

    public string Root { get; }

    /// <summary>The file of a piece's bundle.</summary>
    public string BundleFile(string path) => Path.Combine(Root, "content", "AssetBundles", "dlc", "modelpieces", path);

    public HeadlessHost Host { get; }

    public AssetService Assets { get; }

    /// <summary>Adds a catalogue entry, as a server might send one.</summary>
    public void AddToCatalogue(ModelPieceDataModel piece) => _catalogue.Add(piece);

    /// <summary>A loader for the piece model under a fresh object; it starts with the next frame.</summary>
    public ModelPiecePositionVMLoader Loader(ModelPiecePositionModel piece, Action? onChange = null)
    {
        var target = new SceneObject("piece");
        var callback = onChange is null ? null : Callback.On(target, onChange);
        return target.AddComponent<ModelPiecePositionVMLoader>(l =>
        {
            l.FindPiece = id => _catalogue.Find(p => p.id == id);
            l.Model = piece;
            if (callback is not null)
                l.OnChangeCallback = new ActionObserver(callback, Callback.NAME);
        });
    }

    /// <summary>Steps frames until the condition holds; fails after ten seconds.</summary>
    public async Task Until(Func<bool> condition) =>
        Assert.True(await Host.Until(condition, TimeSpan.FromSeconds(10)), "The wait ran out.");

    /// <summary>The names of the shown variants of a layer of a loaded view.</summary>
    public static string[] Shown(SceneObject view, string layer)
    {
        var found = view.Transform.Find(layer)!;
        return
        [
            .. Enumerable
                .Range(0, found.ChildCount)
                .Select(found.GetChild)
                .Where(c => c.SceneObject.ActiveSelf)
                .Select(c => c.SceneObject.Name),
        ];
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }

    private static object Tree(string name, params (string Layer, string[] Variants)[] layers) =>
        new
        {
            name,
            active = true,
            children = layers.Select(l => new
            {
                name = l.Layer,
                active = true,
                children = l.Variants.Select(
                    (v, i) =>
                        new
                        {
                            name = v,
                            active = i == 0,
                            image = $"Group/{l.Layer}/{v}.png",
                            pixels_per_unit = 4f,
                            x = -2f,
                            y = -2f,
                            width = 4f,
                            height = 4f,
                        }
                ),
            }),
        };

    private void WriteBundle(string path, object tree)
    {
        var file = BundleFile(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var output = File.Create(file);
        using var zip = new ZipArchive(output, ZipArchiveMode.Create);
        using (var entry = zip.CreateEntry("Group").Open())
            JsonSerializer.Serialize(entry, tree);
        foreach (var image in Images(JsonSerializer.SerializeToElement(tree)))
        {
            using var stream = zip.CreateEntry(image).Open();
            stream.Write(Png());
        }
    }

    private static IEnumerable<string> Images(JsonElement node) =>
        (node.TryGetProperty("image", out var image) ? [image.GetString()!] : Array.Empty<string>()).Concat(
            node.TryGetProperty("children", out var children) ? children.EnumerateArray().SelectMany(Images) : []
        );

    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(16, 16);
        bitmap.Erase(SKColors.LightGray);
        // The right quarter is clear, as the margins of real pieces are.
        for (var x = 12; x < 16; x++)
        for (var y = 0; y < 16; y++)
            bitmap.SetPixel(x, y, SKColors.Transparent);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private sealed class Routines : Behaviour;
}

/// <summary>A component that offers one named action, for loaders to call when they finished a load.</summary>
internal sealed class Callback : ObservableBehaviour
{
    public const string NAME = "_loaded";

    public static Callback On(SceneObject target, Action action)
    {
        var callback = target.AddComponent<Callback>();
        callback.SetAction(NAME, action);
        return callback;
    }
}
