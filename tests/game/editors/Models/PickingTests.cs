/*
 * Checks how a press is turned into what lies under it, for the colour palette and for the pieces
 * on the canvas. The palette maps a position to a pixel and reads its colour, while the canvas
 * looks through the clear parts of a picture to the piece beneath. Piece pictures load over time,
 * so that test waits for them in a PieceScene, which xUnit creates and disposes anew for each
 * test.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Editors.Pieces;
using Vornhalix.Game.Tests.Editors.Pieces;

namespace Vornhalix.Game.Tests.Editors.Models;

public sealed class PickingTests : IDisposable
{
    private readonly PieceScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The rows also fix the rounding: 3 of 200 units is pixel 1.5 and gives 2, while 1 unit is 0.5
    /// and gives 0, so halves go to the even pixel. At 200 the result would be 100, one past the
    /// end, and is held at 99.
    /// </summary>
    [Theory]
    // A palette 200 units wide over 100 pixels: the middle is pixel 50, the left edge pixel 0.
    [InlineData(100f, 200f, 100, 50)]
    [InlineData(0.5f, 200f, 100, 0)]
    [InlineData(1f, 200f, 100, 0)]
    [InlineData(3f, 200f, 100, 2)]
    // On or past the far edge the last pixel, never one outside the picture.
    [InlineData(200f, 200f, 100, 99)]
    [InlineData(230f, 200f, 100, 99)]
    [InlineData(-5f, 200f, 100, 0)]
    public void A_pick_finds_the_pixel_under_it_and_stays_inside_the_palette(
        float along,
        float side,
        int pixels,
        int expected
    ) => Assert.Equal(expected, ColorPicker.PixelAt(along, side, pixels));

    [Fact]
    public void The_palette_reads_back_the_colour_drawn_where_it_is_pressed()
    {
        var field = SceneObject.CreateUi("Palette", null);
        // Pick takes points measured from the centre. With sides twice the picture's, the half
        // sides are WIDTH and HEIGHT themselves, so those two numbers name the corners.
        field.RectTransform!.SizeDelta = new Vector2(PalettePicture.WIDTH * 2, PalettePicture.HEIGHT * 2);
        field.AddComponent<Engine.Ui.Widgets.TextureImage>();
        var picked = 0;
        var callback = Callback.On(field, () => picked++);
        var picker = field.AddComponent<ColorPicker>(p =>
        {
            p.Pixels = PalettePicture.Draw();
            p.OnColorPick = new Framework.Binding.ActionObserver(callback, Callback.NAME);
        });

        // The upper right corner is the lightest grey, the lower left a dark red, the middle a full colour.
        picker.Pick(new Vector2(PalettePicture.WIDTH, PalettePicture.HEIGHT));
        // The colour is read by the field's name as a string, so renaming the field breaks this
        // only at run time.
        var white = picker.Get<Color>("_color");
        Assert.True(white.R > 0.95f && white.G > 0.95f && white.B > 0.95f, white.ToString());
        picker.Pick(new Vector2(-PalettePicture.WIDTH, -PalettePicture.HEIGHT));
        var dark = picker.Get<Color>("_color");
        Assert.True(dark.R > dark.G && dark.R < 0.4f, dark.ToString());
        picker.Pick(Vector2.Zero);
        var full = picker.Get<Color>("_color");
        // Which hue lies in the middle is left open; only its strongest channel has to be near 1.
        Assert.True(MathF.Max(full.R, MathF.Max(full.G, full.B)) > 0.95f, full.ToString());
        Assert.Equal(3, picked);
        Assert.Equal(Framework.Presentation.DisplayUtils.ColorToUInt(full), picker.Get<uint>("_uintColor"));
    }

    [Fact]
    public async Task A_press_on_a_clear_part_of_a_piece_picks_the_piece_drawn_beneath()
    {
        // The lower piece stands at 0 and covers -2 to 2, clear from 1. The upper one stands at
        // -1.5 and covers -3.5 to 0.5, clear from -0.5.
        var below = new ModelPiecePositionModel { id = PieceScene.Block.id };
        var above = new ModelPiecePositionModel { id = PieceScene.Block.id, x = -1.5f };
        var container = new SceneObject("Pieces");
        var binder = new SceneObject("Canvas").AddComponent<ModelContainerBinder>();
        // The binder is switched off because only its PieceAt is called here, with nothing but the
        // container set up.
        binder.Enabled = false;
        binder.PiecesContainer = container.Transform;
        var loads = 0;
        foreach (var piece in new[] { below, above })
            _scene.Loader(piece, () => loads++).Transform.SetParent(container.Transform);
        await _scene.Until(() => loads == 2);

        // Each picture spans 4 units about its piece, its right quarter clear.
        Assert.Same(above, binder.PieceAt(new Vector2(-1.5f, 0f)));
        // At 0.2 both pictures overlap, but the upper one is clear there, so the press falls
        // through. At 1.5 only the clear part of the lower one is left, and 5 lies outside both.
        Assert.Same(below, binder.PieceAt(new Vector2(0.2f, 0f)));
        Assert.Null(binder.PieceAt(new Vector2(1.5f, 0f)));
        Assert.Null(binder.PieceAt(new Vector2(5f, 0f)));
    }
}
