using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>
/// A renderer's paint, kept ready for its tint and material. Filters are rebuilt only when the tint or the
/// material changed, so an unchanged frame allocates nothing.
/// </summary>
public sealed class MaterialPaint : IDisposable
{
    private Color _tint = Color.White;
    private Material? _material;
    private int _materialVersion = -1;
    private bool _stale = true;
    private bool _withHsv = true;

    public MaterialPaint(bool antialias) => Paint = new SKPaint { IsAntialias = antialias };

    public SKPaint Paint { get; }

    /// <summary>
    /// The paint with the tint (times the material's colour) and the material's effect applied; without
    /// the HSV shift when the caller draws a picture that already has it baked in.
    /// </summary>
    public SKPaint For(Color tint, Material? material, bool withHsv = true)
    {
        bool stale = _stale || tint != _tint || material != _material || material?.Version != _materialVersion;
        if (stale || withHsv != _withHsv)
            Rebuild(tint, material, withHsv);
        return Paint;
    }

    public void Dispose()
    {
        Paint.ColorFilter?.Dispose();
        Paint.ImageFilter?.Dispose();
        Paint.Dispose();
    }

    private void Rebuild(Color tint, Material? material, bool withHsv)
    {
        _withHsv = withHsv;
        _tint = tint;
        _material = material;
        _materialVersion = material?.Version ?? -1;
        _stale = false;
        Color color = material is null ? tint : tint * material.Color;

        SKColorFilter? oldColor = Paint.ColorFilter;
        SKImageFilter? oldImage = Paint.ImageFilter;
        // Alpha goes through the paint's colour, which images and glyphs both take; the channels through a
        // modulating filter, skipped when it would change nothing.
        Paint.Color = new SKColor(255, 255, 255, ToByte(color.A));
        Color rgb = color with { A = 1 };
        SKColorFilter? tintFilter =
            rgb == Color.White ? null : SKColorFilter.CreateBlendMode(rgb.ToSkia(), SKBlendMode.Modulate);
        SKColorFilter? hsvFilter =
            withHsv && material is { HasHsvShift: true }
                ? HsvFilter.Create(material.Hsv.Hue, material.Hsv.Saturation, material.Hsv.Value)
                : null;
        if (hsvFilter is not null && tintFilter is not null)
        {
            Paint.ColorFilter = SKColorFilter.CreateCompose(tintFilter, hsvFilter);
            hsvFilter.Dispose();
            tintFilter.Dispose();
        }
        else
            Paint.ColorFilter = hsvFilter ?? tintFilter;
        Paint.ImageFilter = material is { Kind: MaterialKind.Blur } blur
            ? Blur(blur.GetFloat(Material.BLUR_X), blur.GetFloat(Material.BLUR_Y))
            : null;
        oldColor?.Dispose();
        oldImage?.Dispose();
    }

    private static SKImageFilter? Blur(float x, float y) =>
        x <= 0 && y <= 0 ? null : SKImageFilter.CreateBlur(Math.Max(x, 0), Math.Max(y, 0));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
