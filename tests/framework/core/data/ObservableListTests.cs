/*
 * Checks when ObservableList notifies its listeners and what it holds. It keeps the very list it
 * is given, without copying, and decides whether a new value is a change by reference and not by
 * content.
 */
using Vornhalix.Data;

namespace Vornhalix.Framework.Tests.Core.Data;

public sealed class ObservableListTests
{
    [Fact]
    public void Only_another_list_a_forced_set_or_an_invoke_notifies()
    {
        var held = new List<int> { 1 };
        var observable = new ObservableList<int>(held);
        var calls = 0;
        // A listener is called once as it is added, hence the count of 1. The typed parameter
        // selects the overload.
        observable.AddListener((System.Collections.IList? _) => calls++);
        Assert.Equal(1, calls);

        // The observable doesn't see items added to the held list, and assigning that same list
        // again is no change.
        held.Add(2);
        observable.Value = held;
        Assert.Equal(1, calls);
        observable.Invoke();
        observable.Set(held, true);
        // Each assignment creates a new list, so both notify despite equal content: 1 + Invoke +
        // forced Set + 2 = 5.
        observable.Value = [1, 2];
        observable.Value = [1, 2];

        Assert.Equal(5, calls);
    }

    [Fact]
    public void A_list_of_another_item_type_is_held_but_reads_as_no_typed_list()
    {
        var observable = new ObservableList<int>();
        object? heard = null;
        observable.AddListener((Action<object?>)(o => heard = o));
        var texts = new List<string> { "a" };

        observable.SetValueObject(texts);

        Assert.Same(texts, heard);
        // The strings are still held and were passed to the listener, but they can't be read as a
        // list of int.
        Assert.Null(observable.Value);
        Assert.Equal("a", new ObservableList<string>(texts).GetAtIndex(0));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Indexes_outside_the_list_fail(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new ObservableList<int>([1, 2]).GetAtIndex(index));
        // An observable made without a list fails in the same way as an index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => new ObservableList<int>().GetAtIndex(0));
    }

    [Fact]
    public void Arrays_are_held_as_they_are()
    {
        int[] array = [4, 5];

        var observable = new ObservableList<int>(array);

        Assert.Same(array, observable.Value);
        Assert.Equal(5, observable.GetAtIndex(1));
    }
}
