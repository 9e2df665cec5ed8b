using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>A room's whole state, as the server sends it to a client that joins.</summary>
public sealed class RoomData
{
    /// <summary>The ground a new room starts with, and its size in inches.</summary>
    public const int DEFAULT_GROUND_ID = 1;
    public const int DEFAULT_GROUND_WIDTH_INCHES = 72;
    public const int DEFAULT_GROUND_HEIGHT_INCHES = 48;

    public string name = "";
    public string password = "";
    public string roomCreatedBy = "";
    public bool isLobby;

    /// <summary>The last element id given in this room.</summary>
    public int autoincrementModelId;
    public List<PlayerBasicData> players = [];
    public List<ElementBinaryData> elements = [];
    public int groundId = DEFAULT_GROUND_ID;
    public int groundWidth = DEFAULT_GROUND_WIDTH_INCHES;
    public int groundHeight = DEFAULT_GROUND_HEIGHT_INCHES;
    public bool mapLocked;
}

/// <summary>Writes and reads a <see cref="RoomData"/>.</summary>
public sealed class Binary_RoomData(BinaryDataConverterParser parser) : BinaryDataParser<RoomData>(parser)
{
    public override void Parse(BinaryDataConverter c, RoomData o)
    {
        o.name = c.GetString(o.name);
        o.password = c.GetString(o.password);
        o.roomCreatedBy = c.GetString(o.roomCreatedBy);
        o.isLobby = c.GetBool(o.isLobby);
        o.autoincrementModelId = c.GetInt(o.autoincrementModelId);
        o.players = c.GetListT(_parser, o.players);
        o.elements = c.GetListT(_parser, o.elements);
        o.groundId = c.GetInt(o.groundId);
        o.groundWidth = c.GetInt(o.groundWidth);
        o.groundHeight = c.GetInt(o.groundHeight);
        o.mapLocked = c.GetBool(o.mapLocked);
    }
}
