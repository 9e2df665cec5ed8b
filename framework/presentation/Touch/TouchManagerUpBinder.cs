namespace Vornhalix.Framework.Presentation;

/// <summary>Runs an action on each valid release of the touch manager beside it.</summary>
public sealed class TouchManagerUpBinder : TouchEventBinder
{
    /// <inheritdoc />
    protected override void Subscribe(TouchManager manager, Action callback, bool add) =>
        manager.SetTouchUpDelegate(callback, add);

    /// <inheritdoc />
    protected override void OnEvent() => ActionObserver?.Invoke();
}
