namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>How an image fills its rectangle with its picture.</summary>
public enum ImageMode
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Stretched,

    /// <summary>The picture's border kept at its size and its middle stretched.</summary>
    Sliced,

    /// <summary>The picture stretched, with only part of it shown, as a bar or a pie.</summary>
    Filled,
}
