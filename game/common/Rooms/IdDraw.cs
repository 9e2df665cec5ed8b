namespace Vornhalix.Common;

/// <summary>
/// Draws a batch of new element ids for a room and adds the batch in one step, so that a refused batch leaves
/// the room as it was.
/// </summary>
internal sealed class IdDraw
{
    private readonly RoomData _room;
    private readonly Dictionary<int, ElementBinaryData> _elementsById;
    private readonly bool _replaces;
    private int _last;

    public IdDraw(RoomData room, Dictionary<int, ElementBinaryData> elementsById, int count, bool replaces = false)
    {
        if (!RoomLimits.CanAddElements(room.elements.Count, count))
        {
            throw new RoomRuleException($"The room holds {room.elements.Count} elements and cannot take {count} more.");
        }
        if ((long)room.autoincrementModelId + count > int.MaxValue)
        {
            throw new RoomRuleException("The room has run out of element ids.");
        }
        _room = room;
        _elementsById = elementsById;
        _replaces = replaces;
        _last = room.autoincrementModelId;
        Count = count;
    }

    public int Count { get; }

    public int Next() => ++_last;

    /// <summary>Stores the last id drawn and adds the elements to the room and to the id dictionary.</summary>
    public void Commit(List<ElementBinaryData> made)
    {
        if (!_replaces)
        {
            foreach (var element in made)
            {
                if (_elementsById.ContainsKey(element.uniqueId))
                {
                    throw new ArgumentException($"The id {element.uniqueId} is already on the table.", nameof(made));
                }
            }
        }
        foreach (var element in made)
        {
            _elementsById[element.uniqueId] = element;
        }
        _room.elements.AddRange(made);
        _room.autoincrementModelId = _last;
    }
}
