/*
 * Asks the server for the player's armies as soon as the popup starts, then publishes them as
 * observables for a bound list. OnStart sends the call, OnArmyResponse turns the answer into list,
 * warning and state, and CloneInArmy passes the picked army's id to the ISaveClone model. Nothing
 * is saved here; the model does that.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Popups;

/// <summary>Lists the player's armies and hands the chosen one to the editor, which saves a copy of its model there.</summary>
public sealed class CloneModelPopup : ViewModel<ISaveClone>
{
    public const string ARMIES_EVENT = "getArmiesForClone";

    /// <summary>
    /// Held while the request is out; OnArmyResponse clears it, so OnDestroyed disposes a call
    /// still pending and otherwise does nothing.
    /// </summary>
    private RemoteCall? _call;

    public CloneModelPopup()
    {
        Set("_loading", false);
        Set("_hasWarning", false);
        SetList<ArmyDataModel>("_availableArmies", [], forceSet: true);
        SetAction<ArmyDataModel>("_cloneInArmy", CloneInArmy);
        SetTrigger("_cloneTrigger");
        Set("_listState", ListState.Loading);
    }

    protected override void OnStart()
    {
        Set("_loading", true);
        Set("_listState", ListState.Loading);
        _call = Locator
            .Get<IRemoteCaller>()
            .Call<ArmyDataModel[]>(
                EndPoints.Army,
                GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, ARMIES_EVENT),
                OnArmyResponse
            );
        base.OnStart();
    }

    protected override void OnDestroyed()
    {
        _call?.Dispose();
        base.OnDestroyed();
    }

    /// <summary>No answer, or no army, shows the warning: there is nowhere to clone into.</summary>
    public void OnArmyResponse(ArmyDataModel[]? armies)
    {
        _call = null;
        Set("_loading", false);
        Set("_hasWarning", armies is not { Length: > 0 });
        SetList<ArmyDataModel>("_availableArmies", armies ?? [], forceSet: true);
        // A null answer gives Failed, while an empty array gives Ready with no rows; both raise
        // the warning set above.
        Set("_listState", armies is null ? ListState.Failed : ListState.Ready);
    }

    public void CloneInArmy(ArmyDataModel? army)
    {
        if (army is null)
            return;
        // BuildClone closes the popup on this trigger, so a null army, which returns earlier,
        // leaves it open.
        SetTrigger("_cloneTrigger", true);
        M?.SaveClone(army.id);
    }
}
