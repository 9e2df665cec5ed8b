namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>How a filled image shows a part of itself.</summary>
public enum FillMode
{
    /// <summary>A strip growing from the left edge.</summary>
    FromLeft,

    /// <summary>A strip growing from the right edge.</summary>
    FromRight,

    /// <summary>A strip growing from the bottom edge.</summary>
    FromBottom,

    /// <summary>A strip growing from the top edge.</summary>
    FromTop,

    /// <summary>A pie slice growing clockwise from twelve o'clock.</summary>
    Clockwise,

    /// <summary>A pie slice growing counter-clockwise from twelve o'clock.</summary>
    CounterClockwise,
}
