using SkiaSharp;

namespace Vornhalix.Engine.Tests.Rendering;

/// <summary>A filled square of a given size around its transform, for drawing tests.</summary>
internal sealed class BoxRenderer : Renderer
{
    private readonly SKPaint _paint = new() { IsAntialias = false };
    public float Size = 100f;
    public Color Fill = Color.White;

    public override void Draw(DrawContext context)
    {
        context.UseTransform(Transform);
        _paint.Color = Fill.ToSkia();
        context.Canvas.DrawRect(-Size / 2, -Size / 2, Size, Size, _paint);
    }

    protected internal override void OnDestroyed() => _paint.Dispose();
}
