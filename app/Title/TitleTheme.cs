/*
 * Keeps the title screen's palette as opaque ARGB colours and its measures as constants in view
 * units, not pixels.
 */
using Vornhalix.Engine;

namespace Vornhalix.App.Title;

/// <summary>The game's theme colours and the title screen's sizes, in world units of a view 1,000 units high.</summary>
internal static class TitleTheme
{
    /// <summary>
    /// The same value stands as a literal in TitleScreenView.Build, for the camera's clear colour,
    /// and in WindowIcon, so a change made only here leaves those behind.
    /// </summary>
    public static readonly Color Background = Color.FromArgb(0xFF14171C);
    public static readonly Color Panel = Color.FromArgb(0xFF1E232B);
    public static readonly Color Raised = Color.FromArgb(0xFF2A313C);
    public static readonly Color Hairline = Color.FromArgb(0xFF3A4350);
    public static readonly Color Text = Color.FromArgb(0xFFE8EAED);
    public static readonly Color MutedText = Color.FromArgb(0xFF9AA4B2);
    public static readonly Color Accent = Color.FromArgb(0xFFD9A441);

    public const float CARD_WIDTH = 622f;
    /// <summary>
    /// Two thirds of the view's 1,000 units, which comes to about 719 pixels where the view is
    /// 1,080 pixels high.
    /// </summary>
    public const float CARD_HEIGHT = 666f;
    public const float PADDING = 40f;
    public const float CORNER = 9f;
    public const float HAIRLINE = 1.2f;
    public const float FOCUS_RING = 2.2f;
    public const float EMBLEM_SIDE = 62f;
    public const float TITLE_TEXT = 33f;
    public const float BODY_TEXT = 16.7f;
    public const float LABEL_TEXT = 14.4f;
    public const float FIELD_HEIGHT = 44f;
    public const float TEXT_INSET = 15f;
    public const float SCROLLBAR_WIDTH = 4.5f;
}
