using Vornhalix.Common;
using Vornhalix.Data;

namespace Vornhalix.Game.Table;

/// <summary>The table's link to its room as the screen sees it: whether the local player only watches, and the room's state.</summary>
public sealed class TableModel : ObservableModel
{
    public bool IsSpectator { get; set; } = true;

    /// <summary>The room's state as it was received on joining.</summary>
    public RoomData? RoomData { get; set; }
}
