/*
 * Publishes a room player through typed observables that start with defaults and are filled from
 * the model when there is one.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Online;

/// <summary>Publishes a player of the room by name, and whether the player is the signed-in user.</summary>
public sealed class PlayerBasicDataVM : ViewModel<PlayerBasicData>
{
    private Observable<int>? _id;
    private Observable<string>? _username;
    private Observable<bool>? _isSpectator;
    private Observable<PlayerRank>? _rank;
    private Observable<bool>? _isSelf;

    public PlayerBasicDataVM()
    {
        AddObservable("_id", ref _id, 0);
        AddObservable("_username", ref _username, "");
        AddObservable("_isSpectator", ref _isSpectator, false);
        AddObservable("_rank", ref _rank, PlayerRank.Guest);
        AddObservable("_isSelf", ref _isSelf, false);
        // Comes after the registrations because SetObservables writes through the fields they
        // fill.
        SetObservables();
    }

    protected override void SetObservables()
    {
        // Without a model the observables keep their last values.
        if (M is not { } player)
        {
            return;
        }
        _id!.Value = player.id;
        _username!.Value = player.username;
        _isSpectator!.Value = player.isSpectator;
        _rank!.Value = player.Rank;
        // False without a data service or a signed-in user, since a null id equals no player id.
        _isSelf!.Value = Locator.Exists<IDataService>() && Locator.Get<IDataService>().UserData?.id == player.id;
    }
}
