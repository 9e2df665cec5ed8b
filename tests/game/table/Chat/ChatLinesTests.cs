/*
 * Pins the exact text ChatLines builds for moves and dice rolls, including the colour tags. Words
 * such as MOVE are passed in, so the move cases need no loaded language.
 */
using Vornhalix.Game.Chat;

namespace Vornhalix.Game.Tests.Table.Chat;

public sealed class ChatLinesTests
{
    /// <summary>
    /// Degrees are cut towards zero, so 45.6 reads 45 and -90.9 reads -90. A turn of 0.5 is told
    /// but 0.3 is not, an infinite one is dropped, and null means no line. Centimetres are inches
    /// times 2.54: 3.5 gives 8.9. A negative distance marks an undo, whatever the turn.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 0f, true, "Knight -> MOVE 3.5'' (8.9 cm)")]
    [InlineData(3.5f, 0f, false, "Knight -> MOVE 3.5''")]
    [InlineData(0f, 45.6f, false, "Knight -> ROTATION 45°")]
    [InlineData(1.2f, -90.9f, false, "Knight -> MOVE 1.2'' ROTATION -90°")]
    [InlineData(0f, 0.5f, false, "Knight -> ROTATION 0°")]
    [InlineData(0f, 0.3f, false, null)]
    [InlineData(0f, float.PositiveInfinity, false, null)]
    [InlineData(0f, 0f, true, null)]
    [InlineData(0.5f, 0.1f, true, "Knight -> MOVE 0.5'' (1.3 cm)")]
    [InlineData(-1f, 30f, true, "Knight, UNDO!")]
    public void A_move_line_tells_the_length_and_a_turn_worth_telling(
        float distance,
        float rotation,
        bool centimeters,
        string? expected
    ) => Assert.Equal(expected, ChatLines.Move("Knight", distance, rotation, centimeters, "MOVE", "ROTATION", "UNDO"));

    [Fact]
    public void Six_dice_show_no_summary_and_seven_count_each_threshold_reached_from_red_through_yellow_to_green()
    {
        Assert.EndsWith("(1,2,3,4,5,6)\n", ChatLines.Dice("rolled", 6, 6, "1,2,3,4,5,6"));

        // The x counts for nothing. Of the rest, 2, 2 and 4 reach 2+, and only the 4 reaches 3+
        // and 4+; thresholds nobody reached, 5+ and 6+, are left out.
        var line = ChatLines.Dice("rolled", 6, 7, "1,1,2,2,4,x,1");

        Assert.EndsWith(
            "(1,1,2,2,4,x,1)\n<#FF0000FF><u>2+</u>: 3, <#FF7F00FF><u>3+</u>: 1, <#FFFF00FF><u>4+</u>: 1",
            line
        );
    }

    [Fact]
    public void Two_faced_dice_colour_their_only_threshold_green_and_results_cannot_carry_tags()
    {
        // Only the opening bracket is escaped, which is enough to stop the result from being read
        // as a tag. It is no number either, so 2+ counts just the two twos.
        var line = ChatLines.Dice("rolled", 2, 7, "2,2,1,1,1,1,<b>");
        Assert.Contains("(2,2,1,1,1,1,&lt;b>)", line);
        Assert.EndsWith("<#00FF00FF><u>2+</u>: 2", line);
    }
}
