/*
 * Stores one corner and the size, and computes the edges, far corner and center on each access, so
 * they follow any change to a field.
 */
namespace Vornhalix.Data;

/// <summary>An axis-aligned rectangle from its lower-left corner, y growing upwards.</summary>
public record struct Rect(float x, float y, float width, float height)
{
    public readonly float xMin => x;

    public readonly float yMin => y;

    public readonly float xMax => x + width;

    public readonly float yMax => y + height;

    public readonly Vector2 min => new(xMin, yMin);

    public readonly Vector2 max => new(xMax, yMax);

    public readonly Vector2 center => new(x + width / 2, y + height / 2);

    /// <summary>
    /// Corners are not reordered: min.X 5 with max.X 2 gives width -3.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
