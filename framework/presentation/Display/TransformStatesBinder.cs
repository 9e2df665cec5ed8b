/*
 * When a case is applied, OnProperties goes through the nine values and writes those whose
 * property name is exposed. The others keep what the transform already has, whether from an
 * earlier case or from elsewhere.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation;

/// <summary>Sets its transform's local position, angles and scale per case, one exposed value at a time.</summary>
public sealed class TransformStatesBinder : StatesBinder<TransformStatesBinder.Properties>
{
    /// <summary>A case: the values it sets, each only when exposed.</summary>
    public sealed class Properties : PropertiesBase
    {
        public float PositionX { get; set; }

        public float PositionY { get; set; }

        public float PositionZ { get; set; }

        public float RotationX { get; set; }

        public float RotationY { get; set; }

        public float RotationZ { get; set; }

        /// <summary>
        /// Scales start at 1, so a case that exposes one without setting it shows normal size
        /// instead of collapsing to 0.
        /// </summary>
        public float ScaleX { get; set; } = 1;

        public float ScaleY { get; set; } = 1;

        public float ScaleZ { get; set; } = 1;
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties c)
    {
        var t = Transform;
        // The property's name is the key that IsExposed checks, so renaming a property changes the
        // key.
        if (IsExposed(nameof(c.PositionX)))
            t.LocalPosition = t.LocalPosition with { X = c.PositionX };
        // The position is read afresh after the x write; one copy taken before both would put the
        // old x back.
        if (IsExposed(nameof(c.PositionY)))
            t.LocalPosition = t.LocalPosition with { Y = c.PositionY };
        if (IsExposed(nameof(c.PositionZ)))
            t.LocalPosition = t.LocalPosition with { Z = c.PositionZ };
        if (IsExposed(nameof(c.RotationX)))
            t.LocalEulerAngles = t.LocalEulerAngles with { X = c.RotationX };
        if (IsExposed(nameof(c.RotationY)))
            t.LocalEulerAngles = t.LocalEulerAngles with { Y = c.RotationY };
        if (IsExposed(nameof(c.RotationZ)))
            t.LocalEulerAngles = t.LocalEulerAngles with { Z = c.RotationZ };
        // Scale follows the same pattern: exposing only ScaleX as 2 turns (1, 1, 1) into (2, 1,
        // 1).
        if (IsExposed(nameof(c.ScaleX)))
            t.LocalScale = t.LocalScale with { X = c.ScaleX };
        if (IsExposed(nameof(c.ScaleY)))
            t.LocalScale = t.LocalScale with { Y = c.ScaleY };
        if (IsExposed(nameof(c.ScaleZ)))
            t.LocalScale = t.LocalScale with { Z = c.ScaleZ };
    }
}
