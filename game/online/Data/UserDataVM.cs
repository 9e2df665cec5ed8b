/*
 * Publishes the signed-in user's record, with null values until a user is there.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Online;

/// <summary>Publishes the signed-in user's fields by name.</summary>
public sealed class UserDataVM : ViewModel<UserDataModel>
{
    public UserDataVM() => SetObservables();

    protected override void OnStart()
    {
        // Read once at start, so the sign-in must have stored the user by then for the fields to
        // be filled.
        Model = Locator.Get<IDataService>().UserData!;
        base.OnStart();
    }

    protected override void SetObservables()
    {
        Set("Rank", (PlayerRank?)M?.Rank);
        Set("id", (int?)M?.id);
        Set("username", M?.username);
        Set("defaultArmyId", (int?)M?.defaultArmyId);
    }
}
