using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Names the observables and actions of a view model for a blueprint: <c>vm.Observe("_name")</c>.</summary>
public static class Bindings
{
    /// <summary>An observer of the value published under a name.</summary>
    public static Observer Observe(this Component owner, string name) => new(owner, name);

    /// <summary>An observer of the action published under a name.</summary>
    public static ActionObserver Action(this Component owner, string name) => new(owner, name);
}
