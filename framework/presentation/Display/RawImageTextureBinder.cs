using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Shows an observed texture in its object's texture image, hidden while there is none, optionally fitted inside the original box.</summary>
public sealed class RawImageTextureBinder : Behaviour
{
    private TextureImage? _rawImage;
    private float _initialWidth;
    private float _initialHeight;
    private float _initialAspectRatio;

    /// <summary>The observed texture.</summary>
    public Observer? Texture { get; set; }

    /// <summary>Whether the box shrinks to the texture's aspect, inside the size it had at start.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether the box takes the texture's pixel size.</summary>
    public bool SetNativeSize { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        _rawImage = SceneObject.GetComponent<TextureImage>();
        if (_rawImage is null || SceneObject.RectTransform is not { } rect)
            return;
        (_initialWidth, _initialHeight) = (rect.Size.X, rect.Size.Y);
        _initialAspectRatio = _initialWidth / _initialHeight;
        Texture?.AddListener<SKImage?>(OnTexture);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        Texture?.Dispose();
        base.OnDestroyed();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (RawImageTextureBinder)template;
        Texture = source.Texture?.CopyFor(clone);
        PreserveAspect = source.PreserveAspect;
        SetNativeSize = source.SetNativeSize;
    }

    private void OnTexture(SKImage? texture)
    {
        if (!_rawImage.IsAlive() || SceneObject.RectTransform is not { } rect)
            return;
        if (texture is null)
        {
            _rawImage.Texture = null;
            _rawImage.Enabled = false;
            return;
        }
        _rawImage.Enabled = true;
        _rawImage.Texture = texture;
        if (SetNativeSize)
            rect.Size = new Vector2(texture.Width, texture.Height);
        if (PreserveAspect)
            rect.Size = FitInside(
                _initialWidth,
                _initialHeight,
                _initialAspectRatio,
                texture.Width / (float)texture.Height
            );
    }

    /// <summary>The largest box of the texture's aspect inside the original one; every shape keeps its aspect.</summary>
    internal static Vector2 FitInside(float width, float height, float boxAspect, float aspect) =>
        aspect < boxAspect ? new Vector2(aspect * height, height) : new Vector2(width, width / aspect);
}
