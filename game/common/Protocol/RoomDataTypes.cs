namespace Vornhalix.Common;

/// <summary>The room type and the keys of the room data that a client sends when it creates or joins a room.</summary>
public static class RoomDataTypes
{
    /// <summary>The type of the lobby and of every game room.</summary>
    public const string RoomType = "VRX_v9";

    public const string Name = "name";

    /// <summary>The room password, "" when none.</summary>
    public const string Password = "password";

    /// <summary>Set by the server: the players' names separated by ",", each after its optional markers.</summary>
    public const string PlayersNames = "playersNames";

    /// <summary>Set by the server: the creation time in <see cref="DATE_FORMAT"/>.</summary>
    public const string Date = "date";

    public const string RoomCreatedBy = "roomCreatedBy";

    /// <summary>"1" for the lobby, "0" otherwise.</summary>
    public const string IsLobby = "isLobby";

    public const string InactivityCheckInterval = "inactivityCheckInterval";

    /// <summary>The value every client sends under <see cref="InactivityCheckInterval"/>.</summary>
    public const string INACTIVITY_CHECK_INTERVAL_VALUE = "90000";

    /// <summary>The format of <see cref="Date"/>, read and written with the invariant culture.</summary>
    public const string DATE_FORMAT = "MMMM dd, yyyy - H:mm:ss";

    /// <summary>The lobby's fixed room id; it is not built from <see cref="RoomType"/>.</summary>
    public const string LOBBY_ROOM_ID = "LobbyVRX_v9";

    public const string LOBBY_NAME = "Lobby";
}
