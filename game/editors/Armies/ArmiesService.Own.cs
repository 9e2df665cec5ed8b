using System.Globalization;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Armies;

/// <summary>The player's own armies: making, deleting, renaming, starring and the default army.</summary>
public sealed partial class ArmiesService
{
    public const string NEW_EVENT = "new";
    public const string DELETE_EVENT = "delete";
    public const string CHANGE_NAME_EVENT = "changeName";
    public const string FAVOURITE_EVENT = "favourite";
    public const string SET_DEFAULT_EVENT = "setDefault";
    public const string NAME_FIELD = "name";

    // How many armies the player owns; null until their own list has been seen. The limit is on this count,
    // whatever list is shown.
    private int? _ownArmies;

    public int? OwnArmiesCount => _ownArmies;

    private void CountOwnArmies(ArmyDataModel[] armies)
    {
        var me = PlayerId;
        _ownArmies = armies.Count(a => a.user_id == me);
    }

    /// <summary>Makes a new army of the player's, within the limit of armies a player may keep.</summary>
    public void AddNewArmy()
    {
        if (IsGuest)
        {
            return;
        }
        ReadLimits();
        if (_ownArmies is not { } owned)
        {
            FetchOwnArmiesThen(AddNewArmy);
            return;
        }
        // Without game data no limit is known here, and the server's own check answers.
        if (_maxArmiesPerUser > 0 && owned >= _maxArmiesPerUser)
        {
            Tell(Words.TOO_MANY_ARMIES);
            return;
        }
        SetLoading(true);
        var body = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, NEW_EVENT);
        body[NAME_FIELD] = Words.army.Localize();
        Caller.Call<ArmyDataModel>(EndPoints.Army, body, OnNewArmy);
    }

    private void OnNewArmy(ArmyDataModel? army)
    {
        if (army is null)
        {
            SetLoading(false);
            Tell(ArmyEditorTexts.NotMade);
            return;
        }
        _ownArmies = (_ownArmies ?? 0) + 1;
        if (Model.Category == EditArmy.Category.Mine && Model.Armies is { } shown)
        {
            Model.Armies = [.. shown, army];
        }
        GetModels(army);
    }

    // The player's own list, asked for without showing it, to learn how many armies they keep.
    private void FetchOwnArmiesThen(Action next)
    {
        SetLoading(true);
        Caller.Call<ArmyDataModel[]>(
            EndPoints.Army,
            GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, GET_ARMIES_EVENT),
            armies =>
            {
                SetLoading(false);
                if (armies is null)
                {
                    Tell(Words.unexpectedServerError);
                    return;
                }
                CountOwnArmies(armies);
                next();
            }
        );
    }

    /// <summary>Asks, then deletes the open army when it is the player's; a refusal keeps it.</summary>
    public void DeleteLoadedArmy()
    {
        if (Model.LoadedArmy is not { } army || !Model.IsLoadedArmyPersonal)
        {
            return;
        }
        Locator
            .Get<MessagePromptDeliveryService>()
            .Deliver(
                Words.areYouSureDeleteArmy.Localize(),
                () =>
                {
                    var body = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, DELETE_EVENT);
                    body[ID_FIELD] = army.id.ToString(CultureInfo.InvariantCulture);
                    Caller.Call<ArmyDataModel>(EndPoints.Army, body, deleted => OnDeleted(army, deleted));
                }
            );
    }

    private void OnDeleted(ArmyDataModel army, ArmyDataModel? answer)
    {
        if (answer is null)
        {
            Tell(ArmyEditorTexts.NotDeleted);
            return;
        }
        if (_ownArmies is { } owned)
        {
            _ownArmies = Math.Max(0, owned - 1);
        }
        if (Model.LoadedArmy?.id == army.id)
        {
            Model.LoadedArmy = null;
            Model.HighlightedModel = null;
            RefreshFlags();
        }
        if (Model.Armies is { } shown)
        {
            Model.Armies = Array.FindAll(shown, a => a.id != army.id);
        }
        Model.RaiseChange();
    }

    /// <summary>Renames the open army of the player's; a refused name goes back to the one before.</summary>
    public void SaveLoadedArmyName(string? name)
    {
        var trimmed = name?.Trim() ?? "";
        if (
            Model.LoadedArmy is not { } army
            || trimmed.Length == 0
            || trimmed == army.name
            || !Model.IsLoadedArmyPersonal
        )
        {
            return;
        }
        var before = army.name;
        army.name = trimmed;
        army.RaiseChange();
        Model.RaiseChange();
        var body = GameRequests.GetRequestBase();
        body[EndPoints.EVENT_FIELD] = CHANGE_NAME_EVENT;
        body[ID_FIELD] = army.id.ToString(CultureInfo.InvariantCulture);
        body[NAME_FIELD] = trimmed;
        Caller.Call<ArmyDataModel>(
            EndPoints.Army,
            body,
            answer =>
            {
                // A later rename of the same army has its own answer to wait for.
                if (answer is not null || army.name != trimmed)
                {
                    return;
                }
                army.name = before;
                army.RaiseChange();
                Model.RaiseChange();
                Tell(ArmyEditorTexts.NotRenamed);
            }
        );
    }

    /// <summary>Stars or unstars an army for the player; a refusal flips it back.</summary>
    public void StarArmy(ArmyDataModel? army)
    {
        if (army is null || IsGuest)
        {
            return;
        }
        Flip(army);
        var body = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, FAVOURITE_EVENT);
        body[ID_FIELD] = army.id;
        Caller.Call<ArmyDataModel>(
            EndPoints.Army,
            body,
            answer =>
            {
                if (answer is null)
                {
                    Flip(army);
                    Tell(ArmyEditorTexts.NotStarred);
                }
            }
        );
    }

    private void Flip(ArmyDataModel army)
    {
        army.favourite = !army.favourite;
        army.RaiseChange();
        Model.RaiseChange();
    }

    /// <summary>
    /// Makes the army the one the add-units window opens with. A guest's choice stays on this device; an
    /// account's is stored by the server too, and a refusal brings back the army before.
    /// </summary>
    public void SetDefaultArmy(ArmyDataModel? army)
    {
        if (army is null || User is not { } user)
        {
            return;
        }
        var before = user.defaultArmyId;
        SetDefault(user, army.id);
        if (IsGuest)
        {
            return;
        }
        var body = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, SET_DEFAULT_EVENT);
        body[ID_FIELD] = army.id;
        Caller.Call<ArmyDataModel>(
            EndPoints.Army,
            body,
            answer =>
            {
                if (answer is not null || user.defaultArmyId != army.id)
                {
                    return;
                }
                SetDefault(user, before);
                Tell(ArmyEditorTexts.NotDefault);
            }
        );
    }

    private void SetDefault(UserDataModel user, int armyId)
    {
        user.defaultArmyId = armyId;
        KeyValueStoreProxy.SetInt(AccountKeys.DEFAULT_ARMY_ID, armyId);
        user.RaiseChange();
        Model.RaiseChange();
    }
}
