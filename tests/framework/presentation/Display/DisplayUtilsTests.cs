/*
 * Checks colour packing, the search for opaque pixels, and camera captures that are trimmed or
 * written to disk. The capture tests create a HeadlessHost before any scene object, then take a
 * camera from the shared helper, which maps one world unit to one pixel on the 100 by 100 host.
 * Saved pictures are read back from the host's data folder, so the encoded file is tested as well
 * as the returned texture. The screenshot test also sets up and resets the static
 * ScreenSizeHelper.
 */
using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Display;

public sealed class DisplayUtilsTests
{
    /// <summary>
    /// 128/255 is about 0.502, an alpha the trimmed capture is expected to leave as it is.
    /// </summary>
    private const byte HALF_ALPHA = 128;
    /// <summary>
    /// 153/255 is exactly 0.6, high enough for the trimmed capture to raise it by 0.25.
    /// </summary>
    private const byte FIRM_ALPHA = 153;

    [Fact]
    public void Packed_colours_unpack_and_pack_again()
    {
        // The top byte is alpha, followed by red, green and blue: 0x80 gives 128/255 and 0xFF
        // gives a red of 1.
        var color = DisplayUtils.UIntToColor(0x80FF0000);

        Assert.Equal(new Color(1, 0, 0, 128 / 255f), color);
        Assert.Equal(0x80FF0000u, DisplayUtils.ColorToUInt(color));
        // Halfway between 0 and 255 is 127.5, which is cut to 0x7F rather than rounded to 0x80.
        Assert.Equal(0xFF7F7F7Fu, DisplayUtils.InterpolateRGBColors(0xFF000000, 0xFFFFFFFF, 0.5f));
        // Short values are padded with zeros to six digits.
        Assert.Equal("001A2B", DisplayUtils.UintToHex(0x1A2B));
    }

    /// <summary>
    /// Alpha comes last here, unlike in the packed form. The 0.5 case pins truncation (127.5
    /// becomes 7F), and the 15/255 case pins the leading zero of a one-digit byte.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, "000000FF")]
    [InlineData(1f, 1f, 1f, 0f, "FFFFFF00")]
    [InlineData(1f, 0.5f, 0f, 1f, "FF7F00FF")]
    [InlineData(15 / 255f, 0f, 0f, 1f, "0F0000FF")]
    public void Colours_become_tag_hex_in_red_green_blue_alpha_order(float r, float g, float b, float a, string hex) =>
        Assert.Equal(hex, DisplayUtils.ColorToHex(new Color(r, g, b, a)));

    [Fact]
    public void Alpha_bounds_count_from_the_lower_left_and_an_empty_picture_has_none()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Transparent);
        Assert.Equal(default, DisplayUtils.TextureAlphaBounds(Readable(bitmap)));

        // Row 2 from the top of 8 rows is row 5 from the bottom, the y expected below.
        bitmap.SetPixel(3, 8 - 1 - 5, SKColors.White);
        // An alpha of 11 must count as empty. If it were included, the bounds would grow to (3, 5,
        // 4, 3).
        bitmap.SetPixel(6, 0, new SKColor(255, 255, 255, 11));

        Assert.Equal(new Rect(3, 5, 1, 1), DisplayUtils.TextureAlphaBounds(Readable(bitmap)));
    }

    [Fact]
    public void A_trimmed_capture_keeps_the_drawing_firms_its_solid_edges_and_is_saved()
    {
        using var host = new HeadlessHost(100, 100);
        var camera = Camera(out var before);
        var piece = new SceneObject("piece").AddComponent<SpriteRenderer>();
        piece.Sprite = new Sprite(Readable(TwoTones()), pixelsPerUnit: 1);
        piece.Transform.LocalPosition = new Vector3(10, 0, 0);

        var rendered = DisplayUtils.RenderCameraToTexture2D(camera, 100, 100, trimTransparencies: true, save: true);

        // The 20 by 10 sprite is centred on pixel (60, 50), as the camera looks at the middle of
        // the 100 by 100 view and the piece is moved 10 to the right.
        Assert.Equal(new Rect(50, 45, 20, 10), rendered.trimmedRect);
        Assert.Equal((20, 10), (rendered.texture.Width, rendered.texture.Height));
        Assert.Equal(HALF_ALPHA / 255f, rendered.texture.AlphaAt(2, 5), 0.01f);
        // Column 17 lies in the firmer right half: 0.6 + 0.25 = 0.85. Column 2 above lies in the
        // half that stays near 0.5.
        Assert.Equal(FIRM_ALPHA / 255f + 0.25f, rendered.texture.AlphaAt(17, 5), 0.01f);
        // Rendering has to leave the camera with the target it had before the call.
        Assert.Same(before, camera.Target);
        var saved = Texture.FromEncoded(File.ReadAllBytes(Path.Combine(host.Platform.Paths.DataFolder, "p.png")));
        // A width of 20 instead of 100 shows that the trimmed picture is the one saved.
        Assert.Equal(20, saved.Width);
    }

    [Fact]
    public void Trimming_an_empty_capture_gives_one_clear_pixel()
    {
        using var host = new HeadlessHost(100, 100);
        var camera = Camera(out _);

        var rendered = DisplayUtils.RenderCameraToTexture2D(camera, 64, 32, trimTransparencies: true, save: false);

        // With nothing opaque to enclose, the rectangle is all zeros, yet the texture still has
        // one pixel so that callers get a valid picture.
        Assert.Equal(default, rendered.trimmedRect);
        Assert.Equal((1, 1), (rendered.texture.Width, rendered.texture.Height));
        Assert.Equal(0f, rendered.texture.AlphaAt(0, 0));
        Assert.Null(camera.Target);
    }

    [Fact]
    public void A_screenshot_writes_the_clipped_view()
    {
        using var host = new HeadlessHost(100, 100);
        ScreenSizeHelper.Reset();
        var camera = Camera(out _);
        // TakeScreenshot receives no camera, so one is registered with ScreenSizeHelper
        // beforehand.
        ScreenSizeHelper.Init(camera);

        DisplayUtils.TakeScreenshot(new Rect(10, 20, 30, 40));

        var saved = Texture.FromEncoded(
            File.ReadAllBytes(Path.Combine(host.Platform.Paths.DataFolder, "screenshot.png")),
            readable: true
        );
        Assert.Equal((30, 40), (saved.Width, saved.Height));
        // The camera clears to a transparent colour, but the written picture is expected to be
        // opaque.
        Assert.Equal(1f, saved.AlphaAt(0, 0));
        ScreenSizeHelper.Reset();
    }

    /// <summary>
    /// A half height of 50 shows 100 units, and the clear background leaves the drawn piece as the
    /// sole source of alpha. The out value lets a test compare the target before and after a
    /// capture.
    /// </summary>
    private static Camera Camera(out RenderTarget? target)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 50;
        camera.ClearColor = Color.Clear;
        target = camera.Target;
        return camera;
    }

    // Half of the picture at alpha one half, the other at 0.6.
    private static SKBitmap TwoTones()
    {
        var bitmap = new SKBitmap(new SKImageInfo(20, 10, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (int y = 0; y < 10; y++)
        for (int x = 0; x < 20; x++)
            bitmap.SetPixel(x, y, new SKColor(255, 255, 255, x < 10 ? HALF_ALPHA : FIRM_ALPHA));
        return bitmap;
    }

    /// <summary>
    /// Marks the texture as readable because the alpha search has to look at its pixels.
    /// </summary>
    private static Texture Readable(SKBitmap bitmap) => new(SKImage.FromBitmap(bitmap), readable: true);
}
