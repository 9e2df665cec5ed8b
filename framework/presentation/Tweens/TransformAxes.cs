/*
 * Writes one component of a transform's position, angles or scale. The setters with an axis
 * argument read the whole vector, let With swap one component in a copy, and assign the result
 * back, since only that assignment changes the transform.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

// One-axis reads and writes of a transform; a write changes its axis and keeps the other two as they are.
internal static class TransformAxes
{
    /// <summary>
    /// Axis 0 is X, 1 is Y and any other number is Z, so 2, 3 and -1 all replace Z.
    /// </summary>
    public static Vector3 With(Vector3 v, int axis, float value) =>
        axis switch
        {
            0 => v with { X = value },
            1 => v with { Y = value },
            _ => v with { Z = value },
        };

    /// <summary>
    /// Numbers the axes as With does.
    /// </summary>
    public static float Get(Vector3 v, int axis) =>
        axis switch
        {
            0 => v.X,
            1 => v.Y,
            _ => v.Z,
        };

    public static void SetLocalPosition(Transform t, int axis, float value) =>
        t.LocalPosition = With(t.LocalPosition, axis, value);

    public static void SetWorldPosition(Transform t, int axis, float value) =>
        t.Position = With(t.Position, axis, value);

    public static void SetLocalAngle(Transform t, int axis, float value) =>
        t.LocalEulerAngles = With(t.LocalEulerAngles, axis, value);

    public static void SetWorldZAngle(Transform t, float value) => t.EulerAngles = t.EulerAngles with { Z = value };

    public static void SetLocalScale(Transform t, int axis, float value) =>
        t.LocalScale = With(t.LocalScale, axis, value);
}
