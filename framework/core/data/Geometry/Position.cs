using System.Globalization;

namespace Vornhalix.Data;

/// <summary>A point on the table or the screen.</summary>
public record struct Position(float x, float y)
{
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"Position x:{x}, y:{y}");
}
