namespace Vornhalix.Engine.Events;

/// <summary>Delivers pointer and focus events to the handler components of scene objects.</summary>
/// <remarks>A disabled behaviour hears nothing; a handler that throws is logged and the others still hear the event.</remarks>
public static class EventDispatch
{
    /// <summary>Whether the object carries a live handler of the given kind.</summary>
    public static bool Handles<THandler>(SceneObject? target)
        where THandler : class
    {
        if (!target.IsAlive())
        {
            return false;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler && Listens(components[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The object itself or its nearest ancestor that carries a live handler of the given kind.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? start)
        where THandler : class
    {
        for (var current = start; current.IsAlive(); current = current.Parent)
        {
            if (Handles<THandler>(current))
            {
                return current;
            }
        }
        return null;
    }

    /// <summary>Calls every live handler of the given kind on the object.</summary>
    /// <returns>Whether any handler heard it.</returns>
    public static bool Send<THandler, TArgument>(
        SceneObject? target,
        TArgument argument,
        Action<THandler, TArgument> call
    )
        where THandler : class
    {
        if (!target.IsAlive())
        {
            return false;
        }
        var heard = false;
        var components = target.Components;
        // A handler may add or remove components; walk by index and re-check the bounds.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not THandler handler || !Listens(components[i]))
            {
                continue;
            }
            heard = true;
            try
            {
                call(handler, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        return heard;
    }

    /// <summary>Sends to the nearest object, from <paramref name="start"/> upwards, that handles the event.</summary>
    /// <returns>The object that heard it, or null.</returns>
    public static SceneObject? Bubble<THandler, TArgument>(
        SceneObject? start,
        TArgument argument,
        Action<THandler, TArgument> call
    )
        where THandler : class
    {
        var target = FindHandler<THandler>(start);
        Send(target, argument, call);
        return target;
    }

    /// <summary>Sends a press to an object's press handlers, as the router does.</summary>
    public static bool Press(SceneObject? target, PointerRecord pointer) =>
        Send<IPressHandler, PointerRecord>(target, pointer, static (h, p) => h.OnPress(p));

    /// <summary>Sends a release to an object's release handlers, as the router does.</summary>
    public static bool Release(SceneObject? target, PointerRecord pointer) =>
        Send<IReleaseHandler, PointerRecord>(target, pointer, static (h, p) => h.OnRelease(p));

    /// <summary>Sends a click to an object's click handlers, as the router does.</summary>
    public static bool Click(SceneObject? target, PointerRecord pointer) =>
        Send<IClickHandler, PointerRecord>(target, pointer, static (h, p) => h.OnClick(p));

    /// <summary>Tells an object's enter handlers that the pointer came over it.</summary>
    public static bool Enter(SceneObject? target, PointerRecord pointer) =>
        Send<IEnterHandler, PointerRecord>(target, pointer, static (h, p) => h.OnEnter(p));

    /// <summary>Tells an object's exit handlers that the pointer left it.</summary>
    public static bool Exit(SceneObject? target, PointerRecord pointer) =>
        Send<IExitHandler, PointerRecord>(target, pointer, static (h, p) => h.OnExit(p));

    /// <summary>Starts a drag of an object.</summary>
    public static bool DragStart(SceneObject? target, PointerRecord pointer) =>
        Send<IDragHandler, PointerRecord>(target, pointer, static (h, p) => h.OnDragStart(p));

    /// <summary>Moves a drag of an object.</summary>
    public static bool Drag(SceneObject? target, PointerRecord pointer) =>
        Send<IDragHandler, PointerRecord>(target, pointer, static (h, p) => h.OnDrag(p));

    /// <summary>Ends a drag of an object.</summary>
    public static bool DragEnd(SceneObject? target, PointerRecord pointer) =>
        Send<IDragHandler, PointerRecord>(target, pointer, static (h, p) => h.OnDragEnd(p));

    /// <summary>Turns the wheel over an object.</summary>
    public static bool Wheel(SceneObject? target, PointerRecord pointer) =>
        Send<IWheelHandler, PointerRecord>(target, pointer, static (h, p) => h.OnWheel(p));

    private static bool Listens(Component component) =>
        component is not Behaviour behaviour || behaviour.IsActiveAndEnabled;
}
