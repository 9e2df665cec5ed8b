/*
 * Draws widgets in a headless engine and compares single pixels with the expected colours. Each
 * test builds its widgets in a UiScene, steps the host so that they are drawn, and probes world
 * points through At. The probes are chosen where a wrong clip, fill, slice, tint or mesh colour
 * would show a different result. Picture supplies a bordered test image, while Quad and RedCorner
 * supply a mesh and a modifier that recolours it.
 */
using SkiaSharp;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Tests.Ui.Support;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.Engine.Tests.Ui.Widgets;

public sealed class WidgetDrawingTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private static Color At(UiScene scene, Vector2 world)
    {
        // World points become fractional pixel positions, which are cut down to whole ones, so
        // probes keep a few units away from edges.
        var pixel = scene.Pixel(world);
        return scene.Host.PixelAt((int)pixel.X, (int)pixel.Y);
    }

    private static void AssertColor(Color expected, Color actual)
    {
        // Comparing to one decimal absorbs the rounding of 8-bit channels: 128 / 255 is 0.502 and
        // still counts as 0.5. Alpha is not compared.
        Assert.Equal(expected.R, actual.R, 1);
        Assert.Equal(expected.G, actual.G, 1);
        Assert.Equal(expected.B, actual.B, 1);
    }

    [Fact]
    public void Images_are_faded_by_their_groups_and_cut_by_clip_rectangles()
    {
        using var scene = new UiScene();
        var panel = scene.Add("panel", new Vector2(-200, 0), new Vector2(100, 100));
        panel.AddComponent<ClipRect>();
        var wide = scene.Add("wide", Vector2.Zero, new Vector2(300, 50), panel).AddComponent<Image>();
        wide.Color = Red;
        var faded = scene.Add("faded", new Vector2(200, 0), new Vector2(100, 100));
        faded.AddComponent<Image>().Color = Color.White;
        faded.AddComponent<WidgetGroup>().Alpha = 0.5f;
        scene.Host.Step();

        AssertColor(Red, At(scene, new Vector2(-200, 0)));
        // The wide image spans X -350 to -50 but its panel ends at -150, so -100 is black only if
        // the clip works.
        AssertColor(Color.Black, At(scene, new Vector2(-100, 0)));
        // White at half alpha over the black background gives mid grey.
        AssertColor(new Color(0.5f, 0.5f, 0.5f), At(scene, new Vector2(200, 0)));
    }

    /// <summary>
    /// With half the image filled, a clockwise turn from twelve covers the right half, so the probe
    /// at 40 is blue and the one at -40 is black.
    /// </summary>
    [Theory]
    [InlineData(FillMode.FromLeft, -40f, true)]
    [InlineData(FillMode.FromLeft, 40f, false)]
    [InlineData(FillMode.FromTop, -40f, true)]
    [InlineData(FillMode.FromBottom, -40f, false)]
    [InlineData(FillMode.Clockwise, 40f, true)]
    [InlineData(FillMode.Clockwise, -40f, false)]
    public void A_filled_image_shows_only_its_amount(FillMode mode, float probeX, bool shown)
    {
        using var scene = new UiScene();
        var image = scene.Add("bar", Vector2.Zero, new Vector2(100, 100)).AddComponent<Image>();
        image.Mode = ImageMode.Filled;
        image.FillMode = mode;
        image.FillAmount = 0.5f;
        image.Color = Blue;
        scene.Host.Step();

        // The probe lies in the upper half, left or right of the centre.
        AssertColor(shown ? Blue : Color.Black, At(scene, new Vector2(probeX, 30)));
    }

    [Fact]
    public void A_sliced_picture_keeps_its_border_and_stretches_its_middle()
    {
        using var scene = new UiScene();
        using var texture = new Texture(Picture());
        var image = scene.Add("frame", Vector2.Zero, new Vector2(200, 100)).AddComponent<Image>();
        // At one pixel per unit the 10-pixel border stays 10 units wide on screen, whatever the
        // image's size.
        image.Sprite = new Sprite(texture, pixelsPerUnit: 1, border: SliceBorder.All(10));
        image.Mode = ImageMode.Sliced;
        scene.Host.Step();

        AssertColor(Red, At(scene, new Vector2(-95, 0)));
        AssertColor(Red, At(scene, new Vector2(0, 45)));
        // The border should end at X -90. Had the whole picture been stretched to 200 units, its
        // red edge would reach about -33 and this probe would be red.
        AssertColor(Blue, At(scene, new Vector2(-60, 0)));
        AssertColor(Blue, At(scene, new Vector2(0, 0)));
    }

    [Fact]
    public void A_texture_image_shows_a_window_of_its_texture_tinted()
    {
        using var scene = new UiScene();
        using var picture = Picture();
        var image = scene.Add("view", Vector2.Zero, new Vector2(100, 100)).AddComponent<TextureImage>();
        image.Texture = picture;
        // The middle of the picture only: all blue.
        image.Window = new SKRect(0.4f, 0.4f, 0.6f, 0.6f);
        // The tint multiplies each channel, so blue (0, 0, 1) becomes (0, 0, 0.5).
        image.Color = new Color(1, 1, 0.5f);
        scene.Host.Step();

        // The probe is near a corner, where the red border would show if the whole picture were
        // drawn instead of the window.
        AssertColor(new Color(0, 0, 0.5f), At(scene, new Vector2(-45, 45)));
    }

    [Fact]
    public void A_mesh_widget_draws_its_triangles_as_its_modifiers_leave_them()
    {
        using var scene = new UiScene();
        var target = scene.Add("mesh", Vector2.Zero, new Vector2(100, 100));
        var mesh = target.AddComponent<Quad>();
        target.AddComponent<RedCorner>();
        // Marks the mesh for building now that the modifier is attached, so the next step draws
        // the recoloured vertices.
        mesh.SetMeshDirty();
        scene.Host.Step();

        AssertColor(Color.White, At(scene, new Vector2(40, -40)));
        // Only the upper left vertex is red and colours blend between vertices, so close to that
        // corner green is nearly gone but not exactly zero.
        Assert.True(At(scene, new Vector2(-48, 48)).G < 0.2f);
        AssertColor(Color.Black, At(scene, new Vector2(0, 80)));
    }

    [Fact]
    public void A_mesh_modifier_recolours_an_image_as_well()
    {
        using var scene = new UiScene();
        var target = scene.Add("bar", Vector2.Zero, new Vector2(100, 100));
        // The image has its own blue colour, so red at the upper left shows that the modifier
        // works on widgets other than a MeshWidget.
        target.AddComponent<Image>().Color = Blue;
        target.AddComponent<RedCorner>();
        scene.Host.Step();

        AssertColor(Blue, At(scene, new Vector2(45, -45)));
        Assert.True(At(scene, new Vector2(-48, 48)).R > 0.8f);
    }

    /// <summary>A 30-pixel square picture: a red border 10 pixels wide around a blue middle.</summary>
    private static SKImage Picture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(30, 30));
        surface.Canvas.Clear(SKColors.Red);
        using var paint = new SKPaint { Color = SKColors.Blue };
        surface.Canvas.DrawRect(10, 10, 10, 10, paint);
        // The snapshot stays valid after the surface is disposed; the caller owns it and must
        // dispose it.
        return surface.Snapshot();
    }

    private sealed class Quad : MeshWidget
    {
        protected override void BuildMesh(MeshBuilder mesh, Rect rect)
        {
            // The corners are added in order around the rectangle, starting at the lower left,
            // because AddQuad takes them as one outline.
            var a = mesh.AddVertex(rect.Min, Color.White);
            var b = mesh.AddVertex(new Vector2(rect.XMin, rect.YMax), Color.White);
            var c = mesh.AddVertex(rect.Max, Color.White);
            var d = mesh.AddVertex(new Vector2(rect.XMax, rect.YMin), Color.White);
            mesh.AddQuad(a, b, c, d);
        }
    }

    private sealed class RedCorner : Behaviour, IMeshModifier
    {
        public void ModifyMesh(MeshBuilder mesh)
        {
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var (position, _) = mesh.GetVertex(i);
                // Positions are relative to the object, whose rectangle is centred on zero in
                // these tests, so just the upper left corner matches.
                if (position.X < 0 && position.Y > 0)
                {
                    mesh.SetColor(i, new Color(1, 0, 0));
                }
            }
        }
    }
}
