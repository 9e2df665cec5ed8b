/*
 * Checks how textures are sampled, decoded and drawn, mostly by rendering onto small raster
 * canvases and reading the pixels back. Where pixels are checked, the canvas starts in a colour
 * that makes a missing draw or a stray one show up in the assertions. Each test builds its own
 * canvas and textures, so the tests share no state.
 */
using SkiaSharp;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Engine.Tests.Drawing;

public sealed class TextureTests
{
    [Fact]
    public void A_raster_canvas_samples_the_nearest_mipmap_and_never_blends_two()
    {
        using var canvas = new RasterCanvas(4, 4, SKColors.Black);
        using Texture plain = RasterCanvas.Solid(4, 4, SKColors.White);
        using Texture mipmapped = new(SKImage.FromBitmap(new SKBitmap(8, 8)), mipmaps: true);

        Assert.Equal(SKMipmapMode.None, plain.SamplingFor(canvas.Canvas).Mipmap);
        Assert.Equal(SKMipmapMode.Nearest, mipmapped.SamplingFor(canvas.Canvas).Mipmap);
        Assert.Equal(SKFilterMode.Linear, mipmapped.SamplingFor(canvas.Canvas).Filter);
        Assert.Same(mipmapped.ImageFor(canvas.Canvas), mipmapped.ImageFor(canvas.Canvas));
    }

    [Fact]
    public void A_mipmapped_picture_drawn_small_averages_its_pixels()
    {
        // Fine stripes of black and white: far smaller, they should read as grey rather than alias.
        using var bitmap = new SKBitmap(64, 64);
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
            bitmap.SetPixel(x, y, x % 2 == 0 ? SKColors.White : SKColors.Black);
        using var stripes = new Texture(SKImage.FromBitmap(bitmap), mipmaps: true);
        using var paint = new MaterialPaint(antialias: false);
        using var canvas = new RasterCanvas(5, 5, SKColors.Red);

        // The 64 columns shrink to 5, so one canvas pixel covers 12.8 stripes and should come out
        // near 127. The red canvas makes an undrawn pixel fail as well, since its red value of 255
        // lies outside 100 to 155.
        SpriteDrawing.Draw(canvas.Canvas, new Sprite(stripes), new SKRect(0, 0, 5, 5), paint.For(Color.White, null));

        Assert.All(canvas.Pixels(new SKRectI(0, 0, 5, 5)), p => Assert.InRange(p.Red, 100, 155));
    }

    [Fact]
    public void Pictures_load_from_png_and_reject_other_bytes()
    {
        using var bitmap = new SKBitmap(3, 2);
        bitmap.Erase(SKColors.Transparent);
        bitmap.SetPixel(2, 0, SKColors.White);
        using SKData png = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);

        using Texture texture = Texture.FromEncoded(png.AsSpan(), readable: true);

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // AlphaAt counts rows from the bottom while SetPixel counts from the top, so bitmap row 0
        // of a picture 2 high is y = 1 here. A point outside the picture, such as (5, 5), reads as
        // 0.
        Assert.Equal(1, texture.AlphaAt(2, 1));
        Assert.Equal(0, texture.AlphaAt(2, 0));
        Assert.Equal(0, texture.AlphaAt(5, 5));
        Assert.Throws<ArgumentException>(() => Texture.FromEncoded([1, 2, 3]));
    }

    [Fact]
    public void The_warm_up_touches_nothing_but_its_corner_pixel()
    {
        using var canvas = new RasterCanvas(8, 8, SKColors.Black);

        DrawingWarmUp.Run(canvas.Canvas);

        // The first rectangle takes columns 1 to 7, the second takes rows 1 to 7 of column 0,
        // which leaves out just (0, 0).
        Assert.All(canvas.Pixels(new SKRectI(1, 0, 8, 8)), p => Assert.Equal(SKColors.Black, p));
        Assert.All(canvas.Pixels(new SKRectI(0, 1, 1, 8)), p => Assert.Equal(SKColors.Black, p));
        Assert.NotEqual(SKColors.Black, canvas[0, 0]);
    }
}
