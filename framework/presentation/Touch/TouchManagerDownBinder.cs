namespace Vornhalix.Framework.Presentation;

/// <summary>Runs an action when the touch manager beside it is pressed.</summary>
public class TouchManagerDownBinder : TouchEventBinder
{
    /// <inheritdoc />
    protected override void Subscribe(TouchManager manager, Action callback, bool add) =>
        manager.SetTouchDownDelegate(callback, add);

    /// <inheritdoc />
    protected override void OnEvent() => OnTouchDown();

    /// <summary>The manager was pressed.</summary>
    protected virtual void OnTouchDown() => ActionObserver?.Invoke();
}
