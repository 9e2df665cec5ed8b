namespace Vornhalix.Engine.Drawing;

/// <summary>The widths of a sliced picture's fixed edges: in pixels on the picture, in units where it is drawn.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom)
{
    public static readonly SliceBorder None = new(0, 0, 0, 0);

    public bool IsNone => Left <= 0 && Top <= 0 && Right <= 0 && Bottom <= 0;

    public static SliceBorder All(float width) => new(width, width, width, width);

    public SliceBorder Scaled(float factor) => new(Left * factor, Top * factor, Right * factor, Bottom * factor);
}
