/*
 * Checks that the game, loading built piece bundles, draws a starter model as the builder draws it
 * from the sources. The builder's painter renders a trimmed picture with a pivot, while
 * DrawInTheGame loads each piece through the asset service in a headless host and takes a
 * screenshot at the same scale. Compare lines the two up on the model's origin and returns the
 * overlap of the silhouettes and the mean colour difference, which the test holds to its limits.
 */
using System.Text.Json;
using SkiaSharp;
using Vornhalix.Common.WebApi;
using Vornhalix.Content.Builder.Drawing;
using Vornhalix.Content.Builder.Sources;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Assets;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Tests;

/// <summary>Starter models drawn by the game from the built piece bundles, against the builder's own picture of them.</summary>
[Collection(StarterContent.NAME)]
public sealed class BuiltPieceRenderingTests(StarterContentTests.Built built)
{
    /// <summary>
    /// Both pictures use this scale, because Compare matches them pixel by pixel without resizing.
    /// The 640 pixel view then shows 160 units each way.
    /// </summary>
    private const float PIXELS_PER_UNIT = 4;
    private const int VIEW_PX = 640;
    private const float MIN_OVERLAP = 0.93f;
    /// <summary>
    /// This is a sum over three channels, so a pixel must differ from the backdrop by more than 96
    /// out of 765 to count as covered.
    /// </summary>
    private const int COVERED_DISTANCE = 96;
    private const float MAX_COLOUR_DIFFERENCE = 16;
    /// <summary>
    /// Coverage is judged by distance from this colour, so a model part painted close to it would
    /// count as empty.
    /// </summary>
    private static readonly SKColor BACKDROP = new(255, 0, 255);

    [Theory]
    // A rider on a horse: two pieces, switched variants, the rider scaled and set back.
    [InlineData(1704)]
    // Two walls, one of them turned a quarter.
    [InlineData(3003)]
    // Boulders and rocks, scaled and turned, one showing another variant.
    [InlineData(3504)]
    public async Task A_starter_model_drawn_from_its_bundles_has_the_builders_silhouette_and_colours(int modelId)
    {
        var record = built.Models.First(m => m.GetProperty("id").GetInt32() == modelId);
        var code = ModelCodeDataModel.Parse(record.GetProperty("code").GetString())!;
        using var content = ContentLoader.Load(built.Sources);
        var painter = new ModelPainter(content.Art);
        // The base is left out because the game scene below holds only the pieces.
        var expected = TrimmedPicture.Render(
            painter.Bounds(code),
            PIXELS_PER_UNIT,
            VIEW_PX,
            canvas => painter.Draw(canvas, code, withBase: false)
        );

        using var drawn = await DrawInTheGame(code);

        var (overlap, colourDifference) = Compare(drawn, expected);
        // Disposed before the assertions, so that a failing one does not leave the bitmap behind.
        expected.Bitmap.Dispose();
        Assert.True(overlap >= MIN_OVERLAP, $"the silhouettes overlap by {overlap:P1} only");
        Assert.True(
            colourDifference <= MAX_COLOUR_DIFFERENCE,
            $"where both show the model, their colours differ by {colourDifference:0.0} of 255 on average"
        );
    }

    private async Task<SKBitmap> DrawInTheGame(ModelCodeDataModel code)
    {
        // Keyed by id for the lookup in the loaders; a duplicate id in the seed would throw here.
        var catalogue = built
            .Seed.GetProperty("model_pieces")
            .Deserialize<ModelPieceDataModel[]>()!
            .ToDictionary(p => p.id);
        using var host = new HeadlessHost(VIEW_PX, VIEW_PX);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // The orthographic size is half the view height in units: 640 / (2 * 4) = 80, so 160 units
        // fill 640 pixels.
        camera.OrthographicSize = VIEW_PX / (2 * PIXELS_PER_UNIT);
        camera.ClearColor = Color.FromBytes(BACKDROP.Red, BACKDROP.Green, BACKDROP.Blue, 255);
        var routines = new SceneObject("routines").AddComponent<Routines>();
        // The assets address points at a loopback port where no asset server is started, so the
        // pieces have to come from the built folder.
        Locator.Register<IAssetService>(
            new AssetService(
                routines,
                new AssetServiceOptions
                {
                    AssetsUrl = "http://127.0.0.1:9/",
                    ShippedFolder = built.Folder,
                    CacheFolder = Path.Combine(built.Folder, "cache"),
                    AllInShippedAssets = true,
                }
            )
        );
        var model = new SceneObject("model");
        var loaded = 0;
        foreach (var piece in code.modelPiecePositions)
        {
            var holder = new SceneObject("piece", model.Transform);
            var callback = holder.AddComponent<LoadCallback>();
            callback.SetAction(LoadCallback.NAME, () => loaded++);
            // Model is set last, so that the lookup and the callback are in place once the loader
            // has its piece.
            holder.AddComponent<ModelPiecePositionVMLoader>(l =>
            {
                l.FindPiece = id => catalogue.GetValueOrDefault(id);
                l.OnChangeCallback = new Framework.Binding.ActionObserver(callback, LoadCallback.NAME);
                l.Model = piece;
            });
        }
        // Loading takes several frames, so the host runs until the count of callbacks equals the
        // count of pieces, or gives up after ten seconds.
        Assert.True(
            await host.Until(() => loaded == code.modelPiecePositions.Count, TimeSpan.FromSeconds(10)),
            "the pieces did not arrive"
        );
        // Further frames run after the last piece has reported, before the picture is taken.
        host.Step(2);
        return SKBitmap.Decode(host.Screenshot());
    }

