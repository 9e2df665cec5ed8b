using Vornhalix.Common;
using Vornhalix.Data;

namespace Vornhalix.Game.Table.Sight;

/// <summary>The settings of one line-of-sight overlay: the base's size and shape, the reaches and what is shown.</summary>
/// <remarks>Lengths are inches. The settings are this player's view alone and never travel to the room.</remarks>
public sealed class SimpleLinesOfSightModel : ObservableModel
{
    /// <summary>The zone's reach an element's own overlay starts with, in inches.</summary>
    public const int ELEMENT_CIRCLE_INCHES = 12;

    /// <summary>The corner lines' reach an element's own overlay starts with, in inches.</summary>
    public const int ELEMENT_CORNERS_INCHES = 24;

    /// <summary>Both reaches of the overlay that follows the selection across the table, in inches.</summary>
    public const int TABLE_WIDE_INCHES = 24;

    /// <summary>The base's width in inches.</summary>
    public float Width { get; set; }

    /// <summary>The base's length (front to back) in inches.</summary>
    public float Height { get; set; }

    /// <summary>How far the zone reaches from the base, in whole inches.</summary>
    public int DistanceCircle { get; set; } = ELEMENT_CIRCLE_INCHES;

    /// <summary>How far the corner lines reach from the base, in whole inches.</summary>
    public int DistanceCorners { get; set; } = ELEMENT_CORNERS_INCHES;

    public bool IsRoundBase { get; set; }

    public bool HasCircle { get; set; }

    public bool HasCorners { get; set; }

    public bool HasWheels { get; set; }

    /// <summary>Whether anything of the overlay is shown.</summary>
    public bool AnyShown => HasCircle || HasCorners || HasWheels;

    /// <summary>The settings of the overlay that follows the single selected unit: every part on, 24 inches.</summary>
    public static SimpleLinesOfSightModel TableWide() =>
        new()
        {
            DistanceCircle = TABLE_WIDE_INCHES,
            DistanceCorners = TABLE_WIDE_INCHES,
            HasCircle = true,
            HasCorners = true,
            HasWheels = true,
        };

    /// <summary>Takes the size and shape of a record; true when the size changed, which is worth a redraw.</summary>
    /// <remarks>The shape alone is taken quietly: the next change of size or settings draws it.</remarks>
    public bool FollowRecord(ElementBinaryData record)
    {
        IsRoundBase = record.base_shape == SightGeometry.ROUND_BASE_SHAPE;
        var width = record.width / LocalConstants.INCH_TO_PIXEL;
        var height = record.length / LocalConstants.INCH_TO_PIXEL;
        if (width == Width && height == Height)
        {
            return false;
        }
        (Width, Height) = (width, height);
        return true;
    }
}
