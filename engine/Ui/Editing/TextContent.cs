namespace Vornhalix.Engine.Ui.Editing;

/// <summary>What an input field accepts.</summary>
public enum TextContent
{
    /// <summary>Any text.</summary>
    Any,

    /// <summary>A whole number: digits, with an optional minus sign in front.</summary>
    Integer,
}
