using Vornhalix.Common.WebApi;
using Vornhalix.Data;

namespace Vornhalix.Game.Table;

/// <summary>The table's map state: the ground and its size, the scenery lock, the local view switches and the catalogue.</summary>
public sealed class TableMapModel : ObservableModel
{
    public Category Category { get; set; }

    /// <summary>The scenery pieces of the shown category.</summary>
    public ModelDataModel[] Models { get; set; } = [];

    /// <summary>A catalogue request is running.</summary>
    public bool Loading { get; set; }

    /// <summary>The ground picture's id; 0 keeps the picture there is.</summary>
    public int GroundId { get; set; }

    /// <summary>The ground's width in whole inches.</summary>
    public int Width { get; set; }

    /// <summary>The ground's height in whole inches.</summary>
    public int Height { get; set; }

    /// <summary>The scenery is locked for the whole room: its pieces take no touches.</summary>
    public bool Locked { get; set; }

    /// <summary>This player's view is turned by half a turn; never sent.</summary>
    public bool Rotated { get; set; }

    /// <summary>The inch grid is drawn over the ground; never sent.</summary>
    public bool HasGrid { get; set; }
}
