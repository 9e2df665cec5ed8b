namespace Vornhalix.Common;

/// <summary>
/// The bounds within which a room accepts requests, shared so that the server can refuse what breaks them and a
/// client can keep to them before it sends.
/// </summary>
public static class RoomLimits
{
    public const int MIN_DICE_FACES = 2;
    public const int MAX_DICE_FACES = 20;
    public const int MAX_DICE_AMOUNT = 100;
    public const int MIN_GRID_CELLS = 1;
    public const int MAX_GRID_CELLS = 100;
    public const int MAX_ELEMENTS_PER_ROOM = 10_000;
    public const int MIN_GROUND_INCHES = 1;
    public const int MAX_GROUND_INCHES = 480;

    /// <summary>The longest element information, in UTF-16 code units; records carry only what fits them.</summary>
    public const int MAX_INFO_CHARACTERS = 1_024;

    public static bool IsDiceRollAllowed(int faces, int amount) =>
        faces is >= MIN_DICE_FACES and <= MAX_DICE_FACES && amount is >= 0 and <= MAX_DICE_AMOUNT;

    /// <summary>Columns and rows of a unit or a base.</summary>
    public static bool IsGridAllowed(int columns, int rows) => IsGridCount(columns) && IsGridCount(rows);

    /// <summary>Ground width and height in whole inches.</summary>
    public static bool IsGroundSizeAllowed(int width, int height) => IsGroundInches(width) && IsGroundInches(height);

    public static bool IsInfoAllowed(string? info) => info is null || info.Length <= MAX_INFO_CHARACTERS;

    /// <summary>True when the room, holding this many elements, may take that many more.</summary>
    public static bool CanAddElements(int held, int added) => added >= 0 && (long)held + added <= MAX_ELEMENTS_PER_ROOM;

    public static bool AreFinite(params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            if (!float.IsFinite(value))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A known kind, finite numbers, and for a base a grid within bounds.</summary>
    public static bool IsElementAllowed(ElementBinaryData element) =>
        ElementBinaryData.IsKnownType(element.elementType)
        && AreFinite(
            element.x,
            element.y,
            element.rotation,
            element.width,
            element.length,
            element.pivot_x,
            element.pivot_y,
            element.image_scale,
            element.containerFormationSpace
        )
        && (
            element.elementType != (byte)ElementType.Container
            || IsGridAllowed(element.containerColumns, element.containerRows)
        );

    public static bool IsPositionAllowed(ElementPositionBinaryData position) =>
        AreFinite(position.x, position.y, position.rotation);

    private static bool IsGridCount(int count) => count is >= MIN_GRID_CELLS and <= MAX_GRID_CELLS;

    private static bool IsGroundInches(int inches) => inches is >= MIN_GROUND_INCHES and <= MAX_GROUND_INCHES;
}
