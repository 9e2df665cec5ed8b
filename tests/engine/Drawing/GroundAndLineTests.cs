/*
 * Checks ground tiling, line paths and sorting layers with known numbers. The ground test only
 * maps points through a matrix, the line tests build a LinePath and draw it on a RasterCanvas, and
 * the layer test works on the static SortingLayers table. That table outlives a test, so whoever
 * defines names must clear them again.
 */
using SkiaSharp;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Engine.Tests.Drawing;

public sealed class GroundAndLineTests
{
    [Theory]
    // picture pixel -> local point, for a 1000 x 500 area at (-500, -250) tiled 2 x 1 with a 100 x 50 picture
    [InlineData(0, 0, -500, 250)]
    [InlineData(0, 50, -500, -250)]
    [InlineData(100, 50, 0, -250)]
    [InlineData(200, 0, 500, 250)]
    public void Ground_pictures_repeat_upright_across_the_area(float px, float py, float x, float y)
    {
        // Two tiles over 1000 units make a 100 pixel picture 500 units wide, so x grows by 5 a
        // pixel. One tile over 500 units gives 10 a pixel in y, turned over because pixel rows run
        // down while local y runs up.
        SKMatrix matrix = GroundTiling.PixelsToLocal(
            new SKSizeI(100, 50),
            new SKRect(-500, -250, 500, 250),
            new SKPoint(2, 1)
        );

        SKPoint local = matrix.MapPoint(px, py);

        Assert.Equal(x, local.X, 3);
        Assert.Equal(y, local.Y, 3);
    }

    [Fact]
    public void A_line_rebuilds_its_path_only_after_its_points_change()
    {
        using var line = new LinePath();
        line.Set([new Vector2(0, 0), new Vector2(10, 0)]);
        SKPath first = line.Path;

        // Writing the value the point already has must not count as a change, so the cached path
        // survives.
        line[1] = new Vector2(10, 0);
        Assert.Same(first, line.Path);

        line.Add(new Vector2(10, 10));
        Assert.NotSame(first, line.Path);
        // A width of 2 pads the points' box from (0, 0) to (10, 10) by half of it, 1, on each
        // side.
        Assert.Equal(new SKRect(-1, -1, 11, 11), line.Bounds(2));
        Assert.Equal(SKRect.Empty, new LinePath().Bounds(2));
    }

    [Fact]
    public void Lines_draw_anti_aliased_with_round_ends()
    {
        using var line = new LinePath();
        line.Set([new Vector2(5, 10), new Vector2(35, 10)]);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3,
            StrokeCap = SKStrokeCap.Round,
            Color = SKColors.White,
        };
        using var canvas = new RasterCanvas(40, 20, SKColors.Black);

        canvas.Canvas.DrawPath(line.Path, paint);

        Assert.Equal(SKColors.White, canvas[20, 10]);
        // The round cap reaches 1.5 past the end at x = 5, so pixel 4 is filled; a flat end would
        // leave it black.
        Assert.Equal(SKColors.White, canvas[4, 10]);
        Assert.Equal(SKColors.Black, canvas[20, 13]);
        // The edge falls mid-pixel, so anti-aliasing half covers the row.
        Assert.InRange(canvas[20, 8].Red, 100, 160);
    }

    [Fact]
    public void Sorting_layers_draw_in_the_order_they_were_named()
    {
        try
        {
            SortingLayers.Define("MapScenics", "MapModels", "MapTools", "Debug");

            Assert.Equal(["Default", "MapScenics", "MapModels", "MapTools", "Debug"], SortingLayers.Names);
            Assert.True(SortingLayers.ValueOf("Debug") > SortingLayers.ValueOf("MapTools"));
            // An unknown name gets 0, the value of Default, so only Exists can tell the two apart.
            Assert.Equal(0, SortingLayers.ValueOf("Nowhere"));
            Assert.False(SortingLayers.Exists("Nowhere"));
            Assert.Equal("MapModels", SortingLayers.NameOf(2));
            Assert.Equal("Default", SortingLayers.NameOf(99));
        }
        finally
        {
            SortingLayers.Define();
        }
    }
}
