using SkiaSharp;

namespace Vornhalix.Engine.Text;

/// <summary>The typefaces packed into the engine, and the search for another font when one lacks a character.</summary>
public static class Fonts
{
    private const string RESOURCE_PREFIX = "Vornhalix.Fonts.";

    private static readonly Lock s_lock = new();
    private static readonly Dictionary<FontFace, SKTypeface> s_faces = [];
    private static readonly Dictionary<SKTypeface, SKFont> s_probes = [];
    private static readonly Dictionary<(FontWeight, int), SKTypeface?> s_fallbacks = [];

    public static SKTypeface Get(FontFace face)
    {
        lock (s_lock)
        {
            if (!s_faces.TryGetValue(face, out SKTypeface? typeface))
            {
                typeface = Load(ResourceName(face));
                s_faces[face] = typeface;
            }
            return typeface;
        }
    }

    /// <summary>
    /// The typeface that draws a character: the face itself, else the text family at the same weight
    /// (the icon font has no space), else whatever installed font the system offers for it.
    /// </summary>
    public static SKTypeface ForCharacter(FontFace face, int codepoint)
    {
        SKTypeface own = Get(face);
        SKTypeface text = Get(face with { Family = FontFamily.Text });
        lock (s_lock)
        {
            if (Has(own, codepoint))
                return own;
            if (Has(text, codepoint))
                return text;
            if (!s_fallbacks.TryGetValue((face.Weight, codepoint), out SKTypeface? found))
            {
                var style = new SKFontStyle((int)face.Weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
                found = SKFontManager.Default.MatchCharacter(null, style, null, codepoint);
                s_fallbacks[(face.Weight, codepoint)] = found;
            }
            // Nothing on the system has it: the text family's empty box at least keeps the layout honest.
            return found ?? text;
        }
    }

    private static bool Has(SKTypeface typeface, int codepoint)
    {
        if (!s_probes.TryGetValue(typeface, out SKFont? probe))
        {
            probe = new SKFont(typeface);
            s_probes[typeface] = probe;
        }
        return probe.ContainsGlyph(codepoint);
    }

    private static string ResourceName(FontFace face) =>
        face.Family == FontFamily.Icons
            ? "Icons.ttf"
            : face.Weight switch
            {
                FontWeight.Medium => "Inter-Medium.ttf",
                FontWeight.SemiBold => "Inter-SemiBold.ttf",
                FontWeight.Bold => "Inter-Bold.ttf",
                _ => "Inter-Regular.ttf",
            };

    private static SKTypeface Load(string file)
    {
        using Stream stream =
            typeof(Fonts).Assembly.GetManifestResourceStream(RESOURCE_PREFIX + file)
            ?? throw new InvalidOperationException($"The engine was built without the font {file}.");
        return SKTypeface.FromStream(stream)
            ?? throw new InvalidOperationException($"The font {file} could not be read.");
    }
}
