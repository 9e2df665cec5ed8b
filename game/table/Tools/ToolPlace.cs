using Vornhalix.Data;

namespace Vornhalix.Game.Table.Tools;

/// <summary>Where a new tool goes down: in the middle of what the player looks at, beside the tools already there.</summary>
public static class ToolPlace
{
    /// <summary>How far a new tool stands from one it would cover, along each axis (mm).</summary>
    public const float STEP_MM = 3f * LocalConstants.INCH_TO_PIXEL;

    // A tool standing closer than this to the place counts as being there (mm).
    private const float TAKEN_MM = STEP_MM / 2f;

    // Past this many steps the tools are thick on the ground anyway, and the last place is as good as any.
    private const int MAX_STEPS = 64;

    /// <summary>
    /// The first free place from <paramref name="centre"/> on, stepping down and to the right as the player sees
    /// the table, so that tools put down one after another fan out instead of piling up.
    /// </summary>
    public static Position Find(Vector2 centre, IReadOnlyCollection<Vector2> taken, bool viewTurned)
    {
        var step = viewTurned ? new Vector2(-STEP_MM, STEP_MM) : new Vector2(STEP_MM, -STEP_MM);
        var place = centre;
        for (var i = 0; i < MAX_STEPS && IsTaken(place, taken); i++)
        {
            place += step;
        }
        return new Position(place.X, place.Y);
    }

    private static bool IsTaken(Vector2 place, IReadOnlyCollection<Vector2> taken)
    {
        foreach (var tool in taken)
        {
            if (Vector2.Distance(place, tool) < TAKEN_MM)
            {
                return true;
            }
        }
        return false;
    }
}
