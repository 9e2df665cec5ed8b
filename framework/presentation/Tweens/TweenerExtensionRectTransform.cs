/*
 * Builds tweens for one UI rectangle from a table of axes, each pairing a type name with a reader
 * and a writer. A numeric builder hands its axis to Build, which reads the start value at the time
 * of the call, stores start and change in the manager's action for that name, and installs a
 * setter if the action has none. Nothing moves until the manager steps: it then runs the setters,
 * which combine the stored numbers with its current progress. Init registers the same builders by
 * name, so authored targets and direct calls follow one path. Moves towards another rectangle are
 * worked out here but animated by TweenerExtensionTransform's world-space builders.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>Tween builders for a user-interface rectangle: anchored position, edges, size, anchors, pivot and a move to another rectangle.</summary>
public static class TweenerExtensionRectTransform
{
    /// <summary>
    /// Each text serves twice: Init registers the builder under it, and its hash picks the action
    /// inside a manager. Two types with the same text would therefore overwrite each other's start
    /// and change.
    /// </summary>
    public const string Move_AnchoredX = "Move/AnchoredX";
    public const string Move_AnchoredY = "Move/AnchoredY";
    public const string RectTransform_Edge_Left = "RectTransform/Edge/Left";
    public const string RectTransform_Edge_Right = "RectTransform/Edge/Right";
    public const string RectTransform_Edge_Top = "RectTransform/Edge/Top";
    public const string RectTransform_Edge_Bottom = "RectTransform/Edge/Bottom";
    public const string RectTransform_Size_Width = "RectTransform/Size/Width";
    public const string RectTransform_Size_Height = "RectTransform/Size/Height";
    public const string RectTransform_Anchor_X_Max = "RectTransform/Anchor/X/Max";
    public const string RectTransform_Anchor_X_Min = "RectTransform/Anchor/X/Min";
    public const string RectTransform_Anchor_Y_Max = "RectTransform/Anchor/Y/Max";
    public const string RectTransform_Anchor_Y_Min = "RectTransform/Anchor/Y/Min";
    public const string RectTransform_Pivot_X = "RectTransform/Pivot/X";
    public const string RectTransform_Pivot_Y = "RectTransform/Pivot/Y";
    public const string RectTransform_World_Move = "RectTransform/World/Move";

    /// <summary>
    /// A pivot is a fraction of the rectangle's size, so 0.5 on both axes is its middle.
    /// </summary>
    private const float CENTRE = 0.5f;

    // Each numeric type: its name, how the start is read and how a value is written.
    private static readonly Axis AnchoredX = new(
        Move_AnchoredX,
        static r => r.AnchoredPosition.X,
        static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { X = v }
    );
    /// <summary>
    /// The writer copies the vector as it is at that moment and replaces one component, so X and Y
    /// tweens can play in the same run without undoing each other.
    /// </summary>
    private static readonly Axis AnchoredY = new(
        Move_AnchoredY,
        static r => r.AnchoredPosition.Y,
        static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v }
    );
    /// <summary>
    /// Shares OffsetMin with BottomEdge; each replaces its own component only.
    /// </summary>
    private static readonly Axis LeftEdge = new(
        RectTransform_Edge_Left,
        static r => r.OffsetMin.X,
        static (r, v) => r.OffsetMin = r.OffsetMin with { X = v }
    );
    /// <summary>
    /// The sign is flipped on both reading and writing, so a positive number means an inset from
    /// the right: OffsetMax.X of -20 is read as 20, and 35 is written as -35. Flipping only one
    /// side would make the edge jump on the first step.
    /// </summary>
    private static readonly Axis RightEdge = new(
        RectTransform_Edge_Right,
        static r => -r.OffsetMax.X,
        static (r, v) => r.OffsetMax = r.OffsetMax with { X = -v }
    );
    /// <summary>
    /// Negated both ways like RightEdge, here on Y: a top value of 10 is stored as OffsetMax.Y =
    /// -10.
    /// </summary>
    private static readonly Axis TopEdge = new(
        RectTransform_Edge_Top,
        static r => -r.OffsetMax.Y,
        static (r, v) => r.OffsetMax = r.OffsetMax with { Y = -v }
    );
    private static readonly Axis BottomEdge = new(
        RectTransform_Edge_Bottom,
        static r => r.OffsetMin.Y,
        static (r, v) => r.OffsetMin = r.OffsetMin with { Y = v }
    );
    /// <summary>
    /// Animates SizeDelta, whereas RectTransformMoveToWorld measures a rectangle by its Size.
    /// </summary>
    private static readonly Axis Width = new(
        RectTransform_Size_Width,
        static r => r.SizeDelta.X,
        static (r, v) => r.SizeDelta = r.SizeDelta with { X = v }
    );
    private static readonly Axis Height = new(
        RectTransform_Size_Height,
        static r => r.SizeDelta.Y,
        static (r, v) => r.SizeDelta = r.SizeDelta with { Y = v }
    );
    /// <summary>
    /// The four anchor axes are separate types, so moving a whole anchor takes two builders, one
    /// for X and one for Y.
    /// </summary>
    private static readonly Axis AnchorMaxX = new(
        RectTransform_Anchor_X_Max,
        static r => r.AnchorMax.X,
        static (r, v) => r.AnchorMax = r.AnchorMax with { X = v }
    );
    private static readonly Axis AnchorMinX = new(
        RectTransform_Anchor_X_Min,
        static r => r.AnchorMin.X,
        static (r, v) => r.AnchorMin = r.AnchorMin with { X = v }
    );
    private static readonly Axis AnchorMaxY = new(
        RectTransform_Anchor_Y_Max,
        static r => r.AnchorMax.Y,
        static (r, v) => r.AnchorMax = r.AnchorMax with { Y = v }
    );
    private static readonly Axis AnchorMinY = new(
        RectTransform_Anchor_Y_Min,
        static r => r.AnchorMin.Y,
        static (r, v) => r.AnchorMin = r.AnchorMin with { Y = v }
    );
    private static readonly Axis PivotX = new(
        RectTransform_Pivot_X,
        static r => r.Pivot.X,
        static (r, v) => r.Pivot = r.Pivot with { X = v }
    );
    private static readonly Axis PivotY = new(
        RectTransform_Pivot_Y,
        static r => r.Pivot.Y,
        static (r, v) => r.Pivot = r.Pivot with { Y = v }
    );

    /// <summary>Adds the rectangle tween types to the registry, in their fixed order.</summary>
    public static void Init()
    {
        // The name comes from the Axis record rather than the constant, which keeps the registered
        // text and the hash used by Build tied to one source.
        TweenRegistration.AddNumber(AnchoredX.Name, RectTransformMoveToX);
        TweenRegistration.AddNumber(AnchoredY.Name, RectTransformMoveToY);
        TweenRegistration.AddNumber(LeftEdge.Name, RectTransformMoveLeftEdge);
        TweenRegistration.AddNumber(RightEdge.Name, RectTransformMoveRightEdge);
        TweenRegistration.AddNumber(TopEdge.Name, RectTransformMoveTopEdge);
        TweenRegistration.AddNumber(BottomEdge.Name, RectTransformMoveBottomEdge);
        TweenRegistration.AddNumber(Width.Name, RectTransformSizeWidth);
        TweenRegistration.AddNumber(Height.Name, RectTransformSizeHeight);
        TweenRegistration.AddNumber(AnchorMaxX.Name, RectTransformAnchorMaxX);
        TweenRegistration.AddNumber(AnchorMinX.Name, RectTransformAnchorMinX);
        TweenRegistration.AddNumber(AnchorMaxY.Name, RectTransformAnchorMaxY);
        TweenRegistration.AddNumber(AnchorMinY.Name, RectTransformAnchorMinY);
        TweenRegistration.AddNumber(PivotX.Name, RectTransformPivotX);
        TweenRegistration.AddNumber(PivotY.Name, RectTransformPivotY);
        // This type has no Axis because its target is an object, not a number. It ends up in the
        // Move/World/X, Y and Z actions, so it replaces any world move already set on the same
        // manager.
        TweenRegistration.AddObject<RectTransform>(RectTransform_World_Move, RectTransformMoveToWorld);
    }

    /// <summary>Makes the action's setter write begin + diff × the manager's progress.</summary>
    public static void SetTweenerActionFloat(
        TweenerManager tweener,
        TweenerManager.TweenerAction ta,
        Action<float> setter
    ) => ta.action = () => setter(ta.begin + ta.diff * tweener.Percentage);

    /// <summary>
    /// The end is an absolute anchored X, not a distance: from 30 to an end of 100 the stored
    /// change is 70.
    /// </summary>
    public static TweenerManager RectTransformMoveToX(TweenerManager tweener, float end) =>
        Build(tweener, AnchoredX, end);

    public static TweenerManager RectTransformMoveToY(TweenerManager tweener, float end) =>
        Build(tweener, AnchoredY, end);

    public static TweenerManager RectTransformMoveLeftEdge(TweenerManager tweener, float end) =>
        Build(tweener, LeftEdge, end);

    /// <summary>
    /// The end is an inset, so raising it moves the right edge to the left.
    /// </summary>
    public static TweenerManager RectTransformMoveRightEdge(TweenerManager tweener, float end) =>
        Build(tweener, RightEdge, end);

    /// <summary>
    /// The end is an inset from the top, so raising it lowers the edge.
    /// </summary>
    public static TweenerManager RectTransformMoveTopEdge(TweenerManager tweener, float end) =>
        Build(tweener, TopEdge, end);

    public static TweenerManager RectTransformMoveBottomEdge(TweenerManager tweener, float end) =>
        Build(tweener, BottomEdge, end);

    public static TweenerManager RectTransformSizeWidth(TweenerManager tweener, float end) =>
        Build(tweener, Width, end);

    public static TweenerManager RectTransformSizeHeight(TweenerManager tweener, float end) =>
        Build(tweener, Height, end);

    public static TweenerManager RectTransformAnchorMinX(TweenerManager tweener, float end) =>
        Build(tweener, AnchorMinX, end);

    public static TweenerManager RectTransformAnchorMinY(TweenerManager tweener, float end) =>
        Build(tweener, AnchorMinY, end);

    public static TweenerManager RectTransformAnchorMaxX(TweenerManager tweener, float end) =>
        Build(tweener, AnchorMaxX, end);

    public static TweenerManager RectTransformAnchorMaxY(TweenerManager tweener, float end) =>
        Build(tweener, AnchorMaxY, end);

    public static TweenerManager RectTransformPivotX(TweenerManager tweener, float end) => Build(tweener, PivotX, end);

    public static TweenerManager RectTransformPivotY(TweenerManager tweener, float end) => Build(tweener, PivotY, end);

    /// <summary>Moves the object in the world to the destination rectangle's centre, at world z 0.</summary>
    public static TweenerManager RectTransformMoveToWorld(TweenerManager tweener, RectTransform destination)
    {
        // The destination is read once, here; if it moves or is resized later, the tween still
        // heads for the old centre.
        var position = destination.Position;
        var size = destination.Size;
        // Position is where the pivot lies, so the pivot's distance from the middle is taken off.
        // With position 100, width 200 and pivot 0, this gives 100 - 200 × (0 - 0.5) = 200; a
        // pivot of 0.5 leaves the position unchanged.
        var x = position.X - size.X * (destination.Pivot.X - CENTRE);
        var y = position.Y - size.Y * (destination.Pivot.Y - CENTRE);
        return TweenerExtensionTransform.MoveToWorld(tweener, x, y, 0f);
    }

    /// <summary>Moves, turns and scales the object to the destination rectangle's centre, world angle and world scale.</summary>
    public static TweenerManager RectTransformToWorld(TweenerManager tweener, RectTransform destination) =>
        TweenerExtensionTransform.ScaleTo(
            TweenerExtensionTransform.RotateToWorldZ(
                RectTransformMoveToWorld(tweener, destination),
                destination.EulerAngles.Z
            ),
            destination.LossyScale
        );

    /// <summary>
    /// Common path of the numeric builders. It returns the same manager even when it does nothing,
    /// so a chain of calls carries on.
    /// </summary>
    private static TweenerManager Build(TweenerManager tweener, Axis axis, float end)
    {
        // These types only apply to user-interface rectangles; another object has none of these values.
        if (tweener.Transform is not RectTransform rect || !rect.IsAlive())
            return tweener;
        // Finds or creates the action for this name, enables it and resets its numbers: width 100
        // to 250 stores begin 100 and diff 150, so progress 0.4 writes 160. The manager's progress
        // is not reset, so calling this halfway through a run makes the next step apply that
        // progress to the new numbers; call Tween as well to start afresh.
        var ta = tweener.GetTweenerActionFloat(axis.Hash, axis.Read(rect), end);
        // An existing setter is kept because it reads begin and diff from the action each time it
        // runs. The rectangle it captured is still the right one, since giving the manager another
        // Transform discards its actions.
        if (ta.action is null)
        {
            var write = axis.Write;
            SetTweenerActionFloat(tweener, ta, v => write(rect, v));
        }
        return tweener;
    }

    /// <summary>
    /// Read and Write must be inverses in the same units: writing back what was just read has to
    /// leave the rectangle unchanged, or the tween would not start from where the rectangle stands.
    /// </summary>
    private sealed record Axis(string Name, Func<RectTransform, float> Read, Action<RectTransform, float> Write)
    {
        /// <summary>
        /// Worked out once when the axis is created, so Build does no hashing per call. A copy made
        /// using "with" and a new Name would keep the old hash.
        /// </summary>
        public int Hash { get; } = TweenHash.Of(Name);
    }
}
