/*
 * Checks text layout and drawing by painting a TextBlock on a small raster canvas and reading
 * pixels, or by asking it for caret places and character indexes. Pixel tests find their sample
 * points through CaretRect instead of fixed positions, so they don't depend on the exact widths of
 * the font. Indexes count shown characters, with tags left out and a sprite taking one place.
 * Blocks, paints and canvases hold native resources, so each test disposes its own.
 */
using CsCheck;
using SkiaSharp;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Tests.Drawing;
using Vornhalix.Engine.Text;

namespace Vornhalix.Engine.Tests.Text;

public sealed class TextBlockTests
{
    [Fact]
    public void Draws_tag_colours_over_the_base_colour_and_underlines()
    {
        // The full block character fills its cell, so a sample from the middle hits glyph colour
        // and not background.
        using var block = new TextBlock
        {
            Text = "<#00FF00>\u2588</color>\u2588 <u>_</u>",
            FontSize = 40,
            Width = 200,
            Height = 60,
        };
        using var paint = new MaterialPaint(antialias: true);
        using var canvas = new RasterCanvas(200, 60, SKColors.Black);

        block.Draw(canvas.Canvas, paint.For(Color.White, null), Color.White);

        SKRect first = block.CaretRect(0);
        SKRect second = block.CaretRect(1);
        int middle = (int)((first.Top + first.Bottom) / 2);
        Assert.Equal(SKColors.Lime, canvas[(int)((first.Left + second.Left) / 2), middle]);
        Assert.Equal(SKColors.White, canvas[(int)((second.Left + block.CaretRect(2).Left) / 2), middle]);
        // Carets 3 and 4 enclose the underscore, since the two blocks and the space take places 0
        // to 2.
        Assert.Contains(
            canvas.Pixels(new SKRectI((int)block.CaretRect(3).Left, 0, (int)block.CaretRect(4).Left, 60)),
            p => p == SKColors.White
        );
    }

    [Fact]
    public void Tint_and_fade_reach_tagged_text_too()
    {
        using var block = new TextBlock
        {
            Text = "<#FFFFFF>\u2588",
            FontSize = 40,
            Width = 100,
            Height = 60,
        };
        using var paint = new MaterialPaint(antialias: true);
        using var canvas = new RasterCanvas(100, 60, SKColors.Black);

        block.Draw(canvas.Canvas, paint.For(new Color(0.5f, 0.5f, 1, 0.5f), null), Color.White);

        SKColor pixel = canvas[(int)(block.CaretRect(1).Left / 2), 30];
        // Red is 255 * 0.5 tint * 0.5 alpha over black, about 64. Blue has a full tint, so only
        // the alpha halves it, to about 128.
        Assert.InRange(pixel.Red, 60, 68);
        Assert.InRange(pixel.Blue, 124, 132);
        // The paint's own colour still has full red after drawing, so the half tint is not carried
        // there.
        Assert.Equal(255, paint.Paint.Color.Red);
    }

    [Fact]
    public void Caches_its_layout_until_a_visible_setting_changes()
    {
        using var block = new TextBlock { Text = "Spearmen", Width = 500 };
        int version = block.Version;

        // Assigning an equal value must not raise the version, or the layout would be rebuilt for
        // nothing.
        block.Text = "Spearmen";
        block.Width = 500;
        Assert.Equal(version, block.Version);

        float width = block.PreferredWidth;
        block.FontSize = 30;
        // One changed setting raises the version by one, and measuring the width above did not
        // raise it.
        Assert.Equal(version + 1, block.Version);
        // Twice the width at size 30 means the size was 15 before. A cached width left over from
        // then would fail here.
        Assert.Equal(2 * width, block.PreferredWidth, 2);
    }

