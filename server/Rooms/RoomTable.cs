using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>
/// The table of one room as the service keeps it: every element, the ground, the lock, the drawing and the dice,
/// changed by each edit exactly as every client changes its own, so that a newcomer is shown what the others see.
/// </summary>
internal sealed partial class RoomTable(RoomRecords records)
{
    /// <summary>Deleted elements kept so that an undo can bring them back as they were.</summary>
    private const int MAX_REMEMBERED_DELETIONS = 20_000;

    /// <summary>Points of the drawing kept for newcomers; a wipe empties them.</summary>
    private const int MAX_DRAWING_POINTS = 20_000;

    /// <summary>Rolls kept for the dice statistics, the newest ones.</summary>
    private const int MAX_DICE_HISTORY = 5_000;

    private readonly RoomData _state = new();
    private readonly Dictionary<int, ElementBinaryData> _byId = [];

    // Information longer than a record holds, by element id; the records carry a cut copy.
    private readonly Dictionary<int, string> _fullInfo = [];

    // Who asked for each element, so that undoing an addition may remove what the asker does not own.
    private readonly Dictionary<int, int> _addedBy = [];
    private readonly Dictionary<int, ElementBinaryData> _deleted = [];
    private readonly Queue<int> _deletionOrder = new();
    private readonly List<(int State, float X, float Y)> _drawing = [];

    public DiceRollsList DiceHistory { get; } = new();

    public int ElementCount => _state.elements.Count;

    /// <summary>The room's whole state for a newcomer, with the players already present.</summary>
    public RoomData Snapshot(
        string name,
        string password,
        string createdBy,
        bool isLobby,
        List<PlayerBasicData> players
    ) =>
        new()
        {
            name = name,
            password = password,
            roomCreatedBy = createdBy,
            isLobby = isLobby,
            autoincrementModelId = _state.autoincrementModelId,
            players = players,
            elements = _state.elements,
            groundId = _state.groundId,
            groundWidth = _state.groundWidth,
            groundHeight = _state.groundHeight,
            mapLocked = _state.mapLocked,
        };

    /// <summary>What a newcomer needs after the room's data: the texts too long for it, then the drawing.</summary>
    public IEnumerable<RoomMessage> Restorations()
    {
        foreach (var element in _state.elements)
        {
            if (_fullInfo.TryGetValue(element.uniqueId, out var full))
            {
                yield return InfoMessage(element.uniqueId, full);
            }
        }
        foreach (var (state, x, y) in _drawing)
        {
            yield return RoomMessage.Create(MessageTypeNames.Drawing, state, x, y);
        }
    }

    public void TrimDiceHistory()
    {
        var rolls = DiceHistory.diceRolls;
        if (rolls.Count > MAX_DICE_HISTORY)
        {
            rolls.RemoveRange(0, rolls.Count - MAX_DICE_HISTORY);
        }
    }

    /// <summary>Applies one edit of the table and passes it on; an edit that breaks a rule changes nothing.</summary>
    public void Apply(RoomMember from, RoomMessage message, Room room)
    {
        switch (message.Type)
        {
            case MessageTypeNames.AddModel:
                AddModel(from, message, room);
                break;
            case MessageTypeNames.AddNewModelToBase:
                AddNewModelToBase(from, message, room);
                break;
            case MessageTypeNames.AddElementsList:
                AddElementsList(from, message, room);
                break;
            case MessageTypeNames.AddElementsListUndo:
                Restore(from, message, room);
                break;
            case MessageTypeNames.MoveElements:
                Move(from, message, room);
                break;
            case MessageTypeNames.ResizeBase:
                Resize(from, message, room);
                break;
            case MessageTypeNames.LinkModel:
                Link(from, message, room);
                break;
            case MessageTypeNames.DeleteModels:
                Delete(from, message, room);
                break;
            case MessageTypeNames.ChangeModelInfo:
                ChangeInfo(from, message, room);
                break;
            case MessageTypeNames.UpdateElements:
                Update(from, message, room);
                break;
            case MessageTypeNames.SetGround:
                SetGround(from, message, room);
                break;
            case MessageTypeNames.LockMap:
                _state.mapLocked = message.GetBool(0);
                room.ToOthers(from, message);
                break;
            case MessageTypeNames.Drawing:
                Draw(from, message, room);
                break;
            default:
                throw new RoomRefusal($"The room does not take {message.Type}.");
        }
    }

    private static bool MayEdit(RoomMember member, ElementBinaryData element) =>
        !member.IsSpectator && (element.userId == 0 || element.userId == member.Id);

    // Whoever added an element may take it away again, as an undo of a loaded match does.
    private bool MayRemove(RoomMember member, ElementBinaryData element) =>
        MayEdit(member, element)
        || (!member.IsSpectator && _addedBy.TryGetValue(element.uniqueId, out var adder) && adder == member.Id);

    private static RoomMessage InfoMessage(int uniqueId, string info) =>
        RoomMessage.Create(MessageTypeNames.ChangeModelInfo, uniqueId, info);

    /// <summary>Stores an information text: the record holds what fits, the room keeps the rest.</summary>
    private void SetInfo(ElementBinaryData element, string info)
    {
        var cut = BinaryDataConverter.CutToFit(info);
        element.info = cut;
        if (cut.Length == info.Length)
        {
            _fullInfo.Remove(element.uniqueId);
        }
        else
        {
            _fullInfo[element.uniqueId] = info;
        }
    }

    /// <summary>Whether a record's information is the cut copy of the whole text the room keeps.</summary>
    private bool IsCutCopy(int uniqueId, string info, out string full) =>
        _fullInfo.TryGetValue(uniqueId, out full!) && BinaryDataConverter.CutToFit(full) == info;

    private static void RequireFinite(params ReadOnlySpan<float> values)
    {
        if (!RoomLimits.AreFinite(values))
        {
            throw new RoomRefusal("Numbers must be finite.");
        }
    }
}
