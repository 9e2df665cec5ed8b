using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table.Sight;

/// <summary>
/// Draws the arc a unit's far front corner sweeps in a quarter wheel, with a tick at every inch it travels, in a
/// frame of inches (see <see cref="SightGeometry.WheelPoint"/>); both corners' arcs when asked.
/// </summary>
public sealed class WheelingCurvesRenderer : Renderer
{
    /// <summary>A tick's length across the arc on the screen, in view units.</summary>
    public const float TICK_UNITS = 7f * Theme.UNITS_PER_PIXEL;

    private const int ARC_STEPS = 48;

    private readonly TableInk _ink = new();
    private float _size;
    private bool _both;

    /// <summary>The unit's width in inches; the arc's radius.</summary>
    public float Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    /// <summary>Draws the arcs of both front corners, not only the left one's.</summary>
    public bool Both
    {
        get => _both;
        set => Set(ref _both, value);
    }

    public override void Draw(DrawContext context)
    {
        if (!(_size > 0))
        {
            return;
        }
        context.UseTransform(Transform);
        _ink.Begin(context);
        var canvas = context.Canvas;
        DrawSide(canvas, 1f);
        if (_both)
        {
            DrawSide(canvas, -1f);
        }
    }

    private void DrawSide(SKCanvas canvas, float side)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i <= ARC_STEPS; i++)
        {
            var p = Mirror(SightGeometry.WheelPoint(_size, MathF.PI / 2 * i / ARC_STEPS), side);
            if (i == 0)
            {
                builder.MoveTo(p.X, p.Y);
            }
            else
            {
                builder.LineTo(p.X, p.Y);
            }
        }
        var half = _ink.Local(TICK_UNITS) / 2;
        var ticks = SightGeometry.WheelTicks(_size);
        for (var k = 1; k <= ticks; k++)
        {
            var angle = k / _size;
            var on = Mirror(SightGeometry.WheelPoint(_size, angle), side);
            var outwards = Mirror(new Vector2(MathF.Cos(angle), MathF.Sin(angle)), side);
            builder.MoveTo(on.X - outwards.X * half, on.Y - outwards.Y * half);
            builder.LineTo(on.X + outwards.X * half, on.Y + outwards.Y * half);
        }
        using var path = builder.Detach();
        _ink.Stroke(canvas, path);
    }

    private static Vector2 Mirror(Vector2 point, float side) => new(point.X * side, point.Y);

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (WheelingCurvesRenderer)template;
        (_size, _both) = (source._size, source._both);
    }

    protected override void OnDestroyed() => _ink.Dispose();
}
