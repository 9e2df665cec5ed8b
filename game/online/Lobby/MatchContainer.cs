/*
 * Backs one row of the room list: it turns a RoomInfo into the observables the row shows and joins
 * the room when the row is pressed. Join connects at once if no password is listed, and otherwise
 * opens the prompt with two ways to connect. Both end in JoinWith, and a successful join moves the
 * lobby to the table through LobbyService.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Online;

/// <summary>One room of the lobby's list: shows it and joins it, through the password prompt when it has one.</summary>
public sealed class MatchContainer : ViewModel<RoomInfo>
{
    /// <summary>What the room service lists in place of a room's password.</summary>
    public const string LISTED_PASSWORD_MARKER = "*";

    private string _roomId = "";
    private string _password = "";

    public MatchContainer()
    {
        SetAction("_join", Join);
        // Gives each observable an empty value, so the row's bindings have something to read
        // before a room arrives.
        Set<string?>("_name", null);
        Set<string?>("_date", null);
        Set<string?>("_playersNames", null);
        SetList<PlayerName>("_players", [], forceSet: false);
        Set("_hasPassword", false);
    }

    /// <summary>The address of the room password prompt.</summary>
    public AssetSource PasswordPopup { get; set; } = LobbyBlueprints.RoomPasswordAddress;

    protected override void OnModelChange()
    {
        var room = M;
        var data = room.Data ?? [];
        var people = PlayerName.Parse(data.GetValueOrDefault(RoomDataTypes.PlayersNames));
        _roomId = room.Id;
        Set("_name", data.GetValueOrDefault(RoomDataTypes.Name));
        Set("_date", data.GetValueOrDefault(RoomDataTypes.Date));
        Set("_playersNames", PlayerName.Lines(people));
        SetList("_players", [.. people], forceSet: true);
        // A missing password entry counts as empty, which means an open room. The marker "*" has
        // length 1, so it shows the lock and leads Join to the prompt.
        _password = data.GetValueOrDefault(RoomDataTypes.Password) ?? "";
        Set("_hasPassword", _password.Length > 0);
    }

    public void Join()
    {
        if (_password.Length == 0)
        {
            Connect();
            return;
        }
        // The prompt picks the route: with the marker listed it sends the typed text through
        // ConnectWithPassword, otherwise it compares the text itself and calls Connect.
        Locator
            .Get<IPopupsStackService>()
            .AddPopup(
                PasswordPopup,
                new MatchPasswordModel
                {
                    Password = _password,
                    Connect = Connect,
                    ConnectWithPassword = ConnectWithPassword,
                }
            );
    }

    /// <summary>Joins with the listed password, which the room takes as it is.</summary>
    public void Connect() => JoinWith(_password, null);

    private void ConnectWithPassword(string typed, Action<bool> answered) => JoinWith(typed, answered);

    private void JoinWith(string password, Action<bool>? answered)
    {
        var name = Get<string?>("_name") ?? "";
        RoomServiceHelper.JoinRoom(
            _roomId,
            name,
            password,
            joined =>
            {
                // The prompt hears the answer first, so it ends its check before the lobby gives
                // way to the table; Connect passes no callback.
                answered?.Invoke(joined);
                OnJoined(joined);
            },
            isLobby: false
        );
    }

    private static void OnJoined(bool success)
    {
        if (success)
        {
            Locator.Get<LobbyService>().GoToTable();
        }
    }
}
