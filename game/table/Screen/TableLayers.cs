namespace Vornhalix.Game.Table;

/// <summary>
/// The table's drawing orders. The table draws on the default layer below zero, so that the bars, windows and popups
/// above it, all at zero or more, cover it; each plane has a range of its own for its elements.
/// </summary>
public static class TableLayers
{
    /// <summary>The widest range a plane needs: a room holds at most this many elements.</summary>
    public const int PLANE_RANGE = 20_000;

    public const int BACKGROUND = -7 * PLANE_RANGE;
    public const int FRAME = -6 * PLANE_RANGE;
    public const int GROUND = FRAME + 1;
    public const int GRID = FRAME + 2;
    public const int SCENICS = -5 * PLANE_RANGE;
    public const int BASES = -4 * PLANE_RANGE;
    public const int MODELS = -3 * PLANE_RANGE;
    public const int TOOLS = -2 * PLANE_RANGE;
    public const int OVERLAY = -PLANE_RANGE;
}
