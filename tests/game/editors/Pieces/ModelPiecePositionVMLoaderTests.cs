/*
 * Checks how a loader turns a ModelPiecePositionModel into a loaded view under its own transform,
 * and what a catalogue entry publishes for the same data. The tests build a PieceScene, attach
 * loaders through its Loader method and step frames with Until. Loading runs over several frames,
 * so each test counts the loader's change callback and reads PieceView only once the expected load
 * has been counted. Cases where nothing may appear use a second, working loader as the signal that
 * enough frames have passed.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Tests.Editors.Pieces;

public sealed class ModelPiecePositionVMLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so every case starts with its
    /// own temporary folder and with only Block and Other in the catalogue.
    /// </summary>
    private readonly PieceScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public async Task A_piece_stands_where_its_model_says_and_shows_its_variants_and_colours()
    {
        var loads = 0;
        // Fields left out matter as much as those set: the blue channel and the piece's own
        // saturation are not given and must act as 1. The Tail layer has no counterpart in the
        // block bundle, so it also shows that an unmatched layer does not stop the others from
        // being applied.
        var piece = new ModelPiecePositionModel
        {
            id = PieceScene.Block.id,
            x = 3,
            y = -4,
            sx = -1.5f,
            sy = 2,
            r = 450,
            cr = 0.5f,
            ch = 0.25f,
            layers =
            [
                new LayerNameIndexColor
                {
                    n = "Head",
                    i = "Head-horned",
                    cg = 0.2f,
                    ch = 0.1f,
                    cs = 0.5f,
                },
                new LayerNameIndexColor { n = "Body", i = null },
                new LayerNameIndexColor { n = "Tail", i = "Tail-long" },
            ],
        };

        var loader = _scene.Loader(piece, () => loads++);
        await _scene.Until(() => loads == 1);

        var view = loader.PieceView!;
        Assert.Equal("block", view.Name);
        Assert.Equal(new Vector3(3, -4, 0), loader.Transform.LocalPosition);
        Assert.Equal((-1.5f, 2f), (loader.Transform.LocalScale.X, loader.Transform.LocalScale.Y));
        // A rotation of 450 degrees is read back within one turn: 450 - 360 = 90, compared to
        // three decimals.
        Assert.Equal(90, loader.Transform.LocalEulerAngles.Z, 3);
        // The chosen variant replaces the first; a variant of none leaves the layer empty.
        Assert.Equal(["Head-horned"], PieceScene.Shown(view, "Head"));
        Assert.Empty(PieceScene.Shown(view, "Body"));
        var horned = view.Transform.Find("Head/Head-horned")!.SceneObject.GetComponent<SpriteRenderer>()!;
        // Red 0.5 comes from the piece and green 0.2 from the Head layer; blue and alpha are set
        // by neither and stay 1.
        Assert.Equal(new Color(0.5f, 0.2f, 1, 1), horned.Color);
        // Hues add and saturations multiply from the piece down to the picture, each in its own material.
        Assert.Equal((0.35f, 0.5f, 1f), horned.Material!.Hsv, Tolerance);
        // Sprites also returns the hidden variants, so the check covers all four pictures of the
        // block. If two shared a material, tinting one would tint the other as well.
        var materials = Sprites(view).Select(s => s.Material).ToList();
        Assert.Equal(materials.Count, materials.Distinct().Count());
        Assert.All(Sprites(view), s => Assert.NotNull(s.SceneObject.GetComponent<SpriteRendererTouchAlphaCheck>()));
    }

    [Fact]
    public async Task A_change_of_the_same_piece_moves_the_view_it_has_without_loading_it_again()
    {
        var loads = 0;
        // Without layers the view keeps the variant that the bundle marks active, which is
        // Head-round.
        var piece = new ModelPiecePositionModel { id = PieceScene.Block.id };
        var loader = _scene.Loader(piece, () => loads++);
        await _scene.Until(() => loads == 1);
        var view = loader.PieceView;

        piece.x = 7;
        piece.r = -30;
        piece.layers.Add(new LayerNameIndexColor { n = "Head", i = "Head-square" });
        // The fields are changed first and announced once, so the loader sees the new position,
        // rotation and layer together.
        piece.RaiseChange();
        // The extra frames give an unwanted second load time to finish and raise the counter;
        // checking at once would prove nothing.
        _scene.Host.Step(10);

        Assert.Equal(1, loads);
        Assert.Same(view, loader.PieceView);
        // Minus 30 degrees reads back as 360 - 30 = 330.
        Assert.Equal((7f, 330f), (loader.Transform.LocalPosition.X, loader.Transform.LocalEulerAngles.Z), Tolerance2);
        // Variants and colours of a shown piece are the editor's to change on the view.
        Assert.Equal(["Head-round"], PieceScene.Shown(view!, "Head"));
    }

    [Fact]
    public async Task Only_the_newest_piece_remains_when_a_load_is_overtaken()
    {
        // The first piece's bundle comes from a server that answers only when told; the second ships with the game.
        using var server = new HeldBundleServer(_scene.BundleFile("warriors/block"));
        // This deletes the folder holding the block bundle, so it must come after the server has
        // been given that file. The class's own Dispose calls it again at the end, when the folder
        // is already gone.
        _scene.Dispose();
        using var scene = new PieceScene(server.BaseUrl);
        var loads = 0;
        var loader = scene.Loader(new ModelPiecePositionModel { id = PieceScene.Block.id }, () => loads++);
        // The first load must be under way before the model is replaced, otherwise there would be
        // no load to overtake.
        await scene.Until(() => server.Asked);

        loader.Model = new ModelPiecePositionModel { id = PieceScene.Other.id };
        await scene.Until(() => loads == 1);
        // Released only after the second piece has loaded, so that the first piece's answer is the
        // one that arrives last.
        server.Release();
        // A cached bundle proves that the late answer really came in; the ten frames after it
        // would let a stale view be added as a second child.
        await scene.Until(() => scene.Assets.IsAssetCached("dlc/modelpieces/warriors/block"));
        scene.Host.Step(10);

        Assert.Equal(1, loader.Transform.ChildCount);
        Assert.Equal("other", loader.PieceView!.Name);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// Each row spoils one of the two names and leaves the other valid. A capital letter, a colon
    /// and an empty name are refused just like a step to a parent folder.
    /// </summary>
    public static TheoryData<string, string> UnsafeNames =>
        new()
        {
            { "..", "block" },
            { "warriors/../../grounds", "block" },
            { "warriors", "../block" },
            { "Warriors", "block" },
            { "warriors", "C:block" },
            { "warriors", "" },
        };

    [Theory]
    [MemberData(nameof(UnsafeNames))]
    public async Task A_piece_whose_names_are_not_plain_shows_nothing_and_warns(string category, string filename)
    {
        var warnings = new List<string>();
        void Listen(LogEntry e)
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        }
        _scene.AddToCatalogue(
            new ModelPieceDataModel
            {
                id = 9,
                category = category,
                filename = filename,
            }
        );
        var loads = 0;
        // The log is shared beyond this test, so the listener is removed in the finally block even
        // when an assertion fails.
        Log.Subscribe(Listen);
        try
        {
            var bad = _scene.Loader(new ModelPiecePositionModel { id = 9 }, () => loads++);
            // Both loaders raise the same counter. The working one ends the wait and shows that a
            // refused neighbour does not hold it up.
            var good = _scene.Loader(new ModelPiecePositionModel { id = PieceScene.Block.id }, () => loads++);
            await _scene.Until(() => loads == 1);

            Assert.Null(bad.PieceView);
            Assert.NotNull(good.PieceView);
        }
        finally
        {
            Log.Unsubscribe(Listen);
        }
        Assert.Contains(warnings, w => w.Contains("plain names", StringComparison.Ordinal));
        Assert.DoesNotContain(_scene.Assets.CachedAssets.Keys, k => k.Contains("..", StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_unknown_piece_or_a_missing_bundle_shows_nothing_and_leaves_the_others_alone()
    {
        _scene.AddToCatalogue(
            new ModelPieceDataModel
            {
                id = 8,
                category = "warriors",
                filename = "missing",
            }
        );
        var loads = 0;
        // Two different failures: id 99 has no catalogue entry, so FindPiece returns null, while
        // id 8 has an entry whose bundle was never written.
        var unknown = _scene.Loader(new ModelPiecePositionModel { id = 99 }, () => loads++);
        var missing = _scene.Loader(new ModelPiecePositionModel { id = 8 }, () => loads++);
        var good = _scene.Loader(new ModelPiecePositionModel { id = PieceScene.Block.id }, () => loads++);
        await _scene.Until(() => loads == 1);
        _scene.Host.Step(10);

        Assert.Equal(1, loads);
        Assert.Equal(0, unknown.Transform.ChildCount);
        Assert.Equal(0, missing.Transform.ChildCount);
        Assert.NotNull(good.PieceView);
    }

    [Fact]
    public void A_catalogue_entry_publishes_its_id_its_name_key_and_the_address_of_its_tree()
    {
        var entry = new SceneObject("entry").AddComponent<ModelPieceDataVM>(vm => vm.Model = PieceScene.Block);
        var unsafeEntry = new SceneObject("bad").AddComponent<ModelPieceDataVM>(vm =>
            vm.Model = new ModelPieceDataModel
            {
                id = 3,
                category = "../x",
                filename = "y",
            }
        );
        _scene.Host.Step();

        Assert.Equal(1, entry.Get<int?>("_id"));
        Assert.Equal("5001", entry.Get<LocalizableString>("_nameKey").LocalizationKey);
        // The address is built from category and filename, and "Group" is the entry under which
        // the bundle stores its tree.
        Assert.Equal(
            new AssetSource("Group", "dlc/modelpieces/warriors/block"),
            entry.Get<AssetSource?>("_assetSource")
        );
        Assert.Null(unsafeEntry.Get<AssetSource?>("_assetSource"));
    }

    /// <summary>
    /// Adding hues as floats, such as 0.25 + 0.1, need not give exactly 0.35. Created without a
    /// hash function, this comparer suits Assert.Equal but throws if used for hashing, as in
    /// Distinct.
    /// </summary>
    private static readonly IEqualityComparer<(float, float, float)> Tolerance = EqualityComparer<(
        float,
        float,
        float
    )>.Create(
        (a, b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-5f
            && MathF.Abs(a.Item2 - b.Item2) < 1e-5f
            && MathF.Abs(a.Item3 - b.Item3) < 1e-5f
    );

    /// <summary>
    /// Wider than the other comparer because neighbouring floats near 330 lie about 3e-5 apart, so
    /// a limit of 1e-5 would demand an exact match.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Tolerance2 = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f
    );

    private static List<SpriteRenderer> Sprites(SceneObject view)
    {
        var sprites = new List<SpriteRenderer>();
        view.GetComponentsInChildren(sprites, includeInactive: true);
        return sprites;
    }
}
