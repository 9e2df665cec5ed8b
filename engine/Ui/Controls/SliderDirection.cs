namespace Vornhalix.Engine.Ui.Controls;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    /// <summary>From the left edge to the right.</summary>
    LeftToRight,

    /// <summary>From the right edge to the left.</summary>
    RightToLeft,

    /// <summary>From the bottom edge to the top.</summary>
    BottomToTop,

    /// <summary>From the top edge to the bottom.</summary>
    TopToBottom,
}
