using Vornhalix.Data;

namespace Vornhalix.Game.Table.Sight;

/// <summary>The width, in inches, of the unit whose wheeling arcs are drawn.</summary>
public sealed class WheelingCurvesModel : ObservableModel
{
    public float Size { get; set; }
}
