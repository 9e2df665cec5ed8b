/*
 * Holds the colours TitlePainter uses for surfaces, outlines, text and the focused field. Each is
 * parsed once from six hex digits, read as red, green and blue with full opacity.
 */
using SkiaSharp;

namespace Vornhalix.App.Title;

/// <summary>The game's theme colours as the title screen uses them.</summary>
internal static class TitlePalette
{
    public static readonly SKColor Background = SKColor.Parse("#14171C");
    public static readonly SKColor Panel = SKColor.Parse("#1E232B");
    public static readonly SKColor Raised = SKColor.Parse("#2A313C");
    public static readonly SKColor Hairline = SKColor.Parse("#3A4350");
    public static readonly SKColor Text = SKColor.Parse("#E8EAED");
    public static readonly SKColor MutedText = SKColor.Parse("#9AA4B2");
    public static readonly SKColor Accent = SKColor.Parse("#D9A441");
}
