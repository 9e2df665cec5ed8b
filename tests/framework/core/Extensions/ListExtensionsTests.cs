/*
 * Tests the extension methods for lists, arrays and dictionaries, with most weight on edge cases
 * such as absent items, equal elements and indexes out of range. The list methods for adding,
 * moving and removing change the list in place, while the array methods return a new array. The
 * nested types at the end supply the equality and cloning that some tests depend on.
 */
using Vornhalix.Framework.Extensions;

namespace Vornhalix.Framework.Tests.Extensions;

public sealed class ListExtensionsTests
{
    [Fact]
    public void Adding_unique_keeps_one_copy_and_ignores_an_absent_item()
    {
        var list = new List<string?> { "a" };
        list.AddUnique("b");
        list.AddUnique("b");
        list.AddUnique(null);
        Assert.Equal(["a", "b"], list);
    }

    [Fact]
    public void An_increased_key_moves_to_the_end_with_its_sum()
    {
        var list = new List<KeyValuePair<string, int>> { new("a", 1), new("b", 2) };
        // The pair is removed and added again, so "a" moves behind "b" with 1 + 5. The missing "c"
        // counts from zero.
        list.Increase("a", 5);
        list.Increase("c", 3);
        Assert.Equal([new("b", 2), new("a", 6), new("c", 3)], list);
    }

    [Fact]
    public void Add_or_replace_swaps_in_the_equal_element_or_appends()
    {
        var first = new Key(1, "old");
        var list = new List<Key> { first };
        // Keys are equal when their ids match, so "new" takes the place of "old" although the
        // labels differ. No key has id 2 yet, so the other one is appended.
        list.AddOrReplace(new Key(1, "new"));
        list.AddOrReplace(new Key(2, "other"));
        Assert.Equal(["new", "other"], list.Select(k => k.Label));
    }

    /// <summary>
    /// The returned number is the insert position. The new 3 lands at index 1, ahead of the 3
    /// already there, and 9 is larger than everything and lands at the end, index 3.
    /// </summary>
    [Theory]
    [InlineData(3, 1, new[] { 1, 3, 3, 5 })]
    [InlineData(9, 3, new[] { 1, 3, 5, 9 })]
    [InlineData(0, 0, new[] { 0, 1, 3, 5 })]
    public void Sorted_add_goes_before_equal_elements(int item, int index, int[] expected)
    {
        var list = new List<int> { 1, 3, 5 };
        Assert.Equal(index, list.SortedAdd(item));
        Assert.Equal(expected, list);
    }

    [Fact]
    public void Sorted_add_into_an_empty_list_returns_zero() => Assert.Equal(0, new List<int>().SortedAdd(4));

    /// <summary>
    /// Index 3 is one past the last of three elements and already gives the fallback, as a negative
    /// index does.
    /// </summary>
    [Theory]
    [InlineData(3, 7)]
    [InlineData(-1, 7)]
    [InlineData(1, 20)]
    public void Index_or_default_falls_back_outside_the_list(int index, int expected) =>
        Assert.Equal(expected, new List<int> { 10, 20, 30 }.IndexOrDefault(index, 7));

    [Fact]
    public void Remove_nulls_keeps_the_present_elements_in_order()
    {
        var list = new List<string?> { null, "a", null, null, "b" };
        list.RemoveNulls();
        Assert.Equal(["a", "b"], list);
    }

    [Fact]
    public void Array_copies_leave_the_source_alone()
    {
        int[] source = [1, 2, 3, 2];
        Assert.Equal([1, 2, 3, 2, 4], source.AddToArray(4));
        Assert.Equal([1, 9, 2, 3, 2], source.InsertToArray(1, 9));
        // Removing by value takes out the first 2 and keeps the later one. The next line removes
        // by position, where index 2 holds the 3.
        Assert.Equal([1, 3, 2], source.RemoveFromArray(2));
        Assert.Equal([1, 2, 2], source.RemoveFromArrayIndex(2));
        var unchanged = source.RemoveFromArray(8);
        // Even when there is nothing to remove the result is a new array, so a caller may change
        // it without touching the source.
        Assert.NotSame(source, unchanged);
        Assert.Equal(source, unchanged);
        Assert.Equal([1, 2, 3, 2], source);
        Assert.ThrowsAny<ArgumentException>(() => source.RemoveFromArrayIndex(4));
    }

