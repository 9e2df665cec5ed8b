using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Table;

/// <summary>The table screen's view of its room link: it starts the link, publishes the spectator state and the way back.</summary>
public sealed class TableVM : ViewModelService<TableModel, TableService>
{
    protected override void OnServiceInitialized() => SetAction("GoToLobbyRoom", () => S.GoToLobbyRoom());

    protected override void OnStart()
    {
        S.Register();
        base.OnStart();
    }

    protected override void OnModelChange()
    {
        if (Model is not { } model)
        {
            return;
        }
        Set("IsSpectator", model.IsSpectator);
        Set("RoomName", model.RoomData?.name ?? "");
        SetTrigger("GoToLobbyTrigger", model.GetChangedProperty() == TableService.GO_TO_LOBBY);
    }

    protected override void OnDestroyed()
    {
        // A table that is gone applies no more messages; the next table registers anew.
        S.Detach();
        base.OnDestroyed();
    }
}
