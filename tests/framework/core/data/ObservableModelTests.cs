/*
 * Checks how ObservableModel raises changes and which property name its subscribers see.
 * GetChangedProperty has a value only while a named change is being delivered, so the subscribers
 * read it from inside their callbacks. Nested changes, changes to the subscriber list and
 * exceptions are all raised from within a delivery, where that name and the list are in use.
 */
using Vornhalix.Data;

namespace Vornhalix.Framework.Tests.Core.Data;

public sealed class ObservableModelTests
{
    private sealed class Board : ObservableModel;

    [Fact]
    public void A_named_change_is_seen_only_while_it_runs()
    {
        var board = new Board();
        var seen = new List<string?>();
        board.OnChange += () => seen.Add(board.GetChangedProperty());

        board.RaiseChange("Popups");
        board.RaiseChange();

        Assert.Equal(["Popups", null], seen);
        Assert.Null(board.GetChangedProperty());
    }

    [Fact]
    public void A_nested_named_change_clears_the_outer_name_and_a_plain_one_keeps_it()
    {
        var board = new Board();
        var seen = new List<string?>();
        var depth = 0;
        board.OnChange += () =>
        {
            // Only the first call raises further changes; without the counter each nested change
            // would start another without end.
            if (depth++ == 0)
            {
                // Has no name of its own, so the second subscriber still reads "Outer" during it,
                // and then "Inner" during the next.
                board.RaiseChange();
                board.RaiseChange("Inner");
            }
        };
        board.OnChange += () => seen.Add(board.GetChangedProperty());

        board.RaiseChange("Outer");

        // The nested named change hands the outer name back to the subscribers that follow it.
        Assert.Equal(["Outer", "Inner", "Outer"], seen);
    }

    [Fact]
    public void Subscribers_are_called_in_order_and_changes_to_the_list_wait_for_the_next_change()
    {
        var board = new Board();
        var calls = new List<string>();
        Action twice = () => calls.Add("twice");
        Action leaving = null!;
        leaving = () =>
        {
            calls.Add("leaving");
            board.OnChange -= leaving;
        };
        board.OnChange += leaving;
        board.OnChange += twice;
        board.OnChange += twice;

        // The removal inside leaving doesn't disturb this delivery, so both entries of twice still
        // run.
        board.RaiseChange();
        // Takes away one of the two entries, so the next change adds a single "twice".
        board.OnChange -= twice;
        board.RaiseChange();

        Assert.Equal(["leaving", "twice", "twice", "twice"], calls);
    }

    [Fact]
    public void A_failing_subscriber_stops_the_change_and_leaves_no_name_behind()
    {
        var board = new Board();
        board.OnChange += () => throw new InvalidOperationException("subscriber");

        Assert.Throws<InvalidOperationException>(() => board.RaiseChange("Players"));
        // The name is cleared even when the exception leaves RaiseChange.
        Assert.Null(board.GetChangedProperty());
    }

    [Fact]
    public void A_model_reads_as_true_and_none_as_false()
    {
        Board? none = null;

        // The model itself stands as the condition, so its own conversion to a truth value is
        // used, and that must accept null as well.
        Assert.True(new Board() ? true : false);
        Assert.False(none ? true : false);
    }
}
