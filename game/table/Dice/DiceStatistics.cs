using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table.Dice;

/// <summary>The counting behind the statistics panel: the history per player and die, and each face's bar.</summary>
public static class DiceStatistics
{
    public static readonly LocalizableString UNKNOWN_PLAYER = new("DICE_UNKNOWN_PLAYER", "UserId: {0}");

    /// <summary>
    /// The players' counts in order of their first roll. A roll whose die or results cannot be a roll of the room
    /// (a damaged or foreign history) is left out rather than counted against a face that does not exist.
    /// </summary>
    public static List<PlayerRollerData> Count(
        IEnumerable<DiceRollData> rolls,
        IReadOnlyDictionary<int, string> names,
        string unknownPlayerFormat
    )
    {
        var players = new List<PlayerRollerData>();
        var byId = new Dictionary<int, PlayerRollerData>();
        foreach (var roll in rolls)
        {
            if (!IsCountable(roll))
            {
                continue;
            }
            if (!byId.TryGetValue(roll.userId, out var player))
            {
                player = new PlayerRollerData
                {
                    userId = roll.userId,
                    username = names.TryGetValue(roll.userId, out var name)
                        ? name
                        : string.Format(CultureInfo.InvariantCulture, unknownPlayerFormat, roll.userId),
                };
                byId.Add(roll.userId, player);
                players.Add(player);
            }
            if (!player.diceRollOccurrences.TryGetValue(roll.faces, out var die))
            {
                die = new DiceRollOccurrencesData { faces = roll.faces, occurrences = [.. new int[roll.faces]] };
                player.diceRollOccurrences.Add(roll.faces, die);
            }
            die.amount += roll.results.Count;
            foreach (var result in roll.results)
            {
                die.occurrences[result - 1]++;
            }
        }
        return players;
    }

    /// <summary>Fills one bar per face into the list, reusing the bars it already holds.</summary>
    public static void FillBars(DiceRollOccurrencesData die, List<DiceFaceOccurrenceData> bars)
    {
        ArgumentNullException.ThrowIfNull(die);
        ArgumentNullException.ThrowIfNull(bars);
        var faces = die.occurrences.Count;
        if (bars.Count > faces)
        {
            bars.RemoveRange(faces, bars.Count - faces);
        }
        while (bars.Count < faces)
        {
            bars.Add(new DiceFaceOccurrenceData());
        }
        // Bars grow from nothing, so the shortest possible bar is a face that never came up.
        const int floor = 0;
        var most = faces == 0 ? 0 : die.occurrences.Max() - floor;
        for (var i = 0; i < faces; i++)
        {
            var count = die.occurrences[i];
            var bar = bars[i];
            bar.id = i + 1;
            bar.amount = count;
            bar.normalizedValue = most > 0 ? (float)(count - floor) / most : 0f;
            bar.percentString = PercentOf(count, die.amount);
        }
    }

    public static string PercentOf(int count, int total)
    {
        var percent = total > 0 ? Math.Round(count * 100.0 / total, MidpointRounding.ToEven) : 0.0;
        return string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
    }

    private static bool IsCountable(DiceRollData roll) =>
        roll.faces is >= DiceRollerWindow.MIN_FACES and <= DiceRollerWindow.MAX_FACES
        && roll.results is not null
        && roll.results.TrueForAll(r => r >= 1 && r <= roll.faces);
}
