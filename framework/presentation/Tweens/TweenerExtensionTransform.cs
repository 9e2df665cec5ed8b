using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>Tween builders for the manager's object's position, angles, scale, pose and parent.</summary>
public static partial class TweenerExtensionTransform
{
    public const string Move_X = "Move/X";
    public const string Move_Y = "Move/Y";
    public const string Move_Z = "Move/Z";
    public const string Move_World_X = "Move/World/X";
    public const string Move_World_Y = "Move/World/Y";
    public const string Move_World_Z = "Move/World/Z";
    public const string Rotate_X = "Rotate/X";
    public const string Rotate_Y = "Rotate/Y";
    public const string Rotate_Z = "Rotate/Z";
    public const string Rotate_World_Z = "Rotate/World/Z";
    public const string Scale_All = "Scale/All";
    public const string Scale_2D = "Scale/2D";
    public const string Scale_X = "Scale/X";
    public const string Scale_Y = "Scale/Y";
    public const string Scale_Z = "Scale/Z";
    public const string Transform_Local_All = "Transform/Local/All";
    public const string Transform_Local_Rotate = "Transform/Local/Rotate";
    public const string Transform_Local_Move = "Transform/Local/Move";
    public const string Transform_World_All = "Transform/World/All";
    public const string Transform_World_Move = "Transform/World/Move";
    public const string Transform_Reparent = "Transform/Reparent";

    private const float FULL_TURN_DEGREES = 360f;
    private const float HALF_TURN_DEGREES = 180f;

    private static readonly int MoveXHash = TweenHash.Of(Move_X);
    private static readonly int MoveYHash = TweenHash.Of(Move_Y);
    private static readonly int MoveZHash = TweenHash.Of(Move_Z);
    private static readonly int MoveWorldXHash = TweenHash.Of(Move_World_X);
    private static readonly int MoveWorldYHash = TweenHash.Of(Move_World_Y);
    private static readonly int MoveWorldZHash = TweenHash.Of(Move_World_Z);
    private static readonly int RotateXHash = TweenHash.Of(Rotate_X);
    private static readonly int RotateYHash = TweenHash.Of(Rotate_Y);
    private static readonly int RotateZHash = TweenHash.Of(Rotate_Z);
    private static readonly int RotateWorldZHash = TweenHash.Of(Rotate_World_Z);
    private static readonly int ScaleXHash = TweenHash.Of(Scale_X);
    private static readonly int ScaleYHash = TweenHash.Of(Scale_Y);
    private static readonly int ScaleZHash = TweenHash.Of(Scale_Z);

    /// <summary>Adds the transform tween types to the registry, in their fixed order.</summary>
    public static void Init()
    {
        TweenRegistration.AddNumber(Move_X, MoveToX);
        TweenRegistration.AddNumber(Move_Y, MoveToY);
        TweenRegistration.AddNumber(Move_Z, MoveToZ);
        TweenRegistration.AddNumber(Move_World_X, MoveToWorldX);
        TweenRegistration.AddNumber(Move_World_Y, MoveToWorldY);
        TweenRegistration.AddNumber(Move_World_Z, MoveToWorldZ);
        TweenRegistration.AddNumber(Rotate_X, RotateToX);
        TweenRegistration.AddNumber(Rotate_Y, RotateToY);
        TweenRegistration.AddNumber(Rotate_Z, RotateToZ);
        TweenRegistration.AddNumber(Rotate_World_Z, RotateToWorldZ);
        TweenRegistration.AddNumber(Scale_All, ScaleTo);
        TweenRegistration.AddNumber(Scale_2D, static (t, n) => ScaleToY(ScaleToX(t, n), n));
        TweenRegistration.AddNumber(Scale_X, ScaleToX);
        TweenRegistration.AddNumber(Scale_Y, ScaleToY);
        TweenRegistration.AddNumber(Scale_Z, ScaleToZ);
        TweenRegistration.AddObject<Transform>(Transform_Local_All, TransformToLocal);
        TweenRegistration.AddObject<Transform>(Transform_Local_Rotate, TransformRotateToLocal);
        TweenRegistration.AddObject<Transform>(Transform_Local_Move, TransformMoveToLocal);
        TweenRegistration.AddObject<Transform>(Transform_World_All, TransformToWorld);
        TweenRegistration.AddObject<Transform>(Transform_World_Move, TransformMoveToWorld);
        TweenRegistration.AddObject<Transform>(Transform_Reparent, TransformReparent);
    }

    /// <summary>Makes the action's setter write begin + diff × the manager's progress, as a value, not a change.</summary>
    public static void SetTweenerActionFloatBool(
        TweenerManager tweener,
        TweenerManager.TweenerAction ta,
        Action<float, bool> setter
    ) => ta.action = () => setter(ta.begin + ta.diff * tweener.Percentage, false);

    public static TweenerManager MoveToX(TweenerManager tweener, float end) => Position(tweener, MoveXHash, 0, end);

    public static TweenerManager MoveToY(TweenerManager tweener, float end) => Position(tweener, MoveYHash, 1, end);

