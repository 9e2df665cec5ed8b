namespace Vornhalix.Engine.Events;

/// <summary>Hears a pointer go down on its object (or a child of it without a press handler of its own).</summary>
public interface IPressHandler
{
    /// <summary>The pointer went down.</summary>
    void OnPress(PointerRecord pointer);
}

/// <summary>Hears the release of a press that its object took; the release may lie elsewhere, or be a drag's end.</summary>
public interface IReleaseHandler
{
    /// <summary>The pointer that pressed this object went up, or its press was handed to a drag.</summary>
    void OnRelease(PointerRecord pointer);
}

/// <summary>Hears a press and release on its object without a drag between them.</summary>
public interface IClickHandler
{
    /// <summary>The object was clicked; <see cref="PointerRecord.ClickCount"/> tells double clicks.</summary>
    void OnClick(PointerRecord pointer);
}

/// <summary>Hears the pointer come over its object or one of its children.</summary>
public interface IEnterHandler
{
    /// <summary>The pointer came over the object.</summary>
    void OnEnter(PointerRecord pointer);
}

/// <summary>Hears the pointer leave its object and all of its children.</summary>
public interface IExitHandler
{
    /// <summary>The pointer left the object.</summary>
    void OnExit(PointerRecord pointer);
}

/// <summary>Takes a press that travels past the drag threshold, and hears it as a drag.</summary>
public interface IDragHandler
{
    /// <summary>The press became a drag of this object.</summary>
    void OnDragStart(PointerRecord pointer);

    /// <summary>The dragging pointer moved by <see cref="PointerRecord.Delta"/>.</summary>
    void OnDrag(PointerRecord pointer);

    /// <summary>The dragging pointer went up (or the drag was given up).</summary>
    void OnDragEnd(PointerRecord pointer);
}

/// <summary>Marks a drag handler that takes the press as soon as it moves, as a slider's handle does, with no threshold.</summary>
public interface IDragAtOnce { }

/// <summary>Hears the wheel turn over its object.</summary>
public interface IWheelHandler
{
    /// <summary>The wheel turned by <see cref="PointerRecord.Wheel"/>.</summary>
    void OnWheel(PointerRecord pointer);
}

/// <summary>Can hold the keyboard focus: pressing it selects it, and keys reach it while it is selected.</summary>
public interface IFocusHandler
{
    /// <summary>Whether the object takes the focus now (an input field does; a disabled one does not).</summary>
    bool CanFocus { get; }

    /// <summary>The object got the focus.</summary>
    void OnFocused();

    /// <summary>The object lost the focus.</summary>
    void OnUnfocused();

    /// <summary>Once a frame while focused: read this frame's keys, typed and composed text from <see cref="Input"/>.</summary>
    void OnKeys();
}

/// <summary>Vetoes hits on parts of its object, such as the clear pixels of a picture.</summary>
public interface IHitFilter
{
    /// <summary>Whether a hit at a world point counts.</summary>
    bool AcceptsHit(Vector2 world);
}

/// <summary>Names the pointer's shape while the pointer is over its object.</summary>
public interface ICursorSource
{
    /// <summary>The shape to show, or null to leave the choice to the objects above.</summary>
    Platform.CursorShape? Cursor { get; }
}
