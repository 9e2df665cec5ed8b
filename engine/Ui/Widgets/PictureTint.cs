using SkiaSharp;

namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>A paint that multiplies a picture by a colour; the filter is made again only when the colour changes.</summary>
internal sealed class PictureTint : IDisposable
{
    private SKColorFilter? _filter;
    private Color _filterColor = Color.White;

    /// <summary>The paint to draw pictures with.</summary>
    public SKPaint Paint { get; } = new() { IsAntialias = false };

    /// <summary>Sets the paint to a colour; white leaves the picture as it is.</summary>
    public SKPaint For(Color color)
    {
        var rgb = new Color(color.R, color.G, color.B);
        if (rgb != _filterColor)
        {
            _filter?.Dispose();
            _filter = rgb == Color.White ? null : SKColorFilter.CreateBlendMode(rgb.ToSkia(), SKBlendMode.Modulate);
            _filterColor = rgb;
        }
        Paint.ColorFilter = _filter;
        Paint.Color = new SKColor(255, 255, 255, (byte)MathF.Round(Math.Clamp(color.A, 0f, 1f) * 255f));
        return Paint;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Paint.Dispose();
        _filter?.Dispose();
    }
}
