/*
 * This binder keeps objects and components switched on for the matching case and off for the
 * others. OnProperties first turns off what only other cases list, then turns on what the matching
 * case lists; with no match, OnPropertiesNull turns off the live targets of all cases. Both go
 * through Switch, which picks the object or the component by the target's type.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Binders;

/// <summary>Switches each case's objects and components on when the case matches and the others' off.</summary>
public sealed class ActiveStatesBinder : StatesBinder<ActiveStatesBinder.Properties>
{
    /// <summary>A case: the transforms (standing for their objects) and behaviours it switches on.</summary>
    public sealed class Properties : PropertiesBase
    {
        public MultiTargetComponent? Component { get; set; }

        public override PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (Properties)base.CopyFor(clone);
            copy.Component = Component?.CopyFor(clone);
            return copy;
        }
    }

    protected override void OnProperties(Properties properties)
    {
        // Targets shared with the matching case are left on rather than flickered off first.
        foreach (var other in Cases)
        {
            if (other == properties)
            {
                continue;
            }
            foreach (var target in Targets(other))
            {
                // With case A listing x and y and case B listing y and z, a match of B turns x
                // off, skips y here and then turns on y and z.
                if (!Targets(properties).Contains(target))
                {
                    Switch(target, false);
                }
            }
        }
        foreach (var target in Targets(properties))
        {
            Switch(target, true);
        }
    }

    protected override void OnPropertiesNull()
    {
        foreach (var other in Cases)
        {
            foreach (var target in Targets(other))
            {
                Switch(target, false);
            }
        }
    }

    private static IEnumerable<Component> Targets(Properties properties) => properties.Component?.LiveTargets() ?? [];

    private static void Switch(Component target, bool on)
    {
        // A transform toggles its whole object, a behaviour only itself. The setters run only on a
        // real change, so matching the same case again does not repeat the switch. Other component
        // types throw, which also ends the loop that called.
        switch (target)
        {
            case Transform transform:
                if (transform.SceneObject.ActiveSelf != on)
                {
                    transform.SceneObject.SetActive(on);
                }
                break;
            case Behaviour behaviour:
                if (behaviour.Enabled != on)
                {
                    behaviour.Enabled = on;
                }
                break;
            default:
                throw new InvalidOperationException($"{target} can be neither activated nor enabled.");
        }
    }
}
