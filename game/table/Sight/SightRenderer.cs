/*
 * Turns a set of sight parameters into strokes on the canvas, drawing nothing when neither part is
 * asked for. Each draw first applies the transform, then lets the ink measure the resulting scale,
 * because line widths are worked out from it. SightGeometry supplies the shapes and TableInk draws
 * them.
 */
using SkiaSharp;
using Vornhalix.Engine;

namespace Vornhalix.Game.Table.Sight;

/// <summary>Draws a line of sight around its object, the base's centre: the zone and the corner lines.</summary>
public sealed class SightRenderer : Renderer
{
    // The zone is a faint wash with a clear edge; the pieces under it stay readable.
    private const float ZONE_OPACITY = 0.08f;

    private readonly TableInk _ink = new();
    private SightParameters _parameters;

    public SightParameters Parameters
    {
        get => _parameters;
        set => Set(ref _parameters, value);
    }

    public override void Draw(DrawContext context)
    {
        var p = _parameters;
        if (!p.Circle && !p.CornerLines)
        {
            return;
        }
        context.UseTransform(Transform);
        _ink.Begin(context);
        var canvas = context.Canvas;
        if (p.Circle && SightGeometry.ZoneOf(p) is { Radius: > 0 } zone)
        {
            // The origin is the base's centre, so each side lies the radius beyond the base's
            // edge: half width 1 and radius 12 give -13 to 13. Corners rounded by that radius keep
            // the same distance around the base's corners.
            var rect = new SKRect(
                -zone.HalfWidth - zone.Radius,
                -zone.HalfLength - zone.Radius,
                zone.HalfWidth + zone.Radius,
                zone.HalfLength + zone.Radius
            );
            _ink.RoundRect(canvas, rect, zone.Radius, ZONE_OPACITY);
        }
        if (p.CornerLines && p.CornersReach > 0)
        {
            Span<(Vector2 From, Vector2 To)> lines = stackalloc (Vector2, Vector2)[4];
            SightGeometry.CornerLines(p, lines);
            foreach (var (from, to) in lines)
            {
                _ink.Stroke(canvas, from, to);
            }
        }
    }

    /// <summary>
    /// The clone takes the parameters but keeps its own ink, which it disposes itself.
    /// </summary>
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        _parameters = ((SightRenderer)template)._parameters;
    }

    protected override void OnDestroyed() => _ink.Dispose();
}