    /// <summary>
    /// The share of pixels covered by both pictures among those covered by either, and the mean difference of a
    /// channel where both cover, with the game's view centred on the model's origin and the builder's picture placed
    /// by its pivot.
    /// </summary>
    private static (float Overlap, float ColourDifference) Compare(SKBitmap drawn, TrimmedPicture expected)
    {
        // The pivot is measured in units from the left and bottom, but bitmap rows count from the
        // top. The vertical origin is therefore the height minus the scaled pivot.
        var originX = expected.PivotX * expected.ImageScale;
        var originY = expected.Bitmap.Height - expected.PivotY * expected.ImageScale;
        int both = 0,
            either = 0;
        long difference = 0;
        for (var y = 0; y < drawn.Height; y++)
        {
            for (var x = 0; x < drawn.Width; x++)
            {
                // Moves a pixel centre from the middle of the view to the origin in the builder's
                // picture. With a width of 640 and originX 50, x = 320 gives 320.5 - 320 + 50 -
                // 0.5 = 50.
                var ex = (int)MathF.Round(x + 0.5f - drawn.Width / 2f + originX - 0.5f);
                var ey = (int)MathF.Round(y + 0.5f - drawn.Height / 2f + originY - 0.5f);
                var inside = ex >= 0 && ey >= 0 && ex < expected.Bitmap.Width && ey < expected.Bitmap.Height;
                // Beyond the edges of the trimmed picture the builder shows nothing, so whatever
                // the game draws there lowers the overlap.
                var wanted = inside ? OverBackdrop(expected.Bitmap.GetPixel(ex, ey)) : BACKDROP;
                var shown = drawn.GetPixel(x, y);
                var inExpected = Covers(wanted);
                var inDrawn = Covers(shown);
                if (inExpected && inDrawn)
                {
                    both++;
                    difference +=
                        Math.Abs(wanted.Red - shown.Red)
                        + Math.Abs(wanted.Green - shown.Green)
                        + Math.Abs(wanted.Blue - shown.Blue);
                }
                either += inExpected || inDrawn ? 1 : 0;
            }
        }
        // Two empty pictures score an overlap of 0 and fail instead of passing as equal. With 90
        // shared pixels out of 100 the overlap is 0.9, under the limit. Max keeps the colour mean
        // from dividing by zero when no pixel is shared.
        return either == 0 ? (0, 0) : ((float)both / either, difference / (3f * Math.Max(1, both)));
    }

    /// <summary>Whether a pixel over the backdrop shows something: soft shadows count where they are dark enough.</summary>
    private static bool Covers(SKColor c) =>
        Math.Abs(c.Red - BACKDROP.Red) + Math.Abs(c.Green - BACKDROP.Green) + Math.Abs(c.Blue - BACKDROP.Blue)
        > COVERED_DISTANCE;

    /// <summary>An unpremultiplied picture pixel laid over the backdrop.</summary>
    private static SKColor OverBackdrop(SKColor c)
    {
        // Black at alpha 48 gives (207, 0, 207), which is 96 away from the backdrop and not yet
        // covered; at alpha 49 the distance is 98 and it counts.
        var a = c.Alpha / 255f;
        byte Mix(byte top, byte bottom) => (byte)MathF.Round(top * a + bottom * (1 - a));
        return new SKColor(Mix(c.Red, BACKDROP.Red), Mix(c.Green, BACKDROP.Green), Mix(c.Blue, BACKDROP.Blue));
    }

    /// <summary>
    /// Has no code of its own; it is the component that AssetService is constructed with.
    /// </summary>
    private sealed class Routines : Behaviour;

    /// <summary>
    /// The action is stored and observed under the same NAME, which ties the loader's callback to
    /// the counter.
    /// </summary>
    private sealed class LoadCallback : Framework.Binding.ObservableBehaviour
    {
        public const string NAME = "_loaded";
    }
}
