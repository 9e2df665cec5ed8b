namespace Vornhalix.Engine.Events;

/// <summary>The keyboard focus: given by a press, moved by Tab, and fed the keys once a frame.</summary>
public partial class EventRouter
{
    private readonly List<IFocusHandler> _focusScratch = [];
    private readonly List<SceneObject> _focusOrder = [];

    /// <summary>Gives the keyboard focus to an object, or takes it away with null.</summary>
    public void Focus(SceneObject? target)
    {
        if (!target.IsAlive() || !CanFocus(target))
        {
            target = null;
        }
        if (target == Focused)
        {
            return;
        }
        var old = Focused;
        Focused = target;
        EventDispatch.Send<IFocusHandler, int>(old, 0, static (h, _) => h.OnUnfocused());
        EventDispatch.Send<IFocusHandler, int>(target, 0, static (h, _) => h.OnFocused());
    }

    /// <summary>Moves the focus to the next (or previous) object that can take it inside <paramref name="scope"/>, in tree order, wrapping round.</summary>
    public void FocusNext(SceneObject from, SceneObject scope, bool backwards)
    {
        _focusOrder.Clear();
        CollectFocusable(scope, _focusOrder);
        if (_focusOrder.Count == 0)
        {
            return;
        }
        var index = _focusOrder.IndexOf(from);
        var step = backwards ? -1 : 1;
        var next =
            index < 0
                ? (backwards ? _focusOrder.Count - 1 : 0)
                : (index + step + _focusOrder.Count) % _focusOrder.Count;
        Focus(_focusOrder[next]);
    }

    private void FocusFrom(SceneObject? pressed)
    {
        // Pressing anything that cannot hold the focus, a button say, takes the focus away.
        for (var current = pressed; current.IsAlive(); current = current.Parent)
        {
            if (EventDispatch.Handles<IFocusHandler>(current))
            {
                Focus(CanFocus(current) ? current : null);
                return;
            }
        }
        Focus(null);
    }

    private void UpdateFocusedKeys()
    {
        if (Focused is null)
        {
            return;
        }
        if (!Focused.IsAlive() || !Focused.ActiveInHierarchy || !CanFocus(Focused))
        {
            Focus(null);
            return;
        }
        EventDispatch.Send<IFocusHandler, int>(Focused, 0, static (h, _) => h.OnKeys());
    }

    private bool CanFocus(SceneObject target)
    {
        _focusScratch.Clear();
        target.GetComponents(_focusScratch);
        for (var i = 0; i < _focusScratch.Count; i++)
        {
            if (_focusScratch[i] is not Behaviour { IsActiveAndEnabled: false } && _focusScratch[i].CanFocus)
            {
                return true;
            }
        }
        return false;
    }

    private void CollectFocusable(SceneObject node, List<SceneObject> found)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        if (CanFocus(node))
        {
            found.Add(node);
        }
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            CollectFocusable(transform.GetChild(i).SceneObject, found);
        }
    }
}
