/*
 * Checks how a tint and a Material turn into the pixels of a drawn sprite. The drawing tests share
 * one path: RasterCanvas paints a small picture, MaterialPaint.For turns colour and material into
 * a paint, SpriteDrawing.Draw puts the sprite on a canvas, and pixels are read back. Other tests
 * look at the paint's cached filter, the material's parameters and change event, or the alpha
 * lookup without drawing. Pictures, paints and canvases hold native memory, so the tests dispose
 * of those they draw with.
 */
using SkiaSharp;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Engine.Tests.Drawing;

public sealed class MaterialDrawingTests
{
    private static readonly Color s_white = Color.White;

    [Theory]
    // texture colour, tint, hue, saturation, value -> pixel over black
    [InlineData(0xFFFFFFFF, 1f, 0.5f, 0f, 1f, 0f, 1f, 1f, 0xFFFF8000)]
    [InlineData(0xFFFFFFFF, 0.5f, 0.5f, 1f, 1f, 0f, 1f, 1f, 0xFF8080FF)]
    [InlineData(0xFFFF0000, 1f, 1f, 1f, 1f, 1f / 3, 1f, 1f, 0xFF00FF00)]
    [InlineData(0xFFFF0000, 1f, 1f, 1f, 1f, 0f, 0f, 1f, 0xFFFFFFFF)]
    [InlineData(0xFFFF0000, 1f, 1f, 1f, 1f, 0f, 1f, 0.5f, 0xFF800000)]
    [InlineData(0xFFFF0000, 1f, 1f, 0.5f, 1f, 2f / 3, 1f, 1f, 0xFF000080)]
    [InlineData(0x80FF0000, 1f, 1f, 1f, 1f, 1f / 3, 1f, 1f, 0xFF008000)]
    [InlineData(0xFFFFFFFF, 1f, 1f, 1f, 0.5f, 0f, 1f, 1f, 0xFF808080)]
    public void Tint_and_hsv_shift_colour_the_picture(
        uint texture,
        float r,
        float g,
        float b,
        float a,
        float hue,
        float saturation,
        float value,
        uint expected
    )
    {
        using Texture picture = RasterCanvas.Solid(4, 4, new SKColor(texture));
        var material = new Material(MaterialKind.Hsv);
        // The hue is an offset added to the picture's own, while saturation and value are factors:
        // red with hue 1/3 turns green, and with saturation 0 it turns white because its value
        // stays 1.
        material.SetFloat(Material.HUE, hue);
        material.SetFloat(Material.SATURATION, saturation);
        material.SetFloat(Material.VALUE, value);
        using var paint = new MaterialPaint(antialias: false);
        using var canvas = new RasterCanvas(10, 10, SKColors.Black);

        // The shift comes before the tint. Red moved by 2/3 is blue, and a tint with blue at 0.5
        // then halves it to 0x80; tinting first would leave red untouched and give full blue.
        SpriteDrawing.Draw(
            canvas.Canvas,
            new Sprite(picture),
            new SKRect(0, 0, 10, 10),
            paint.For(new Color(r, g, b, a), material)
        );

        // Half-transparent cases are blended over the black canvas, so alpha 0x80 on green reads
        // back as an opaque 0x008000.
        AssertClose(new SKColor(expected), canvas[5, 5]);
    }

    [Fact]
    public void Neutral_settings_draw_without_filters_and_a_change_rebuilds_them()
    {
        var material = new Material(MaterialKind.Hsv);
        using var paint = new MaterialPaint(antialias: false);

        // A new Hsv material shifts nothing, so it must cost no more to draw than having no
        // material.
        Assert.Null(paint.For(s_white, material).ColorFilter);
        Assert.Null(paint.For(s_white, null).ColorFilter);

        material.SetFloat(Material.VALUE, 0.5f);
        Assert.NotNull(paint.For(s_white, material).ColorFilter);
        SKColorFilter built = paint.Paint.ColorFilter!;
        // Asking again with the same settings has to return the same filter object, or drawing
        // would allocate on each call.
        Assert.Same(built, paint.For(s_white, material).ColorFilter);

        // Going back to the neutral value drops the filter instead of keeping one that changes
        // nothing.
        material.SetFloat(Material.VALUE, 1);
        Assert.Null(paint.For(s_white, material).ColorFilter);
    }

