/*
 * Builds tweens for position, angles and scale, one axis at a time, on the manager's object. Moves
 * and scalings go through Axis and turns through Turn; both read the start at the time of the call
 * and end in Bind, which stores start and change in the action for the type's hash and adds a
 * setter if there is none. The manager's later steps run those setters with its eased progress.
 * Init registers the builders by name for authored targets. Turns have their own path because the
 * start angle, and for z the end too, must be adjusted before the change is computed.
 */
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
    /// <summary>
    /// Scale/All, Scale/2D and the Transform names have no hash of their own, since their builders
    /// fill the single-axis actions or act at once. Scale/All followed by Scale/X therefore leaves
    /// X with the second target.
    /// </summary>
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

    /// <summary>
    /// Hashes are computed once, when the class is initialised, and serve as the keys of a
    /// manager's actions.
    /// </summary>
    private static readonly int MoveXHash = TweenHash.Of(Move_X);
    private static readonly int MoveYHash = TweenHash.Of(Move_Y);
    private static readonly int MoveZHash = TweenHash.Of(Move_Z);
    /// <summary>
    /// World moves have keys separate from local ones. If both are enabled, each step writes the
    /// position through both, in the order the actions were first created, not the order of the
    /// latest calls.
    /// </summary>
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
        // Of the ScaleTo overloads, the one taking a single number is bound here, so one authored
        // value sets all three axes.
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
        // Registered like the tween types, yet it takes effect as soon as the target is applied,
        // without waiting for a step.
        TweenRegistration.AddObject<Transform>(Transform_Reparent, TransformReparent);
    }

    /// <summary>Makes the action's setter write begin + diff × the manager's progress, as a value, not a change.</summary>
    public static void SetTweenerActionFloatBool(
        TweenerManager tweener,
        TweenerManager.TweenerAction ta,
        Action<float, bool> setter
    ) => ta.action = () => setter(ta.begin + ta.diff * tweener.Percentage, false);

    /// <summary>
    /// The index picks the vector component: 0 for X, 1 for Y, 2 for Z. It must agree with the hash
    /// beside it.
    /// </summary>
    public static TweenerManager MoveToX(TweenerManager tweener, float end) =>
        Axis(tweener, MoveXHash, 0, end, LocalPosition, TransformAxes.SetLocalPosition);

    public static TweenerManager MoveToY(TweenerManager tweener, float end) =>
        Axis(tweener, MoveYHash, 1, end, LocalPosition, TransformAxes.SetLocalPosition);

    public static TweenerManager MoveToZ(TweenerManager tweener, float end) =>
        Axis(tweener, MoveZHash, 2, end, LocalPosition, TransformAxes.SetLocalPosition);

    public static TweenerManager MoveToWorldX(TweenerManager tweener, float end) =>
        Axis(tweener, MoveWorldXHash, 0, end, WorldPosition, TransformAxes.SetWorldPosition);

    public static TweenerManager MoveToWorldY(TweenerManager tweener, float end) =>
        Axis(tweener, MoveWorldYHash, 1, end, WorldPosition, TransformAxes.SetWorldPosition);

    public static TweenerManager MoveToWorldZ(TweenerManager tweener, float end) =>
        Axis(tweener, MoveWorldZHash, 2, end, WorldPosition, TransformAxes.SetWorldPosition);

    public static TweenerManager RotateToX(TweenerManager tweener, float end) =>
        Turn(
            tweener,
            RotateXHash,
            end,
            static t => (t.LocalEulerAngles.X + FULL_TURN_DEGREES) % HALF_TURN_DEGREES,
            static (_, e) => e,
            static (tr, v) => TransformAxes.SetLocalAngle(tr, 0, v)
        );

    /// <summary>
    /// The start is folded but the end is taken literally, so there is no search for the short way:
    /// from 350, read as -10, to 90 turns 100 degrees forwards, and from 0 to 270 turns the full
    /// 270.
    /// </summary>
    public static TweenerManager RotateToY(TweenerManager tweener, float end) =>
        Turn(
            tweener,
            RotateYHash,
            end,
            static t => FoldAngle(t.LocalEulerAngles.Y),
            static (_, e) => e,
            static (tr, v) => TransformAxes.SetLocalAngle(tr, 1, v)
        );

    /// <summary>
    /// ZTurnEnd picks the direction here, unlike for Y: from 350, read as -10, an end of 350
    /// becomes -10 and nothing turns.
    /// </summary>
    public static TweenerManager RotateToZ(TweenerManager tweener, float end) =>
        Turn(
            tweener,
            RotateZHash,
            end,
            static t => FoldAngle(t.LocalEulerAngles.Z),
            ZTurnEnd,
            static (tr, v) => TransformAxes.SetLocalAngle(tr, 2, v)
        );

    /// <summary>
    /// Reads the world angle and uses a writer that already knows its axis, so no index is passed.
    /// </summary>
    public static TweenerManager RotateToWorldZ(TweenerManager tweener, float end) =>
        Turn(
            tweener,
            RotateWorldZHash,
            end,
            static t => FoldAngle(t.EulerAngles.Z),
            ZTurnEnd,
            TransformAxes.SetWorldZAngle
        );

    public static TweenerManager ScaleToX(TweenerManager tweener, float end) =>
        Axis(tweener, ScaleXHash, 0, end, LocalScale, TransformAxes.SetLocalScale);

    public static TweenerManager ScaleToY(TweenerManager tweener, float end) =>
        Axis(tweener, ScaleYHash, 1, end, LocalScale, TransformAxes.SetLocalScale);

    public static TweenerManager ScaleToZ(TweenerManager tweener, float end) =>
        Axis(tweener, ScaleZHash, 2, end, LocalScale, TransformAxes.SetLocalScale);

    /// <summary>The start of a z turn in −180 to 180.</summary>
    internal static float FoldAngle(float degrees) =>
        degrees > HALF_TURN_DEGREES ? degrees - FULL_TURN_DEGREES : degrees;

    /// <summary>
    /// The end of a z turn: an end in 0 to 360 is reached the short way (half a turn goes forwards); an end outside
    /// that range is used as it stands, so a turn of more than a circle can be asked for.
    /// </summary>
    internal static float ZTurnEnd(float foldedStart, float end)
    {
        // Both bounds count as inside the range: 360 from a start of 0 gives no turn, while 720
        // from 0 is kept and gives two full circles.
        if (end < 0f || end > FULL_TURN_DEGREES)
            return end;
        // The remainder keeps the sign of the difference, so it can be negative: from 90 to 0 it
        // is -90, which the next step lifts to 270.
        var forwards = (end - foldedStart) % FULL_TURN_DEGREES;
        if (forwards < 0f)
            forwards += FULL_TURN_DEGREES;
        // More than half a circle forwards is shorter backwards: 270 becomes -90. Exactly 180 is
        // left alone, which is what makes a half turn go forwards.
        if (forwards > HALF_TURN_DEGREES)
            forwards -= FULL_TURN_DEGREES;
        // The result may lie outside -180 to 180, and must not be folded again: from -170 to 170
        // gives -190, a turn of 20 degrees, whereas an end of 170 would sweep 340.
        return foldedStart + forwards;
    }

    // One axis of a vector the transform holds: the start is read from it now and the setter writes that axis.
    private static TweenerManager Axis(
        TweenerManager tweener,
        int hash,
        int axis,
        float end,
        Func<Transform, Vector3> read,
        Action<Transform, int, float> write
    )
    {
        // An object that is not alive is skipped before anything is read from it, and the manager
        // is returned so that chained calls go on.
        var t = Target(tweener);
        if (t is null)
            return tweener;
        return Bind(tweener, hash, t, TransformAxes.Get(read(t), axis), end, Setter(axis, write));
    }

    // A turn reads its start folded, then picks the end it runs to from that start.
    private static TweenerManager Turn(
        TweenerManager tweener,
        int hash,
        float end,
        Func<Transform, float> foldedStart,
        Func<float, float, float> turnEnd,
        Action<Transform, float> write
    )
    {
        var t = Target(tweener);
        if (t is null)
            return tweener;
        // The same folded number must serve as the start and as the input to turnEnd. From 350 to
        // 10 the pair is -10 and 10, a change of 20; a raw start of 350 with that end would turn
        // 340 degrees backwards.
        var start = foldedStart(t);
        return Bind(tweener, hash, t, start, turnEnd(start, end), write);
    }

    private static Vector3 LocalPosition(Transform t) => t.LocalPosition;

    private static Vector3 WorldPosition(Transform t) => t.Position;

    private static Vector3 LocalScale(Transform t) => t.LocalScale;

    /// <summary>
    /// Fixes the axis index, giving moves and scalings the same writer shape as turns so that Bind
    /// can serve both.
    /// </summary>
    private static Action<Transform, float> Setter(int axis, Action<Transform, int, float> write) =>
        (tr, v) => write(tr, axis, v);

    /// <summary>
    /// A given hash must come with the same write on each call, because the first setter made for
    /// it is kept and later ones are ignored.
    /// </summary>
    private static TweenerManager Bind(
        TweenerManager tweener,
        int hash,
        Transform target,
        float start,
        float end,
        Action<Transform, float> write
    )
    {
        // Refreshes the numbers even when the action already exists, which is how a repeated call
        // gets a new target. The action then stays enabled until ClearTweenerActions disables it.
        var ta = tweener.GetTweenerActionFloat(hash, start, end);
        // The setter captures the target once. That holds for as long as the action does, since
        // assigning a different Transform to the manager drops its actions. The flag is discarded
        // because the value written is absolute.
        if (ta.action is null)
            SetTweenerActionFloatBool(tweener, ta, (v, _) => write(target, v));
        return tweener;
    }

    /// <summary>
    /// Turns the liveness check into a null, so Axis and Turn need a single test before using the
    /// object.
    /// </summary>
    private static Transform? Target(TweenerManager tweener) => tweener.Transform.IsAlive() ? tweener.Transform : null;
}
