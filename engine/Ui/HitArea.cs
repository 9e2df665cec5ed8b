using SkiaSharp;

namespace Vornhalix.Engine.Ui;

/// <summary>A widget that draws nothing and only catches the pointer over its rectangle.</summary>
public class HitArea : Widget
{
    /// <inheritdoc />
    protected override void OnDraw(DrawContext context, SKRect bounds) { }
}
