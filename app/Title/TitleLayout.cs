using SkiaSharp;

namespace Vornhalix.App.Title;

/// <summary>Where the title screen's parts stand for a window of a given pixel size.</summary>
internal sealed record TitleLayout(float Scale, SKRect Card, SKRect Emblem, SKRect NameField, SKRect NotesPanel)
{
    // Sizes are in design units at a 1600 x 900 window; the layout scales them to the window.
    private const float DESIGN_HEIGHT_UNITS = 900f;
    private const float DESIGN_WIDTH_UNITS = 1600f;
    private const float SMALLEST_SCALE_PER_DENSITY = 0.8f;
    public const float CARD_WIDTH = 560f;
    public const float CARD_HEIGHT = 600f;
    public const float PADDING = 36f;
    public const float EMBLEM_SIDE = 56f;
    public const float TITLE_TEXT = 30f;
    public const float BODY_TEXT = 15f;
    public const float LABEL_TEXT = 13f;
    public const float FIELD_HEIGHT = 40f;
    public const float CORNER = 8f;
    public const float NOTES_LINE_HEIGHT = 24f;
    private const float TAGLINE_GAP = 28f;
    private const float LABEL_GAP = 28f;
    private const float LABEL_HEIGHT = 24f;

    /// <summary>The layout for a window of this many pixels at this pixel density.</summary>
    public static TitleLayout For(int pixelWidth, int pixelHeight, float pixelDensity)
    {
        var fit = Math.Min(pixelWidth / DESIGN_WIDTH_UNITS, pixelHeight / DESIGN_HEIGHT_UNITS);
        var scale = Math.Max(fit, SMALLEST_SCALE_PER_DENSITY * pixelDensity);
        var width = CARD_WIDTH * scale;
        var height = CARD_HEIGHT * scale;
        var left = (pixelWidth - width) / 2f;
        var top = (pixelHeight - height) / 2f;
        var card = new SKRect(left, top, left + width, top + height);

        float u(float units) => units * scale;
        var inner = card.Left + u(PADDING);
        var innerRight = card.Right - u(PADDING);
        var emblem = SKRect.Create(inner, card.Top + u(PADDING), u(EMBLEM_SIDE), u(EMBLEM_SIDE));
        var fieldTop = emblem.Bottom + u(TAGLINE_GAP + BODY_TEXT + LABEL_GAP + LABEL_HEIGHT);
        var field = new SKRect(inner, fieldTop, innerRight, fieldTop + u(FIELD_HEIGHT));
        var notesTop = field.Bottom + u(LABEL_GAP + LABEL_HEIGHT);
        var notes = new SKRect(inner, notesTop, innerRight, card.Bottom - u(PADDING));
        return new TitleLayout(scale, card, emblem, field, notes);
    }

    /// <summary>Design units to pixels.</summary>
    public float Units(float units) => units * Scale;
}
