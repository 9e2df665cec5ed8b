using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Online;

/// <summary>Fires "GoToLobbyTrigger" when the lobby gives way to the table.</summary>
public sealed class LobbyVM : ViewModelService<LobbyModel, LobbyService>
{
    protected override void OnServiceInitialized() => SetAction("GoToTable", () => S.GoToTable());

    protected override void OnModelChange() =>
        SetTrigger("GoToLobbyTrigger", M?.GetChangedProperty() == LobbyService.GO_TO_TABLE);
}
