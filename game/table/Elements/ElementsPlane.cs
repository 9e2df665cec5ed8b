using Vornhalix.Engine;

namespace Vornhalix.Game.Table;

/// <summary>One of the table's four draw-order lists of element views; the last entry is drawn on top.</summary>
/// <remarks>
/// Removing a view or moving it to the top leaves a hole that the next read of the list closes, so that a whole
/// table deleted or raised one view at a time costs one pass, not one pass per view.
/// </remarks>
public sealed class ElementsPlane : Behaviour
{
    private readonly Dictionary<ElementOnTable, int> _slots = [];
    private readonly List<ElementOnTable?> _elements = [];
    private int _holes;

    /// <summary>The drawing order of the plane's lowest element; the others follow it.</summary>
    public int SortingBase { get; set; }

    /// <summary>Asks for the sorting orders to be written in this frame's late update; a new plane sorts once.</summary>
    public bool ScheduleResort { get; set; } = true;

    /// <summary>The listed views, lowest first.</summary>
    public IReadOnlyList<ElementOnTable> Elements
    {
        get
        {
            Compact();
            return _elements!;
        }
    }

    public int Count => _slots.Count;

    public bool Contains(ElementOnTable element) => _slots.ContainsKey(element);

    /// <summary>Puts the view on top of the plane and asks for a resort; a view already listed moves there.</summary>
    public void Add(ElementOnTable element)
    {
        if (_slots.ContainsKey(element))
        {
            MoveOnTop(element);
            return;
        }
        Append(element);
        ScheduleResort = true;
    }

    /// <summary>Removes the view from the list; the others keep their order and no resort is asked for.</summary>
    public void Delete(ElementOnTable element)
    {
        if (_slots.Remove(element, out var slot))
        {
            Vacate(slot);
        }
    }

    /// <summary>Moves a listed view to the end of the list and asks for a resort; an unlisted one changes nothing.</summary>
    public void MoveOnTop(ElementOnTable element)
    {
        if (!_slots.TryGetValue(element, out var slot))
        {
            return;
        }
        ScheduleResort = true;
        if (slot == _elements.Count - 1)
        {
            return;
        }
        Vacate(slot);
        Append(element);
    }

    /// <summary>Moves a listed view by a number of places up (positive) or down (negative) in the drawing order.</summary>
    public void Shift(ElementOnTable element, int places)
    {
        Compact();
        if (!_slots.TryGetValue(element, out var index))
        {
            return;
        }
        var target = Math.Clamp(index + places, 0, _elements.Count - 1);
        if (target == index)
        {
            return;
        }
        _elements.RemoveAt(index);
        _elements.Insert(target, element);
        for (var i = Math.Min(index, target); i <= Math.Max(index, target); i++)
        {
            _slots[_elements[i]!] = i;
        }
        ScheduleResort = true;
    }

    /// <summary>The view's place in the drawing order, or -1 when it is not listed.</summary>
    public int IndexOf(ElementOnTable element)
    {
        Compact();
        return _slots.TryGetValue(element, out var index) ? index : -1;
    }

    protected override void OnLateUpdate()
    {
        if (!ScheduleResort)
        {
            return;
        }
        ScheduleResort = false;
        var elements = Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i] is ModelOnTable model && model.SceneObject.IsAlive())
            {
                model.SetSortingOrder(SortingBase + i);
            }
        }
    }

    private void Append(ElementOnTable element)
    {
        _slots[element] = _elements.Count;
        _elements.Add(element);
    }

    private void Vacate(int slot)
    {
        _elements[slot] = null;
        _holes++;
    }

    private void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        var kept = 0;
        for (var i = 0; i < _elements.Count; i++)
        {
            if (_elements[i] is { } element)
            {
                _elements[kept] = element;
                _slots[element] = kept;
                kept++;
            }
        }
        _elements.RemoveRange(kept, _elements.Count - kept);
        _holes = 0;
    }
}
