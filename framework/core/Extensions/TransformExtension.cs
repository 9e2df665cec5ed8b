/*
 * Reads and changes single components of a transform's position, angles and scale. A one-component
 * setter reads the property, gets the new number from Apply or Scale, and writes the whole vector
 * back. Position and angle setters of this kind can add to the current value, scale setters can
 * multiply it, and with the flag off the value replaces it. Names with World use world space; the
 * others use the local properties.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Extensions;

/// <summary>One-value reads and writes of a scene transform's position, angles and scale.</summary>
public static partial class TransformExtension
{
    public static float GetX(this Transform t) => t.LocalPosition.X;

    public static float GetY(this Transform t) => t.LocalPosition.Y;

    public static float GetZ(this Transform t) => t.LocalPosition.Z;

    /// <summary>
    /// From an X of 3, a value of 2 gives 2, or 5 when additive.
    /// </summary>
    public static void SetX(this Transform t, float value, bool additive = false) =>
        t.LocalPosition = t.LocalPosition with { X = Apply(t.LocalPosition.X, value, additive) };

    public static void SetY(this Transform t, float value, bool additive = false) =>
        t.LocalPosition = t.LocalPosition with { Y = Apply(t.LocalPosition.Y, value, additive) };

    public static void SetZ(this Transform t, float value, bool additive = false) =>
        t.LocalPosition = t.LocalPosition with { Z = Apply(t.LocalPosition.Z, value, additive) };

    public static float GetWorldX(this Transform t) => t.Position.X;

    public static float GetWorldY(this Transform t) => t.Position.Y;

    public static float GetWorldZ(this Transform t) => t.Position.Z;

    /// <summary>
    /// Moves along the world's x axis, which can change several local components when the parent is
    /// rotated.
    /// </summary>
    public static void SetWorldX(this Transform t, float value, bool additive = false) =>
        t.Position = t.Position with { X = Apply(t.Position.X, value, additive) };

    public static void SetWorldY(this Transform t, float value, bool additive = false) =>
        t.Position = t.Position with { Y = Apply(t.Position.Y, value, additive) };

    public static void SetWorldZ(this Transform t, float value, bool additive = false) =>
        t.Position = t.Position with { Z = Apply(t.Position.Z, value, additive) };

    public static Vector3 GetRotation(this Transform t) => t.LocalEulerAngles;

    public static float GetRotationX(this Transform t) => t.LocalEulerAngles.X;

    public static float GetRotationY(this Transform t) => t.LocalEulerAngles.Y;

    public static float GetRotationZ(this Transform t) => t.LocalEulerAngles.Z;

    public static float GetRotation2D(this Transform t) => t.GetRotationZ();

    // Each angle setter leaves the other two as they are; none folds them into another range.
    public static void SetRotationX(this Transform t, float value, bool additive = false) =>
        t.LocalEulerAngles = t.LocalEulerAngles with { X = Apply(t.LocalEulerAngles.X, value, additive) };

    public static void SetRotationY(this Transform t, float value, bool additive = false) =>
        t.LocalEulerAngles = t.LocalEulerAngles with { Y = Apply(t.LocalEulerAngles.Y, value, additive) };

    public static void SetRotationZ(this Transform t, float value, bool additive = false) =>
        t.LocalEulerAngles = t.LocalEulerAngles with { Z = Apply(t.LocalEulerAngles.Z, value, additive) };

    /// <summary>
    /// Rotate2DOnUpdate calls this on each update with additive set, so a change here alters its
    /// spin.
    /// </summary>
    public static void SetRotation2D(this Transform t, float value, bool additive = false) =>
        t.SetRotationZ(value, additive);

    public static void SetRotationWorldZ(this Transform t, float value, bool additive = false) =>
        t.EulerAngles = t.EulerAngles with { Z = Apply(t.EulerAngles.Z, value, additive) };

    /// <summary>
    /// Z is carried over, so moving an object in the plane keeps its depth.
    /// </summary>
    public static void SetPosition2D(this Transform t, float x, float y) =>
        t.LocalPosition = t.LocalPosition with { X = x, Y = y };

    /// <summary>
    /// Both values are absolute; there is no additive form.
    /// </summary>
    public static void SetPositionAndRotation2D(this Transform t, float x, float y, float rotation)
    {
        t.SetPosition2D(x, y);
        t.SetRotationZ(rotation);
    }

    /// <summary>
    /// Reads x only, so it stands for the whole scale just when the axes are equal, as after
    /// SetScale.
    /// </summary>
    public static float GetScale(this Transform t) => t.LocalScale.X;

    public static float GetScaleX(this Transform t) => t.LocalScale.X;

    public static float GetScaleY(this Transform t) => t.LocalScale.Y;

    public static float GetScaleZ(this Transform t) => t.LocalScale.Z;

    public static void SetScale(this Transform t, float value, bool multiply = false)
    {
        // Multiplying starts from X alone and the result goes to all three axes: (2, 3, 1) times 2
        // becomes (4, 4, 4), so uneven proportions are lost.
        var s = multiply ? t.LocalScale.X * value : value;
        t.LocalScale = new Vector3(s);
    }

    public static void SetScaleX(this Transform t, float value, bool multiply = false) =>
        t.LocalScale = t.LocalScale with { X = Scale(t.LocalScale.X, value, multiply) };

    public static void SetScaleY(this Transform t, float value, bool multiply = false) =>
        t.LocalScale = t.LocalScale with { Y = Scale(t.LocalScale.Y, value, multiply) };

    public static void SetScaleZ(this Transform t, float value, bool multiply = false) =>
        t.LocalScale = t.LocalScale with { Z = Scale(t.LocalScale.Z, value, multiply) };

    /// <summary>
    /// SetWidth and SetHeight use this too, passing a measured size as the current value.
    /// </summary>
    private static float Apply(float current, float value, bool additive) => additive ? current + value : value;

    /// <summary>
    /// A scale of 0 stays 0 under any finite factor, so an axis collapsed by SetWidth or SetHeight
    /// comes back only through a plain set.
    /// </summary>
    private static float Scale(float current, float value, bool multiply) => multiply ? current * value : value;
}
