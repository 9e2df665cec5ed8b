using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Assets;

/// <summary>Builds a detached tree of scene objects, one sprite per picture, from a bundle's picture tree.</summary>
internal static class PictureTreeBuilder
{
    /// <summary>The tree as a detached template; pictures the bundle lacks leave their nodes without a sprite.</summary>
    public static SceneObject Build(PictureTree tree, Func<string, Texture?> textures)
    {
        var root = SceneObject.CreateDetached(tree.Name, active: tree.Active);
        AddChildren(root, tree, textures);
        return root;
    }

    private static void AddChildren(SceneObject parent, PictureTree node, Func<string, Texture?> textures)
    {
        foreach (var child in node.Children)
        {
            var created = SceneObject.CreateDetached(child.Name, active: child.Active);
            created.Transform.SetParent(parent.Transform);
            if (
                child.Image is not null
                && textures(child.Image) is { } texture
                && MakeSprite(child, texture) is { } sprite
            )
                created.AddComponent<SpriteRenderer>(r => r.Sprite = sprite);
            AddChildren(created, child, textures);
        }
    }

    private static Sprite? MakeSprite(PictureTree node, Texture texture)
    {
        if (node.PixelsPerUnit <= 0 || node.Width <= 0 || node.Height <= 0)
            return null;
        // The node gives its lower-left corner; the sprite stands on the piece's origin.
        var pivot = new SKPoint(-node.X / node.Width, -node.Y / node.Height);
        return new Sprite(texture, pivot: pivot, pixelsPerUnit: node.PixelsPerUnit, name: node.Name);
    }
}
