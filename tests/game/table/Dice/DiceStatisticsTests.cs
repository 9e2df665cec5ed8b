/*
 * Checks the counting behind the dice statistics, without a scene or a server. Count groups raw
 * rolls by player and then by number of faces, and FillBars turns one of those dice into rows with
 * a bar height and a percentage. The tests feed in small hand-made rolls whose results can be
 * added up by eye.
 */
using Vornhalix.Common;
using Vornhalix.Game.Table.Dice;

namespace Vornhalix.Game.Tests.Table.Dice;

public sealed class DiceStatisticsTests
{
    private const string UNKNOWN = "UserId: {0}";
    private static readonly Dictionary<int, string> NAMES = new() { [7] = "Maelis", [8] = "Odrun" };

    private static DiceRollData Roll(int userId, int faces, params int[] results) =>
        new()
        {
            userId = userId,
            faces = faces,
            results = [.. results],
        };

    [Fact]
    public void Two_rolls_of_three_d6_count_each_face_and_draw_bars_against_the_most_frequent_one()
    {
        var players = DiceStatistics.Count([Roll(7, 6, 1, 1, 6), Roll(7, 6, 2, 6, 6)], NAMES, UNKNOWN);

        var player = Assert.Single(players);
        Assert.Equal("Maelis", player.username);
        var die = Assert.Single(player.diceRollOccurrences.Values);
        Assert.Equal((6, 6), (die.faces, die.amount));
        // Position 0 stands for face 1, so the six results 1, 1, 6, 2, 6, 6 give two ones, one two
        // and three sixes.
        Assert.Equal([2, 1, 0, 0, 0, 3], die.occurrences);
        var bars = new List<DiceFaceOccurrenceData>();
        DiceStatistics.FillBars(die, bars);
        Assert.Equal([1, 2, 3, 4, 5, 6], bars.Select(b => b.id));
        // Heights are measured against the most frequent face, percentages against all dice: two
        // ones are 2 / 3 = 0.667 of the tallest bar but 2 / 6 = 33% of the rolls.
        Assert.Equal([0.667f, 0.333f, 0f, 0f, 0f, 1f], bars.Select(b => MathF.Round(b.normalizedValue, 3)));
        Assert.Equal(["33%", "17%", "0%", "0%", "0%", "50%"], bars.Select(b => b.percentString));
    }

    [Fact]
    public void Players_and_dice_keep_the_order_of_their_first_roll_and_a_player_who_left_shows_by_id()
    {
        var players = DiceStatistics.Count(
            [Roll(8, 20, 20), Roll(404, 6, 3), Roll(8, 6, 4, 5), Roll(8, 20, 1)],
            NAMES,
            UNKNOWN
        );

        // Three of the rolls belong to player 8 and are merged at the place of the first. Id 404
        // has no name, so the pattern is filled with the id.
        Assert.Equal(["Odrun", "UserId: 404"], players.Select(p => p.username));
        Assert.Equal([20, 6], players[0].diceRollOccurrences.Keys);
        Assert.Equal(
            (2, 1, 1),
            (
                players[0].diceRollOccurrences[20].amount,
                players[0].diceRollOccurrences[20].occurrences[0],
                players[0].diceRollOccurrences[20].occurrences[19]
            )
        );
    }

    /// <summary>
    /// Dice outside 2 to 20 faces are refused, and so are results outside 1 to the number of faces.
    /// The valid roll beside each shows that the bad one neither adds a die nor raises the amount.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(21, 3)]
    [InlineData(6, 7)]
    [InlineData(6, 0)]
    public void A_roll_that_no_die_of_the_room_can_make_is_left_out(int faces, int result)
    {
        var players = DiceStatistics.Count([Roll(7, faces, result), Roll(7, 6, 2)], NAMES, UNKNOWN);

        var die = Assert.Single(Assert.Single(players).diceRollOccurrences.Values);
        Assert.Equal((6, 1), (die.faces, die.amount));
    }

    /// <summary>
    /// The halves go both ways: 1 / 8 is 12.5 and becomes 12, 3 / 8 is 37.5 and becomes 38. A total
    /// of zero gives 0% and no division error.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "12%")]
    [InlineData(3, 8, "38%")]
    [InlineData(5, 8, "62%")]
    [InlineData(0, 0, "0%")]
    public void A_share_halfway_between_two_whole_percents_goes_to_the_even_one(
        int count,
        int total,
        string expected
    ) => Assert.Equal(expected, DiceStatistics.PercentOf(count, total));

    [Fact]
    public void Bars_are_reused_and_trimmed_to_the_faces_of_the_die_shown()
    {
        var bars = new List<DiceFaceOccurrenceData>();
        var d6 = DiceStatistics.Count([Roll(7, 6, 6)], NAMES, UNKNOWN)[0].diceRollOccurrences[6];
        DiceStatistics.FillBars(d6, bars);
        var first = bars[0];
        var d2 = DiceStatistics.Count([Roll(7, 2, 1, 1)], NAMES, UNKNOWN)[0].diceRollOccurrences[2];

        DiceStatistics.FillBars(d2, bars);

        // The row object from the six-sided die is refilled in place, and the four rows beyond the
        // second are removed from the list.
        Assert.Same(first, bars[0]);
        Assert.Equal([(1, 1f, "100%"), (2, 0f, "0%")], bars.Select(b => (b.id, b.normalizedValue, b.percentString)));
    }
}
