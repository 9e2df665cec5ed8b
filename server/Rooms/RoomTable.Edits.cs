/*
 * Handles the edits of what is already on the table: moving, resizing, linking, deleting, new
 * texts and data, the ground and the drawing. Each method reads its message, makes its checks
 * before it changes anything, and then passes the edit to the other members. Ids the table does
 * not hold are skipped, not refused, since another member may have deleted the element meanwhile.
 * _byId and _state.elements hold the same objects, so a field set through one shows in the other,
 * but adding or removing must be done in both. Deleted elements go through Remember, from which
 * Restore can take them back.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

internal sealed partial class RoomTable
{
    private void Move(RoomMember from, RoomMessage message, Room room)
    {
        // These two floats are not stored; they are checked because they are passed on to the
        // other clients.
        RequireFinite(message.GetFloat(2), message.GetFloat(3));
        var positions = ReadPositions(message.GetBytes(1));
        var moving = Known(positions.Select(p => p.uniqueId));
        // This runs before the first position is written, so one element the member may not move
        // leaves the others in place too.
        RequireHandled(from, moving, MayEdit, "move");
        foreach (var position in positions)
        {
            if (moving.TryGetValue(position.uniqueId, out var element))
            {
                (element.x, element.y, element.rotation) = (position.x, position.y, position.rotation);
            }
        }
        // Every client draws what was moved last on top, so the room keeps it last in its list.
        var moved = positions.Select(p => p.uniqueId).Where(moving.ContainsKey).Distinct().ToList();
        // With the list 1, 2, 3, 4 and positions for 3 and then 1, the result is 2, 4, 3, 1.
        // Distinct keeps an element named twice from being added twice.
        _state.elements.RemoveAll(e => moving.ContainsKey(e.uniqueId));
        _state.elements.AddRange(moved.Select(id => moving[id]));
        // Built anew with the sender's id from the connection's member; the message's own entry 0
        // is never read.
        room.ToOthers(
            from,
            RoomMessage.Create(message.Type, from.Id, message.GetBytes(1), message.GetFloat(2), message.GetFloat(3))
        );
    }

    private void Resize(RoomMember from, RoomMessage message, Room room)
    {
        var baseId = message.GetInt(0);
        var (width, length, space) = (message.GetFloat(1), message.GetFloat(2), message.GetFloat(5));
        var (columns, rows) = (message.GetInt(3), message.GetInt(4));
        RequireFinite(width, length, space);
        if (!RoomLimits.IsGridAllowed(columns, rows))
        {
            throw new RoomRefusal($"A unit of {columns} by {rows} is not allowed.");
        }
        var positions = ReadPositions(message.GetBytes(6));
        // Adding baseId puts the unit under the permission check even when no position names it,
        // and lets IsCarried find it for the models that stand in it.
        var moving = Known(positions.Select(p => p.uniqueId).Append(baseId));
        RequireHandled(from, moving, MayEdit, "change");
        // If baseId is unknown or no container, the sizes are left out, while the positions below
        // are still applied.
        if (moving.TryGetValue(baseId, out var unitBase) && unitBase.elementType == (byte)ElementType.Container)
        {
            (unitBase.width, unitBase.length) = (width, length);
            (unitBase.containerColumns, unitBase.containerRows, unitBase.containerFormationSpace) = (
                columns,
                rows,
                space
            );
        }
        // Unlike Move, this leaves the order of the list, and so what is drawn on top, as it was.
        foreach (var position in positions)
        {
            if (moving.TryGetValue(position.uniqueId, out var element))
            {
                (element.x, element.y, element.rotation) = (position.x, position.y, position.rotation);
            }
        }
        room.ToOthers(from, message);
    }

    private void Link(RoomMember from, RoomMessage message, Room room)
    {
        var (modelId, baseId, link) = (message.GetInt(0), message.GetInt(1), message.GetBool(2));
        // A model already gone leaves nothing to change, and the message is still passed on.
        if (_byId.TryGetValue(modelId, out var model))
        {
            if (!MayEdit(from, model))
            {
                throw new RoomRefusal($"You may not change the element {modelId}.");
            }
            if (!link)
            {
                // 0 stands for no unit, as IsCarried also reads it. Unlinking needs rights to the
                // model alone; baseId is not looked at.
                model.containerUniqueId = 0;
            }
            else if (_byId.TryGetValue(baseId, out var unitBase))
            {
                // Linking needs rights to both sides, the model and the unit it joins.
                if (unitBase.elementType != (byte)ElementType.Container || !MayEdit(from, unitBase))
                {
                    throw new RoomRefusal($"You may not put models in the element {baseId}.");
                }
                model.containerUniqueId = baseId;
            }
        }
        room.ToOthers(from, message);
    }

    private void Delete(RoomMember from, RoomMessage message, Room room)
    {
        var ids = records.Read<ListIntBinaryData>(message.GetBytes(0)).ints;
        var listed = Known(ids);
        // MayRemove is wider than MayEdit: it also admits whoever added the element.
        RequireHandled(from, listed, MayRemove, "remove");
        // A unit takes its models with it on every client, listed or not.
        var bases = listed.Keys.Where(id => listed[id].elementType == (byte)ElementType.Container).ToHashSet();
        // Deleting unit 10 with models 11 and 12 in it removes all three, even if only 10 is
        // listed. The unlisted models need no check of their own, as IsCarried would pass them
        // along with their unit. ToList fixes the result before the list is changed.
        var removed = _state
            .elements.Where(e =>
                listed.ContainsKey(e.uniqueId)
                || (e.elementType != (byte)ElementType.Container && bases.Contains(e.containerUniqueId))
            )
            .ToList();
        var gone = removed.Select(e => e.uniqueId).ToHashSet();
        _state.elements.RemoveAll(e => gone.Contains(e.uniqueId));
        foreach (var element in removed)
        {
            _byId.Remove(element.uniqueId);
            // The whole text and the adder's id stay behind for the moment, since an undo needs
            // both.
            Remember(element);
        }
        room.ToOthers(from, message);
    }

    private void ChangeInfo(RoomMember from, RoomMessage message, Room room)
    {
        var (uniqueId, info) = (message.GetInt(0), message.GetText(1));
        // The length is checked first, so a text that is too long is refused even for an element
        // that is gone.
        if (!RoomLimits.IsInfoAllowed(info))
        {
            throw new RoomRefusal($"Information holds at most {RoomLimits.MAX_INFO_CHARACTERS} characters.");
        }
        if (_byId.TryGetValue(uniqueId, out var element))
        {
            if (!MayEdit(from, element))
            {
                throw new RoomRefusal($"You may not change the element {uniqueId}.");
            }
            // SetInfo may store a cut copy in the record and the rest apart, while the other
            // members get the message with the whole text.
            SetInfo(element, info);
        }
        room.ToOthers(from, message);
    }

    /// <summary>Takes new data for known elements; an owner or a kind never changes, and a cut text never replaces the whole one.</summary>
    private void Update(RoomMember from, RoomMessage message, Room room)
    {
        var list = records.Read<ElementsListBinaryData>(message.GetBytes(0));
        // The first of two passes: every update is checked before the second one writes, so a bad
        // entry at the end cannot leave the earlier ones applied.
        foreach (var update in list.elements)
        {
            if (!RoomLimits.IsElementAllowed(update))
            {
                throw new RoomRefusal($"The element {update.uniqueId} holds a value that is not allowed.");
            }
            if (_byId.TryGetValue(update.uniqueId, out var element))
            {
                // Standing in the member's own unit is not enough here; each known element must be
                // editable itself.
                if (!MayEdit(from, element))
                {
                    throw new RoomRefusal($"You may not change the element {update.uniqueId}.");
                }
                if (!SameOwnerAndKind(element, update))
                {
                    throw new RoomRefusal("An update may not change an element's owner or kind.");
                }
            }
        }
        var cut = new List<RoomMessage>();
        foreach (var update in list.elements)
        {
            if (_byId.TryGetValue(update.uniqueId, out var element))
            {
                // Tells an untouched cut text from a new one. If the kept text were "abcdef" and
                // its cut "abc", an update with "abc" would keep the whole text, and one with
                // "abd" would replace it.
                var keepsWhole = IsCutCopy(update.uniqueId, update.info, out var full);
                element.ReplaceData(update);
                if (keepsWhole)
                {
                    cut.Add(InfoMessage(update.uniqueId, full));
                }
                else
                {
                    // The text is new, so the old whole one must go, or newcomers would be sent it
                    // by Restorations.
                    _fullInfo.Remove(update.uniqueId);
                }
            }
        }
        room.ToOthers(from, message);
        // Sent after the update, because the update carries the cut text and would otherwise
        // overwrite the whole one on the clients.
        cut.ForEach(m => room.ToOthers(from, m));
    }

    private void SetGround(RoomMember from, RoomMessage message, Room room)
    {
        var (groundId, width, height) = (message.GetInt(0), message.GetInt(1), message.GetInt(2));
        // Checked before the three fields are set together, so a refused size keeps the old
        // ground, its id included.
        if (!RoomLimits.IsGroundSizeAllowed(width, height))
        {
            throw new RoomRefusal(
                $"A ground is {RoomLimits.MIN_GROUND_INCHES} to {RoomLimits.MAX_GROUND_INCHES} inches on each side."
            );
        }
        (_state.groundId, _state.groundWidth, _state.groundHeight) = (groundId, width, height);
        room.ToOthers(from, message);
    }

    private void Draw(RoomMember from, RoomMessage message, Room room)
    {
        const int WIPE = -1;
        var entries = message.Entries;
        // The count comes first to guard the indexes, and the kinds are tested before a value is
        // read as an int.
        var isWipe =
            entries.Count == 3
            && entries.All(e => e.Kind == RoomEntryKind.Int)
            && entries[0].AsInt() == WIPE
            && entries[1].AsInt() == 0
            && entries[2].AsInt() == 0;
        // A point is the state 0 or 1 followed by x and y as floats; ints in their place do not
        // count as a point.
        var isPoint =
            entries.Count == 3
            && entries[0].Kind == RoomEntryKind.Int
            && entries[0].AsInt() is 0 or 1
            && entries[1].Kind == RoomEntryKind.Float
            && entries[2].Kind == RoomEntryKind.Float
            && RoomLimits.AreFinite(entries[1].AsFloat(), entries[2].AsFloat());
        // Tested before the limit, so a full drawing can still be wiped.
        if (isWipe)
        {
            _drawing.Clear();
        }
        else if (!isPoint)
        {
            throw new RoomRefusal("Drawing takes a state 0 or 1 and two finite floats, or the ints -1, 0 and 0.");
        }
        else if (_drawing.Count >= MAX_DRAWING_POINTS)
        {
            // The check comes before the add: with 19,999 points one more is taken, and with
            // 20,000 the next is refused.
            throw new RoomRefusal("The drawing is full; wipe it to draw more.");
        }
        else
        {
            // Kept in the order drawn, which is how Restorations replays the points to a newcomer.
            _drawing.Add((entries[0].AsInt(), entries[1].AsFloat(), entries[2].AsFloat()));
        }
        room.ToOthers(from, message);
    }

    private List<ElementPositionBinaryData> ReadPositions(byte[] bytes)
    {
        var positions = records.Read<ElementsPositionsListBinaryData>(bytes).elements;
        // One position that is not allowed refuses the whole list; an empty list passes.
        if (!positions.All(RoomLimits.IsPositionAllowed))
        {
            throw new RoomRefusal("Numbers must be finite.");
        }
        return positions;
    }

    /// <summary>The elements of the table with these ids; ids the table does not hold are left out.</summary>
    private Dictionary<int, ElementBinaryData> Known(IEnumerable<int> ids)
    {
        // An id given twice yields one entry, so callers check and count each element once.
        var known = new Dictionary<int, ElementBinaryData>();
        foreach (var id in ids)
        {
            if (_byId.TryGetValue(id, out var element))
            {
                known[id] = element;
            }
        }
        return known;
    }

    /// <summary>Refuses the whole edit unless the member may handle every element, or it stands in a unit they may.</summary>
    private static void RequireHandled(
        RoomMember member,
        Dictionary<int, ElementBinaryData> elements,
        Func<RoomMember, ElementBinaryData, bool> mayHandle,
        string verb
    )
    {
        foreach (var element in elements.Values)
        {
            // IsCarried searches the elements of this edit, not the table, so a model passes
            // through its unit only if the unit is part of the same edit.
            if (!mayHandle(member, element) && !IsCarried(member, element, elements, mayHandle))
            {
                throw new RoomRefusal($"You may not {verb} the element {element.uniqueId}.");
            }
        }
    }

    private void Remember(ElementBinaryData element)
    {
        _deleted[element.uniqueId] = element;
        _deletionOrder.Enqueue(element.uniqueId);
        // The 20,001st entry in the queue pushes out the oldest.
        while (_deletionOrder.Count > MAX_REMEMBERED_DELETIONS)
        {
            var oldest = _deletionOrder.Dequeue();
            // Remove fails for an id that was restored since. That element is on the table again,
            // so its whole text and its adder must stay.
            if (_deleted.Remove(oldest))
            {
                _fullInfo.Remove(oldest);
                _addedBy.Remove(oldest);
            }
        }
    }
}
