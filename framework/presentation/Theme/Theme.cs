using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation.Theming;

/// <summary>The colours, sizes and timing of every themed control, in world units of a view 1,000 units high.</summary>
public static class Theme
{
    /// <summary>The height in pixels of the window the look is drawn for.</summary>
    public const float REFERENCE_HEIGHT_PIXELS = 900f;

    /// <summary>The height of the view in world units, whatever the window.</summary>
    public const float VIEW_HEIGHT_UNITS = 1000f;

    /// <summary>World units per pixel of the reference window.</summary>
    public const float UNITS_PER_PIXEL = VIEW_HEIGHT_UNITS / REFERENCE_HEIGHT_PIXELS;

    /// <summary>Body text: 15 px.</summary>
    public const float TEXT_SIZE = 15f * UNITS_PER_PIXEL;

    /// <summary>Labels and captions: 13 px.</summary>
    public const float LABEL_SIZE = 13f * UNITS_PER_PIXEL;

    /// <summary>Panel titles: 18 px, semi-bold.</summary>
    public const float TITLE_SIZE = 18f * UNITS_PER_PIXEL;

    /// <summary>Screen headings: 28 px, semi-bold.</summary>
    public const float HEADING_SIZE = 28f * UNITS_PER_PIXEL;

    /// <summary>Icons on icon buttons: 15 px.</summary>
    public const float ICON_SIZE = 15f * UNITS_PER_PIXEL;

    /// <summary>Buttons, fields and tabs: 38 px high, inside the 36 to 40 px of the look.</summary>
    public const float CONTROL_HEIGHT = 38f * UNITS_PER_PIXEL;

    /// <summary>A row that holds a switch or a slider beside its label.</summary>
    public const float ROW_HEIGHT = 36f * UNITS_PER_PIXEL;

    /// <summary>Corner radius of panels and controls: 8 px.</summary>
    public const float CORNER = 8f * UNITS_PER_PIXEL;

    /// <summary>The step that every gap is a multiple of: 4 px.</summary>
    public const float GAP_STEP = 4f * UNITS_PER_PIXEL;

    /// <summary>The usual gap between controls: 12 px.</summary>
    public const float GAP = 3 * GAP_STEP;

    /// <summary>The inner margin of a panel: 16 px.</summary>
    public const float PANEL_PADDING = 4 * GAP_STEP;

    /// <summary>The space left and right of a button's words: 16 px.</summary>
    public const float BUTTON_PADDING = 4 * GAP_STEP;

    /// <summary>The inner margin of a text field: 12 px.</summary>
    public const float FIELD_PADDING = 3 * GAP_STEP;

    /// <summary>The width of a hairline border: 1 px.</summary>
    public const float HAIRLINE = 1f * UNITS_PER_PIXEL;

    /// <summary>The width of the ring around a focused control: 2 px.</summary>
    public const float FOCUS_RING = 2f * UNITS_PER_PIXEL;

    /// <summary>How long a control takes to change its look, in seconds.</summary>
    public const float MOTION_SECONDS = 0.15f;

    /// <summary>How long the pointer rests on an icon before its tooltip opens, in seconds.</summary>
    public const float TOOLTIP_DELAY_SECONDS = 0.7f;

    /// <summary>The opacity of a disabled control.</summary>
    public const float DISABLED_ALPHA = 0.45f;

    /// <summary>The window's ground.</summary>
    public static Color Background { get; } = Hex(0x14171C);

    /// <summary>Panels and windows.</summary>
    public static Color Panel { get; } = Hex(0x1E232B);

    /// <summary>Controls and cards that stand above a panel.</summary>
    public static Color Raised { get; } = Hex(0x2A313C);

    /// <summary>Borders and separators.</summary>
    public static Color Hairline { get; } = Hex(0x3A4350);

    /// <summary>Text.</summary>
    public static Color Text { get; } = Hex(0xE8EAED);

    /// <summary>Secondary text and placeholders.</summary>
    public static Color Muted { get; } = Hex(0x9AA4B2);

    /// <summary>The one main action of a panel, a selection, a switch that is on.</summary>
    public static Color Accent { get; } = Hex(0xD9A441);

    /// <summary>Text on the accent.</summary>
    public static Color OnAccent { get; } = Hex(0x14171C);

    /// <summary>Destructive actions and errors.</summary>
    public static Color Danger { get; } = Hex(0xD9594C);

    /// <summary>Confirmations.</summary>
    public static Color Success { get; } = Hex(0x6FBF73);

    /// <summary>A colour lightened towards white by a fraction, for hover and press.</summary>
    public static Color Lighten(Color color, float amount) =>
        Color.Lerp(color, Color.White with { A = color.A }, amount);

    /// <summary>A colour darkened towards black by a fraction.</summary>
    public static Color Darken(Color color, float amount) =>
        Color.Lerp(color, Color.Black with { A = color.A }, amount);

    private static Color Hex(uint rgb) => Color.FromArgb(0xFF000000u | rgb);
}
