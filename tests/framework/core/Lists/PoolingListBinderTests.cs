/*
 * Exercises `PoolingListBinder`, which lays out a placeholder for each item but creates views just
 * for those near the viewport. `Build` assembles a board, a clamped vertical scroll view and a
 * binder observing "count"; `Show` lets the rig start and then publishes the number of items.
 * Tests read layout from `Placeholders` and the content size, and pooling from `VisibleItems` and
 * `CountAllInstantiated`. Layout follows a change of the list or spacing at once, while a moved
 * content needs a frame before the views follow.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Tests.Core.Binding;

namespace Vornhalix.Framework.Tests.Core.Lists;

public sealed class PoolingListBinderTests
{
    private const float VIEW_HEIGHT = 300f;
    private const float ITEM_WIDTH = 80f;
    private const float ITEM_HEIGHT = 50f;

    private sealed class NumberVM : ViewModel<int>;

    private sealed record Rig(Board Board, ScrollView Scroll, PoolingListBinder List);

    /// <summary>
    /// Everything is built under an inactive scroll view and activated last, so that `configure`
    /// can replace templates, observer or spacing before the binder comes alive. Settings applied
    /// after this method returns meet a binder that is already active.
    /// </summary>
    private static Rig Build(Action<PoolingListBinder>? configure = null)
    {
        var board = Scene.Add<Board>();
        board.Set("count", 0);
        var scroll = ScrollRig.Create(new Vector2(400, VIEW_HEIGHT), active: false);
        var content = scroll.Content!.SceneObject;
        var item = SceneObject.CreateUi("item", content.Transform);
        item.RectTransform!.Size = new Vector2(ITEM_WIDTH, ITEM_HEIGHT);
        var list = content.AddComponent<PoolingListBinder>();
        list.ScrollRect = scroll;
        list.ListObserver = new Observer(board, "count");
        list.Templates = [new PoolingListBinder.Template(item.AddComponent<NumberVM>())];
        configure?.Invoke(list);
        scroll.SceneObject.SetActive(true);
        return new Rig(board, scroll, list);
    }

    /// <summary>
    /// The two frames come before the count is set, so the rig has started and its layout can be
    /// read straight after this call returns.
    /// </summary>
    private static void Show(HeadlessHost host, Rig rig, int count)
    {
        host.Step(2);
        rig.Board.Set("count", count);
    }

    [Fact]
    public void The_content_holds_every_item_and_steady_scrolling_makes_no_more_views_than_fit_at_once()
    {
        using var host = new HeadlessHost(400, 400);
        var rig = Build(list =>
        {
            list.Spacing = 10;
            list.ExtraPaddingStart = 20;
            list.ExtraPaddingEnd = 30;
        });
        Show(host, rig, 100);

        // 20 + 5000 + 990 + 30 = 6040: there are 99 gaps between 100 items, and the paddings are
        // added once at each end.
        Assert.Equal(20 + 100 * 50 + 99 * 10 + 30, rig.Scroll.Content!.Size.Y);
        var mostVisible = rig.List.VisibleItems.Count;
        // A 17-unit step is shorter than the 60-unit row pitch, so no row is jumped over. The last
        // offset is 5729, where the view reaches down to 6029 and takes in item 99, which ends at
        // 6010.
        for (var offset = 0f; offset < 6040 - VIEW_HEIGHT; offset += 17f)
        {
            rig.Scroll.Content.AnchoredPosition = new Vector2(0, offset);
            host.Step();
            mostVisible = Math.Max(mostVisible, rig.List.VisibleItems.Count);
        }

        // A row with its gap takes 60, so five fit in 300; the margin of three allows for rows cut
        // off at the edges.
        Assert.InRange(mostVisible, (int)(VIEW_HEIGHT / 60), (int)(VIEW_HEIGHT / 60) + 3);
        // Views made in total equal the most seen at one time, so rows leaving one edge were
        // reused at the other.
        Assert.Equal(mostVisible, rig.List.CountAllInstantiated);
        Assert.Contains(99, rig.List.VisibleItems.Select(v => (int)v.ModelObject!));
    }

    [Fact]
    public void A_grid_fills_lines_from_the_left_and_a_list_centres_its_items()
    {
        using var host = new HeadlessHost(400, 400);
        var grid = Build(list =>
        {
            list.GridConstraint = 3;
            list.Spacing = 10;
        });
        Show(host, grid, 4);
        var simple = Build();
        Show(host, simple, 2);

        // With three per line, X runs 0, 90, 180, and the fourth item wraps back to 0.
        Assert.Equal([0f, ITEM_WIDTH + 10, 2 * (ITEM_WIDTH + 10), 0f], grid.List.Placeholders.Select(p => p.Rect.X));
        // Y decreases downwards, so the second line lies one item height plus one gap, 60, below
        // the first.
        Assert.Equal(grid.List.Placeholders[0].Rect.Y - (ITEM_HEIGHT + 10), grid.List.Placeholders[3].Rect.Y);
        // Without a grid constraint X is measured from the centre, so an 80-wide item starts at
        // -40.
        Assert.All(simple.List.Placeholders, p => Assert.Equal(-ITEM_WIDTH / 2, p.Rect.X));
    }

    [Fact]
    public void An_inverted_list_lays_the_last_item_out_at_the_top()
    {
        using var host = new HeadlessHost(400, 400);
        var rig = Build(list => list.Invert = true);
        Show(host, rig, 3);

        // `Rect.Y` is the lower edge of the row: the top row of height 50 has -50, and the third
        // one down has -150.
        Assert.Equal(-ITEM_HEIGHT, rig.List.Placeholders[2].Rect.Y);
        Assert.Equal(-3 * ITEM_HEIGHT, rig.List.Placeholders[0].Rect.Y);
    }

    [Fact]
    public void An_empty_list_returns_every_view_and_pulses_only_the_change()
    {
        using var host = new HeadlessHost(400, 400);
        var rig = Build();
        Show(host, rig, 5);
        var changes = 0;
        var starts = 0;
        // The listeners are added after the first five items are shown, so the counters cover just
        // the two changes below.
        new Observer(rig.List, "_listChanged").AddListener<bool>(_ => changes++);
        new Observer(rig.List, "_newListStarted").AddListener<bool>(_ => starts++);

        rig.Board.Set("count", 0);
        Assert.Empty(rig.List.VisibleItems);
        rig.Board.Set("count", 2);

        // Emptying and refilling both raise `_listChanged`, giving 2, whereas a new list is
        // announced once, for the refill.
        Assert.Equal((2, 1), (changes, starts));
        // The five views survive the empty list in the pool, and the two new items need no others.
        Assert.Equal(5, rig.List.CountAllInstantiated);
    }

    [Fact]
    public void Setting_the_spacing_lays_out_at_once()
    {
        using var host = new HeadlessHost(400, 400);
        var rig = Build();
        Show(host, rig, 3);

        ((IRectTransformLayout)rig.List).Spacing = 5;

        Assert.Equal(3 * ITEM_HEIGHT + 2 * 5, rig.Scroll.Content!.Size.Y);
        // No frame is run after the setter. The second row's lower edge lies at -(50 + 5 + 50) =
        // -105.
        Assert.Equal(-2 * ITEM_HEIGHT - 5, rig.List.Placeholders[1].Rect.Y);
    }

    private sealed record Label(string Text);

    private sealed class LabelVM : ViewModel<Label>;

    [Fact]
    public void A_repeated_item_gets_a_row_per_place_and_an_equal_new_record_replaces_the_old()
    {
        using var host = new HeadlessHost(400, 400);
        var rig = Build(list =>
        {
            var template = SceneObject.CreateUi("label", list.Transform);
            template.RectTransform!.Size = new Vector2(ITEM_WIDTH, ITEM_HEIGHT);
            list.Templates = [new PoolingListBinder.Template(template.AddComponent<LabelVM>())];
            // The binder is itself a view model, so here it observes a key of its own and the
            // board's count is not involved.
            list.ListObserver = new Observer(list, "labels");
        });
        var a = new Label("a");
        var b = new Label("b");
        rig.List.SetList("labels", new List<Label> { a, b, a }, false);
        host.Step(2);
        Assert.Equal([a, b, a], Shown(rig));

        var fresh = new Label("a");
        rig.List.SetList("labels", new List<Label> { fresh }, false);

        // The new record equals `a` by value, so identity is needed to prove that the old model
        // was replaced.
        Assert.Same(fresh, Assert.Single(Shown(rig)));
    }

    /// <summary>
    /// A placeholder that has no view contributes null, so a missing row fails the comparison
    /// instead of being skipped.
    /// </summary>
    private static object?[] Shown(Rig rig) => [.. rig.List.Placeholders.Select(p => p.ViewModel?.ModelObject)];

    [Fact]
    public void An_unrestricted_list_wraps_around_past_its_end()
    {
        using var host = new HeadlessHost(400, 400);
        var rig = Build(list => list.Spacing = 10);
        rig.Scroll.Movement = ScrollMovement.Unrestricted;
        Show(host, rig, 10);
        // A looping list has a gap after its last item as well, where the end meets the start: 500
        // + 100 = 600, not 590.
        Assert.Equal(10 * ITEM_HEIGHT + 10 * 10, rig.Scroll.Content!.Size.Y);

        // 605 is one full loop of 600 plus 5, so item 0 must come round again.
        rig.Scroll.Content.AnchoredPosition = new Vector2(0, 10 * ITEM_HEIGHT + 10 * 10 + 5);
        host.Step();

        Assert.Contains(0, rig.List.VisibleItems.Select(v => (int)v.ModelObject!));
    }
}
