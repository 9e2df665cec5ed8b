/*
 * Publishes one die's counts under string keys and has DiceStatistics.FillBars turn them into
 * bars, held in one list for the view model's whole life.
 */
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Table.Dice;

/// <summary>One die of a player's statistics: how many were rolled, and a bar per face.</summary>
public sealed class DiceRollOccurrencesVM : ViewModel<DiceRollOccurrencesData>
{
    private readonly List<DiceFaceOccurrenceData> _bars = [];

    public DiceRollOccurrencesVM() => SetList("_normalizedOccurrences", _bars, forceSet: false);

    public IReadOnlyList<DiceFaceOccurrenceData> Bars => _bars;

    protected override void SetObservables()
    {
        Set("faces", M?.faces ?? 0);
        Set("amount", M?.amount ?? 0);
        SetList("occurrences", M?.occurrences ?? [], forceSet: true);
        if (M is { } die)
        {
            // The same list and bar objects are refilled in place, so the publication after it is
            // forced.
            DiceStatistics.FillBars(die, _bars);
            SetList("_normalizedOccurrences", _bars, forceSet: true);
        }
    }
}
