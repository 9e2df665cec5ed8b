/*
 * Carries edits of the filter text from the view to the service, and the resulting room list back
 * to the view. Typing writes the model and filters again; the model's change then republishes the
 * lists, the filter and the state.
 */
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Online;

/// <summary>Publishes the lobby's room list and runs its refresh and filter.</summary>
public sealed class ActiveRoomsVM : ViewModelService<ActiveRoomsModel, ActiveRoomsService>
{
    protected override void OnServiceInitialized()
    {
        SetAction("RefreshRooms", () => S.RefreshRooms());
        SetAction("ApplyFilter", ApplyFilter);
        // The view writes the filter field here, and the search follows each edit.
        Set<string?>("Filter", null);
        ((Observable<string?>)Observables["Filter"]).AddListener(typed =>
        {
            // ApplyFilter raises a model change, which sets Filter here again; the equal text ends
            // that round.
            if (typed != S.Model.Filter)
            {
                ApplyFilter();
            }
        });
    }

    protected override void OnModelChange()
    {
        var model = M;
        SetList<RoomInfo>("Rooms", model?.Rooms, forceSet: false);
        SetList<RoomInfo>("UnfilteredRooms", model?.UnfilteredRooms, forceSet: false);
        Set("Filter", model?.Filter);
        Set("NoRoomsFound", model?.NoRoomsFound ?? false);
        // An empty room array counts as Ready, and so does a null model; only null rooms show as
        // Loading or Failed.
        Set(
            "RoomsState",
            model is { Rooms: null } ? (model.ListingFailed ? ListState.Failed : ListState.Loading) : ListState.Ready
        );
    }

    private void ApplyFilter()
    {
        S.Model.Filter = Get<string?>("Filter");
        S.ApplyFilter();
    }
}