    [Fact]
    public void Move_uses_the_index_in_the_shortened_list_and_ignores_a_bad_target()
    {
        var list = new List<char> { 'a', 'b', 'c', 'd' };
        // Taking out 'a' leaves b, c, d, and index 2 of that shorter list lies between c and d.
        list.Move(0, 2);
        Assert.Equal("bcad", string.Concat(list));
        // Index 4 is beyond the three remaining elements. The move must be dropped as a whole,
        // without losing the element it would have taken out.
        list.Move(0, 4);
        Assert.Equal("bcad", string.Concat(list));
    }

    [Fact]
    public void Pop_removes_and_returns_and_an_absent_list_gives_the_empty_value()
    {
        var list = new List<int> { 4, 5 };
        Assert.Equal(5, list.Pop(1));
        Assert.Equal([4], list);
        // An extension method can be called on null, and here it returns the default of the
        // element type. A bad index on a real list still throws.
        Assert.Equal(0, ((List<int>?)null).Pop(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Pop(3));
    }

    [Fact]
    public void Dictionary_lookup_falls_back_on_absent_dictionary_key_or_value()
    {
        var dictionary = new Dictionary<string, string?> { ["a"] = "x", ["n"] = null };
        Assert.Equal("x", dictionary.GetOrDefault("a", "d"));
        // The key exists but holds null, which counts as absent.
        Assert.Equal("d", dictionary.GetOrDefault("n", "d"));
        Assert.Equal("d", dictionary.GetOrDefault("m", "d"));
        Assert.Equal("d", ((Dictionary<string, string?>?)null).GetOrDefault("a", "d"));
    }

    [Fact]
    public void Shuffle_keeps_the_elements_and_a_single_one_draws_nothing()
    {
        // The generator is shared, so an unneeded draw would shift the numbers that later callers
        // get.
        var position = RandomUtil.Random.Position;
        var single = new List<int> { 1 };
        Assert.Same(single, single.Shuffle());
        Assert.Equal(position, RandomUtil.Random.Position);
        var many = Enumerable.Range(0, 50).ToList();
        many.Shuffle();
        // Sorting before the comparison shows that nothing was lost or doubled. The shuffled order
        // itself is random and is not checked.
        Assert.Equal(Enumerable.Range(0, 50), many.Order());
    }

    [Fact]
    public void Clone_copies_each_element()
    {
        var list = new List<Copyable> { new(1) };
        var copy = list.Clone();
        Assert.NotSame(list[0], copy[0]);
        Assert.Equal(1, copy[0].Value);
    }

    [Fact]
    public void Emptiness_and_texts()
    {
        Assert.True(((List<int>?)null).IsNullOrEmpty());
        Assert.True(new List<int>().IsNullOrEmpty());
        Assert.False(new List<int> { 1 }.IsNullOrEmpty());
        // An empty list yields the default value, 0 for int, instead of throwing.
        Assert.Equal(0, new List<int>().GetRandomElement());
        Assert.Equal("", Array.Empty<int>().ForEachToString());
        Assert.Equal("1ab", new object[] { 1, "a", 'b' }.ForEachToString());
        // For a dictionary this ToList gives the values without their keys, unlike the LINQ method
        // of the same name.
        Assert.Equal([2, 1], new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 }.ToList());
    }

    private sealed record Key(int Id, string Label)
    {
        /// <summary>
        /// Leaves the label out of the comparison, so that a replaced element can be told from its
        /// equal. The hash code uses the id alone to stay consistent with this.
        /// </summary>
        public bool Equals(Key? other) => other is not null && other.Id == Id;

        public override int GetHashCode() => Id;
    }

    private sealed class Copyable(int value) : ICloneable
    {
        public int Value { get; } = value;

        public object Clone() => new Copyable(Value);
    }
}
