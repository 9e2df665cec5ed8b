/*
 * Records pointer events as "name:event" lines so that tests can check which object heard what,
 * and in which order. Each handler passes its event word to Write, which keeps the latest record
 * and appends the line. Drags are taken only by the derived DragLog, so a plain EventLog can sit
 * inside something that scrolls.
 */
using Vornhalix.Engine.Events;

namespace Vornhalix.Engine.Tests.Ui.Support;

/// <summary>A component that hears every pointer event and writes them to a shared log.</summary>
internal class EventLog : Behaviour, IPressHandler, IReleaseHandler, IClickHandler, IEnterHandler, IExitHandler
{
    /// <summary>
    /// Give several components the same list to see their events in one sequence.
    /// </summary>
    public List<string> Lines { get; set; } = [];

    public PointerRecord? Last { get; private set; }

    public void OnPress(PointerRecord pointer) => Write("press", pointer);

    public void OnRelease(PointerRecord pointer) => Write(pointer.Dragging ? "release(dragging)" : "release", pointer);

    /// <summary>
    /// A first click is logged as "click" and a second in a row as "click2".
    /// </summary>
    public void OnClick(PointerRecord pointer) =>
        Write(pointer.ClickCount > 1 ? $"click{pointer.ClickCount}" : "click", pointer);

    public void OnEnter(PointerRecord pointer) => Write("enter", pointer);

    public void OnExit(PointerRecord pointer) => Write("exit", pointer);

    protected void Write(string what, PointerRecord pointer)
    {
        Last = pointer;
        Lines.Add($"{Name}:{what}");
    }
}

/// <summary>An event log that also takes drags.</summary>
internal sealed class DragLog : EventLog, IDragHandler
{
    public void OnDragStart(PointerRecord pointer) => Write("drag-start", pointer);

    public void OnDrag(PointerRecord pointer) => Write("drag", pointer);

    public void OnDragEnd(PointerRecord pointer) => Write("drag-end", pointer);
}
