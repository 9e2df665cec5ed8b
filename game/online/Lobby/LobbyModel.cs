using Vornhalix.Data;

namespace Vornhalix.Game.Online;

/// <summary>The lobby's state: only its named changes matter, such as the move to the table.</summary>
public sealed class LobbyModel : ObservableModel;
