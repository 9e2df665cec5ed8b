using SkiaSharp;

namespace Vornhalix.Engine.Text;

/// <summary>The look of one stretch of rich text, as its tags left it.</summary>
internal readonly record struct TextStyle(
    bool Bold,
    bool Underline,
    SKColor? Color,
    TextSpacing Monospace,
    int SpriteIndex = -1,
    string? SpriteName = null
)
{
    public static readonly TextStyle Plain = new(false, false, null, TextSpacing.None);

    public bool IsSprite => SpriteIndex >= 0 || SpriteName is not null;
}

/// <summary>A fixed advance for every character, in ems of the font size or in plain layout units.</summary>
public readonly record struct TextSpacing(float Amount, bool InEms)
{
    public static readonly TextSpacing None = new(0, false);

    public bool IsSet => Amount > 0;

    public float ToUnits(float fontSize) => InEms ? Amount * fontSize : Amount;
}
