/*
 * Pairs two floats compared by value, and prints them the same under every culture.
 */
using System.Globalization;

namespace Vornhalix.Data;

/// <summary>A width and a height.</summary>
public record struct Size(float width, float height)
{
    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Size width:{width}, height:{height}");
}
