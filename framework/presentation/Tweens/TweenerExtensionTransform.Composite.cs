/*
 * Combines the single-axis builders into moves, turns and scalings of several axes, and into poses
 * copied from another transform. Nested calls run from the inside out and pass the same manager
 * along, so each axis gets its own action and a later call for the same axis replaces the earlier
 * target. A destination's values are read when the builder is called and are not followed
 * afterwards. Reparenting is the exception: it acts at once and creates no action.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

public static partial class TweenerExtensionTransform
{
    public static TweenerManager MoveTo(TweenerManager tweener, float x, float y, float z) =>
        MoveToZ(MoveToY(MoveToX(tweener, x), y), z);

    public static TweenerManager MoveTo(TweenerManager tweener, Vector3 end) => MoveTo(tweener, end.X, end.Y, end.Z);

    /// <summary>
    /// Sets no z action, but one enabled by an earlier call stays enabled.
    /// </summary>
    public static TweenerManager MoveTo2D(TweenerManager tweener, float x, float y) => MoveToY(MoveToX(tweener, x), y);

    public static TweenerManager MoveToWorld(TweenerManager tweener, float x, float y, float z) =>
        MoveToWorldZ(MoveToWorldY(MoveToWorldX(tweener, x), y), z);

    public static TweenerManager MoveToWorld(TweenerManager tweener, Vector3 end) =>
        MoveToWorld(tweener, end.X, end.Y, end.Z);

    public static TweenerManager RotateTo(TweenerManager tweener, float x, float y, float z) =>
        RotateToZ(RotateToY(RotateToX(tweener, x), y), z);

    public static TweenerManager RotateTo(TweenerManager tweener, Vector3 end) =>
        RotateTo(tweener, end.X, end.Y, end.Z);

    public static TweenerManager ScaleTo(TweenerManager tweener, float x, float y, float z) =>
        ScaleToZ(ScaleToY(ScaleToX(tweener, x), y), z);

    public static TweenerManager ScaleTo(TweenerManager tweener, Vector3 end) => ScaleTo(tweener, end.X, end.Y, end.Z);

    public static TweenerManager ScaleTo(TweenerManager tweener, float all) => ScaleTo(tweener, all, all, all);

    public static TweenerManager ScaleTo2D(TweenerManager tweener, float all) => ScaleToY(ScaleToX(tweener, all), all);

    /// <summary>
    /// Uses the destination's local values as they stand, without converting between parents, so
    /// the object matches the destination's place only if both have equivalent parents.
    /// </summary>
    public static TweenerManager TransformToLocal(TweenerManager tweener, Transform destination) =>
        ScaleTo(
            RotateTo(MoveTo(tweener, destination.LocalPosition), destination.LocalEulerAngles),
            destination.LocalScale
        );

    public static TweenerManager TransformMoveToLocal(TweenerManager tweener, Transform destination) =>
        MoveTo(tweener, destination.LocalPosition);

    public static TweenerManager TransformRotateToLocal(TweenerManager tweener, Transform destination) =>
        RotateTo(tweener, destination.LocalEulerAngles);

    /// <summary>
    /// Only the z angle is turned; no action is set for x or y.
    /// </summary>
    public static TweenerManager TransformToWorld(TweenerManager tweener, Transform destination) =>
        ScaleTo(
            RotateToWorldZ(MoveToWorld(tweener, destination.Position), destination.EulerAngles.Z),
            destination.LossyScale
        );

    public static TweenerManager TransformMoveToWorld(TweenerManager tweener, Transform destination) =>
        MoveToWorld(tweener, destination.Position);

    /// <summary>Makes the destination the object's parent at once, keeping where the object is on screen.</summary>
    public static TweenerManager TransformReparent(TweenerManager tweener, Transform destination)
    {
        // Order matters in a list of authored targets: a local move set before this holds a start
        // measured under the old parent, while one set after it reads its start under the new
        // parent. If either object is not alive, the parent stays as it was.
        if (tweener.Transform.IsAlive() && destination.IsAlive())
            tweener.Transform.SetParent(destination, keepWorldPlacement: true);
        return tweener;
    }
}
