namespace Vornhalix.Framework.Extensions;

/// <summary>Marks a range field for a two-handled slider between the given bounds in the inspector.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinMaxSliderAttribute(float min, float max) : Attribute
{
    public MinMaxSliderAttribute()
        : this(0f, 1f) { }

    public float min { get; } = min;

    public float max { get; } = max;
}
