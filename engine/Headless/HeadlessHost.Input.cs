namespace Vornhalix.Engine.Headless;

public sealed partial class HeadlessHost
{
    /// <summary>The pixel at which the main camera shows a world point.</summary>
    public Vector2 PixelOf(Vector2 world) =>
        Camera.Main?.WorldToPixel(new Vector3(world, 0f))
        ?? throw new InvalidOperationException("There is no main camera to aim with.");

    /// <summary>The pixel at the centre of an object's rectangle (or its position without one).</summary>
    public Vector2 PixelOf(SceneObject target)
    {
        var world = target.RectTransform is { } rect
            ? rect.WorldRect.Center
            : new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        return PixelOf(world);
    }

    /// <summary>The first active object of the scene with the given name (roots in order, depth first), or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in Loop.Roots)
        {
            if (!root.ActiveInHierarchy)
                continue;
            if (root.Name == name)
                return root;
            if (FindActive(root, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Clicks the centre of the first active object with the given name.</summary>
    public void Click(string name) =>
        Click(Find(name) ?? throw new InvalidOperationException($"No active object is named '{name}'."));

    private static SceneObject? FindActive(SceneObject parent, string name)
    {
        var transform = parent.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy)
                continue;
            if (child.Name == name)
                return child;
            if (FindActive(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Moves the pointer to a pixel.</summary>
    public void MovePointer(Vector2 pixel) => Input.Push(InputEvent.PointerMoved(pixel));

    /// <summary>Presses a mouse button at a pixel.</summary>
    public void PressPointer(Vector2 pixel, PointerButton button = PointerButton.Left) =>
        Input.Push(InputEvent.PointerPressed(button, pixel));

    /// <summary>Releases a mouse button at a pixel.</summary>
    public void ReleasePointer(Vector2 pixel, PointerButton button = PointerButton.Left) =>
        Input.Push(InputEvent.PointerReleased(button, pixel));

    /// <summary>Moves to a pixel, presses and releases there, a frame apart.</summary>
    public void Click(Vector2 pixel, PointerButton button = PointerButton.Left)
    {
        MovePointer(pixel);
        Step();
        PressPointer(pixel, button);
        Step();
        ReleasePointer(pixel, button);
        Step();
    }

    /// <summary>Clicks the centre of an object.</summary>
    public void Click(SceneObject target) => Click(PixelOf(target));

    /// <summary>Presses at one pixel, moves to another in steps of a frame each, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        MovePointer(from);
        Step();
        PressPointer(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        ReleasePointer(to);
        Step();
    }

    /// <summary>Turns the wheel.</summary>
    public void Wheel(Vector2 delta) => Input.Push(InputEvent.Wheel(delta));

    /// <summary>Presses a key.</summary>
    public void KeyDown(Key key, bool repeat = false) => Input.Push(InputEvent.KeyPressed(key, repeat));

    /// <summary>Releases a key.</summary>
    public void KeyUp(Key key) => Input.Push(InputEvent.KeyReleased(key));

    /// <summary>Presses and releases a key, a frame apart.</summary>
    public void TapKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>Types text as the keyboard's text input would, then runs a frame.</summary>
    public void Type(string text)
    {
        Input.Push(InputEvent.TextTyped(text));
        Step();
    }

    /// <summary>Shows unfinished input-method text.</summary>
    public void Compose(string text, int cursor) => Input.Push(InputEvent.Composition(text, cursor));

    /// <summary>Puts a finger down, moves it or lifts it.</summary>
    public void Touch(InputEventKind kind, int fingerId, Vector2 pixel) =>
        Input.Push(InputEvent.Touch(kind, fingerId, pixel));
}
