using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table.Matches;

/// <summary>
/// Element records carry only the start of a long information text. When the room hands back the loaded
/// elements with their new ids, the whole texts follow as information changes, for everybody and here.
/// </summary>
internal sealed class LongInfoFollower
{
    private readonly IMultiplayerServerService _room;
    private readonly int _count;
    private readonly Dictionary<int, string> _whole;

    private LongInfoFollower(IMultiplayerServerService room, int count, Dictionary<int, string> whole)
    {
        _room = room;
        _count = count;
        _whole = whole;
    }

    /// <summary>Waits for the room's answer to these records when any of them holds more than a record carries.</summary>
    public static void Follow(IMultiplayerServerService room, List<ElementBinaryData> records)
    {
        var whole = new Dictionary<int, string>();
        for (var i = 0; i < records.Count; i++)
        {
            var info = records[i].info;
            if (BinaryDataConverter.FittingLength(info) < info.Length)
            {
                whole[i] = info;
            }
        }
        if (whole.Count > 0)
        {
            var follower = new LongInfoFollower(room, records.Count, whole);
            room.SetOnMessageDelegate(follower.OnMessage, true);
        }
    }

    // The room answers additions in the order they were asked for, so the first own addition is this one.
    private void OnMessage(object? sender, RoomMessage message)
    {
        if (message.Type != MessageTypeNames.AddElementsList || message.GetInt(1) != TableContent.LocalUserId)
        {
            return;
        }
        _room.SetOnMessageDelegate(OnMessage, false);
        var elements = message.GetBytes(0).GetObject<ElementsListBinaryData>().elements;
        if (elements.Count != _count || !Locator.Exists<TableComponents>())
        {
            return;
        }
        var content = Locator.Get<TableComponents>().TableContent;
        foreach (var (index, info) in _whole)
        {
            var uniqueId = elements[index].uniqueId;
            _room.SendMessage(MessageTypeNames.ChangeModelInfo, RoomEntry.Int(uniqueId), RoomEntry.Text(info));
            content.ChangeInfoModel(uniqueId, info);
        }
    }
}
