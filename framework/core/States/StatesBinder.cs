/*
 * Selects one of several property sets from the current values of the observers and hands it to
 * the subclass through OnProperties. OnStart subscribes Evaluate to the observers, so a changed
 * value runs the whole selection again. Evaluate asks Matches about each case in turn, and Matches
 * combines the answers of Holds, one evaluator per observer. When EnableOption is not Observer,
 * the first case is set aside for OnEnabled and takes no part in the search.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.States;

/// <summary>
/// Watches int, bool, enumeration and trigger observers and applies the first case whose conditions hold, the
/// last case as a default, or nothing.
/// </summary>
public abstract class StatesBinder<T> : StatesBinderBase
    where T : StatesBinderBase.PropertiesBase
{
    /// <summary>The cases, in priority order.</summary>
    public T[] Cases { get; set; } = [];

    public override Type GetPropertiesType() => typeof(T);

    protected override void OnStart()
    {
        if (Observers is null)
        {
            return;
        }
        foreach (var observer in Observers)
        {
            observer.AddListener<int>(_ => Evaluate());
            observer.AddListener<bool>(_ => Evaluate());
            observer.AddListener<Enum>(_ => Evaluate());
        }
    }

    protected override void OnEnabled()
    {
        if (EnableOption != EnableOptions.Observer)
        {
            // Applied without looking at its evaluators; at least one case must exist for this
            // option.
            OnProperties(Cases[0]);
        }
    }

    protected abstract void OnProperties(T properties);

    protected virtual void OnPropertiesNull() { }

    protected override void OnDestroyed()
    {
        if (Observers is null)
        {
            return;
        }
        foreach (var observer in Observers)
        {
            observer.Dispose();
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        // Builds a new array and passes each case through CopyFor, so that the clone doesn't share
        // the template's array.
        Cases = Array.ConvertAll(((StatesBinder<T>)template).Cases, c => (T)c.CopyFor(clone));
    }

    protected void Evaluate()
    {
        var observers = Observers ?? [];
        // Until every observer is bound the binder stays silent: the first to attach finds the others unbound.
        foreach (var observer in observers)
        {
            // Triggers are exempt from the wait; any other observer without a listener ends the
            // evaluation with nothing applied.
            if (observer.Observable is not Vornhalix.Data.ObservableTrigger && !observer.ListenerIsSet())
            {
                return;
            }
        }
        // Skips the case reserved for enabling: with three cases, only indexes 1 and 2 are
        // searched.
        var first = EnableOption != EnableOptions.Observer ? 1 : 0;
        for (var i = first; i < Cases.Length; i++)
        {
            if (Matches(Cases[i], observers))
            {
                OnProperties(Cases[i]);
                return;
            }
        }
        if (HasDefault)
        {
            // The last case was already tried in the loop; here it applies although its conditions
            // failed.
            OnProperties(Cases[^1]);
        }
        else
        {
            OnPropertiesNull();
        }
    }

    private static bool Matches(T properties, Observer[] observers)
    {
        var any = false;
        var all = true;
        // Evaluator k belongs to observer k, so both arrays must keep the same order and there
        // must be an observer for each evaluator that isn't ignored.
        for (var k = 0; k < properties.Evaluators.Length; k++)
        {
            var evaluator = properties.Evaluators[k];
            if (evaluator.Comparer == Comparer.Ignore)
            {
                continue;
            }
            var holds = Holds(evaluator, observers[k]);
            evaluator.CurrentState = holds;
            any |= holds;
            all &= holds;
        }
        // If every evaluator is ignored, or there are none, AND matches and any other logic
        // doesn't.
        return properties.Logic == Logic.AND ? all : any;
    }

    private static bool Holds(Evaluator evaluator, Observer observer)
    {
        // NotEqual holds when the value differs from every state; the others when one state satisfies them.
        var negated = evaluator.Comparer == Comparer.NotEqual;
        // For states 1 and 2 and a value of 2, Equal returns true at the second state, while
        // NotEqual passes the first, meets its equal at the second and returns false. Without
        // states, NotEqual holds and the others don't.
        foreach (var state in evaluator.States)
        {
            // A bool is compared as 1 or 0, so states for it are written as these numbers.
            var value =
                observer.GetValueType() == typeof(bool)
                    ? (observer.GetValue<bool>() ? 1 : 0)
                    : observer.GetValue<int>();
            if (CompareStates(evaluator.Comparer, value, state) != negated)
            {
                return !negated;
            }
        }
        return negated;
    }

    private static bool CompareStates(Comparer comparer, int observableState, int observerState) =>
        comparer switch
        {
            Comparer.Equal => observableState == observerState,
            Comparer.NotEqual => observableState != observerState,
            Comparer.Higher => observableState > observerState,
            Comparer.HigherOrEqual => observableState >= observerState,
            Comparer.Lower => observableState < observerState,
            Comparer.LowerOrEqual => observableState <= observerState,
            _ => false,
        };
}