    public static TweenerManager MoveToZ(TweenerManager tweener, float end) => Position(tweener, MoveZHash, 2, end);

    public static TweenerManager MoveToWorldX(TweenerManager tweener, float end) =>
        WorldPosition(tweener, MoveWorldXHash, 0, end);

    public static TweenerManager MoveToWorldY(TweenerManager tweener, float end) =>
        WorldPosition(tweener, MoveWorldYHash, 1, end);

    public static TweenerManager MoveToWorldZ(TweenerManager tweener, float end) =>
        WorldPosition(tweener, MoveWorldZHash, 2, end);

    public static TweenerManager RotateToX(TweenerManager tweener, float end)
    {
        var t = Target(tweener);
        if (t is null)
            return tweener;
        var start = (t.LocalEulerAngles.X + FULL_TURN_DEGREES) % HALF_TURN_DEGREES;
        return Bind(tweener, RotateXHash, t, start, end, static (tr, v) => TransformAxes.SetLocalAngle(tr, 0, v));
    }

    public static TweenerManager RotateToY(TweenerManager tweener, float end)
    {
        var t = Target(tweener);
        if (t is null)
            return tweener;
        var start = FoldAngle(t.LocalEulerAngles.Y);
        return Bind(tweener, RotateYHash, t, start, end, static (tr, v) => TransformAxes.SetLocalAngle(tr, 1, v));
    }

    public static TweenerManager RotateToZ(TweenerManager tweener, float end)
    {
        var t = Target(tweener);
        if (t is null)
            return tweener;
        var start = FoldAngle(t.LocalEulerAngles.Z);
        return Bind(
            tweener,
            RotateZHash,
            t,
            start,
            ZTurnEnd(start, end),
            static (tr, v) => TransformAxes.SetLocalAngle(tr, 2, v)
        );
    }

    public static TweenerManager RotateToWorldZ(TweenerManager tweener, float end)
    {
        var t = Target(tweener);
        if (t is null)
            return tweener;
        var start = FoldAngle(t.EulerAngles.Z);
        return Bind(tweener, RotateWorldZHash, t, start, ZTurnEnd(start, end), TransformAxes.SetWorldZAngle);
    }

    public static TweenerManager ScaleToX(TweenerManager tweener, float end) => Scale(tweener, ScaleXHash, 0, end);

    public static TweenerManager ScaleToY(TweenerManager tweener, float end) => Scale(tweener, ScaleYHash, 1, end);

    public static TweenerManager ScaleToZ(TweenerManager tweener, float end) => Scale(tweener, ScaleZHash, 2, end);

    /// <summary>The start of a z turn in −180 to 180.</summary>
    internal static float FoldAngle(float degrees) =>
        degrees > HALF_TURN_DEGREES ? degrees - FULL_TURN_DEGREES : degrees;

    /// <summary>
    /// The end of a z turn: an end in 0 to 360 is reached the short way (half a turn goes forwards); an end outside
    /// that range is used as it stands, so a turn of more than a circle can be asked for.
    /// </summary>
    internal static float ZTurnEnd(float foldedStart, float end)
    {
        if (end < 0f || end > FULL_TURN_DEGREES)
            return end;
        var forwards = (end - foldedStart) % FULL_TURN_DEGREES;
        if (forwards < 0f)
            forwards += FULL_TURN_DEGREES;
        if (forwards > HALF_TURN_DEGREES)
            forwards -= FULL_TURN_DEGREES;
        return foldedStart + forwards;
    }

    private static TweenerManager Position(TweenerManager tweener, int hash, int axis, float end)
    {
        var t = Target(tweener);
        if (t is null)
            return tweener;
        var start = TransformAxes.Get(t.LocalPosition, axis);
        return Bind(tweener, hash, t, start, end, Setter(axis, TransformAxes.SetLocalPosition));
    }

    private static TweenerManager WorldPosition(TweenerManager tweener, int hash, int axis, float end)
    {
        var t = Target(tweener);
        if (t is null)
            return tweener;
        var start = TransformAxes.Get(t.Position, axis);
        return Bind(tweener, hash, t, start, end, Setter(axis, TransformAxes.SetWorldPosition));
    }

    private static TweenerManager Scale(TweenerManager tweener, int hash, int axis, float end)
    {
        var t = Target(tweener);
        if (t is null)
            return tweener;
        var start = TransformAxes.Get(t.LocalScale, axis);
        return Bind(tweener, hash, t, start, end, Setter(axis, TransformAxes.SetLocalScale));
    }

    private static Action<Transform, float> Setter(int axis, Action<Transform, int, float> write) =>
        (tr, v) => write(tr, axis, v);

    private static TweenerManager Bind(
        TweenerManager tweener,
        int hash,
        Transform target,
        float start,
        float end,
        Action<Transform, float> write
    )
    {
        var ta = tweener.GetTweenerActionFloat(hash, start, end);
        if (ta.action is null)
            SetTweenerActionFloatBool(tweener, ta, (v, _) => write(target, v));
        return tweener;
    }

    private static Transform? Target(TweenerManager tweener) => tweener.Transform.IsAlive() ? tweener.Transform : null;
}
