using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Game.Editors.Pieces;

/// <summary>Gives a piece's pictures their own materials and colours its layers and the whole piece.</summary>
internal static class PieceShading
{
    /// <summary>
    /// Gives every picture of the tree, hidden ones included, a material of its own (a copy of the HSV material
    /// unless it already has one of that kind), so that layers can be shifted apart.
    /// </summary>
    public static void OwnMaterials(SceneObject root, Material hsvMaterial)
    {
        var sprites = new List<SpriteRenderer>();
        root.GetComponentsInChildren(sprites, includeInactive: true);
        foreach (var sprite in sprites)
        {
            sprite.Material = Own(sprite.Material, hsvMaterial);
            // A press passes through a piece's clear pixels to the piece drawn beneath, so they must be readable.
            sprite.Sprite?.Texture.MakeReadable();
            if (sprite.SceneObject.GetComponent<SpriteRendererTouchAlphaCheck>() is null)
                sprite.SceneObject.AddComponent<SpriteRendererTouchAlphaCheck>();
        }
        var widgets = new List<Widget>();
        root.GetComponentsInChildren(widgets, includeInactive: true);
        foreach (var widget in widgets)
        {
            widget.Material = Own(widget.Material, hsvMaterial);
            if (widget.SceneObject.GetComponent<TransparentRaycastCheck>() is null)
                widget.SceneObject.AddComponent<TransparentRaycastCheck>();
        }
    }

    /// <summary>Whether a world point lands on a solid pixel of a shown picture of the piece.</summary>
    public static bool IsSolidAt(SceneObject root, Vector2 world)
    {
        var sprites = new List<SpriteRenderer>();
        root.GetComponentsInChildren(sprites);
        foreach (var sprite in sprites)
        {
            if (!sprite.Enabled || sprite.Sprite is not { } picture)
                continue;
            var solid = picture.Texture.IsReadable
                ? sprite.AlphaAt(world) >= SpriteRendererTouchAlphaCheck.CLEAR_ALPHA
                : sprite.LocalBounds.Contains(Local(sprite.Transform, world));
            if (solid)
                return true;
        }
        var widgets = new List<Widget>();
        root.GetComponentsInChildren(widgets);
        foreach (var widget in widgets)
        {
            if (widget.Enabled && widget.IsHitBy(world))
                return true;
        }
        return false;
    }

    private static Vector2 Local(Transform transform, Vector2 world)
    {
        var local = transform.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Puts a colour and an HSV shift on one object of the piece, to be multiplied down its tree.</summary>
    public static void Tint(SceneObject target, Material hsvMaterial, Color color, HSVColor hsv)
    {
        var multiplier = target.GetComponent<ColorMultiplier>() ?? target.AddComponent<ColorMultiplier>();
        multiplier.EnableHSVMaterial(hsvMaterial);
        multiplier.Color = color;
        multiplier.Hsv = hsv;
    }

    /// <summary>
    /// Writes into each picture's material the HSV shifts of the multipliers above it, up to and including the
    /// root: hues add, saturations and values multiply. Colour multipliers shift interface images themselves; a
    /// scene sprite's shift lives in its own material, so it is written here.
    /// </summary>
    public static void ApplyHsvToSprites(SceneObject root)
    {
        var sprites = new List<SpriteRenderer>();
        root.GetComponentsInChildren(sprites, includeInactive: true);
        foreach (var sprite in sprites)
        {
            if (sprite.Material is not { Kind: MaterialKind.Hsv } material)
                continue;
            float hue = 0,
                saturation = 1,
                value = 1;
            for (var level = sprite.Transform; level is not null; level = level.Parent)
            {
                if (level.SceneObject.GetComponent<ColorMultiplier>() is { } multiplier)
                {
                    hue += multiplier.Hsv.h;
                    saturation *= multiplier.Hsv.s;
                    value *= multiplier.Hsv.v;
                }
                if (level == root.Transform)
                    break;
            }
            material.SetFloat(Material.HUE, hue);
            material.SetFloat(Material.SATURATION, saturation);
            material.SetFloat(Material.VALUE, value);
        }
    }

    private static Material Own(Material? current, Material hsvMaterial) =>
        current is null || current.Kind != hsvMaterial.Kind ? hsvMaterial.Copy() : current.Copy();
}
