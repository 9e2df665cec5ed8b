using Vornhalix.Common;
using Vornhalix.Data;

namespace Vornhalix.Game.Table.Windows;

/// <summary>
/// A unit marker: a local bookmark of where a unit stood and how it faced, with the places of its models to put
/// back. Markers stay on this client and are never sent.
/// </summary>
public sealed class MarkerModel : ObservableModel
{
    public int uniqueId;
    public float x;
    public float y;

    /// <summary>Degrees counter-clockwise.</summary>
    public float rotation;

    /// <summary>The marked element's length in millimetres, front to back.</summary>
    public float length;

    /// <summary>The places of the element and, for a unit base, of its models.</summary>
    public ElementsPositionsListBinaryData ElementsPositionsList { get; set; } = new();

    /// <summary>The marker's point: the middle of the element's front edge.</summary>
    public float MarkerX => x - MathF.Sin(rotation * DEGREES_TO_RADIANS) * length / 2f;

    public float MarkerY => y + MathF.Cos(rotation * DEGREES_TO_RADIANS) * length / 2f;

    /// <summary>A marker of the element as it stands now.</summary>
    public static MarkerModel Of(ElementBinaryData element, ElementsPositionsListBinaryData positions)
    {
        ArgumentNullException.ThrowIfNull(element);
        return new MarkerModel
        {
            uniqueId = element.uniqueId,
            x = element.x,
            y = element.y,
            rotation = element.rotation,
            length = element.length,
            ElementsPositionsList = positions,
        };
    }

    private const float DEGREES_TO_RADIANS = MathF.PI / 180f;
}
