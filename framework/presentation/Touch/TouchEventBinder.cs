using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>The common part of the binders that run an action on one event of the touch manager beside them.</summary>
public abstract class TouchEventBinder : Behaviour
{
    private Action? _subscribed;

    /// <summary>The action the event runs.</summary>
    public ActionObserver? ActionObserver { get; set; }

    /// <summary>The touch manager of the same object, once started.</summary>
    protected TouchManager? TouchManager { get; private set; }

    /// <summary>Subscribes the callback to the manager's event, or with false unsubscribes it.</summary>
    protected abstract void Subscribe(TouchManager manager, Action callback, bool add);

    /// <summary>The event happened.</summary>
    protected abstract void OnEvent();

    /// <inheritdoc />
    protected override void OnStart()
    {
        TouchManager = GetComponent<TouchManager>();
        if (TouchManager is not null)
        {
            _subscribed = Handle;
            Subscribe(TouchManager, _subscribed, true);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (TouchManager.IsAlive() && _subscribed is not null)
        {
            Subscribe(TouchManager, _subscribed, false);
        }
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        ActionObserver = ((TouchEventBinder)template).ActionObserver?.CopyFor(clone);
    }

    private void Handle()
    {
        if (IsActiveAndEnabled)
        {
            OnEvent();
        }
    }
}
