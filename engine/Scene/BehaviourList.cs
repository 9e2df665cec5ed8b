namespace Vornhalix.Engine;

/// <summary>
/// Behaviours in run order that may change while they are walked: removal leaves a hole that is closed after
/// the walk, and additions during a walk are reached in the same walk.
/// </summary>
/// <remarks>
/// A removed behaviour stays in its place, not running, until the list is next closed up: searching for it at
/// once made taking a thousand elements off the table cost a thousand passes over every behaviour.
/// </remarks>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = [];
    private readonly HashSet<Behaviour> _removed = new(ReferenceEqualityComparer.Instance);
    private int _walking;
    private bool _holes;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour)
    {
        // Back before the list was closed up: its old place goes, so that it runs where a new one would.
        if (_removed.Remove(behaviour))
            _items[_items.IndexOf(behaviour)] = null;
        var order = behaviour.Traits.Order;
        var index = _items.Count;
        if (_walking == 0)
        {
            while (index > 0 && (_items[index - 1]?.Traits.Order ?? int.MinValue) > order)
                index--;
        }
        _items.Insert(index, behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        if (_removed.Add(behaviour))
            _holes = true;
    }

    public void BeginWalk()
    {
        if (_walking == 0)
            CloseUp();
        _walking++;
    }

    public void EndWalk()
    {
        if (--_walking == 0)
            CloseUp();
    }

    private void CloseUp()
    {
        if (!_holes)
            return;
        _items.RemoveAll(b => b is null || _removed.Contains(b));
        _removed.Clear();
        _holes = false;
    }
}
