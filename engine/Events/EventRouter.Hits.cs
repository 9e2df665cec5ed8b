namespace Vornhalix.Engine.Events;

/// <summary>Finding what lies under a point: the topmost widget of the canvases, or the topmost hit shape.</summary>
public partial class EventRouter
{
    /// <summary>The topmost object under a world point, among the interface and the hit shapes; null over nothing.</summary>
    public static SceneObject? Raycast(Vector2 world)
    {
        SceneObject? best = null;
        var bestOrder = default(HitOrder);
        var layers = HitLayers.All;
        for (var i = 0; i < layers.Count; i++)
        {
            var order = layers[i].HitOrder;
            if (best is not null && order < bestOrder)
            {
                continue;
            }
            if (layers[i].HitTest(world) is { } hit && Above(hit, order, best, bestOrder))
            {
                best = hit;
                bestOrder = order;
            }
        }
        var shapes = HitShape.All;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!shape.Contains(world))
            {
                continue;
            }
            var order = shape.HitOrder;
            if (!Above(shape.SceneObject, order, best, bestOrder) || !PassesFilters(shape.SceneObject, world))
            {
                continue;
            }
            best = shape.SceneObject;
            bestOrder = order;
        }
        return best;
    }

    /// <summary>Every hit shape under a world point, topmost first.</summary>
    public static void HitShapesAt(Vector2 world, List<HitShape> results)
    {
        results.Clear();
        var shapes = HitShape.All;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i].Contains(world))
            {
                results.Add(shapes[i]);
            }
        }
        for (var i = 1; i < results.Count; i++)
        {
            var item = results[i];
            var j = i - 1;
            while (j >= 0 && Above(item.SceneObject, item.HitOrder, results[j].SceneObject, results[j].HitOrder))
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = item;
        }
    }

    /// <summary>Whether a hit lies above the best so far: by sorting, then as drawn, later in the tree on top.</summary>
    private static bool Above(SceneObject hit, HitOrder order, SceneObject? best, HitOrder bestOrder) =>
        best is null || order > bestOrder || (order == bestOrder && TreeOrder.IsAfter(hit, best));

    /// <summary>Whether every hit filter of an object accepts a hit at a world point.</summary>
    public static bool PassesFilters(SceneObject target, Vector2 world)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (
                components[i] is IHitFilter filter
                && components[i] is not Behaviour { IsActiveAndEnabled: false }
                && !filter.AcceptsHit(world)
            )
            {
                return false;
            }
        }
        return true;
    }
}
