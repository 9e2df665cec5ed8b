namespace Vornhalix.Engine.Text;

/// <summary>Where lines sit across the box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Where the block of lines sits down the box.</summary>
public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>It runs past the box.</summary>
    Overflow,

    /// <summary>The last line that fits is cut and ends in "…".</summary>
    Ellipsis,
}

/// <summary>How a block of text is laid out: size, box, wrapping and alignment, all in layout units.</summary>
public readonly record struct TextSettings(
    float FontSize,
    float Width,
    float Height,
    bool Wrap = true,
    TextAlign Align = TextAlign.Left,
    TextVerticalAlign VerticalAlign = TextVerticalAlign.Top,
    TextOverflow Overflow = TextOverflow.Overflow,
    float LineSpacing = 1
);
