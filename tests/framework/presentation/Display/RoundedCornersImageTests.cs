/*
 * Checks an image cut into a three by three grid whose corners can each be rounded or square. One
 * test calls Build directly and reads the vertices, and the other renders a card through a camera
 * and reads pixels. The sprite has a different colour in each quarter, so a pixel tells which part
 * of the texture a corner cell was given.
 */
using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Display;

public sealed class RoundedCornersImageTests
{
    private static readonly SKColor TOP_LEFT = SKColors.Red;
    private static readonly SKColor BOTTOM_LEFT = SKColors.Blue;

    // Five texels square: a colour per quarter and a white middle row and column, the texel the edges stretch.
    private static Sprite Quarters()
    {
        using var bitmap = new SKBitmap(5, 5);
        for (int y = 0; y < 5; y++)
        for (int x = 0; x < 5; x++)
            bitmap.SetPixel(
                x,
                y,
                x == 2 || y == 2 ? SKColors.White
                    : x < 2 ? (y < 2 ? TOP_LEFT : BOTTOM_LEFT)
                    : (y < 2 ? SKColors.Lime : SKColors.Yellow)
            );
        return new Sprite(new Texture(SKImage.FromBitmap(bitmap)), pixelsPerUnit: 1);
    }

    [Fact]
    public void The_grid_has_fixed_corner_cells_whatever_the_size()
    {
        using var host = new HeadlessHost(100, 100);
        var image = SceneObject.CreateUi("card").AddComponent<RoundedCornersImage>();
        var mesh = new MeshBuilder();

        image.Build(mesh, new Rect(-50, -30, 100, 60));

        // Nine cells with four vertices of their own make 36, so neighbouring cells share none.
        Assert.Equal(36, mesh.VertexCount);
        var xs = Enumerable.Range(0, 36).Select(i => mesh.GetVertex(i).Position.X).Distinct().Order();
        var ys = Enumerable.Range(0, 36).Select(i => mesh.GetVertex(i).Position.Y).Distinct().Order();
        // Repeated positions collapse into four grid lines per axis. The outer cells are 20 units
        // wide and high, and the middle takes the remaining 60 across and 20 up.
        Assert.Equal([-50f, -30f, 30f, 50f], xs);
        Assert.Equal([-30f, -10f, 10f, 30f], ys);
    }

    [Fact]
    public void Rounded_corners_show_their_quarter_and_a_square_one_the_middle()
    {
        using var host = new HeadlessHost(200, 200);
        var camera = new SceneObject("camera").AddComponent<Camera>(c => c.OrthographicSize = 100);
        camera.ClearColor = Color.Black;
        var card = SceneObject.CreateUi("card");
        // The view is 200 units on 200 pixels, so the centred card covers x 50 to 150 and y 70 to
        // 130, counted from the top.
        card.RectTransform!.SizeDelta = new Vector2(100, 60);
        card.AddComponent<RoundedCornersImage>(i =>
        {
            i.Sprite = Quarters();
            i.BottomLeft = false;
        });

        host.Step();

        // This pixel is 4 in from the left and top edges, inside the 20 pixel corner cell, and
        // shows the red quarter.
        Assert.Equal(Color.FromBytes(255, 0, 0), host.PixelAt(54, 74));
        // The lower left corner is switched off, so its cell shows the white middle texel instead
        // of the blue quarter.
        Assert.Equal(Color.White, host.PixelAt(54, 125));
        Assert.Equal(Color.White, host.PixelAt(100, 100));
    }
}
