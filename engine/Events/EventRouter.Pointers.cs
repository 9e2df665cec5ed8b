/*
 * Takes one pointer through hover, press, drag and click, keeping what must last between frames in
 * its PointerRecord. In a frame Move runs before Press or Travel, because it refreshes the
 * position, Delta and Hovered that they read. Press fixes the targets of the whole press, Travel
 * may hand it over to a drag, and Release settles the click and the drag's end before clearing
 * them. The _chain list is only scratch, refilled by each Hover.
 */
namespace Vornhalix.Engine.Events;

/// <summary>The pointer's way through one press: hover, press, travel, drag, release and click.</summary>
public partial class EventRouter
{
    private void Move(PointerRecord record, Vector2 world, Vector2 screen, bool hovering)
    {
        // A first placement has no earlier position to measure from, so its delta is zero rather
        // than a jump.
        record.Delta = record.Placed ? world - record.Position : Vector2.Zero;
        record.Placed = true;
        record.Position = world;
        record.ScreenPosition = screen;
        SceneObject? over = null;
        if (hovering)
        {
            over = record.Id == PointerRecord.MOUSE_ID && ForcedHover.IsAlive() ? ForcedHover : Raycast(world);
        }
        Hover(record, over);
    }

    private void Hover(PointerRecord record, SceneObject? over)
    {
        // Exit and enter handlers already see the new Hovered, but HoverChain stays the old one
        // until both loops finish.
        record.Hovered = over;
        // The chain holds the object and its ancestors; leaving a child for its parent exits only the child.
        _chain.Clear();
        for (var current = over; current.IsAlive(); current = current.Parent)
        {
            _chain.Add(current);
        }
        var old = record.HoverChain;
        for (var i = 0; i < old.Count; i++)
        {
            if (!_chain.Contains(old[i]))
            {
                EventDispatch.Exit(old[i], record);
            }
        }
        for (var i = 0; i < _chain.Count; i++)
        {
            if (!old.Contains(_chain[i]))
            {
                EventDispatch.Enter(_chain[i], record);
            }
        }
        old.Clear();
        old.AddRange(_chain);
    }

    private void Press(PointerRecord record)
    {
        var over = record.Hovered;
        record.IsDown = true;
        record.PressPosition = record.Position;
        record.PressScreenPosition = record.ScreenPosition;
        record.PressTime = Time.UnscaledElapsedTime;
        record.PressHit = over;
        record.EligibleForClick = true;
        record.Dragging = false;
        record.Dragged = null;
        record.ClickCount = record.Clicks.Press(record.PressTime, record.Position);
        FocusFrom(over);
        var pressed = EventDispatch.FindHandler<IPressHandler>(over);
        // Without a press handler, a click or release handler still fills Pressed, since Release
        // needs a live Pressed to allow a click.
        record.Pressed =
            pressed
            ?? EventDispatch.FindHandler<IClickHandler>(over)
            ?? EventDispatch.FindHandler<IReleaseHandler>(over);
        record.DragCandidate = EventDispatch.FindHandler<IDragHandler>(over);
        EventDispatch.Press(pressed, record);
    }

    private void Travel(PointerRecord record)
    {
        if (!record.Dragging && record.DragCandidate.IsAlive())
        {
            // Epsilon rather than zero makes even an at-once drag wait for some movement, as a
            // distance of 0 is still below it.
            var threshold = EventDispatch.Handles<IDragAtOnce>(record.DragCandidate) ? float.Epsilon : DragThreshold;
            if (Vector2.Distance(record.Position, record.PressPosition) < threshold)
            {
                return;
            }
            record.Dragging = true;
            record.EligibleForClick = false;
            record.Dragged = record.DragCandidate;
            if (record.Pressed.IsAlive() && record.Pressed != record.Dragged)
            {
                // The press goes to the drag; its own object hears a release that is no click.
                EventDispatch.Release(record.Pressed, record);
                record.Pressed = null;
            }
            EventDispatch.DragStart(record.Dragged, record);
        }
        // The starting frame also sends a Drag, with that frame's Delta only: at threshold 8,
        // straight moves of 5 then 4 start at 9 and report 4.
        if (record.Dragging && record.Delta != Vector2.Zero)
        {
            EventDispatch.Drag(record.Dragged, record);
        }
    }

    private void Release(PointerRecord record, bool cancelled)
    {
        record.IsDown = false;
        if (cancelled)
        {
            record.EligibleForClick = false;
        }
        var pressed = record.Pressed;
        EventDispatch.Release(pressed, record);
        var clicked = EventDispatch.FindHandler<IClickHandler>(record.PressHit);
        // Pressed is checked after its release handler ran; the click handler found from PressHit
        // must still be in the hover chain, so letting go over its child counts.
        if (record.EligibleForClick && pressed.IsAlive() && clicked is not null && record.HoverChain.Contains(clicked))
        {
            EventDispatch.Click(clicked, record);
        }
        if (record.Dragging)
        {
            EventDispatch.DragEnd(record.Dragged, record);
        }
        // Cleared last, so the release, click and drag-end handlers can still read them.
        record.Pressed = null;
        record.Dragged = null;
        record.DragCandidate = null;
        record.Dragging = false;
        record.EligibleForClick = false;
    }
}
