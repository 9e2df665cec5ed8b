using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Game.Online;

/// <summary>Authenticates and joins rooms with the game's room type, room data and join data while the spinner shows.</summary>
public static class RoomServiceHelper
{
    /// <summary>The game's id at the room service; the service's own setting must name the same.</summary>
    public static string RoomserviceGameId { get; set; } = "Vornhalix";

    /// <summary>Shows the loading spinner until the token is disposed; set by the popup layer.</summary>
    public static Action<AsyncSuccessCallback>? ShowSpinnerUntilDone { get; set; }

    public static Dictionary<string, string> GetRoomData(string name, string password, bool isLobby) =>
        GetRoomData(name, password, isLobby, SignedInUser());

    public static Dictionary<string, string> GetRoomData(
        string name,
        string password,
        bool isLobby,
        UserDataModel user
    ) =>
        new()
        {
            [RoomDataTypes.Name] = name,
            [RoomDataTypes.Password] = password,
            [RoomDataTypes.RoomCreatedBy] = user.username,
            [RoomDataTypes.IsLobby] = isLobby ? "1" : "0",
            [RoomDataTypes.InactivityCheckInterval] = RoomDataTypes.INACTIVITY_CHECK_INTERVAL_VALUE,
        };

    public static Dictionary<string, string> GetJoinData() => GetJoinData(SignedInUser());

    public static Dictionary<string, string> GetJoinData(UserDataModel user) =>
        new()
        {
            [JoinDataTypes.UserId] = user.id.ToString(CultureInfo.InvariantCulture),
            [JoinDataTypes.Username] = user.username,
            [JoinDataTypes.Rank] = user.rank.ToString(CultureInfo.InvariantCulture),
        };

    public static AsyncSuccessCallback Authenticate(Action<bool> callback)
    {
        var token = Track(callback);
        Locator.Get<IMultiplayerServerService>().Authenticate(RoomserviceGameId, token.Success);
        return token;
    }

    /// <summary>Joins the room with the id, or creates one without; a join whose token was disposed is left again.</summary>
    public static AsyncSuccessCallback JoinRoom(
        string? roomId,
        string roomName,
        string password,
        Action<bool> callback,
        bool isLobby
    )
    {
        Log.Info("JoinRoom: " + roomId);
        var token = Track(callback);
        Locator
            .Get<IMultiplayerServerService>()
            .JoinRoom(
                roomId,
                RoomDataTypes.RoomType,
                GetRoomData(roomName, password, isLobby),
                GetJoinData(),
                token.Success,
                () => token.IsDisposed
            );
        return token;
    }

    private static AsyncSuccessCallback Track(Action<bool> callback)
    {
        var token = new AsyncSuccessCallback(callback);
        ShowSpinnerUntilDone?.Invoke(token);
        return token;
    }

    private static UserDataModel SignedInUser() =>
        Locator.Get<IDataService>().UserData
        ?? throw new InvalidOperationException("Rooms are joined only after signing in.");
}
