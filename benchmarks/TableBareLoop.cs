/*
 * Freezes the table's present picture into plain Skia calls, giving a bare drawing cost to set
 * beside the engine's own frame. The constructor reads the ground and the visible model sprites
 * once and works out their matrices, rectangles and sampling; Draw then replays them without
 * asking the table again. A table that changes afterwards therefore needs a new instance. The
 * surface and the images are borrowed, and Dispose releases just the shader and paints made here.
 */
using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Game.Table;

namespace Vornhalix.Benchmarks;

/// <summary>
/// The yardstick of a table frame: Skia alone drawing the table's ground picture and every element picture at
/// the places and in the order the table last drew them, onto the same surface, with nothing else.
/// </summary>
internal sealed class TableBareLoop : IDisposable
{
    private readonly SKSurface _surface;
    private readonly SKColor _clear;
    private readonly SKMatrix _groundMatrix;
    private readonly SKRect _groundArea;
    private readonly SKShader _groundShader;
    private readonly SKPaint _groundPaint;
    private readonly SKPaint _picturePaint = new() { IsAntialias = false };
    private readonly Picture[] _pictures;

    private readonly record struct Picture(
        SKImage Image,
        SKRect Source,
        SKRect Destination,
        SKMatrix Matrix,
        SKSamplingOptions Sampling
    );

    /// <summary>Takes the ground and the pictures as the table stands now.</summary>
    public TableBareLoop(TableBench bench)
    {
        _surface = bench.Host.Platform.HeadlessWindow.Surface;
        var canvas = _surface.Canvas;
        var camera = bench.Camera;
        var toPixels = camera.WorldToPixelMatrix;
        _clear = camera.ClearColor.ToSkia();
        var ground = bench.Tc.Ground;
        var texture = ground.Texture ?? throw new InvalidOperationException("The table shows no ground.");
        var image = texture.ImageFor(canvas);
        // PreConcat applies its argument first, so a point goes from ground space to world and
        // then to pixels.
        _groundMatrix = toPixels.PreConcat(DrawContext.ToSkia(ground.Transform.LocalToWorld));
        _groundArea = new SKRect(-ground.Size.X / 2, -ground.Size.Y / 2, ground.Size.X / 2, ground.Size.Y / 2);
        _groundShader = image.ToShader(
            SKShaderTileMode.Repeat,
            SKShaderTileMode.Repeat,
            texture.SamplingFor(canvas),
            GroundTiling.PixelsToLocal(
                new SKSizeI(image.Width, image.Height),
                _groundArea,
                new SKPoint(ground.Tiling.X, ground.Tiling.Y)
            )
        );
        _groundPaint = new SKPaint { IsAntialias = false, Shader = _groundShader };
        // Later pictures paint over earlier ones. Equal layer and order keep the order in which
        // the elements are enumerated, because LINQ's sort is stable. Renderers that are off or
        // have no sprite drop out, so Count can be below the number of models.
        _pictures =
        [
            .. bench
                .Content.AllElementsOnTable.Values.OfType<ModelOnTable>()
                .Select(m => m.SpriteRenderer)
                .Where(r => r.IsActiveAndEnabled && r.Sprite is not null)
                .OrderBy(r => r.SortingLayer)
                .ThenBy(r => r.SortingOrder)
                .Select(r => PictureOf(r, toPixels, canvas)),
        ];
    }

    public int Count => _pictures.Length;

    private static Picture PictureOf(SpriteRenderer renderer, SKMatrix toPixels, SKCanvas canvas)
    {
        var sprite = renderer.Sprite!;
        // Local y grows upwards but image rows run downwards, so an unflipped sprite is scaled by
        // -1 in y and its rectangle negated to match. Bounds from y -1 to 3 give a rectangle from
        // -3 to 1, whose top edge the scale puts back at 3. A flip mirrors about the sprite's
        // origin, not its middle.
        var matrix = toPixels
            .PreConcat(DrawContext.ToSkia(renderer.Transform.LocalToWorld))
            .PreConcat(SKMatrix.CreateScale(renderer.FlipX ? -1 : 1, renderer.FlipY ? 1 : -1));
        var bounds = renderer.LocalBounds;
        return new Picture(
            sprite.Texture.ImageFor(canvas),
            sprite.Rect,
            new SKRect(bounds.XMin, -bounds.YMax, bounds.XMax, -bounds.YMin),
            matrix,
            sprite.Texture.SamplingFor(canvas)
        );
    }

    /// <summary>Draws one frame.</summary>
    public void Draw()
    {
        var canvas = _surface.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(_clear);
        canvas.SetMatrix(_groundMatrix);
        canvas.DrawRect(_groundArea, _groundPaint);
        foreach (ref readonly var p in _pictures.AsSpan())
        {
            // SetMatrix replaces the whole matrix, so each stored one must already reach to
            // pixels.
            canvas.SetMatrix(p.Matrix);
            canvas.DrawImage(p.Image, p.Source, p.Destination, p.Sampling, _picturePaint);
        }
        // The canvas is shared with the host, so it is left without this loop's last matrix.
        canvas.ResetMatrix();
        canvas.Flush();
    }

    public void Dispose()
    {
        _groundPaint.Dispose();
        _groundShader.Dispose();
        _picturePaint.Dispose();
    }
}
