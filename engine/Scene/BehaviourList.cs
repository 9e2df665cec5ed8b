namespace Vornhalix.Engine;

/// <summary>
/// Behaviours in run order that may change while they are walked: removal leaves a hole that is closed after
/// the walk, and additions during a walk are reached in the same walk.
/// </summary>
/// <remarks>
/// Each behaviour's place is kept, and holes are closed in one pass once they are many, so that a scene of
/// thousands of behaviours destroyed at once costs one pass, not one search per behaviour.
/// </remarks>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = [];
    private readonly Dictionary<Behaviour, int> _places = new(ReferenceEqualityComparer.Instance);
    private int _walking;
    private int _holes;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour)
    {
        if (_places.ContainsKey(behaviour))
            return;
        var order = behaviour.Traits.Order;
        var index = _items.Count;
        if (_walking == 0)
        {
            while (index > 0 && (_items[index - 1]?.Traits.Order ?? int.MinValue) > order)
                index--;
        }
        _items.Insert(index, behaviour);
        // An earlier run order is rare; only then do the places behind it move.
        for (var i = index; i < _items.Count; i++)
        {
            if (_items[i] is { } moved)
                _places[moved] = i;
        }
    }

    public void Remove(Behaviour behaviour)
    {
        if (!_places.Remove(behaviour, out var index))
            return;
        _items[index] = null;
        _holes++;
        if (_walking == 0 && _holes * 2 > _items.Count)
            Compact();
    }

    /// <summary>The listed behaviours, in run order, as an array that later changes leave alone.</summary>
    public Behaviour[] ToArray()
    {
        var copy = new Behaviour[_places.Count];
        var n = 0;
        foreach (var item in _items)
        {
            if (item is not null)
                copy[n++] = item;
        }
        return copy;
    }

    public void BeginWalk() => _walking++;

    public void EndWalk()
    {
        if (--_walking > 0 || _holes == 0)
            return;
        Compact();
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is { } item)
            {
                _items[kept] = item;
                _places[item] = kept;
                kept++;
            }
        }
        _items.RemoveRange(kept, _items.Count - kept);
        _holes = 0;
    }
}
