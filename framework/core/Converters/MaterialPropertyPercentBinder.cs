/*
 * Drives one float property of a material from an observed fraction. OnStart settles the material
 * once and subscribes Apply only if there is one, so Apply can rely on it. Each value then passes
 * through the optional inversion, the optional curve and the interpolation, in that order.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Converters;

/// <summary>Writes an observed fraction, through a curve, as a float between two values of a material property.</summary>
public sealed class MaterialPropertyPercentBinder : Behaviour
{
    private Material? _found;

    public Observer? Percent { get; set; }

    public bool Invert { get; set; }

    public Curve? Curve { get; set; }

    public string PropertyName { get; set; } = "";

    public float PropertyStartValue { get; set; }

    public float PropertyEndValue { get; set; }

    public bool GenerateNewMaterial { get; set; } = true;

    /// <summary>The material written when the object shows none of its own.</summary>
    public Material? Material { get; set; }

    /// <summary>
    /// Fractions outside 0 to 1 extrapolate: from 2 to 10, a t of 1.5 gives 15 - 1 = 14.
    /// </summary>
    public static float UnclampedLerp(float a, float b, float t) => b * t + (1 - t) * a;

    protected override void OnStart()
    {
        // The fallback Material is used as it is, without a copy, even when GenerateNewMaterial is
        // set.
        _found = MaterialSlot.Take(SceneObject, GenerateNewMaterial) ?? Material;
        if (_found is not null)
        {
            Percent?.AddListener<float>(Apply);
        }
    }

    protected override void OnDestroyed() => Percent?.Dispose();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (MaterialPropertyPercentBinder)template;
        Percent = source.Percent?.CopyFor(clone);
        Invert = source.Invert;
        Curve = source.Curve;
        PropertyName = source.PropertyName;
        PropertyStartValue = source.PropertyStartValue;
        PropertyEndValue = source.PropertyEndValue;
        GenerateNewMaterial = source.GenerateNewMaterial;
        Material = source.Material;
    }

    private void Apply(float value)
    {
        var t = Invert ? 1 - value : value;
        // A missing or empty curve leaves the fraction linear. Inverted, 0.25 becomes 0.75, which
        // between 2 and 10 writes 8.
        if (Curve is { Keys.Count: > 0 } curve)
        {
            t = curve.Evaluate(t);
        }
        _found!.SetFloat(PropertyName, UnclampedLerp(PropertyStartValue, PropertyEndValue, t));
    }
}
