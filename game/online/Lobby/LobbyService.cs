using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Online;

/// <summary>Announces that the player joined a room and the lobby gives way to the table.</summary>
public sealed class LobbyService : ModelService<LobbyModel>
{
    public const string GO_TO_TABLE = "GO_TO_TABLE";

    public void GoToTable() => Model.RaiseChange(GO_TO_TABLE);
}
