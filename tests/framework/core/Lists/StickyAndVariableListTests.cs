/*
 * Checks two specialised pooling lists: one that pins a sticky header to the viewport top, and one
 * that adapts to rows changing their own size. The generic `Build` hosts either binder type in the
 * same scroll rig, with `Row` making 50-unit-high templates. Each test publishes a null list, runs
 * two frames to start the rig, publishes the real units, then moves or resizes something and runs
 * one more frame for the list to react.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Tests.Core.Binding;

namespace Vornhalix.Framework.Tests.Core.Lists;

public sealed class StickyAndVariableListTests
{
    private const float VIEW_HEIGHT = 300f;
    private const float ROW_HEIGHT = 50f;

    private sealed class HeaderVM : ViewModel<Unit>, IStickyInScroller;

    private static (ScrollView Scroll, T List) Build<T>(
        Board board,
        params (ViewModelBase Template, int Id)[] templates
    )
        where T : PoolingListBinder, new()
    {
        var scroll = ScrollRig.Create(new Vector2(400, VIEW_HEIGHT), active: false);
        var content = scroll.Content!.SceneObject;
        // Templates are created without a parent and moved under the content before the binder is
        // added to it.
        foreach (var (template, _) in templates)
        {
            template.Transform.SetParent(content.Transform);
        }
        var list = content.AddComponent<T>();
        list.ScrollRect = scroll;
        list.ListObserver = new Observer(board, "units");
        // The id given with each template is what a unit's `Template` value selects, so the two
        // must agree.
        list.Templates = [.. templates.Select(t => new PoolingListBinder.Template(t.Template, t.Id))];
        scroll.SceneObject.SetActive(true);
        return (scroll, list);
    }

    private static T Row<T>(string name)
        where T : Component, new()
    {
        var row = SceneObject.CreateUi(name);
        row.RectTransform!.Size = new Vector2(400, ROW_HEIGHT);
        return row.AddComponent<T>();
    }

    [Fact]
    public void A_sticky_header_scrolled_above_the_viewport_stays_at_its_top_edge_above_the_rows()
    {
        using var host = new HeadlessHost(400, 400);
        var board = Scene.Add<Board>();
        // Unit 0 asks for template 1, the header, and the other 39 for template 0, the plain row.
        var units = Enumerable.Range(0, 40).Select(i => new Unit { Template = i == 0 ? 1 : 0 }).ToList();
        board.SetList<Unit>("units", null, false);
        var (scroll, list) = Build<StickyPoolingListBinder>(
            board,
            (Row<UnitVM>("row"), 0),
            (Row<HeaderVM>("header"), 1)
        );
        host.Step(2);
        board.SetList("units", units, false);

        // Scrolls by ten rows, or 500 units, which would carry an ordinary first row far out of
        // the 300-unit view.
        scroll.Content!.AnchoredPosition = new Vector2(0, 10 * ROW_HEIGHT);
        host.Step();

        var header = list.VisibleItems.Single(v => v is HeaderVM);
        var viewportTop = scroll.Viewport!.Position.Y;
        // The position compared is the header's centre, so a header flush with the top edge sits
        // 25 below it.
        Assert.Equal(viewportTop - ROW_HEIGHT / 2, header.Transform.Position.Y, 3);
        // Being the last sibling makes the header draw over the rows that slide beneath it.
        Assert.Equal(header.Transform.Parent!.ChildCount - 1, header.Transform.SiblingIndex);
    }

    [Fact]
    public void A_view_that_grows_pushes_the_following_rows_down_and_a_small_change_is_ignored()
    {
        using var host = new HeadlessHost(400, 400);
        var board = Scene.Add<Board>();
        board.SetList<Unit>("units", null, false);
        var (_, list) = Build<VariableSizePoolingListBinder>(board, (Row<UnitVM>("row"), 0));
        host.Step(2);
        board.SetList("units", Enumerable.Range(0, 4).Select(_ => new Unit()).ToList(), false);
        // Taken before any resizing, so the shift can be measured from the original layout.
        var second = list.Placeholders[1].Rect.Y;

        ((RectTransform)list.Placeholders[0].ViewModel!.Transform).Size = new Vector2(400, 80);
        ((RectTransform)list.Placeholders[2].ViewModel!.Transform).Size = new Vector2(400, 50.5f);
        // The new sizes are picked up in the frame, not when the views are resized.
        host.Step();

        // Row 0 grew from 50 to 80, so the row below moves down by 30.
        Assert.Equal(second - 30, list.Placeholders[1].Rect.Y);
        // A growth of 0.5 is too small to count, and the placeholder keeps its height of exactly
        // 50.
        Assert.Equal(ROW_HEIGHT, list.Placeholders[2].Rect.Height);
    }
}
