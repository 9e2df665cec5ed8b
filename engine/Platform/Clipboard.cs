namespace Vornhalix.Engine;

/// <summary>The system clipboard's text.</summary>
public static class Clipboard
{
    /// <summary>The clipboard's text, or the empty text.</summary>
    public static string GetText() => Application.Platform.Clipboard.GetText();

    /// <summary>Replaces the clipboard's text.</summary>
    public static void SetText(string text) => Application.Platform.Clipboard.SetText(text ?? "");
}
