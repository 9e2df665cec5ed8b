using SkiaSharp;

namespace Vornhalix.Engine;

/// <summary>What a renderer draws with: the canvas of the camera's target and the camera's world-to-pixel matrix.</summary>
public sealed class DrawContext
{
    internal DrawContext() { }

    /// <summary>The canvas of the target being drawn.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The camera drawing this pass.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>Maps world units (y up) to the target's pixels (y down).</summary>
    public SKMatrix WorldToPixel { get; private set; }

    /// <summary>Pixels per world unit of this pass.</summary>
    public float PixelsPerUnit { get; private set; }

    internal void Begin(SKCanvas canvas, Camera camera, SKMatrix worldToPixel, float pixelsPerUnit)
    {
        Canvas = canvas;
        Camera = camera;
        WorldToPixel = worldToPixel;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>
    /// Sets the canvas to draw in the transform's own space (world units, y up). Text and pictures drawn
    /// upright must flip y themselves.
    /// </summary>
    public void UseTransform(Transform transform) =>
        Canvas.SetMatrix(WorldToPixel.PreConcat(ToSkia(transform.LocalToWorld)));

    /// <summary>Sets the canvas to draw in world units (y up).</summary>
    public void UseWorld() => Canvas.SetMatrix(WorldToPixel);

    /// <summary>The 2D part of a 3D matrix for row vectors, as a Skia matrix.</summary>
    public static SKMatrix ToSkia(in Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0f, 0f, 1f);
}
