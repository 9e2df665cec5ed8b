using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Table.Dice;

/// <summary>A player's block of the statistics: the name and one entry per kind of die rolled.</summary>
public sealed class PlayerRollerVM : ViewModel<PlayerRollerData>
{
    protected override void SetObservables()
    {
        Set("username", M?.username ?? "");
        SetList("diceRollOccurrences", M?.diceRollOccurrences.Values.ToList() ?? [], forceSet: true);
    }
}
