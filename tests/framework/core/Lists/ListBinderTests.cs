/*
 * Checks how a `ListBinder` keeps its rows in step with a list, or a plain count, published on a
 * `Board`. `Build` wires a template row, a binder and an observer on the "units" key; a test then
 * runs one frame so the binder is live, publishes lists through the board, and compares
 * `ActiveViewModels` with what it published. Updates after that first frame are expected to reach
 * the rows inside the `SetList` or `Set` call itself, so the assertions follow with no further
 * step.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Tests.Core.Binding;

namespace Vornhalix.Framework.Tests.Core.Lists;

public sealed class ListBinderTests
{
    private static (Board Board, ListBinder Binder) Build()
    {
        var board = Scene.Add<Board>();
        var root = new SceneObject("rows");
        var template = new SceneObject("row", root.Transform).AddComponent<UnitVM>();
        var binder = root.AddComponent<ListBinder>();
        binder.Template = template;
        binder.ListObserver = new Observer(board, "units");
        // Publishes the key with no list, so the binder begins with nothing to show and each test
        // supplies its own first list.
        board.SetList<Unit>("units", null, false);
        return (board, binder);
    }

    private static object?[] Shown(ListBinder binder) => [.. binder.ActiveViewModels.Select(vm => vm.ModelObject)];

    [Fact]
    public void Reordering_moves_rows_and_a_dropped_row_is_reused()
    {
        using var host = new HeadlessHost(64, 64);
        var (board, binder) = Build();
        Unit a = new(),
            b = new(),
            c = new(),
            d = new();
        host.Step();
        board.SetList("units", new List<Unit> { a, b, c }, false);
        // Snapshot of the rows for a, b and c in that order, taken so that `rows[1]` can be
        // recognised later as the row b used to have.
        var rows = binder.ActiveViewModels.ToArray();

        // Swaps the order and drops b in one update: c moves from index 2 to 0, a from 0 to 1, and
        // b's row becomes spare. Sibling order is checked too, because a layout would follow the
        // hierarchy rather than the view model list.
        board.SetList("units", new List<Unit> { c, a }, false);
        Assert.Equal([c, a], Shown(binder));
        Assert.Equal([0, 1], binder.ActiveViewModels.Select(vm => vm.Transform.SiblingIndex));
        board.SetList("units", new List<Unit> { c, a, d }, false);

        Assert.Equal([c, a, d], Shown(binder));
        // The new item d must get the spare row of b instead of a fresh clone, which reference
        // identity proves.
        Assert.Same(rows[1], binder.ActiveViewModels[2]);
        Assert.Equal([0, 1, 2], binder.ActiveViewModels.Select(vm => vm.ListIndex));
    }

    [Fact]
    public void A_list_holding_an_item_twice_shows_exactly_the_list_and_leaves_no_stale_row()
    {
        using var host = new HeadlessHost(64, 64);
        var (board, binder) = Build();
        Unit a = new(),
            b = new();
        host.Step();

        // The same instance sits at places 0 and 2, so a binder that looked rows up by item alone
        // would lose one of them.
        board.SetList("units", new List<Unit> { a, b, a }, false);
        Assert.Equal([a, b, a], Shown(binder));
        board.SetList("units", new List<Unit> { a, a }, false);
        Assert.Equal([a, a], Shown(binder));
        board.SetList("units", new List<Unit> { a }, false);

        Assert.Equal([a], Shown(binder));
        // Counts rows whose scene object is switched on, which would expose a leftover row still
        // displayed.
        Assert.Single(binder.ActiveViewModels, vm => vm.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A record compares by value, so two instances with the text "x" are equal yet distinct
    /// objects.
    /// </summary>
    private sealed record Name(string Text);

    [Fact]
    public void A_row_takes_a_new_record_that_merely_equals_its_old_one_and_no_list_hides_every_row()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        var root = new SceneObject("rows");
        var template = new SceneObject("row", root.Transform).AddComponent<NameVM>();
        var binder = root.AddComponent<ListBinder>();
        binder.Template = template;
        binder.ListObserver = new Observer(board, "names");
        var first = new Name("x");
        board.SetList("names", new List<Name> { first }, false);
        host.Step();
        var second = new Name("x");

        board.SetList("names", new List<Name> { second }, false);
        // `Assert.Same` is essential here, as `Assert.Equal` would also pass if the row had kept
        // `first`.
        Assert.Same(second, binder.ActiveViewModels[0].ModelObject);
        board.SetList<Name>("names", null, false);

        Assert.Empty(binder.ActiveViewModels);
    }

    private sealed class NameVM : ViewModel<Name>;

    [Fact]
    public void The_count_form_shows_the_numbers_and_reuses_their_rows()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        var root = new SceneObject("rows");
        var template = new SceneObject("row", root.Transform).AddComponent<NumberVM>();
        var binder = root.AddComponent<ListBinder>();
        binder.Template = template;
        binder.ListObserver = new Observer(board, "count");
        // An int under the observed key stands for a list of that length: 3 yields the models 0, 1
        // and 2.
        board.Set("count", 3);
        host.Step();
        var third = binder.ActiveViewModels[2];

        // Going down to 2 frees the row of number 2, and going back to 3 must bring that very row
        // back.
        board.Set("count", 2);
        board.Set("count", 3);

        Assert.Equal([0, 1, 2], Shown(binder));
        Assert.Same(third, binder.ActiveViewModels[2]);
    }

    private sealed class NumberVM : ViewModel<int>;
}
