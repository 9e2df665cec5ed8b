namespace Vornhalix.Engine.Text;

/// <summary>The typeface families that the game ships with.</summary>
public enum FontFamily
{
    Text,
    Icons,
}

/// <summary>Weights of the text family; bold text takes the next heavier one that exists.</summary>
public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
}

/// <summary>A family at a weight: what a label asks the font library for.</summary>
public readonly record struct FontFace(FontFamily Family, FontWeight Weight)
{
    public static readonly FontFace Regular = new(FontFamily.Text, FontWeight.Regular);
    public static readonly FontFace SemiBold = new(FontFamily.Text, FontWeight.SemiBold);
    public static readonly FontFace Bold = new(FontFamily.Text, FontWeight.Bold);
    public static readonly FontFace Icons = new(FontFamily.Icons, FontWeight.Regular);

    public FontFace Emboldened() => Family == FontFamily.Icons ? this : this with { Weight = FontWeight.Bold };
}
