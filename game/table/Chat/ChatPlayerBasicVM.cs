using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Popups;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Chat;

/// <summary>
/// The entry of another player of the room: a private message, muting their lines here, and for a player of the
/// table, granting them play and putting them out of the room.
/// </summary>
public sealed class ChatPlayerBasicVM : ViewModel<PlayerBasicData>
{
    private Observable<bool>? _isSelfSpectator;
    private Observable<bool>? _isUserSpectator;
    private Observable<bool>? _isUserMuted;
    private Observable<string?>? _message;
    private Observable<string>? _username;
    private Observable<int>? _userId;

    public ChatPlayerBasicVM()
    {
        AddObservable("_isSelfSpectator", ref _isSelfSpectator, true);
        AddObservable("_isUserSpectator", ref _isUserSpectator, false);
        AddObservable("_isUserMuted", ref _isUserMuted, false);
        AddObservable("_message", ref _message, null);
        AddObservable("_username", ref _username, "");
        AddObservable("_userId", ref _userId, 0);
        SetAction("_kickUserOut", KickUserOut);
        SetAction("_allowUserToPlay", AllowUserToPlay);
        SetAction("_toggleMuteUser", ToggleMuteUser);
        SetAction("_sendPrivateMessage", SendPrivateMessage);
    }

    private static ChatService Chat => Locator.Get<ChatService>();

    private static IMultiplayerServerService Room => Locator.Get<IMultiplayerServerService>();

    private static PlayerBasicData Self => Locator.Get<IDataService>().PlayerBasicData;

    protected override void OnModelChange()
    {
        if (M is not { } player)
        {
            return;
        }
        _isUserMuted!.Value = Chat.Model.MutedPlayers.Contains(player.id);
        _isSelfSpectator!.Value = Self.isSpectator;
        _isUserSpectator!.Value = player.isSpectator;
        _username!.Value = player.username;
        _userId!.Value = player.id;
    }

    /// <summary>Sends the typed text as it stands, spaces and all; the line shows when the room delivers it.</summary>
    public void SendPrivateMessage()
    {
        if (M is not { } player || string.IsNullOrEmpty(_message!.Value))
        {
            return;
        }
        Room.SendMessage(MessageTypeNames.PrivateChat, Self.id, player.id, _message.Value);
    }

    /// <summary>Lets the chosen spectator play; a spectator may not hand out what they do not have.</summary>
    public void AllowUserToPlay()
    {
        if (M is not { } player || Self.isSpectator)
        {
            return;
        }
        Room.SendMessage(MessageTypeNames.GrantPermissionToPlay, Self.id, player.id);
        CloseEntry();
    }

    /// <summary>Puts the chosen player out of the room; only a player of the table may.</summary>
    public void KickUserOut()
    {
        if (M is not { } player || Self.isSpectator)
        {
            return;
        }
        Room.SendMessage(MessageTypeNames.KickUser, player.id);
        CloseEntry();
    }

    // Granted or put out, the player is no longer the one the entry was opened for: the line in the log tells the rest.
    private void CloseEntry() => GetComponent<PopupContentVM>()?.Get<Action>("_close")?.Invoke();

    /// <summary>Mutes or unmutes the chosen player's lines on this client only; nothing is sent.</summary>
    public void ToggleMuteUser()
    {
        if (M is not { } player)
        {
            return;
        }
        var muted = Chat.Model.MutedPlayers;
        if (_isUserMuted!.Value)
        {
            _isUserMuted.Value = false;
            muted.Remove(player.id);
        }
        else
        {
            _isUserMuted.Value = true;
            muted.AddUnique(player.id);
        }
    }
}
