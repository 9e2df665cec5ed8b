using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.Framework.Presentation;

/// <summary>Keeps a texture image at its texture's aspect, by shrinking its box or by showing a window of the texture.</summary>
public sealed class RawImagePreserveAspect : Behaviour
{
    private TextureImage? _rawImage;
    private float _initialWidth;
    private float _initialHeight;
    private float _initialAspectRatio;
    private SKImage? _lastEvaluatedTexture;

    /// <summary>Whether the texture's window changes instead of the box.</summary>
    public bool AffectUVRect { get; set; }

    /// <summary>An aspect to keep in place of the texture's own, when both are above 0.</summary>
    public (int X, int Y) FixedSize { get; set; }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (!_rawImage.IsAlive())
        {
            _rawImage = SceneObject.GetComponent<TextureImage>();
            if (_rawImage is null || SceneObject.RectTransform is not { } box)
                return;
            (_initialWidth, _initialHeight) = (box.Size.X, box.Size.Y);
            _initialAspectRatio = _initialWidth / _initialHeight;
        }
        var texture = _rawImage.Texture;
        if (
            ReferenceEquals(texture, _lastEvaluatedTexture)
            || texture is null
            || texture.Width == 0
            || texture.Height == 0
        )
            return;
        var rect = SceneObject.RectTransform!;
        if (!AffectUVRect)
            rect.Size = new Vector2(_initialWidth, _initialHeight);
        _lastEvaluatedTexture = texture;
        float aspect =
            FixedSize.X > 0 && FixedSize.Y > 0
                ? FixedSize.X / (float)FixedSize.Y
                : texture.Width / (float)texture.Height;
        if (AffectUVRect)
            _rawImage.Window = Window(_rawImage.Window, aspect, _initialAspectRatio);
        else
            rect.Size = RawImageTextureBinder.FitInside(_initialWidth, _initialHeight, _initialAspectRatio, aspect);
    }

    /// <summary>
    /// The texture's window that shows it at its own aspect in the box, centred; a narrower texture widens the
    /// window across, a wider one heightens it.
    /// </summary>
    internal static SKRect Window(SKRect current, float aspect, float boxAspect)
    {
        if (aspect < boxAspect)
        {
            float width = boxAspect / aspect,
                x = (1 - width) / 2;
            return new SKRect(x, current.Top, x + width, current.Bottom);
        }
        float height = aspect / boxAspect,
            y = (1 - height) / 2;
        return new SKRect(current.Left, y, current.Right, y + height);
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (RawImagePreserveAspect)template;
        AffectUVRect = source.AffectUVRect;
        FixedSize = source.FixedSize;
    }
}
