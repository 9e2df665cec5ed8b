using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Extensions;

namespace Vornhalix.Framework.Assets;

/// <summary>Shows a sprite from an address, or each observed sprite, on the image of its object.</summary>
public sealed class ImageAssetSourceBinder : AssetSourceBinder<Sprite>
{
    private Image? _image;

    /// <summary>The observed sprites, shown as they come when the type is <see cref="AssetTypes.Extended"/>.</summary>
    public Observer? SpriteObserver { get; set; }

    /// <summary>True to size the image to the sprite.</summary>
    public bool SetNativeSize { get; set; }

    /// <summary>True to stand the image on the sprite's pivot.</summary>
    public bool UseSpritePivot { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _image = GetComponent<Image>();
        if (Type == AssetTypes.Extended && SpriteObserver is { } observer && observer.IsSet())
            observer.AddListener<Sprite>(OnLoaded);
        base.OnStart();
    }

    /// <inheritdoc />
    protected override void OnLoaded(Sprite? asset)
    {
        base.OnLoaded(asset);
        if (_image is null)
            return;
        _image.Sprite = asset;
        if (asset is null)
            return;
        _image.Enabled = true;
        if (SetNativeSize)
            _image.SetNativeSize();
        if (UseSpritePivot)
            _image.UseSpritePivot();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        SpriteObserver?.Dispose();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ImageAssetSourceBinder)template;
        SpriteObserver = source.SpriteObserver?.CopyFor(clone);
        SetNativeSize = source.SetNativeSize;
        UseSpritePivot = source.UseSpritePivot;
    }
}
