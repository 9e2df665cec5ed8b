using Vornhalix.Common;

namespace Vornhalix.Game.Table;

/// <summary>How a model's picture stands on the table: its size in millimetres, its pivot and its hit area.</summary>
public static class PictureFigures
{
    /// <summary>Pictures this large or larger at their scale are not resized to.</summary>
    public const float MAX_PICTURE_MM = 4096f;

    /// <summary>True when the record's picture figures describe a picture that can be drawn.</summary>
    public static bool IsDrawable(ElementBinaryData record) =>
        record.texture_width > 0
        && record.texture_height > 0
        && float.IsFinite(record.image_scale)
        && record.image_scale > 0
        && float.IsFinite(record.pivot_x)
        && float.IsFinite(record.pivot_y);

    /// <summary>The picture's width and height in millimetres.</summary>
    public static Vector2 SizeMm(ElementBinaryData record) =>
        new(record.texture_width / record.image_scale, record.texture_height / record.image_scale);

    /// <summary>The pivot as a fraction of the picture, from its left and bottom edges.</summary>
    public static (float X, float Y) PivotFraction(ElementBinaryData record) =>
        (
            record.pivot_x * record.image_scale / record.texture_width,
            record.pivot_y * record.image_scale / record.texture_height
        );

    /// <summary>The hit area's centre relative to the pivot, so that the area covers the picture.</summary>
    public static Vector2 ColliderOffset(ElementBinaryData record)
    {
        var size = SizeMm(record);
        var (px, py) = PivotFraction(record);
        return new((0.5f - px) * size.X, (0.5f - py) * size.Y);
    }

    /// <summary>
    /// The size at which the placeholder stands while the picture is missing: the picture's, else the record's
    /// own width and length; none when neither is a usable size.
    /// </summary>
    public static Vector2? PlaceholderSizeMm(ElementBinaryData record)
    {
        if (IsDrawable(record))
        {
            var size = SizeMm(record);
            return size.X < MAX_PICTURE_MM && size.Y < MAX_PICTURE_MM ? size : null;
        }
        return IsUsableSize(record.width) && IsUsableSize(record.length) ? new(record.width, record.length) : null;
    }

    private static bool IsUsableSize(float mm) => float.IsFinite(mm) && mm is > 0 and < MAX_PICTURE_MM;
}
