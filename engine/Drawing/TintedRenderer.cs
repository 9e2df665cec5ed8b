using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>
/// Base of the renderers that take a colour and a material. A shared material's change redraws every
/// renderer that uses it; the paint is rebuilt only when the colour or the material changed.
/// </summary>
public abstract class TintedRenderer : Renderer
{
    private readonly MaterialPaint _paint;
    private Color _color = Color.White;
    private Material? _material;

    protected TintedRenderer(bool antialias) => _paint = new MaterialPaint(antialias);

    /// <summary>Multiplies what is drawn, alpha included.</summary>
    public Color Color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    /// <summary>A material to tint, shift or blur with.</summary>
    public Material? Material
    {
        get => _material;
        set
        {
            if (_material == value)
                return;
            if (_material is not null)
                _material.Changed -= OnMaterialChanged;
            _material = value;
            if (_material is not null)
                _material.Changed += OnMaterialChanged;
            MarkChanged();
        }
    }

    /// <summary>The paint for a tint, with the material's colour and effect on top (the HSV shift left out on request).</summary>
    protected SKPaint PaintFor(Color tint, bool withHsv = true) => _paint.For(tint, _material, withHsv);

    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (TintedRenderer)template;
        _color = source._color;
        Material = source._material;
    }

    protected internal override void OnDestroyed()
    {
        Material = null;
        _paint.Dispose();
    }

    private void OnMaterialChanged(Material material) => MarkChanged();
}
