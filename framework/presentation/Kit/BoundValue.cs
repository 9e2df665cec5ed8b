using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>
/// Carries an observed value to a control while the control lives: it listens from its start step and lets go
/// when its object is destroyed. Its steps find the control on its own object, so a clone of a template binds
/// its own control.
/// </summary>
public sealed class BoundValue : Behaviour
{
    private Action<BoundValue, Observer>? _listen;
    private Action<SceneObject, BoundValue>? _hook;

    /// <summary>The observed value.</summary>
    public Observer? Observer { get; private set; }

    /// <summary>
    /// Binds an observer: each value it reports reaches <paramref name="apply"/>, and <paramref name="hook"/>
    /// connects the control's own events back to <see cref="Write"/> when the binding starts.
    /// </summary>
    public void Watch<T>(Observer observer, Action<SceneObject, T> apply, Action<SceneObject, BoundValue>? hook = null)
    {
        Observer = observer;
        _listen = (self, o) => o.AddListener<T>(value => apply(self.SceneObject, value));
        _hook = hook;
    }

    /// <summary>Writes a value the player entered back to the observed value.</summary>
    public void Write(object? value)
    {
        if (Observer?.Observable is { } observable)
        {
            observable.SetValueObject(value);
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _hook?.Invoke(SceneObject, this);
        if (Observer is { } observer)
        {
            _listen?.Invoke(this, observer);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => Observer?.RemoveListener();

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (BoundValue)template;
        Observer = source.Observer?.CopyFor(clone);
        _listen = source._listen;
        _hook = source._hook;
    }
}
