/*
 * Draws one label per test in a headless host and checks character places, poses, colour fades and
 * underlays. The drawing tests create the host, build a label through Label, and step the host so
 * that a frame exists. They then turn label coordinates into frame pixels with Pixel and read
 * those pixels. Each change to the label is followed by another Step before the next read. The
 * tests of plain places step no frame, because they read only layout from the label.
 */
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Tests.Drawing;
using Vornhalix.Engine.Text;

namespace Vornhalix.Engine.Tests.Text;

public sealed class TextEffectsTests
{
    /// <summary>
    /// Block glyphs are solid ink, so a pixel well inside one has the plain text colour and not a
    /// blend from an antialiased edge.
    /// </summary>
    private const string FULL_BLOCK = "\u2588";
    private const string UPPER_HALF = "\u2580";
    private static readonly Color Black = Color.Black;

    [Fact]
    public void Characters_report_their_laid_out_places()
    {
        using var host = DrawingScene.Host();
        var label = Label("<mspace=10>ab c", 20);

        // Indices count shown characters, not markup: the tag drops out and leaves "ab c", so
        // index 2 is the space and the count is 4.
        CharacterPlace a = label.GetCharacterPlace(0);
        CharacterPlace space = label.GetCharacterPlace(2);

        Assert.Equal(4, label.CharacterCount);
        Assert.True(a.Visible);
        Assert.False(space.Visible);
        Assert.Equal(10, a.Right - a.Left, 3);
        // A character ends where the caret before the next one stands, so both ways of measuring
        // must agree.
        Assert.Equal(label.CaretRect(1).XMin, a.Right, 3);
        Assert.True(a.Top > a.Baseline && a.Baseline > a.Bottom);
    }

    [Theory]
    // Hebrew alef, bet and gimel: each right-to-left run reads from its right end, words in order.
    [InlineData("a \u05D0\u05D1 b", new[] { 0, 1, 3, 2, 4, 5 })]
    [InlineData("\u05D0\u05D1 \u05D2!", new[] { 3, 2, 1, 0, 4 })]
    [InlineData("ab", new[] { 0, 1 })]
    public void Right_to_left_runs_are_laid_out_backwards_inside_left_to_right_lines(string text, int[] visualOrder)
    {
        using var host = DrawingScene.Host();
        var label = Label(text, 20);

        // Sorting logical indices by left edge gives the order seen on screen. In the first case
        // alef is 2 and bet is 3, and bet stands further left, which gives 0, 1, 3, 2, 4, 5.
        int[] order = Enumerable.Range(0, label.CharacterCount).OrderBy(i => label.GetCharacterPlace(i).Left).ToArray();

        Assert.Equal(visualOrder, order);
    }

    [Fact]
    public void A_pose_moves_turns_and_scales_a_character_about_its_pivot()
    {
        using var host = DrawingScene.Host();
        // The half block has ink only in its upper part, so a half turn shows in the pixels; a
        // full block would look the same after it.
        var label = Label(UPPER_HALF + FULL_BLOCK, 30);
        host.Step();
        CharacterPlace half = label.GetCharacterPlace(0);
        CharacterPlace block = label.GetCharacterPlace(1);
        (int X, int Y) upper = Pixel(new Vector2(half.Center.X, half.Baseline + (half.Top - half.Baseline) * 0.6f));
        (int X, int Y) lower = Pixel(new Vector2(half.Center.X, half.Baseline + (half.Bottom - half.Baseline) * 0.1f));
        Assert.Equal(Color.White, host.PixelAt(upper.X, upper.Y));
        Assert.Equal(Black, host.PixelAt(lower.X, lower.Y));

        // Turning 180 degrees about the character's own centre carries the ink to the lower half,
        // so the upper sample falls on background.
        label.SetCharacterPose(0, new CharacterPose(half.Center, 1, 180, Vector2.Zero));
        host.Step();
        Assert.Equal(Black, host.PixelAt(upper.X, upper.Y));

        (int X, int Y) blockCentre = Pixel(block.Center);
        // Scale 0 shrinks the block to nothing at its pivot.
        label.SetCharacterPose(1, new CharacterPose(block.Center, 0, 0, Vector2.Zero));
        host.Step();
        Assert.Equal(Black, host.PixelAt(blockCentre.X, blockCentre.Y));

        label.SetCharacterPose(1, new CharacterPose(block.Center, 1, 0, new Vector2(0, -20)));
        host.Step();
        // Label y runs up and pixel rows run down, so an offset of -20 puts the block's centre 20
        // rows further on.
        Assert.Equal(Color.White, host.PixelAt(blockCentre.X, blockCentre.Y + 20));

        label.ClearCharacterPoses();
        host.Step();
        Assert.Equal(Color.White, host.PixelAt(upper.X, upper.Y));
        Assert.Equal(Color.White, host.PixelAt(blockCentre.X, blockCentre.Y));
    }

