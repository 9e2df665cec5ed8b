using SkiaSharp;

namespace Vornhalix.Engine.Ui;

/// <summary>Cuts every widget below its object to its own rectangle, for drawing and for pointer hits.</summary>
public sealed class ClipRect : Behaviour
{
    /// <summary>Whether a world point lies inside every enabled clip rectangle above an object.</summary>
    public static bool Admits(SceneObject target, Vector2 world)
    {
        for (var current = target.Parent; current.IsAlive(); current = current.Parent)
        {
            if (
                current.GetComponent<ClipRect>() is { IsActiveAndEnabled: true }
                && current.RectTransform is { } rect
                && !rect.ContainsWorldPoint(world)
            )
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Narrows the canvas's clip to every enabled clip rectangle above an object.</summary>
    /// <returns>False when nothing of the object can show.</returns>
    public static bool Apply(DrawContext context, SceneObject target)
    {
        for (var current = target.Parent; current.IsAlive(); current = current.Parent)
        {
            if (
                current.GetComponent<ClipRect>() is not { IsActiveAndEnabled: true }
                || current.RectTransform is not { } rect
            )
            {
                continue;
            }
            context.UseTransform(rect);
            var r = rect.Rect;
            if (r.Width <= 0 || r.Height <= 0)
            {
                return false;
            }
            context.Canvas.ClipRect(
                new SKRect(r.XMin, r.YMin, r.XMax, r.YMax),
                SKClipOperation.Intersect,
                antialias: false
            );
        }
        return !context.Canvas.IsClipEmpty;
    }

    /// <inheritdoc />
    protected override void OnEnabled() => MarkChanged();

    /// <inheritdoc />
    protected override void OnDisabled() => MarkChanged();
}
