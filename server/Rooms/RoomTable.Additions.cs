/*
 * Handles the edits that put elements on the table: new models, pasted or loaded lists, and
 * deleted elements brought back. The three additions run the shared game logic on _state and _byId
 * through RoomRecords.Rule, then meet in Added, which notes who asked and sends the result to
 * everybody. Restore does its own checks and writes to _state and _byId itself, because its
 * elements keep their old ids. IsCarried, SameOwnerAndKind and RequireBase hold the checks on
 * units, owners and kinds.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

internal sealed partial class RoomTable
{
    private void AddModel(RoomMember from, RoomMessage message, Room room)
    {
        // Both records are parsed here just to check their owners; the logic below gets the raw
        // bytes again.
        var template = records.Read<ElementBinaryData>(message.GetBytes(0));
        var symbols = records.Read<ElementsListBinaryData>(message.GetBytes(5));
        // Owner 0 means nobody. For a member with id 7, owners 0 and 7 pass, and a single symbol
        // owned by 9 refuses the whole addition.
        if (symbols.elements.Prepend(template).Any(e => e.userId != 0 && e.userId != from.Id))
        {
            throw new RoomRefusal("New units belong to their maker or to nobody.");
        }
        var made = RoomRecords.Rule(() =>
            records.Logic.AddModel(
                _state,
                _byId,
                message.GetBytes(0),
                message.GetInt(1),
                message.GetInt(2),
                message.GetFloat(3),
                message.GetFloat(4),
                message.GetBytes(5)
            )
        );
        Added(from, made, room);
    }

    private void AddNewModelToBase(RoomMember from, RoomMessage message, Room room)
    {
        var baseId = message.GetInt(0);
        // The unit must exist and be editable before the model is even parsed, so a bad unit id is
        // the first refusal a client sees.
        var unitBase = RequireBase(baseId);
        if (!MayEdit(from, unitBase))
        {
            throw new RoomRefusal($"You may not change the unit {baseId}.");
        }
        var model = records.Read<ElementBinaryData>(message.GetBytes(1));
        if (model.userId != 0 && model.userId != from.Id && model.userId != unitBase.userId)
        {
            throw new RoomRefusal("A model added to a unit belongs to the unit's owner, its maker or nobody.");
        }
        var made = RoomRecords.Rule(() =>
            records.Logic.AddNewModelToBase(
                _state,
                _byId,
                baseId,
                message.GetBytes(1),
                message.GetFloat(2),
                message.GetFloat(3),
                message.GetFloat(4)
            )
        );
        Added(from, made, room);
    }

    // A pasted or loaded list may hold other players' elements, so it keeps the owners it carries.
    private void AddElementsList(RoomMember from, RoomMessage message, Room room)
    {
        var list = records.Read<ElementsListBinaryData>(message.GetBytes(0));
        // Rule needs a result, so the lambda hands back the same list that the logic was given;
        // Added then reads the ids from it.
        RoomRecords.Rule(() =>
        {
            records.Logic.AddElementsList(_state, _byId, list);
            return list;
        });
        Added(from, list, room);
    }

    private void Added(RoomMember from, ElementsListBinaryData made, Room room)
    {
        foreach (var element in made.elements)
        {
            // MayRemove looks here, so the asker can undo the addition even of elements owned by
            // others.
            _addedBy[element.uniqueId] = from.Id;
        }
        // Most edits skip their sender, but this one goes to the sender too, as the record written
        // from the result instead of the bytes the client sent.
        room.ToEverybody(RoomMessage.Create(MessageTypeNames.AddElementsList, records.Write(made), from.Id));
    }

    /// <summary>Brings deleted elements back under their ids, as an undo does; they come back as they were.</summary>
    private void Restore(RoomMember from, RoomMessage message, Room room)
    {
        var list = records.Read<ElementsListBinaryData>(message.GetBytes(0));
        // Keyed by id, so an id listed twice is restored once, with the data of its last entry.
        var restoring = new Dictionary<int, ElementBinaryData>();
        foreach (var element in list.elements)
        {
            if (!RoomLimits.IsElementAllowed(element))
            {
                throw new RoomRefusal($"The element {element.uniqueId} holds a value that is not allowed.");
            }
            // Valid ids run from 1 to the room's counter: with the counter at 40, id 40 passes and
            // 41 is refused.
            if (element.uniqueId <= 0 || element.uniqueId > _state.autoincrementModelId)
            {
                throw new RoomRefusal($"The room never gave the id {element.uniqueId}.");
            }
            if (_deleted.TryGetValue(element.uniqueId, out var was) && !SameOwnerAndKind(was, element))
            {
                throw new RoomRefusal($"The element {element.uniqueId} comes back with another owner or kind.");
            }
            // An element that someone else already brought back, or that never left, stays as it is.
            if (!_byId.ContainsKey(element.uniqueId))
            {
                restoring[element.uniqueId] = element;
            }
        }
        // A second pass, because IsCarried needs the complete set: a model may be listed before
        // its unit. If unit 12 is the member's and model 15 in it is another player's, 15 passes
        // because 12 comes back in the same message.
        foreach (var element in restoring.Values)
        {
            if (!MayRemove(from, element) && !IsCarried(from, element, restoring, MayRemove))
            {
                throw new RoomRefusal($"You may not bring back the element {element.uniqueId}.");
            }
        }
        // Elements still on the table were left out above, so they do not count against the limit
        // twice.
        if (!RoomLimits.CanAddElements(_state.elements.Count, restoring.Count))
        {
            throw new RoomRefusal($"The room holds {_state.elements.Count} elements and cannot take more.");
        }
        // With nothing left to restore, the others are not told anything.
        if (restoring.Count == 0)
        {
            return;
        }
        // From here on nothing is refused, so the table changes either for the whole message or
        // not at all.
        var cut = new List<RoomMessage>();
        foreach (var element in restoring.Values)
        {
            // A record holding just the cut copy keeps the whole text, which is sent separately
            // afterwards. A different text makes the kept one stale, so it is dropped.
            if (IsCutCopy(element.uniqueId, element.info, out var full))
            {
                cut.Add(InfoMessage(element.uniqueId, full));
            }
            else
            {
                _fullInfo.Remove(element.uniqueId);
            }
            // The id stays in _deletionOrder; Remember passes over queued ids that _deleted no
            // longer holds.
            _deleted.Remove(element.uniqueId);
            _state.elements.Add(element);
            _byId[element.uniqueId] = element;
        }
        var restored = new ElementsListBinaryData { elements = [.. restoring.Values] };
        room.ToOthers(from, RoomMessage.Create(MessageTypeNames.AddElementsListUndo, records.Write(restored)));
        // The whole texts follow the elements they belong to, and the sender gets them as well.
        cut.ForEach(room.ToEverybody);
    }

    private static bool SameOwnerAndKind(ElementBinaryData was, ElementBinaryData now) =>
        was.userId == now.userId && was.elementType == now.elementType;

    /// <summary>Whether the element stands in a unit of the same message that the member may handle.</summary>
    private static bool IsCarried(
        RoomMember member,
        ElementBinaryData element,
        IReadOnlyDictionary<int, ElementBinaryData> sameMessage,
        Func<RoomMember, ElementBinaryData, bool> mayHandle
    ) =>
        element.containerUniqueId != 0
        && element.elementType != (byte)ElementType.Container
        && sameMessage.TryGetValue(element.containerUniqueId, out var unitBase)
        && unitBase.elementType == (byte)ElementType.Container
        && mayHandle(member, unitBase);

    /// <summary>
    /// An element that exists but is not a container is refused just like a missing one.
    /// </summary>
    private ElementBinaryData RequireBase(int baseId) =>
        _byId.TryGetValue(baseId, out var unitBase) && unitBase.elementType == (byte)ElementType.Container
            ? unitBase
            : throw new RoomRefusal($"There is no unit {baseId} on the table.");
}