    [Fact]
    public void Draws_inline_sprites_in_the_line()
    {
        using Texture red = RasterCanvas.Solid(8, 4, SKColors.Red);
        using var block = new TextBlock
        {
            Text = "a<sprite index=0>b",
            FontSize = 20,
            Width = 200,
            Height = 40,
            Sprites = new InlineSprites([new Sprite(red)]),
        };
        using var paint = new MaterialPaint(antialias: false);
        using var canvas = new RasterCanvas(200, 40, SKColors.Black);

        block.Draw(canvas.Canvas, paint.For(Color.White, null), Color.White);

        // The sprite stands as tall as the font's ascent and descent, as wide as its picture's shape says.
        CharacterPlace place = block.GetCharacterPlace(1);
        // The picture is 8 by 4, so at line height the sprite must be twice as wide as it is tall.
        Assert.Equal(2 * (place.Bottom - place.Top), place.Right - place.Left, 3);
        Assert.Equal(block.CaretRect(2).Left, place.Right, 3);
        Assert.Equal(SKColors.Red, canvas[(int)place.Center.X, (int)place.Center.Y]);
    }

    [Fact]
    public void Finds_the_character_under_a_point_and_the_caret_before_it()
    {
        using var block = new TextBlock
        {
            Text = "<mspace=10>ab cd",
            FontSize = 20,
            Width = 25,
            Height = 100,
        };

        Assert.Equal(2, block.LineCount);
        Assert.Equal(0, block.IndexAt(new SKPoint(-5, 1)));
        // The nearer boundary wins: 6 is closer to 10 than to 0, so the index is 1.
        Assert.Equal(1, block.IndexAt(new SKPoint(6, 1)));
        // A point past the end of the first line gives that line's end, 2, and not a place on the
        // next line.
        Assert.Equal(2, block.IndexAt(new SKPoint(40, 1)));
        Assert.Equal(4, block.IndexAt(new SKPoint(11, block.CaretRect(3).MidY)));
        Assert.Equal(10, block.CaretRect(1).Left);
        // The second line starts exactly where the first ends, so no point between them is left
        // without a line.
        Assert.Equal(block.CaretRect(0).Bottom, block.CaretRect(3).Top, 3);
    }

    [Fact]
    public void Any_text_in_any_box_lays_out_draws_and_places_carets_without_failing()
    {
        // The letters can form bold, underline, colour, mspace and sprite tags, and the sizes
        // include negative ones, so broken markup meets boxes with no room.
        Gen.Select(
                Gen.String[Gen.Char["ab <>/=#\n\t&;bucolrmspaceite0123456789"], 0, 30],
                Gen.Float[-5, 200],
                Gen.Float[-5, 100],
                Gen.Bool,
                Gen.Bool
            )
            .Sample(
                (text, width, height, wrap, autoSize) =>
                {
                    // Cases run on several threads at once, so each draws on a canvas of its own.
                    using var canvas = new RasterCanvas(64, 64, SKColors.Black);
                    using var paint = new MaterialPaint(antialias: true);
                    using var block = new TextBlock
                    {
                        Text = text,
                        Width = width,
                        Height = height,
                        Wrap = wrap,
                        AutoSize = autoSize,
                        Overflow = TextOverflow.Ellipsis,
                        FontSize = 12,
                    };
                    block.Draw(canvas.Canvas, paint.For(Color.White, null), Color.White);
                    Assert.True(float.IsFinite(block.PreferredWidth) && float.IsFinite(block.PreferredHeight));
                    // Runs up to and including the length, because there is also a caret after the
                    // last character. It uses ShownText, since tags and the ellipsis make it
                    // differ from Text.
                    for (int i = 0; i <= block.ShownText.Length; i++)
                    {
                        SKRect caret = block.CaretRect(i);
                        // Asks only for a valid index, not for the same one.
                        Assert.InRange(block.IndexAt(new SKPoint(caret.Left, caret.MidY)), 0, block.ShownText.Length);
                    }
                },
                iter: 300,
                // The cases share one canvas and paint, which cannot be drawn with from several threads at once.
                threads: 1
            );
    }
}
