using SkiaSharp;

namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>A widget that shows a whole texture, such as a rendered view or a downloaded picture, through a window of it.</summary>
public sealed class TextureImage : Widget
{
    // Linear without mipmaps: cheap on every surface.
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private SKImage? _texture;
    private SKRect _window = new(0, 0, 1, 1);

    /// <summary>The texture shown; nothing is drawn without one.</summary>
    public SKImage? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            MarkChanged();
        }
    }

    /// <summary>The part of the texture shown, as fractions of its size from the top-left corner.</summary>
    public SKRect Window
    {
        get => _window;
        set
        {
            _window = value;
            MarkChanged();
        }
    }

    /// <inheritdoc />
    protected override void OnDraw(DrawContext context, SKRect bounds)
    {
        if (_texture is null)
        {
            return;
        }
        var source = new SKRect(
            _window.Left * _texture.Width,
            _window.Top * _texture.Height,
            _window.Right * _texture.Width,
            _window.Bottom * _texture.Height
        );
        context.Canvas.DrawImage(_texture, source, bounds, Sampling, PicturePaint);
    }

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (TextureImage)template;
        _texture = source._texture;
        _window = source._window;
    }
}
