/*
 * Checks a mesh modifier that colours vertices by their place between four corner colours, and the
 * two byte-wise blend functions it offers. The mesh tests build a quad, pass it to ModifyMesh,
 * which changes it in place, and read vertices back by index. The blend functions are called
 * directly, without a host or a mesh.
 */
using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Presentation;
using static Vornhalix.Framework.Presentation.UIGradient;

namespace Vornhalix.Framework.Tests.Presentation.Display;

public sealed class UIGradientTests
{
    private static readonly SKColor RED = new(255, 0, 0);
    private static readonly SKColor BLUE = new(0, 0, 255);

    // A quad's corners and the middle of its top edge.
    private static MeshBuilder Quad(Color color)
    {
        var mesh = new MeshBuilder();
        foreach (var p in new Vector2[] { new(0, 0), new(0, 10), new(20, 10), new(20, 0), new(10, 10) })
            mesh.AddVertex(p, color);
        return mesh;
    }

    private static SKColor At(MeshBuilder mesh, int i) => mesh.GetVertex(i).Color.ToSkia();

    [Fact]
    public void Corners_take_their_colours_and_an_edge_blends_them_truncated()
    {
        using var host = new HeadlessHost(100, 100);
        var gradient = new SceneObject("g").AddComponent<UIGradient>(g =>
        {
            g.TopLeftColor = RED;
            g.TopRightColor = g.BottomLeftColor = g.BottomRightColor = BLUE;
        });
        // The grey should vanish from the result while the alpha of 0.5 remains, giving 128 after
        // rounding.
        var mesh = Quad(new Color(0.2f, 0.2f, 0.2f, 0.5f));

        gradient.ModifyMesh(mesh);

        Assert.Equal(RED.WithAlpha(128), At(mesh, 1));
        Assert.Equal(BLUE.WithAlpha(128), At(mesh, 0));
        // Halfway between red and blue each channel is 127.5, cut to 127.
        Assert.Equal(new SKColor(127, 0, 127, 128), At(mesh, 4));
    }

    [Fact]
    public void White_corners_multiply_every_byte_back_to_itself()
    {
        // Runs through all 256 values, since a multiply that divides by 256 or rounds badly would
        // darken some of them by one.
        for (int b = 0; b < 256; b++)
            Assert.Equal((byte)b, ApplyMultiply(new SKColor((byte)b, 0, 0, (byte)b), SKColors.White).Red);
        // Red would reach 300 and stops at 255, while 200 and 100 are plain sums.
        Assert.Equal(new SKColor(255, 200, 100), ApplyAdditive(new SKColor(100, 100, 100), new SKColor(200, 100, 0)));
    }

    [Fact]
    public void A_disabled_gradient_leaves_the_mesh_alone()
    {
        using var host = new HeadlessHost(100, 100);
        var gradient = new SceneObject("g").AddComponent<UIGradient>(g => g.TopLeftColor = RED);
        gradient.Enabled = false;
        var mesh = Quad(Color.White);

        gradient.ModifyMesh(mesh);

        // Vertex 1 is the corner that would have turned red had the gradient been enabled.
        Assert.Equal(SKColors.White, At(mesh, 1));
    }
}
