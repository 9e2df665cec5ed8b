using SkiaSharp;
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Drawing;

/// <summary>The scene the renderer tests draw in, and a measure of what drawing allocates.</summary>
internal static class DrawingScene
{
    /// <summary>A 100 x 100 frame on black showing one unit to the pixel, the origin at its centre.</summary>
    public static HeadlessHost Host() => Host(out _);

    public static HeadlessHost Host(out Camera camera)
    {
        var host = new HeadlessHost(100, 100);
        camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 50;
        camera.ClearColor = Color.Black;
        return host;
    }

    /// <summary>
    /// The bytes allocated while the renderers draw themselves a number of times through the main camera,
    /// measured on the renderers alone: the frame loop's own work is not theirs to answer for.
    /// </summary>
    public static long AllocatedWhileDrawing(int times, params Renderer[] renderers)
    {
        using var canvas = new RasterCanvas(100, 100, SKColors.Black);
        var context = new DrawContext();
        Camera camera = Camera.Main!;
        context.Begin(canvas.Canvas, camera, camera.WorldToPixelMatrix, camera.PixelsPerUnit);
        return Allocations.Of(() =>
        {
            for (int i = 0; i < times; i++)
            {
                foreach (Renderer renderer in renderers)
                    renderer.Draw(context);
            }
        });
    }
}
