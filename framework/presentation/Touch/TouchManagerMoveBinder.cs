using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>Follows the moving press of the touch manager beside it: moves the object with it when asked, and runs an action.</summary>
public class TouchManagerMoveBinder : TouchEventBinder
{
    /// <summary>When set, the object moves by the press's movement.</summary>
    public bool MovePosition { get; set; }

    /// <inheritdoc />
    protected override void Subscribe(TouchManager manager, Action callback, bool add) =>
        manager.SetTouchMoveDelegate(callback, add);

    /// <inheritdoc />
    protected override void OnEvent() => OnTouchMove();

    /// <summary>The press moved.</summary>
    protected virtual void OnTouchMove()
    {
        if (MovePosition && TouchManager is { } manager)
        {
            var d = manager.DeltaMovementPosition;
            Transform.Position += new Vector3(d.X, d.Y, 0f);
        }
        ActionObserver?.Invoke();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        MovePosition = ((TouchManagerMoveBinder)template).MovePosition;
    }
}
