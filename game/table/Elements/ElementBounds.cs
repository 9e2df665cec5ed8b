using Vornhalix.Engine;

namespace Vornhalix.Game.Table;

/// <summary>The upright box an element covers on the table, in millimetres, without its tag or overlays.</summary>
public static class ElementBounds
{
    public static Rect Of(ElementOnTable element)
    {
        var record = element.Model;
        Vector2 size;
        Vector2 offset;
        if (element is ModelOnTable { BoxCollider2d: { } hit })
        {
            // A picture stands on its pivot, so its hit area may lie off the element's centre.
            size = hit.Size;
            offset = hit.Offset;
        }
        else
        {
            size = new Vector2(record.width, record.length);
            offset = Vector2.Zero;
        }
        var angle = record.rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(angle);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var local =
                offset
                + new Vector2((corner & 1) == 0 ? -size.X / 2 : size.X / 2, corner < 2 ? -size.Y / 2 : size.Y / 2);
            var turned = new Vector2(
                record.x + cos * local.X - sin * local.Y,
                record.y + sin * local.X + cos * local.Y
            );
            min = Vector2.Min(min, turned);
            max = Vector2.Max(max, turned);
        }
        return Rect.FromMinMax(min, max);
    }
}
