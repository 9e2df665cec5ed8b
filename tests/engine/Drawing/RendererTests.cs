/*
 * Checks the renderer components inside a running scene, from their settings to the pixels of the
 * frame. A test makes a host with a camera, adds renderers to scene objects, calls Step to run a
 * frame and reads pixels with PixelAt. Pixel y runs down and world y runs up, with the origin at
 * pixel (50, 50), so world (x, y) is found at (50 + x, 50 - y). Later changes to a renderer or its
 * material show only after another Step. Hit tests and clone settings are asked of the components
 * directly.
 */
using SkiaSharp;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Text;

namespace Vornhalix.Engine.Tests.Drawing;

public sealed class RendererTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Black = Color.Black;

    // A picture whose top half is red and bottom half blue shows which way up it was drawn.
    private static Texture TopRed() =>
        RasterCanvas.Painted(20, 20, false, (_, _, y) => y < 10 ? SKColors.Red : SKColors.Blue);

    [Fact]
    public void Sprites_stand_upright_on_their_pivot_and_flip_about_it()
    {
        using var host = Host();
        using Texture picture = TopRed();
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        // The pivot is a fraction of the picture from its lower left, so (0.5, 0) is the middle of
        // the bottom edge.
        sprite.Sprite = new Sprite(picture, pixelsPerUnit: 1, pivot: new SKPoint(0.5f, 0));
        host.Step();

        // The pivot at the bottom edge: the picture stands above the origin.
        Assert.Equal(Red, host.PixelAt(50, 35));
        // The picture is 20 units high and fills pixel rows 30 to 50, red down to 40 and blue
        // below.
        Assert.Equal(Blue, host.PixelAt(50, 45));
        Assert.Equal(Black, host.PixelAt(50, 55));

        // Flipping mirrors about the pivot, not the picture's centre, so it now hangs below the
        // origin in rows 50 to 70 with blue on top.
        sprite.FlipY = true;
        host.Step();
        Assert.Equal(Blue, host.PixelAt(50, 55));
        Assert.Equal(Red, host.PixelAt(50, 65));
        Assert.Equal(Black, host.PixelAt(50, 45));
    }

    [Fact]
    public void Sprites_tint_by_colour_and_material_and_redraw_when_a_shared_material_changes()
    {
        using var host = Host();
        using Texture white = RasterCanvas.Solid(4, 4, SKColors.White);
        var material = new Material(MaterialKind.Hsv);
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        // At 0.1 pixels per unit the 4 pixel picture is 40 units wide and covers the centre well
        // away from its edges.
        sprite.Sprite = new Sprite(white, pixelsPerUnit: 0.1f);
        sprite.Color = new Color(0.5f, 0.5f, 1f);
        sprite.Material = material;
        host.Step();
        Assert.Equal(Color.FromBytes(128, 128, 255), host.PixelAt(50, 50));

        // The count of drawn frames shows that a change to the material alone, with the renderer
        // untouched, is enough to draw again.
        int drawn = host.Loop.DrawnFrames;
        material.Color = new Color(1, 0, 0);
        host.Step();
        Assert.Equal(drawn + 1, host.Loop.DrawnFrames);
        // The sprite's colour and the material's multiply: (0.5, 0.5, 1) times (1, 0, 0) leaves
        // half red.
        Assert.Equal(Color.FromBytes(128, 0, 0), host.PixelAt(50, 50));
    }

    [Fact]
    public void On_a_raster_canvas_the_hsv_shift_is_baked_into_the_picture_once_per_shift()
    {
        using var host = Host();
        using Texture red = RasterCanvas.Solid(4, 4, SKColors.Red);
        var material = new Material(MaterialKind.Hsv);
        material.SetFloat(Material.HUE, 1f / 3);
        var sprite = new SceneObject("piece").AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(red, pixelsPerUnit: 0.1f);
        sprite.Material = material;
        // The half alpha is not part of the shift, so it has to be applied on top of the shifted
        // picture: green at 0.5 over black gives 128.
        sprite.Color = new Color(1, 1, 1, 0.5f);
        host.Step();
        Assert.Equal(Color.FromBytes(0, 128, 0), host.PixelAt(50, 50));
        // Asking twice for the same shift returns the same image, so the picture is not worked
        // through again on each draw.
        Assert.Same(red.ShiftedImage(material.Hsv), red.ShiftedImage(material.Hsv));

        material.SetFloat(Material.VALUE, 0.5f);
        sprite.Color = Color.White;
        host.Step();
        // The same pixel as before but by another way: the value now halves the green and the
        // sprite is opaque. An image kept from the old shift would show full green, 255.
        Assert.Equal(Color.FromBytes(0, 128, 0), host.PixelAt(50, 50));
    }

    [Fact]
    public void Sliced_sprites_fill_their_size()
    {
        using var host = Host();
        using Texture white = RasterCanvas.Solid(12, 12, SKColors.White);
        var sprite = new SceneObject("panel").AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(white, pixelsPerUnit: 1, border: SliceBorder.All(4));
        sprite.DrawMode = SpriteDrawMode.Sliced;
        sprite.Size = new Vector2(80, 20);
        host.Step();

        // A size of 80 x 20 around the origin covers pixel columns 10 to 90 and rows 40 to 60, so
        // 11 and 89 are just inside and row 35 is above. In simple mode the picture would be only
        // 12 wide.
        Assert.Equal(Color.White, host.PixelAt(11, 50));
        Assert.Equal(Color.White, host.PixelAt(89, 50));
        Assert.Equal(Black, host.PixelAt(50, 35));
        // The bounds follow Size in sliced mode, given as the lower left corner and then width and
        // height.
        Assert.Equal(new Rect(-40, -10, 80, 20), sprite.LocalBounds);
    }

    [Fact]
    public void Alpha_hits_follow_the_picture_through_the_transform_and_flips()
    {
        using var host = Host();
        // Opaque only in the left half.
        using Texture picture = RasterCanvas.Painted(
            20,
            10,
            readable: true,
            (_, x, _) => x < 10 ? SKColors.White : SKColors.Transparent
        );
        var sprite = new SceneObject("model").AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(picture, pixelsPerUnit: 1);
        // The sprite spans x from 90 to 110, outside the camera's view of -50 to 50; the alpha
        // lookup needs neither a drawn frame nor a visible sprite.
        sprite.Transform.LocalPosition = new Vector3(100, 0, 0);

        // The point is in world space: 95 is in the opaque left half, 105 in the clear right half,
        // and y = 20 is above the picture.
        Assert.Equal(1, sprite.AlphaAt(new Vector2(95, 0)));
        Assert.Equal(0, sprite.AlphaAt(new Vector2(105, 0)));
        Assert.Equal(0, sprite.AlphaAt(new Vector2(95, 20)));

        // The lookup has to mirror the point as drawing mirrors the picture, so the two halves
        // change places.
        sprite.FlipX = true;
        Assert.Equal(0, sprite.AlphaAt(new Vector2(95, 0)));
        Assert.Equal(1, sprite.AlphaAt(new Vector2(105, 0)));

        sprite.Transform.LocalScale = new Vector3(2, 2, 1);
        // At twice the size the sprite spans 80 to 120, and with the flip still on 100 to 120 is
        // opaque. Unscaled, 115 would miss it.
        Assert.Equal(1, sprite.AlphaAt(new Vector2(115, 0)));
    }

    [Fact]
    public void Clones_keep_every_renderer_setting()
    {
        using var host = Host();
        using Texture picture = TopRed();
        var material = new Material(MaterialKind.Hsv);
        var template = new SceneObject("template");
        var sprite = template.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(picture);
        sprite.Color = Red;
        sprite.Material = material;
        sprite.DrawMode = SpriteDrawMode.Sliced;
        sprite.Size = new Vector2(3, 4);
        sprite.FlipX = true;
        // The line and the label hang below the template, so cloning has to copy the children with
        // their components too.
        var line = new SceneObject("line", template.Transform).AddComponent<LineRenderer>();
        line.SetPositions([new Vector2(1, 2), new Vector2(3, 4)]);
        line.Width = 7;
        var label = new SceneObject("label", template.Transform).AddComponent<TextLabel>();
        label.Text = "<b>Spearmen</b>";
        label.FontSize = 13;
        label.BoxSize = new Vector2(90, 20);

        SceneObject copy = SceneObject.Clone(template);

        var spriteCopy = copy.GetComponent<SpriteRenderer>()!;
        // Values are set away from what a new renderer would likely have, so a setting the clone
        // forgets shows up here. Picture and material are expected to be the ones the template
        // uses.
        Assert.Equal(
            (sprite.Sprite, Red, material, SpriteDrawMode.Sliced, new Vector2(3, 4), true),
            (
                spriteCopy.Sprite,
                spriteCopy.Color,
                spriteCopy.Material,
                spriteCopy.DrawMode,
                spriteCopy.Size,
                spriteCopy.FlipX
            )
        );
        var lineCopy = copy.GetComponentInChildren<LineRenderer>()!;
        Assert.Equal((2, new Vector2(3, 4), 7f), (lineCopy.PositionCount, lineCopy.GetPosition(1), lineCopy.Width));
        var labelCopy = copy.GetComponentInChildren<TextLabel>()!;
        // ShownText is the text without its markup, so the clone has read the bold tags and not
        // just stored the string.
        Assert.Equal(
            ("Spearmen", 13f, new Vector2(90, 20)),
            (labelCopy.ShownText, labelCopy.FontSize, labelCopy.BoxSize)
        );
        // The first step draws the new clone. The second draws only because the material changed,
        // which gives 2 more frames.
        int drawn = host.Loop.DrawnFrames;
        host.Step();
        material.SetFloat(Material.VALUE, 0.5f);
        host.Step();
        Assert.Equal(drawn + 2, host.Loop.DrawnFrames);
    }

    [Fact]
    public void Named_sorting_layers_put_later_layers_on_top()
    {
        try
        {
            // Layers must be defined before ValueOf is asked, since an unknown name gives the
            // value of Default.
            SortingLayers.Define("MapModels", "Debug");
            using var host = Host();
            using Texture red = RasterCanvas.Solid(2, 2, SKColors.Red);
            using Texture blue = RasterCanvas.Solid(2, 2, SKColors.Blue);
            var top = new SceneObject("debug").AddComponent<SpriteRenderer>();
            top.Sprite = new Sprite(red, pixelsPerUnit: 0.1f);
            top.SortingLayer = SortingLayers.ValueOf("Debug");
            var below = new SceneObject("model").AddComponent<SpriteRenderer>();
            below.Sprite = new Sprite(blue, pixelsPerUnit: 0.1f);
            below.SortingLayer = SortingLayers.ValueOf("MapModels");
            // The high order would put blue on top if it were compared first; the layer decides,
            // and order counts only within one layer.
            below.SortingOrder = 100;
            host.Step();

            Assert.Equal(Red, host.PixelAt(50, 50));
        }
        finally
        {
            // The layer table is static and is cleared even when a check fails, so these names do
            // not reach other tests.
            SortingLayers.Define();
        }
    }

    [Fact]
    public void Lines_follow_world_points_or_their_transform()
    {
        using var host = Host();
        var holder = new SceneObject("line");
        // The holder is moved 20 up so that the two ways of reading the points land on different
        // rows.
        holder.Transform.LocalPosition = new Vector3(0, 20, 0);
        var line = holder.AddComponent<LineRenderer>();
        line.Width = 4;
        line.Color = Red;
        line.SetPositions([new Vector2(-30, 0), new Vector2(30, 0)]);
        host.Step();
        // Points are world points unless told otherwise, so the holder's position is ignored and
        // the line crosses row 50.
        Assert.Equal(Red, host.PixelAt(50, 50));

        line.UseWorldSpace = false;
        host.Step();
        // Now the points are local and move with the holder: world y = 20 is row 30, and the old
        // row must be empty.
        Assert.Equal(Red, host.PixelAt(50, 30));
        Assert.Equal(Black, host.PixelAt(50, 50));

        line.AddPosition(new Vector2(30, -30));
        host.Step();
        // The new local point is world (30, -10), so the second stretch runs down column 80 from
        // row 30 to 60, through 45.
        Assert.Equal(Red, host.PixelAt(80, 45));
        Assert.Equal(3, line.PositionCount);
    }

    [Fact]
    public void Grounds_repeat_their_picture_across_their_size()
    {
        using var host = Host();
        using Texture picture = RasterCanvas.Painted(8, 8, false, (_, x, _) => x < 4 ? SKColors.Red : SKColors.Blue);
        var ground = new SceneObject("ground").AddComponent<TiledGroundRenderer>();
        ground.Texture = picture;
        // The ground takes its size from the scale: 80 x 40 units cover columns 10 to 90 and rows
        // 30 to 70.
        ground.Transform.LocalScale = new Vector3(80, 40, 1);
        ground.Tiling = new Vector2(2, 1);
        host.Step();

        // Two tiles of 40 pixels, each half red and half blue, change colour every 20: red from
        // 10, blue from 30, red from 50, blue from 70.
        Assert.Equal([Red, Blue, Red, Blue], new[] { 15, 35, 55, 75 }.Select(x => host.PixelAt(x, 50)));
        Assert.Equal(Black, host.PixelAt(50, 25));

        var shift = new Material(MaterialKind.Hsv);
        shift.SetFloat(Material.HUE, 1f / 3);
        ground.Material = shift;
        host.Step();
        Assert.Equal(new Color(0, 1, 0), host.PixelAt(15, 50));
        // The shift wraps round the circle: blue at 2/3 plus 1/3 comes back to 0, which is red.
        Assert.Equal(new Color(1, 0, 0), host.PixelAt(35, 50));
    }

    [Fact]
    public void Redrawing_unchanged_renderers_allocates_nothing()
    {
        using var host = Host();
        using Texture picture = TopRed();
        var material = new Material(MaterialKind.Hsv);
        material.SetFloat(Material.HUE, 0.2f);
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(picture);
        sprite.Material = material;
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector2(0, 0), new Vector2(10, 10)]);
        var label = new SceneObject("label").AddComponent<TextLabel>();
        // Mixed markup, an underlay and a second colour send the label through more than its plain
        // drawing path.
        label.Text = "<b>Spearmen</b> <#D9A441>4+</color> <sprite=0>";
        label.Underlays = [new TextUnderlay(Color.Black, 2, Softness: 1)];
        label.BottomColor = Color.Black;
        var ground = new SceneObject("ground").AddComponent<TiledGroundRenderer>();
        ground.Texture = picture;
        // One frame is drawn first, so that things built on first use do not count as allocations
        // of a redraw.
        host.Step();
        // The array is made before measuring, and walking an array allocates nothing, so the
        // figure belongs to the Draw calls.
        Renderer[] renderers = [sprite, line, label, ground];
        using var canvas = new RasterCanvas(100, 100, SKColors.Black);
        var context = new DrawContext();
        Camera camera = Camera.Main!;
        // Begin gives the context its canvas, camera and matrix; the renderers draw with these, so
        // it comes before the first Draw.
        context.Begin(canvas.Canvas, camera, camera.WorldToPixelMatrix, camera.PixelsPerUnit);

        // Measured on the renderers alone: the frame loop's own sorting is not theirs to answer for.
        long allocated = Allocations.Of(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                foreach (Renderer renderer in renderers)
                    renderer.Draw(context);
            }
        });

        Assert.Equal(0, allocated);
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(100, 100);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // Half the view's height in units, which makes one unit one pixel in a 100 pixel frame;
        // the pixel positions in these tests depend on it.
        camera.OrthographicSize = 50;
        camera.ClearColor = Black;
        return host;
    }
}
