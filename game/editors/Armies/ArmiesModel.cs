using Vornhalix.Common.WebApi;
using Vornhalix.Data;

namespace Vornhalix.Game.Editors.Armies;

/// <summary>The army editor's state: the list shown, the open army and the model being moved in it.</summary>
public sealed class ArmiesModel : ObservableModel
{
    public EditArmy.Category Category { get; set; } = EditArmy.Category.Basic;

    /// <summary>The armies of the list shown; null until an answer came.</summary>
    public ArmyDataModel[]? Armies { get; set; }

    /// <summary>True when the last list request failed and no list is shown.</summary>
    public bool ListFailed { get; set; }

    /// <summary>The open army, with its models.</summary>
    public ArmyDataModel? LoadedArmy { get; set; }

    /// <summary>The model being moved within the open army.</summary>
    public ModelDataModel? HighlightedModel { get; set; }

    public bool IsLoadedArmyPersonal { get; set; }

    /// <summary>The open army is the player's own and has room for another model.</summary>
    public bool CanAddModel { get; set; }

    /// <summary>"u:" and a user name, "a:" and an army id, or free text.</summary>
    public string? SearchFilter { get; set; }

    public int SearchPage { get; set; }

    /// <summary>A list or army request is running.</summary>
    public bool Loading { get; set; }
}
