using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Game.Table.Windows;

/// <summary>
/// Lets the player drag a floating window of the table around the screen, pin it, and open or close it; a
/// window that is touched comes to the top of the others.
/// </summary>
/// <remarks>It sits on a child of the window, so the window is its parent's rectangle.</remarks>
public sealed class DraggableWindow : ObservableBehaviour
{
    /// <summary>How far a window may leave its parent on the left, past the edge, in world units.</summary>
    public const float CHAT_SIZE = 290f;

    private Observable<bool>? _isPinned;
    private RectTransform? _window;
    private TouchManager? _touchManager;

    public DraggableWindow()
    {
        AddObservable("_isPinned", ref _isPinned, false);
        SetAction("_togglePin", TogglePin);
        SetAction("_open", Open);
        SetAction("_close", Close);
        SetAction("_toggleOpenClose", ToggleOpenClose);
    }

    public bool IsPinned => _isPinned!.Value;

    /// <summary>The window: this object's parent rectangle.</summary>
    public RectTransform? Window => _window ??= Transform.Parent as RectTransform;

    protected override void OnWake()
    {
        if (Window is not { } window)
        {
            return;
        }
        _touchManager =
            window.SceneObject.GetComponent<TouchManager>() ?? window.SceneObject.AddComponent<TouchManager>();
        _touchManager.SetTouchDownDelegate(OnTouchDown);
        _touchManager.SetTouchMoveDelegate(OnTouchMove);
        _touchManager.DisablePointerExitHandler = true;
        BringToFront();
    }

    protected override void OnEnabled() => BringToFront();

    protected override void OnDestroyed()
    {
        if (_touchManager.IsAlive())
        {
            _touchManager.SetTouchDownDelegate(OnTouchDown, add: false);
            _touchManager.SetTouchMoveDelegate(OnTouchMove, add: false);
        }
        Dispose();
    }

    public void TogglePin() => _isPinned!.Value = !_isPinned.Value;

    public void Open() => Window?.SceneObject.SetActive(true);

    public void Close() => Window?.SceneObject.SetActive(false);

    public void ToggleOpenClose()
    {
        if (Window is { } window)
        {
            window.SceneObject.SetActive(!window.SceneObject.ActiveSelf);
        }
    }

    /// <summary>Closes the window after its main action unless the player pinned it open.</summary>
    public void CloseUnlessPinned()
    {
        if (!IsPinned)
        {
            Close();
        }
    }

    private void OnTouchDown() => BringToFront();

    /// <summary>Follows the pointer, keeping the window's centre within its parent, or a chat's width past its left.</summary>
    public void OnTouchMove()
    {
        if (Window is not { } window || window.Parent is not RectTransform parent || _touchManager is null)
        {
            return;
        }
        var (width, height) = (parent.Size.X, parent.Size.Y);
        var delta = _touchManager.DeltaMovementPosition;
        var place = window.AnchoredPosition;
        window.AnchoredPosition = new Vector2(
            Math.Clamp(place.X + delta.X, -CHAT_SIZE - width / 2f, width / 2f),
            Math.Clamp(place.Y + delta.Y, -height / 2f, height / 2f)
        );
    }

    private void BringToFront()
    {
        if (Window is { } window && window.Parent is { } parent && window.SiblingIndex != parent.ChildCount - 1)
        {
            window.SiblingIndex = parent.ChildCount - 1;
        }
    }
}
