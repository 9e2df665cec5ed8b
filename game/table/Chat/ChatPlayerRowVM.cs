using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Chat;

/// <summary>
/// A player in the people list. The chat changes players in place (a grant makes a spectator a player), so the
/// row also shows them again whenever the list of players changes.
/// </summary>
public sealed class ChatPlayerRowVM : ViewModel<PlayerBasicData>
{
    private Observable<string>? _username;
    private Observable<bool>? _isSpectator;
    private Observable<bool>? _isSelf;
    private ChatModel? _chat;

    public ChatPlayerRowVM()
    {
        AddObservable("_username", ref _username, "");
        AddObservable("_isSpectator", ref _isSpectator, false);
        AddObservable("_isSelf", ref _isSelf, false);
    }

    protected override void OnStart()
    {
        _chat = Locator.Get<ChatService>().Model;
        _chat.OnChange += OnChat;
        base.OnStart();
    }

    protected override void OnDestroyed()
    {
        if (_chat is not null)
        {
            _chat.OnChange -= OnChat;
        }
        base.OnDestroyed();
    }

    protected override void SetObservables()
    {
        if (M is not { } player)
        {
            return;
        }
        _username!.Value = player.username;
        _isSpectator!.Value = player.isSpectator;
        _isSelf!.Value = Locator.Exists<IDataService>() && Locator.Get<IDataService>().UserData?.id == player.id;
    }

    private void OnChat()
    {
        if (_chat?.GetChangedProperty() == ChatService.PlayersChanged)
        {
            SetObservables();
        }
    }
}
