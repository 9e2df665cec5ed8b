namespace Vornhalix.Engine.Events;

/// <summary>What the event router knows of one pointer (the mouse, or one finger): where it is, what it is over and what it holds.</summary>
/// <remarks>Positions are world units: origin at the view's centre, y up. Code may make its own to send synthetic events.</remarks>
public sealed class PointerRecord
{
    /// <summary>The id under which the mouse is kept; fingers keep their own ids.</summary>
    public const int MOUSE_ID = -1;

    internal readonly List<SceneObject> HoverChain = [];
    internal readonly ClickCounter Clicks = new();

    /// <summary>Makes a record for a pointer id.</summary>
    public PointerRecord(int id = MOUSE_ID) => Id = id;

    /// <summary>The mouse's <see cref="MOUSE_ID"/>, or a finger's id.</summary>
    public int Id { get; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Where the pointer is now, in window pixels from the top-left corner.</summary>
    public Vector2 ScreenPosition { get; set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Where the pointer went down, in window pixels from the top-left corner.</summary>
    public Vector2 PressScreenPosition { get; set; }

    /// <summary>When the pointer went down, in unscaled seconds since the start.</summary>
    public double PressTime { get; set; }

    /// <summary>Whether the pointer is held down.</summary>
    public bool IsDown { get; set; }

    /// <summary>The object under the pointer: the topmost hit, or the object the pointer was forced over.</summary>
    public SceneObject? Hovered { get; set; }

    /// <summary>The object that took the press and will hear the release; null once the press is given up.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that was hit when the pointer went down.</summary>
    public SceneObject? PressHit { get; set; }

    /// <summary>The object whose drag handler took this press, or null.</summary>
    public SceneObject? Dragged { get; set; }

    /// <summary>Whether a drag handler took the pointer; only then is a release a drag's end rather than a click.</summary>
    public bool Dragging { get; set; }

    /// <summary>Whether releasing over the pressed object still counts as a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>The press's place in a series of quick presses: 1 for a single, 2 for a double click.</summary>
    public int ClickCount { get; set; }

    /// <summary>The wheel's turn this frame, in notches (y positive away from the user).</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>Whether the router has placed this pointer before, so that its movement can be told.</summary>
    internal bool Placed { get; set; }

    /// <summary>The object to hand the drag to, found at the press.</summary>
    internal SceneObject? DragCandidate { get; set; }

    /// <inheritdoc />
    public override string ToString() =>
        $"pointer {Id} at {Position} over {Hovered?.Name ?? "nothing"}{(IsDown ? ", down" : "")}{(Dragging ? ", dragging" : "")}";
}
