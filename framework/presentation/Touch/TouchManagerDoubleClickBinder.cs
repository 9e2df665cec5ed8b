namespace Vornhalix.Framework.Presentation;

/// <summary>Runs an action when a valid release of the touch manager beside it completes a double click.</summary>
public sealed class TouchManagerDoubleClickBinder : TouchEventBinder
{
    /// <inheritdoc />
    protected override void Subscribe(TouchManager manager, Action callback, bool add) =>
        manager.SetTouchUpDelegate(callback, add);

    /// <inheritdoc />
    protected override void OnEvent()
    {
        if (TouchManager is { IsDoubleClick: true })
        {
            ActionObserver?.Invoke();
        }
    }
}
