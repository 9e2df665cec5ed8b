/*
 * Applies one case of values to the object's rectangle. OnProperties finds the rectangle, then
 * tests each property with IsExposed and writes a single component of the matching vector, leaving
 * the other component as it was. The writes run in a fixed order, so where two properties set the
 * same component the later one wins. Properties also carries two observers, which need copying of
 * their own when a case is cloned.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation.Layout;

/// <summary>Sets the exposed properties of its own rectangle (position, rotation, scale, pivot, anchors, size, margins) per case.</summary>
public sealed class RectTransformStatesBinder : StatesBinder<RectTransformStatesBinder.Properties>
{
    private RectTransform? _target;

    /// <summary>A case: the values of the rectangle's properties; only the exposed ones are applied.</summary>
    public sealed class Properties : PropertiesBase
    {
        public float AnchoredPositionX { get; set; }
        public float AnchoredPositionY { get; set; }
        public float RotationZ { get; set; }
        public float ScaleX { get; set; }
        public float ScaleY { get; set; }
        public float PivotX { get; set; }
        public float PivotY { get; set; }
        public float AnchorMinX { get; set; }
        public float AnchorMinY { get; set; }
        public float AnchorMaxX { get; set; }
        /// <summary>
        /// When exposed and set, its value replaces AnchorMaxX.
        /// </summary>
        public Observer? AnchorMaxX_Observer { get; set; }
        public float AnchorMaxY { get; set; }
        public Observer? AnchorMaxY_Observer { get; set; }
        public float Width { get; set; }
        public float Height { get; set; }
        public float LeftMargin { get; set; }
        public float RightMargin { get; set; }
        public float TopMargin { get; set; }
        public float BottomMargin { get; set; }

        /// <inheritdoc />
        public override PropertiesBase CopyFor(CloneContext clone)
        {
            // The cast relies on the base copy having this same type. The observers are then
            // replaced, so that the copy holds ones made for the clone's context.
            var copy = (Properties)base.CopyFor(clone);
            copy.AnchorMaxX_Observer = AnchorMaxX_Observer?.CopyFor(clone);
            copy.AnchorMaxY_Observer = AnchorMaxY_Observer?.CopyFor(clone);
            return copy;
        }
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties p)
    {
        // Looked up on first use and again if the cached rectangle is no longer alive; without a
        // rectangle the case is left unapplied.
        if (!_target.IsAlive())
        {
            _target = SceneObject.RectTransform;
        }
        if (_target is not { } rect)
        {
            return;
        }
        // The property name is the key for IsExposed, so renaming a property also changes the
        // string that is looked up.
        if (IsExposed(nameof(p.AnchoredPositionX)))
            rect.AnchoredPosition = rect.AnchoredPosition with { X = p.AnchoredPositionX };
        if (IsExposed(nameof(p.AnchoredPositionY)))
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = p.AnchoredPositionY };
        if (IsExposed(nameof(p.RotationZ)))
            rect.LocalEulerAngles = rect.LocalEulerAngles with { Z = p.RotationZ };
        if (IsExposed(nameof(p.ScaleX)))
            rect.LocalScale = rect.LocalScale with { X = p.ScaleX };
        if (IsExposed(nameof(p.ScaleY)))
            rect.LocalScale = rect.LocalScale with { Y = p.ScaleY };
        if (IsExposed(nameof(p.PivotX)))
            rect.Pivot = rect.Pivot with { X = p.PivotX };
        if (IsExposed(nameof(p.PivotY)))
            rect.Pivot = rect.Pivot with { Y = p.PivotY };
        if (IsExposed(nameof(p.AnchorMinX)))
            rect.AnchorMin = rect.AnchorMin with { X = p.AnchorMinX };
        if (IsExposed(nameof(p.AnchorMinY)))
            rect.AnchorMin = rect.AnchorMin with { Y = p.AnchorMinY };
        if (IsExposed(nameof(p.AnchorMaxX)))
            rect.AnchorMax = rect.AnchorMax with { X = p.AnchorMaxX };
        // Comes after the plain value so that it overrides it: AnchorMaxX 1 with an observed 0.4
        // ends at 0.4. An exposed but missing observer leaves the plain value standing. The value
        // is read when the case is applied; no listener is added here.
        if (IsExposed(nameof(p.AnchorMaxX_Observer)) && p.AnchorMaxX_Observer is { } maxX)
            rect.AnchorMax = rect.AnchorMax with { X = maxX.GetValue<float>() };
        if (IsExposed(nameof(p.AnchorMaxY)))
            rect.AnchorMax = rect.AnchorMax with { Y = p.AnchorMaxY };
        if (IsExposed(nameof(p.AnchorMaxY_Observer)) && p.AnchorMaxY_Observer is { } maxY)
            rect.AnchorMax = rect.AnchorMax with { Y = maxY.GetValue<float>() };
        if (IsExposed(nameof(p.Width)))
            rect.SizeDelta = rect.SizeDelta with { X = p.Width };
        if (IsExposed(nameof(p.Height)))
            rect.SizeDelta = rect.SizeDelta with { Y = p.Height };
        // Margins are written after position and size, so they have the last word when a case
        // exposes both.
        if (IsExposed(nameof(p.LeftMargin)))
            rect.OffsetMin = rect.OffsetMin with { X = p.LeftMargin };
        // Right and top margins are negated because they are given as distances inwards, while the
        // offset grows to the right and upwards: a right margin of 10 becomes an offset of -10.
        if (IsExposed(nameof(p.RightMargin)))
            rect.OffsetMax = rect.OffsetMax with { X = -p.RightMargin };
        if (IsExposed(nameof(p.TopMargin)))
            rect.OffsetMax = rect.OffsetMax with { Y = -p.TopMargin };
        // Left and bottom margins keep their sign, since inwards from those edges is already the
        // positive direction.
        if (IsExposed(nameof(p.BottomMargin)))
            rect.OffsetMin = rect.OffsetMin with { Y = p.BottomMargin };
    }
}