    [Fact]
    public void Materials_name_their_parameters_and_copy_them()
    {
        var material = new Material(MaterialKind.Hsv);
        int changes = 0;
        material.Changed += _ => changes++;

        material.SetFloat(Material.HUE, 0.3f);
        // Setting the same value again raises no event, so the hue and the colour make 2 changes,
        // not 3.
        material.SetFloat(Material.HUE, 0.3f);
        material.Color = new Color(1, 0, 0, 1);

        Assert.Equal(2, changes);
        Assert.True(material.HasProperty(Material.SATURATION));
        Assert.False(new Material(MaterialKind.Tint).HasProperty(Material.HUE));
        // Parameters belong to a kind: setting one that the kind lacks throws instead of being
        // ignored, so ask HasProperty first.
        Assert.Throws<KeyNotFoundException>(() => new Material(MaterialKind.Tint).SetFloat(Material.HUE, 1));
        Material copy = material.Copy();
        // Writing to the copy must not reach the source, which keeps its hue of 0.3.
        copy.SetFloat(Material.HUE, 0.5f);
        Assert.Equal(0.3f, material.GetFloat(Material.HUE));
        Assert.Equal(new Color(1, 0, 0, 1), copy.Color);
    }

    [Fact]
    public void Blur_softens_an_edge()
    {
        using Texture picture = RasterCanvas.Painted(
            20,
            20,
            false,
            (_, x, _) => x < 10 ? SKColors.White : SKColors.Black
        );
        var blur = new Material(MaterialKind.Blur);
        using var paint = new MaterialPaint(antialias: false);
        using var canvas = new RasterCanvas(20, 20, SKColors.Black);

        // A new blur material has no radius yet, so pixel 11, in the black half that starts at 10,
        // stays pure black.
        SpriteDrawing.Draw(canvas.Canvas, new Sprite(picture), new SKRect(0, 0, 20, 20), paint.For(s_white, blur));
        Assert.Equal(SKColors.Black, canvas[11, 10]);

        blur.SetFloat(Material.BLUR_X, 3);
        SpriteDrawing.Draw(canvas.Canvas, new Sprite(picture), new SKRect(0, 0, 20, 20), paint.For(s_white, blur));
        // White from the left half now bleeds one to two pixels over the edge. The range is wide
        // because only the softening matters, not its exact strength.
        Assert.InRange(canvas[11, 10].Red, 40, 200);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_its_middle()
    {
        // A 12 x 12 picture: red corners, green edges and a blue middle, with a border of 4 pixels.
        using Texture picture = RasterCanvas.Painted(
            12,
            12,
            false,
            (_, x, y) =>
                (x is < 4 or >= 8, y is < 4 or >= 8) switch
                {
                    (true, true) => SKColors.Red,
                    (false, false) => SKColors.Blue,
                    _ => SKColors.Lime,
                }
        );
        // Two pixels per unit: the border stands 2 units wide wherever the sprite is drawn.
        var sprite = new Sprite(picture, pixelsPerUnit: 2, border: SliceBorder.All(4));
        using var paint = new MaterialPaint(antialias: false);
        using var canvas = new RasterCanvas(40, 30, SKColors.Black);

        // The target is in units, one to the canvas pixel here, so the 4 pixel border covers 2
        // canvas pixels.
        SpriteDrawing.Draw(canvas.Canvas, sprite, new SKRect(0, 0, 40, 30), paint.For(s_white, null), sliced: true);

        Assert.All(canvas.Pixels(new SKRectI(0, 0, 1, 1)), p => Assert.Equal(SKColors.Red, p));
        Assert.All(canvas.Pixels(new SKRectI(39, 29, 40, 30)), p => Assert.Equal(SKColors.Red, p));
        Assert.Equal(SKColors.Lime, canvas[20, 0]);
        Assert.Equal(SKColors.Lime, canvas[0, 15]);
        // The area starts 2 pixels inside the border, so that blending where cells meet cannot
        // affect the result.
        Assert.All(canvas.Pixels(new SKRectI(4, 4, 36, 26)), p => Assert.Equal(SKColors.Blue, p));
        // The corner cells end where the border does: two units in, not a third of the way.
        Assert.NotEqual(SKColors.Red, canvas[3, 0]);
    }

    [Theory]
    [InlineData(4, 0, 0, 0)]
    [InlineData(0, 0, 6, 6)]
    [InlineData(12, 12, 12, 12)]
    public void Uneven_or_oversized_borders_still_fill_the_whole_area(float left, float top, float right, float bottom)
    {
        using Texture picture = RasterCanvas.Solid(12, 12, SKColors.White);
        // The cases are a border on one side, borders on two sides, and borders of 12 + 12 on a
        // picture of only 12. At one pixel per unit they have the same size in the picture and in
        // the target.
        var sprite = new Sprite(picture, pixelsPerUnit: 1, border: new SliceBorder(left, top, right, bottom));
        using var paint = new MaterialPaint(antialias: false);
        using var canvas = new RasterCanvas(30, 20, SKColors.Black);

        SpriteDrawing.Draw(canvas.Canvas, sprite, new SKRect(0, 0, 30, 20), paint.For(s_white, null), sliced: true);

        // A gap between cells, or a cell wrongly left out, would show as black.
        Assert.All(canvas.Pixels(new SKRectI(0, 0, 30, 20)), p => Assert.Equal(SKColors.White, p));
    }

    [Fact]
    public void Readable_sprites_answer_alpha_from_their_lower_left()
    {
        // Opaque only in the picture's top-left pixel.
        using Texture picture = RasterCanvas.Painted(
            4,
            2,
            readable: true,
            (_, x, y) => x == 0 && y == 0 ? SKColors.White : SKColors.Transparent
        );
        // With the pivot at the lower left and one pixel per unit, local (0.5, 1.5) falls in the
        // upper of the two rows.
        var sprite = new Sprite(picture, pixelsPerUnit: 1, pivot: new SKPoint(0, 0));

        // AlphaAt counts rows from the bottom while the picture is painted from the top, so the
        // opaque pixel painted at y = 0 is found at y = 1.
        Assert.Equal(1, picture.AlphaAt(0, 1));
        Assert.Equal(0, picture.AlphaAt(0, 0));
        Assert.Equal(1, sprite.AlphaAt(new SKPoint(0.5f, 1.5f)));
        Assert.Equal(0, sprite.AlphaAt(new SKPoint(0.5f, 0.5f)));
        // A point outside the picture answers 0 rather than the nearest pixel's alpha.
        Assert.Equal(0, sprite.AlphaAt(new SKPoint(-0.5f, 1.5f)));
        Assert.Equal(new SKRect(0, 0, 4, 2), sprite.LocalBounds);
        // Pixels can only be asked for when the texture was made readable; otherwise the call
        // throws.
        Assert.Throws<InvalidOperationException>(() => RasterCanvas.Solid(1, 1, SKColors.White).AlphaAt(0, 0));
    }

    private static void AssertClose(SKColor expected, SKColor actual)
    {
        // Channels may differ by 3 steps of 255, which leaves room for rounding in filters and
        // blending.
        const int TOLERANCE = 3;
        Assert.True(
            Math.Abs(expected.Red - actual.Red) <= TOLERANCE
                && Math.Abs(expected.Green - actual.Green) <= TOLERANCE
                && Math.Abs(expected.Blue - actual.Blue) <= TOLERANCE
                && Math.Abs(expected.Alpha - actual.Alpha) <= TOLERANCE,
            $"expected {expected}, got {actual}"
        );
    }
}
