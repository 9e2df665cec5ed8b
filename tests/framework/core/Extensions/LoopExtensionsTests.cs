/*
 * Tests extension methods that step to a neighbouring element with wrap-around, run loops in both
 * directions and search a list for given values.
 */
using Vornhalix.Framework.Extensions;

namespace Vornhalix.Framework.Tests.Extensions;

public sealed class LoopExtensionsTests
{
    private static readonly string[] Xyz = ["x", "y", "z"];

    /// <summary>
    /// From the last index the next element is the first. A start beyond the end behaves like the
    /// last index, and a negative one like index 0.
    /// </summary>
    [Theory]
    [InlineData(2, "x")]
    [InlineData(7, "x")]
    [InlineData(-3, "y")]
    [InlineData(0, "y")]
    public void Next_loops_past_the_end(int start, string expected) => Assert.Equal(expected, Xyz.GetNextOrLoop(start));

    /// <summary>
    /// Both index 0 and a start beyond the end lead to the last element.
    /// </summary>
    [Theory]
    [InlineData(0, "z")]
    [InlineData(9, "z")]
    [InlineData(2, "y")]
    public void Previous_loops_past_the_start(int start, string expected) =>
        Assert.Equal(expected, Xyz.GetPreviousOrLoop(start));

    [Fact]
    public void Neighbours_of_an_empty_list_are_empty()
    {
        Assert.Null(Array.Empty<string>().GetNextOrLoop(0));
        Assert.Null(Array.Empty<string>().GetPreviousOrLoop(0));
    }

    [Fact]
    public void Loops_visit_in_their_order_and_filter()
    {
        var seen = new List<int>();
        int[] items = [1, 2, 3, 4];
        items.For(seen.Add);
        items.ForReverse(i => i % 2 == 0, seen.Add);
        items.For(i => i > 2, seen.Add);
        items.ForEach((item, index) => seen.Add(item * 10 + index));
        // The four loops add 1 to 4, then the even items backwards, then the items above 2, and
        // last item * 10 + index, such as 43 for item 4 at index 3.
        Assert.Equal([1, 2, 3, 4, 4, 2, 3, 4, 10, 21, 32, 43], seen);
    }

    [Fact]
    public void A_forward_loop_reads_the_count_again_each_step()
    {
        var list = new List<int> { 1, 2, 3 };
        var seen = new List<int>();
        list.For(i =>
        {
            seen.Add(i);
            // Removed during the first step, so the count falls to 2 and the loop ends after the
            // second item. A foreach over the list would throw here.
            list.Remove(3);
        });
        Assert.Equal([1, 2], seen);
    }

    [Fact]
    public void Safe_array_loop_skips_absent_elements_from_the_end()
    {
        var seen = new List<string>();
        // Runs backwards, so "b" comes before "a" and the null between them is skipped. The call
        // on a null array below adds nothing.
        new[] { "a", null, "b" }.SafeArrayForEach(seen.Add);
        ((string?[]?)null).SafeArrayForEach(seen.Add);
        Assert.Equal(["b", "a"], seen);
    }

    [Fact]
    public void Any_match_compares_by_equality()
    {
        var list = new List<string> { "a", "b" };
        // Builds a separate string object, so a comparison by reference would not find it.
        Assert.True(list.AnyMatch("q", new string('b', 1)));
        Assert.False(list.AnyMatch("q"));
    }
}
