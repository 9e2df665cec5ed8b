namespace Vornhalix.Engine;

/// <summary>
/// Behaviours in run order that may change while they are walked: removal leaves a hole that is closed after
/// the walk, and additions during a walk are reached in the same walk.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = [];
    private int _walking;
    private bool _holes;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour)
    {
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
        var index = _items.IndexOf(behaviour);
        if (index < 0)
            return;
        if (_walking > 0)
        {
            _items[index] = null;
            _holes = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    public void BeginWalk() => _walking++;

    public void EndWalk()
    {
        if (--_walking > 0 || !_holes)
            return;
        _items.RemoveAll(static b => b is null);
        _holes = false;
    }
}
