using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Extensions;

namespace Vornhalix.Game.Table.Markers;

/// <summary>
/// Keeps a small sign on the table at one size on the screen and upright, whatever the zoom, the turned view or the
/// facing of what it stands on, so that it reads the same at all of them.
/// </summary>
public static class ScreenUpright
{
    private const float TURNED_DEGREES = 180f;

    /// <summary>
    /// The fewest view units a millimetre of a note or timer covers: below this zoom they stop shrinking with the
    /// table, so that their words stay readable when the whole of a large table is in view.
    /// </summary>
    public const float MIN_READABLE_UNITS_PER_MM = 1.2f;

    /// <summary>Scales and turns the sign when the zoom or the facing changed since <paramref name="placed"/>.</summary>
    /// <param name="sign">The sign's transform, a child of something on the table.</param>
    /// <param name="facing">The facing of what the sign stands on, in degrees counter-clockwise on the table.</param>
    /// <param name="placed">The zoom and angle last applied; updated when the sign is placed anew.</param>
    public static void Place(Transform sign, float facing, ref (float Scale, float Angle) placed)
    {
        if (!Locator.Exists<TableComponents>() || !Locator.Exists<TableMapService>())
        {
            return;
        }
        var scale = Locator.Get<TableComponents>().TableRoot.GetScale();
        var angle = -facing - (Locator.Get<TableMapService>().Model.Rotated ? TURNED_DEGREES : 0f);
        if ((scale, angle) == placed || scale <= 0)
        {
            return;
        }
        placed = (scale, angle);
        sign.LocalScale = Vector3.One / scale;
        sign.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    /// <summary>
    /// Grows a tool on the table as far as needed to keep it readable at the present zoom, and turns its face (its
    /// words and buttons, laid out around the tool's centre) the right way up for a view turned by half a turn. From
    /// the zoom at which it reads by itself on, it is drawn at its own size.
    /// </summary>
    /// <param name="tool">The tool's transform, a child of its plane.</param>
    /// <param name="face">What turns with the view: the tool's words and buttons.</param>
    /// <param name="placed">The zoom and turn last applied; updated when the tool is placed anew.</param>
    public static void KeepReadable(Transform tool, Transform face, ref (float Zoom, bool Turned) placed)
    {
        if (!Locator.Exists<TableComponents>() || !Locator.Exists<TableMapService>())
        {
            return;
        }
        var zoom = Locator.Get<TableComponents>().TableRoot.GetScale();
        var turned = Locator.Get<TableMapService>().Model.Rotated;
        if ((zoom, turned) == placed || zoom <= 0)
        {
            return;
        }
        placed = (zoom, turned);
        tool.LocalScale = Vector3.One * Math.Max(1f, MIN_READABLE_UNITS_PER_MM / zoom);
        face.LocalEulerAngles = new Vector3(0f, 0f, turned ? TURNED_DEGREES : 0f);
    }
}
