using SkiaSharp;

namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>The outline of the shown part of a filled image, for clipping its picture.</summary>
public static class FillShape
{
    /// <summary>The part of <paramref name="rect"/> that a strip fill of <paramref name="amount"/> (0 to 1) shows.</summary>
    /// <remarks><paramref name="rect"/> is in drawing space, y down; a pie slice gets its bounding box.</remarks>
    public static SKRect Strip(SKRect rect, FillMode mode, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return mode switch
        {
            FillMode.FromLeft => new SKRect(rect.Left, rect.Top, rect.Left + rect.Width * amount, rect.Bottom),
            FillMode.FromRight => new SKRect(rect.Right - rect.Width * amount, rect.Top, rect.Right, rect.Bottom),
            FillMode.FromBottom => new SKRect(rect.Left, rect.Bottom - rect.Height * amount, rect.Right, rect.Bottom),
            FillMode.FromTop => new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + rect.Height * amount),
            _ => rect,
        };
    }

    /// <summary>Whether the mode is a pie slice rather than a strip.</summary>
    public static bool IsSlice(FillMode mode) => mode is FillMode.Clockwise or FillMode.CounterClockwise;

    /// <summary>The part of <paramref name="rect"/> that a pie slice of <paramref name="amount"/> turns shows, starting at twelve o'clock.</summary>
    public static SKPath Slice(SKRect rect, FillMode mode, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        using var builder = new SKPathBuilder();
        if (amount <= 0 || rect.IsEmpty)
        {
            return builder.Detach();
        }
        if (amount >= 1)
        {
            builder.AddRect(rect, SKPathDirection.Clockwise);
            return builder.Detach();
        }
        var mirror = mode == FillMode.CounterClockwise;
        var halfWidth = rect.Width / 2;
        var halfHeight = rect.Height / 2;
        var centre = new SKPoint(rect.MidX, rect.MidY);
        var corner = MathF.Atan2(halfWidth, halfHeight);
        var end = amount * MathF.Tau;
        builder.MoveTo(centre);
        builder.LineTo(centre.X, rect.Top);
        // The slice's outline follows the box: every corner that the sweep passes, then the point where it stops.
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (var angle in corners)
        {
            if (angle >= end)
            {
                break;
            }
            builder.LineTo(OnEdge(centre, halfWidth, halfHeight, angle, mirror));
        }
        builder.LineTo(OnEdge(centre, halfWidth, halfHeight, end, mirror));
        builder.Close();
        return builder.Detach();
    }

    private static SKPoint OnEdge(SKPoint centre, float halfWidth, float halfHeight, float angle, bool mirror)
    {
        var dx = MathF.Sin(angle);
        var dy = -MathF.Cos(angle);
        var reach = Math.Min(
            Math.Abs(dx) < 1e-6f ? float.MaxValue : halfWidth / Math.Abs(dx),
            Math.Abs(dy) < 1e-6f ? float.MaxValue : halfHeight / Math.Abs(dy)
        );
        return new SKPoint(centre.X + (mirror ? -dx : dx) * reach, centre.Y + dy * reach);
    }
}
