using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.Framework.Presentation;

/// <summary>An authored rectangle, in the object's own units, that bounds measurements use in place of the object's rectangle.</summary>
public sealed class BoundsOverride : Behaviour
{
    /// <summary>The rectangle in the object's local units, around the pivot.</summary>
    public Rect rect { get; set; }

    /// <summary>Takes the opaque part of the image's sprite, in units around the sprite's pivot; without a sprite the rectangle stays.</summary>
    public void Reset()
    {
        if (SceneObject.GetComponent<Image>()?.Sprite is not { Texture.IsReadable: true } sprite)
            return;
        var opaque = DisplayUtils.TextureAlphaBounds(sprite.Texture);
        float ppu = sprite.PixelsPerUnit;
        float pivotX = sprite.Pivot.X * sprite.Rect.Width,
            pivotY = sprite.Pivot.Y * sprite.Rect.Height;
        rect = new Rect(
            opaque.X / ppu - pivotX / ppu,
            opaque.Y / ppu - pivotY / ppu,
            opaque.Width / ppu,
            opaque.Height / ppu
        );
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        rect = ((BoundsOverride)template).rect;
    }
}
