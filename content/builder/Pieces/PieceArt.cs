/*
 * Parses a piece's SVG file and records every variant as a separate Skia picture. Load checks the
 * frame first, then goes through the root's children in document order, and ReadVariants has
 * Render build a small SVG document for each variant. Anything that breaks the expected structure
 * ends in a ContentError naming the file. The instance owns the loaded documents, so the pictures
 * may be used only until Dispose.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Vornhalix.Content.Builder.Pieces;

/// <summary>A piece drawing read from its SVG source: layers of variants, one unit to the millimetre.</summary>
internal sealed class PieceArt : IDisposable
{
    /// <summary>
    /// Element names are compared with this namespace, so a "g" outside it is not taken for a
    /// group.
    /// </summary>
    private static readonly XNamespace SVG = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Each document owns the picture drawn from it, so they are kept until the whole piece is
    /// disposed.
    /// </summary>
    private readonly List<SKSvg> _documents = [];

    private PieceArt(PieceEntry entry, SKRect viewBox)
    {
        Entry = entry;
        ViewBox = viewBox;
    }

    public PieceEntry Entry { get; }

    /// <summary>The drawing's frame in piece units, +y down.</summary>
    public SKRect ViewBox { get; }

    /// <summary>
    /// In document order; Load fills it before handing the piece out.
    /// </summary>
    public List<PieceLayer> Layers { get; } = [];

    /// <summary>
    /// Matches the exact name, including case; null when no layer has it.
    /// </summary>
    public PieceLayer? Layer(string? name) => Layers.FirstOrDefault(l => l.Name == name);

    /// <summary>Reads the source; the layers are the root's named groups and their named groups the variants.</summary>
    public static PieceArt Load(PieceEntry entry, string file)
    {
        XDocument document;
        try
        {
            // Only malformed XML is turned into a ContentError; a missing file's exception passes
            // through to the caller.
            document = XDocument.Load(file);
        }
        catch (System.Xml.XmlException e)
        {
            throw new ContentError(file, $"not readable SVG: {e.Message}");
        }
        var root = document.Root!;
        // Must come first: it proves that the root is an <svg> with a usable viewBox, which Render
        // later reads without a check.
        var art = new PieceArt(entry, ReadViewBox(root, file));
        // Gathered before the loop so that each variant gets all definitions, even those that
        // follow its layer in the file.
        var defs = root.Elements(SVG + "defs").ToList();
        foreach (var element in root.Elements())
        {
            if (element.Name == SVG + "defs" || element.Name == SVG + "title")
            {
                continue;
            }
            var layerName = (string?)element.Attribute("id");
            if (element.Name != SVG + "g" || string.IsNullOrEmpty(layerName))
            {
                throw new ContentError(file, "draw everything inside a layer: a <g> with an id under the root");
            }
            // The text before the first "_" decides: "Armor_2" passes as "Armor".
            if (!PartNames.IsLayerName(layerName))
            {
                throw new ContentError(file, $"the layer \"{layerName}\" is not a part name the editor can colour");
            }
            if (art.Layer(layerName) is not null)
            {
                throw new ContentError(file, $"the layer \"{layerName}\" is repeated");
            }
            art.Layers.Add(new PieceLayer(layerName, art.ReadVariants(root, defs, element, file)));
        }
        if (art.Layers.Count == 0)
        {
            throw new ContentError(file, "a piece needs at least one layer");
        }
        return art;
    }

    public void Dispose()
    {
        foreach (var d in _documents)
        {
            d.Dispose();
        }
    }

    private List<PieceVariant> ReadVariants(XElement root, List<XElement> defs, XElement layer, string file)
    {
        var variants = new List<PieceVariant>();
        foreach (var element in layer.Elements())
        {
            var name = (string?)element.Attribute("id");
            if (element.Name != SVG + "g" || string.IsNullOrEmpty(name))
            {
                throw new ContentError(
                    file,
                    $"the layer \"{(string?)layer.Attribute("id")}\" may hold only variants: <g> elements with an id"
                );
            }
            // Names need to be unique only within their layer, as the bundle's picture paths
            // contain both names.
            if (variants.Any(v => v.Name == name))
            {
                throw new ContentError(file, $"the variant \"{name}\" is repeated");
            }
            // The bounds are the whole frame of the piece, not the extent of what the variant
            // draws.
            variants.Add(new PieceVariant(name, Render(root, defs, layer, element, file), ViewBox));
        }
        if (variants.Count == 0)
        {
            throw new ContentError(file, $"the layer \"{(string?)layer.Attribute("id")}\" has no variant");
        }
        return variants;
    }

    /// <summary>Draws one variant alone, inside its layer's group so that the layer's styles still apply.</summary>
    private SKPicture Render(XElement root, List<XElement> defs, XElement layer, XElement variant, string file)
    {
        // A deep copy, so the source tree keeps its attributes and the error below can still name
        // the variant. Removing "display" lets a variant draw even if that attribute hides it in
        // the source.
        var shownVariant = new XElement(variant);
        shownVariant.Attribute("display")?.Remove();
        shownVariant.Attribute("id")?.Remove();
        // The layer's other attributes, such as a fill or transform, are kept while its other
        // variants are left out.
        var group = new XElement(SVG + "g", layer.Attributes().Where(a => a.Name != "id"), shownVariant);
        // Width and height equal the viewBox size, so one SVG unit stays one picture unit: "-30
        // -20 60 40" gives 60 by 40. The invariant culture keeps the decimal point. No other root
        // attribute is carried over, so a style set there does not reach the variant.
        var single = new XElement(
            SVG + "svg",
            new XAttribute("viewBox", root.Attribute("viewBox")!.Value),
            new XAttribute("width", ViewBox.Width.ToString(CultureInfo.InvariantCulture)),
            new XAttribute("height", ViewBox.Height.ToString(CultureInfo.InvariantCulture)),
            defs.Select(d => new XElement(d)),
            group
        );
        var svg = new SKSvg();
        _documents.Add(svg);
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(single.ToString()));
        var picture =
            svg.Load(stream)
            ?? throw new ContentError(file, $"the variant \"{(string?)variant.Attribute("id")}\" cannot be drawn");
        return picture;
    }

    /// <summary>
    /// Takes four numbers parted by spaces or commas. The second pair is a size, not a corner:
    /// "-50,-40 100 80" runs from -50 to 50 across and from -40 to 40 down.
    /// </summary>
    private static SKRect ReadViewBox(XElement root, string file)
    {
        var parts = ((string?)root.Attribute("viewBox"))?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (
            root.Name != SVG + "svg"
            || parts is not { Length: 4 }
            || !parts.All(p => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        )
        {
            throw new ContentError(file, "the root must be an <svg> with a viewBox in millimetres");
        }
        var v = parts.Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return SKRect.Create(v[0], v[1], v[2], v[3]);
    }
}
