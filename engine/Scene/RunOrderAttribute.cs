namespace Vornhalix.Engine;

/// <summary>
/// Places a behaviour type earlier (negative) or later (positive) than others in each step of the frame:
/// wake and enable within one activation, start, update and late update.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    /// <summary>The order; 0 is the default of every behaviour.</summary>
    public int Order { get; } = order;
}
