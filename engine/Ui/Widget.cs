using SkiaSharp;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;

namespace Vornhalix.Engine.Ui;

/// <summary>
/// Base of everything drawn in a canvas: a rectangle with a colour that groups fade, clip rectangles cut and
/// the pointer can hit. A subclass draws in <see cref="OnDraw"/>, in its own rectangle with y down.
/// </summary>
public abstract class Widget() : TintedRenderer(antialias: false)
{
    /// <summary>Whether the pointer can hit the widget; a label usually lets it through to the control beneath.</summary>
    public bool HitTarget { get; set; } = true;

    /// <summary>The widget's rectangle transform.</summary>
    public RectTransform Rect =>
        SceneObject.RectTransform ?? throw new InvalidOperationException($"{this} needs a user-interface object.");

    /// <summary>The colour to draw with: <see cref="Color"/> faded by the groups above.</summary>
    protected Color DrawColor { get; private set; }

    /// <summary>Whether the pointer at a world point hits this widget: enabled, a hit target, inside its shape and clip, and let through by groups and filters.</summary>
    public bool IsHitBy(Vector2 world) =>
        HitTarget
        && IsActiveAndEnabled
        && Contains(world)
        && ClipRect.Admits(SceneObject, world)
        && WidgetGroup.AllowsHits(SceneObject)
        && EventRouter.PassesFilters(SceneObject, world);

    /// <summary>Whether a world point lies in the widget's shape; its rectangle unless overridden.</summary>
    public virtual bool Contains(Vector2 world) => SceneObject.RectTransform?.ContainsWorldPoint(world) ?? false;

    /// <inheritdoc />
    public sealed override void Draw(DrawContext context)
    {
        if (SceneObject.RectTransform is not { } rect)
        {
            return;
        }
        DrawColor = Color with { A = Color.A * WidgetGroup.AlphaOf(SceneObject) };
        if (DrawColor.A <= 0 || !ClipRect.Apply(context, SceneObject))
        {
            return;
        }
        context.UseTransform(rect);
        // Widgets draw upright: y runs down inside their rectangle, as in a picture.
        context.Canvas.Scale(1f, -1f);
        OnDraw(context, ToDrawRect(rect.Rect));
    }

    /// <summary>Draws the widget into <paramref name="bounds"/>, its rectangle in its own units with y down.</summary>
    protected abstract void OnDraw(DrawContext context, SKRect bounds);

    /// <summary>The paint for pictures: <see cref="DrawColor"/> times the material, with its effect.</summary>
    protected SKPaint PicturePaint => PaintFor(DrawColor);

    /// <summary>A rectangle of the widget's own space (y up) in drawing space (y down).</summary>
    protected static SKRect ToDrawRect(Rect r) => new(r.XMin, -r.YMax, r.XMax, -r.YMin);

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (SceneObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            SortingLayer = canvas.SortingLayer;
            SortingOrder = canvas.SortingOrder;
        }
    }

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        HitTarget = ((Widget)template).HitTarget;
    }
}
