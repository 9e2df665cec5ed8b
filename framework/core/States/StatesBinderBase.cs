using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.States;

/// <summary>The untyped base of the binders that apply the first of several authored cases whose conditions hold.</summary>
public abstract partial class StatesBinderBase : Behaviour
{
    /// <summary>The case-record fields this binder uses; the others keep the binder's built-in behaviour.</summary>
    public List<string> ExposedProperties { get; set; } = [];

    /// <summary>The observed values; observer k is tested by evaluator k of every case.</summary>
    public Observer[]? Observers { get; set; }

    /// <summary>When no case matches, apply the last one.</summary>
    public bool HasDefault { get; set; }

    public EnableOptions EnableOption { get; set; }

    public virtual Type GetPropertiesType() => typeof(object);

    protected bool IsExposed(string field) => ExposedProperties.Contains(field);

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (StatesBinderBase)template;
        ExposedProperties = [.. source.ExposedProperties];
        Observers = source.Observers is null ? null : Array.ConvertAll(source.Observers, o => o.CopyFor(clone));
        HasDefault = source.HasDefault;
        EnableOption = source.EnableOption;
    }
}
