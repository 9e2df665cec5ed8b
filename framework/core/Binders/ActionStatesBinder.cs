/*
 * This binder reacts to a matching case by running its actions, either directly in OnProperties or
 * from a routine that waits first. Both ways end in Act, which calls the single observer and then
 * the array in order. Act does not ask which fields are exposed, so an array that is set runs
 * either way.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Binders;

/// <summary>Calls view-model actions when a case matches, at once or after the case's delay.</summary>
public sealed class ActionStatesBinder : StatesBinder<ActionStatesBinder.Properties>
{
    /// <summary>A case: the actions it calls, and how long it waits first.</summary>
    public sealed class Properties : PropertiesBase
    {
        public ActionObserver? ActionObserver { get; set; }

        public ActionObserver[]? MultiActionsObserver { get; set; }

        public float Delay { get; set; }

        public override PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (Properties)base.CopyFor(clone);
            copy.ActionObserver = ActionObserver?.CopyFor(clone);
            copy.MultiActionsObserver = MultiActionsObserver is null
                ? null
                : Array.ConvertAll(MultiActionsObserver, a => a.CopyFor(clone));
            return copy;
        }
    }

    public ActionStatesBinder() => ExposedProperties.Add(nameof(Properties.ActionObserver));

    protected override void OnProperties(Properties properties)
    {
        // The delay counts only when exposed and above zero. With Delay at 2, the actions wait two
        // seconds if it is exposed and run within this call if it is not.
        if (IsExposed(nameof(Properties.Delay)) && properties.Delay > 0)
        {
            StartRoutine(ActLater(properties));
        }
        else
        {
            Act(properties);
        }
    }

    private IEnumerator<object?> ActLater(Properties properties)
    {
        yield return Wait.Seconds(properties.Delay);
        Act(properties);
    }

    private static void Act(Properties properties)
    {
        properties.ActionObserver?.Invoke();
        foreach (var action in properties.MultiActionsObserver ?? [])
        {
            action.Invoke();
        }
    }
}
