using Vornhalix.Engine;
using Vornhalix.Engine.Events;

namespace Vornhalix.Framework.Presentation;

/// <summary>The scene's event router with what the touch managers, shortcuts and replayed input need beside it.</summary>
[RunOrder(-10000)]
public class ExtendedInputModule : EventRouter
{
    /// <summary>The module that woke last, or null before any did.</summary>
    public static ExtendedInputModule? Instance { get; private set; }

    /// <summary>Set while replayed input holds a press, which counts as the screen being touched.</summary>
    public bool PointerDown { get; set; }

    /// <summary>
    /// The record of a pointer, made when missing; −1 stands for the first finger while one touches the screen,
    /// else for the mouse.
    /// </summary>
    public PointerRecord GetPointerEventData(int pointerId) => GetPointer(pointerId);

    /// <inheritdoc />
    protected override void OnWake() => Instance = this;

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
