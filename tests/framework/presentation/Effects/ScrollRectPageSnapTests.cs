/*
 * Checks a pager that snaps a horizontal scroll view to whole pages, by direct call, by flick and
 * from a remembered page. Build assembles the viewport, content and pages, with an optional save
 * component that watches the pager's page. The tests let the layout run for a few frames before
 * they ask for a page, then step long enough for a glide to finish. Five pages of 200 in a view of
 * 200 leave 800 to scroll, so page n rests at the normalized position n / 4.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Effects;

public sealed class ScrollRectPageSnapTests
{
    private const float PAGE_WIDTH = 200f;
    private const int PAGES = 5;
    private const int GLIDE_FRAMES = 200;

    private static (ScrollView Scroll, ScrollRectPageSnap Pager) Build(
        string? saveKey = null,
        int pages = PAGES,
        float pageWidth = PAGE_WIDTH
    )
    {
        // The viewport stays inactive until its components are wired, so they do not start with a
        // missing content, observer or key. SetActive at the end brings them up together.
        var viewport = SceneObject.CreateUi("pager", active: false);
        viewport.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        viewport.RectTransform.Size = new Vector2(PAGE_WIDTH, PAGE_WIDTH);
        var content = SceneObject.CreateUi("content", viewport.Transform).RectTransform!;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        // The content width decides the scroll range: five pages make 1000, one page makes 200 and
        // leaves nothing to scroll, and a page width of zero gives no extent at all.
        content.Size = new Vector2(pageWidth * pages, PAGE_WIDTH);
        for (var i = 0; i < pages; i++)
        {
            var page = SceneObject.CreateUi("page" + i, content.Transform).RectTransform!;
            page.Size = new Vector2(pageWidth, PAGE_WIDTH);
        }
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;
        scroll.Vertical = false;
        scroll.Movement = ScrollMovement.Clamped;
        var pager = viewport.AddComponent<ScrollRectPageSnap>();
        if (saveKey is not null)
        {
            var save = viewport.AddComponent<ScrollRectPageSnapSave>();
            // The save component reaches the page by the observable's name, so renaming "_page" in
            // the pager breaks this binding.
            save.PageObserver = new Binding.Observer(pager, "_page");
            save.SaveKey = saveKey;
            save.IsTemporary = true;
        }
        viewport.SetActive(true);
        return (scroll, pager);
    }

    [Fact]
    public void Going_to_a_page_glides_there_and_publishes_the_page_count_and_positions()
    {
        using var host = new HeadlessHost(400, 400);
        var (scroll, pager) = Build();
        host.Step(2);

        pager.GoToPage(3, false);
        host.Step();
        var first = scroll.HorizontalNormalizedPosition;
        // Passing false asks for a glide: after one frame the view must have left 0 but not yet
        // reached the 0.75 of page 3.
        Assert.InRange(first, 0.01f, 0.74f);
        host.Step(GLIDE_FRAMES);

        Assert.Equal(0.75f, scroll.HorizontalNormalizedPosition, 4);
        Assert.Equal(3, pager.Page);
        Assert.Equal(PAGES, pager.Observables["_pagesCount"].GetValueObject());
        var relative = (IList<float>)pager.Observables["_relativePositions"].GetValueObject()!;
        Assert.Equal(PAGES, relative.Count);
        // The centred page sits in the middle of the view.
        Assert.Equal(0.5f, relative[3], 3);
    }

    [Theory]
    [InlineData(4, true, 4)]
    [InlineData(0, false, 0)]
    [InlineData(2, true, 3)]
    [InlineData(2, false, 1)]
    public void Next_and_previous_move_one_page_and_stop_at_the_ends(int start, bool next, int expected)
    {
        using var host = new HeadlessHost(400, 400);
        var (scroll, pager) = Build();
        host.Step(2);
        // Passing true jumps without a glide, so the later movement starts from a settled page.
        pager.GoToPage(start, true);
        host.Step(2);

        if (next)
        {
            pager.GoNextPage();
        }
        else
        {
            pager.GoPreviousPage();
        }
        host.Step(GLIDE_FRAMES);

        Assert.Equal(expected, pager.Page);
        // The float divisor avoids integer division: page 3 gives 3 / 4 = 0.75.
        Assert.Equal(expected / (PAGES - 1f), scroll.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void A_remembered_page_is_restored_by_the_next_pager_with_the_same_key()
    {
        using var host = new HeadlessHost(400, 400);
        // A fresh key per run keeps pages remembered elsewhere out of this test.
        var key = "pager-" + Guid.NewGuid().ToString("N");
        var (_, first) = Build(key);
        host.Step(2);
        first.GoToPage(2, true);
        host.Step(2);
        first.SceneObject.Destroy();
        // The frame after Destroy lets the first pager go before a second one with the same key is
        // built.
        host.Step();

        var (scroll, second) = Build(key);
        host.Step(3);

        Assert.Equal(2, second.Page);
        // Page 2 of 0 to 4 sits halfway along the scroll range.
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void A_single_page_stays_put_whatever_it_is_asked()
    {
        using var host = new HeadlessHost(400, 400);
        // One page fills the view exactly, so there is no distance to divide by a page count less
        // one.
        var (scroll, pager) = Build(pages: 1);
        host.Step(2);

        pager.GoNextPage();
        host.Step(GLIDE_FRAMES);
        pager.GoPreviousPage();
        host.Step(GLIDE_FRAMES);

        Assert.Equal(0, pager.Page);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        // The interval must be a plain 0; an infinity or NaN from dividing by zero would fail
        // here.
        Assert.Equal(0f, pager.NormalizedInterval);
    }

    [Theory]
    [InlineData(4, -400f, 4)]
    [InlineData(0, 400f, 0)]
    [InlineData(2, -400f, 3)]
    public void A_flick_moves_one_page_but_never_past_the_ends(int start, float travel, int expected)
    {
        using var host = new HeadlessHost(400, 400);
        var (scroll, pager) = Build();
        host.Step(2);
        pager.GoToPage(start, true);
        host.Step(2);

        var pointer = new PointerRecord { PressTime = Time.RealTimeSinceStart, Position = new Vector2(travel, 0) };
        // The drag handlers are called directly with one pointer record, and a single frame
        // between them makes the gesture short enough to be a flick.
        pager.OnDragStart(pointer);
        host.Step();
        pager.OnDragEnd(pointer);
        host.Step(GLIDE_FRAMES);

        Assert.False(pager.IsGliding);
        Assert.Equal(expected, pager.Page);
        Assert.Equal(expected / (PAGES - 1f), scroll.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void A_pager_closed_before_it_could_show_the_remembered_page_keeps_it_remembered()
    {
        using var host = new HeadlessHost(400, 400);
        var key = "pager-" + Guid.NewGuid().ToString("N");
        // Page 3 is stored without any pager. The next pager has content of zero width, so it
        // cannot show that page; closing it must not overwrite the stored 3 with its own page.
        ScrollRectPageSnapSave.Save(true, key, 3);
        var (_, waiting) = Build(key, pageWidth: 0);
        host.Step(3);
        waiting.SceneObject.Destroy();
        host.Step();

        var (scroll, shown) = Build(key);
        host.Step(3);

        Assert.Equal(3, shown.Page);
        Assert.Equal(0.75f, scroll.HorizontalNormalizedPosition, 4);
    }
}
