/*
 * Keeps a model of the table by applying room messages one at a time, so that a test can compare
 * what different clients would show. Apply changes the elements, ground, lock and drawing, and
 * Describe turns that state into text. Messages must be applied in the order they arrived, because
 * many of them act only on elements that are already known.
 */
using System.Globalization;
using System.Text;
using Vornhalix.Common;
using Vornhalix.Rooms;
using static Vornhalix.Server.Tests.Rooms.TableMessages;

namespace Vornhalix.Server.Tests.Rooms;

/// <summary>The table as one client shows it: it applies the room's messages, and the client's own edits, as the game does.</summary>
internal sealed class TableMirror
{
    private readonly List<(int State, float X, float Y)> _drawing = [];
    /// <summary>
    /// Holds the default ground until a snapshot or a SetGround message replaces it.
    /// </summary>
    private (int Id, int Width, int Height) _ground = (
        RoomData.DEFAULT_GROUND_ID,
        RoomData.DEFAULT_GROUND_WIDTH_INCHES,
        RoomData.DEFAULT_GROUND_HEIGHT_INCHES
    );
    private bool _locked;

    public Dictionary<int, ElementBinaryData> Elements { get; } = [];

    /// <summary>
    /// Message types without a case change nothing, so a test can feed in everything a player
    /// received.
    /// </summary>
    public void Apply(RoomMessage message)
    {
        switch (message.Type)
        {
            case MessageTypeNames.RoomCurrentData:
                var room = RECORDS.Read<RoomData>(message.GetBytes(0));
                // A snapshot replaces the elements rather than merging, so those absent from it
                // disappear.
                Elements.Clear();
                room.elements.ForEach(e => Elements[e.uniqueId] = e);
                _ground = (room.groundId, room.groundWidth, room.groundHeight);
                // A snapshot can turn the lock on but not off; only a LockMap message carrying
                // false clears it.
                _locked |= room.mapLocked;
                break;
            case MessageTypeNames.AddElementsList:
            case MessageTypeNames.AddElementsListUndo:
                // The call is TableMessages.Elements, while the indexer is this class's
                // dictionary; C# tells them apart because a dictionary cannot be invoked. An
                // element whose id is already present is overwritten.
                Elements(message).ForEach(e => Elements[e.uniqueId] = Copy(e));
                break;
            case MessageTypeNames.MoveElements:
                Place(message.GetBytes(1));
                break;
            case MessageTypeNames.ResizeBase:
                if (Elements.TryGetValue(message.GetInt(0), out var unitBase))
                {
                    (unitBase.width, unitBase.length) = (message.GetFloat(1), message.GetFloat(2));
                    (unitBase.containerColumns, unitBase.containerRows) = (message.GetInt(3), message.GetInt(4));
                    unitBase.containerFormationSpace = message.GetFloat(5);
                }
                // Runs even when the base is unknown, so members that are on the table still move.
                Place(message.GetBytes(6));
                break;
            case MessageTypeNames.LinkModel:
                if (Elements.TryGetValue(message.GetInt(0), out var model))
                {
                    // Three outcomes: linking to a known base stores its id, linking to an unknown
                    // base keeps the current link, and unlinking stores 0. A model in base 5 told
                    // to join a missing base 9 therefore stays in 5.
                    var link = message.GetBool(2) && Elements.ContainsKey(message.GetInt(1));
                    model.containerUniqueId =
                        link ? message.GetInt(1)
                        : message.GetBool(2) ? model.containerUniqueId
                        : 0;
                }
                break;
            case MessageTypeNames.DeleteModels:
                foreach (var id in RECORDS.Read<ListIntBinaryData>(message.GetBytes(0)).ints)
                {
                    // Deleting a container also removes its members, even if their ids are not in
                    // the message. Ids that are not on the table are skipped.
                    if (Elements.Remove(id, out var gone) && gone.elementType == (byte)ElementType.Container)
                    {
                        // Members returns a new list, so removing from Elements inside the loop
                        // does not disturb the iteration.
                        foreach (var member in Members(id))
                        {
                            Elements.Remove(member.uniqueId);
                        }
                    }
                }
                break;
            case MessageTypeNames.ChangeModelInfo:
                if (Elements.TryGetValue(message.GetInt(0), out var noted))
                {
                    noted.info = message.GetText(1);
                }
                break;
            case MessageTypeNames.UpdateElements:
                foreach (var update in Elements(message))
                {
                    // An update never adds an element, unlike AddElementsList: unknown ids are
                    // ignored.
                    if (Elements.TryGetValue(update.uniqueId, out var known))
                    {
                        known.ReplaceData(update);
                    }
                }
                break;
            case MessageTypeNames.SetGround:
                _ground = (message.GetInt(0), message.GetInt(1), message.GetInt(2));
                break;
            case MessageTypeNames.LockMap:
                _locked = message.GetBool(0);
                break;
            case MessageTypeNames.Drawing:
                // A state of -1 wipes the drawing; other states append a point.
                if (message.GetInt(0) == -1)
                {
                    _drawing.Clear();
                }
                else
                {
                    _drawing.Add((message.GetInt(0), message.GetFloat(1), message.GetFloat(2)));
                }
                break;
        }
    }

    /// <summary>
    /// Containers are left out even when their containerUniqueId matches. Since unlinking stores 0,
    /// asking for base 0 yields the models that stand in no base.
    /// </summary>
    public List<ElementBinaryData> Members(int baseId) =>
        [.. Elements.Values.Where(e => e.containerUniqueId == baseId && e.elementType != (byte)ElementType.Container)];

    /// <summary>Everything a player sees of the table, as one text to compare.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"ground {_ground} locked {_locked}\n");
        // Sorting by id keeps the order in which elements arrived from affecting the text. The R
        // format writes floats so that they read back exactly, which makes even tiny differences
        // show up.
        foreach (var e in Elements.Values.OrderBy(e => e.uniqueId))
        {
            text.Append(
                CultureInfo.InvariantCulture,
                $"{e.uniqueId} {e.userId} {e.modelId} {e.elementType} {e.x:R} {e.y:R} {e.rotation:R} [{e.name}] [{e.info}] "
                    + $"{e.width:R} {e.length:R} {e.pivot_x:R} {e.pivot_y:R} {e.texture_width} {e.texture_height} "
                    + $"{e.image_scale:R} {e.version} {e.containerColumns} {e.containerRows} {e.containerFormationSpace:R} "
                    + $"{e.base_shape} {e.containerUniqueId} {e.wounds}\n"
            );
        }
        // Points stay in arrival order, so two clients match only if they got the strokes in the
        // same sequence.
        foreach (var (state, x, y) in _drawing)
        {
            text.Append(CultureInfo.InvariantCulture, $"draw {state} {x:R} {y:R}\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// The copy holds what ReplaceData carries over, so later edits to it leave the source's own
    /// fields alone.
    /// </summary>
    public static ElementBinaryData Copy(ElementBinaryData element)
    {
        var copy = new ElementBinaryData();
        copy.ReplaceData(element);
        return copy;
    }

    private void Place(byte[] positions)
    {
        foreach (var p in RECORDS.Read<ElementsPositionsListBinaryData>(positions).elements)
        {
            // Positions for ids not on the table are dropped.
            if (Elements.TryGetValue(p.uniqueId, out var element))
            {
                (element.x, element.y, element.rotation) = (p.x, p.y, p.rotation);
            }
        }
    }
}