    [Fact]
    public void A_bottom_colour_fades_untagged_text_down_each_line()
    {
        using var host = DrawingScene.Host();
        // Only the first block takes the label's two colours; the second has a colour of its own
        // from its tag and must stay pure green.
        var label = Label(FULL_BLOCK + "<#00FF00>" + FULL_BLOCK, 40);
        label.Color = new Color(1, 0, 0);
        label.BottomColor = new Color(0, 0, 1);
        host.Step();

        CharacterPlace graded = label.GetCharacterPlace(0);
        CharacterPlace tagged = label.GetCharacterPlace(1);
        // Only the row is taken from the second Pixel call, so its x of 0 has no effect. Both
        // samples lie between the ends of the fade, hence the test for the stronger channel and
        // not for exact colours.
        Color high = host.PixelAt(Pixel(graded.Center).X, Pixel(new Vector2(0, graded.Baseline + 20)).Y);
        Color low = host.PixelAt(Pixel(graded.Center).X, Pixel(new Vector2(0, graded.Baseline - 4)).Y);
        Assert.True(high.R > high.B && low.B > low.R, $"top {high}, bottom {low}");
        Assert.Equal(new Color(0, 1, 0), host.PixelAt(Pixel(tagged.Center).X, Pixel(tagged.Center).Y));
    }

    [Fact]
    public void Underlays_draw_halos_and_shadows_under_the_glyphs()
    {
        using var host = DrawingScene.Host();
        var label = Label(FULL_BLOCK, 30);
        host.Step();
        CharacterPlace block = label.GetCharacterPlace(0);
        (int X, int Y) beside = Pixel(new Vector2(block.Right + 2, block.Center.Y));
        (int X, int Y) below = Pixel(new Vector2(block.Center.X, block.Bottom - 6));
        Assert.Equal(Black, host.PixelAt(beside.X, beside.Y));

        // The two samples separate the underlays. The one 2 units to the right is within the halo
        // of width 4, and the shadow, moved straight down, misses it. The one 6 units below is
        // past the halo but covered by the shadow's shift of 12.
        label.Underlays =
        [
            new TextUnderlay(new Color(1, 0, 0), Width: 4),
            new TextUnderlay(new Color(0, 0, 1), 0, Offset: new Vector2(0, -12)),
        ];
        host.Step();

        Assert.Equal(new Color(1, 0, 0), host.PixelAt(beside.X, beside.Y));
        Assert.Equal(new Color(0, 0, 1), host.PixelAt(below.X, below.Y));
        // The glyph stays white where both underlays pass beneath it.
        Assert.Equal(Color.White, host.PixelAt(Pixel(block.Center).X, Pixel(block.Center).Y));
    }

    private static TextLabel Label(string text, float size)
    {
        var label = new SceneObject("label").AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.BoxSize = new Vector2(100, 60);
        return label;
    }

    // The camera shows one unit per pixel with the origin at the centre of the 100 x 100 frame.
    private static (int X, int Y) Pixel(Vector2 local) =>
        ((int)MathF.Floor(50 + local.X), (int)MathF.Floor(50 - local.Y));
}
