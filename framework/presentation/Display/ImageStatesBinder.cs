using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation;

/// <summary>Sets its object's image per case: sprite, colour (through a colour multiplier when there is one), material and sizing.</summary>
public sealed class ImageStatesBinder : StatesBinder<ImageStatesBinder.Properties>
{
    private Image? _image;

    public ImageStatesBinder() => ExposedProperties = [nameof(Properties.Sprite)];

    /// <summary>A case: what it gives the image, each only when exposed.</summary>
    public sealed class Properties : PropertiesBase
    {
        public Sprite? Sprite { get; set; }

        public Color Color { get; set; } = Color.White;

        public Material? Material { get; set; }

        public bool PreserveAspect { get; set; }

        public bool SetNativeSize { get; set; }

        public bool UseSpritePivot { get; set; }
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties c)
    {
        if (!_image.IsAlive())
            _image = SceneObject.GetComponent<Image>();
        if (!_image.IsAlive())
            return;
        if (IsExposed(nameof(c.Sprite)))
        {
            _image.Enabled = c.Sprite is not null;
            _image.Sprite = c.Sprite;
        }
        if (IsExposed(nameof(c.Color)))
            SetColor(c.Color);
        if (IsExposed(nameof(c.Material)))
            _image.Material = c.Material;
        if (IsExposed(nameof(c.PreserveAspect)))
            _image.PreserveAspect = c.PreserveAspect;
        if (IsExposed(nameof(c.SetNativeSize)) && c.SetNativeSize)
            _image.SetNativeSize();
        if (IsExposed(nameof(c.UseSpritePivot)) && c.UseSpritePivot)
            _image.UseSpritePivot();
    }

    private void SetColor(Color color)
    {
        if (SceneObject.GetComponent<ColorMultiplier>() is not { } multiplier)
        {
            _image!.Color = color;
            return;
        }
        // The multiplier captures white as the image's own colour again, so the case's colour shows times its ancestors.
        _image!.Color = Color.White;
        multiplier.SetColorDidSet(false);
        multiplier.Color = color;
    }
}
