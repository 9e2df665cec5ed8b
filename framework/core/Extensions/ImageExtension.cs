using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.Framework.Extensions;

/// <summary>Helpers for images of the user interface.</summary>
public static class ImageExtension
{
    /// <summary>
    /// Makes the image's rectangle stand where its sprite stands: the pivot becomes the sprite's pivot. A sprite
    /// keeps its pivot as a fraction of its own size, so the image's pivot follows at any size the image has.
    /// Without a sprite nothing changes.
    /// </summary>
    public static void UseSpritePivot(this Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (image.Sprite is { } sprite && image.SceneObject.RectTransform is { } rect)
        {
            rect.Pivot = new Vector2(sprite.Pivot.X, sprite.Pivot.Y);
        }
    }
}
