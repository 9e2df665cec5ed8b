using Vornhalix.Engine.Drawing;

namespace Vornhalix.Engine.Text;

/// <summary>The sprites that sprite tags in a text name, by index or by name.</summary>
public sealed class InlineSprites(IReadOnlyList<Sprite> sprites)
{
    public IReadOnlyList<Sprite> Sprites { get; } = sprites;

    public Sprite? Find(int index, string? name)
    {
        if (name is not null)
        {
            foreach (Sprite sprite in Sprites)
            {
                if (string.Equals(sprite.Name, name, StringComparison.OrdinalIgnoreCase))
                    return sprite;
            }
            return null;
        }
        return index >= 0 && index < Sprites.Count ? Sprites[index] : null;
    }

    /// <summary>Width over height of the named sprite; a square where none is found.</summary>
    internal float AspectOf(TextStyle style)
    {
        Sprite? sprite = Find(style.SpriteIndex, style.SpriteName);
        return sprite is null || sprite.Rect.Height == 0 ? 1 : (float)sprite.Rect.Width / sprite.Rect.Height;
    }
}
