/*
 * Drives the demo scenes as a user would, by clicking named objects in a headless host, running
 * frames and reading the texts shown. Open builds a scene and runs its first frames, Click presses
 * a button and lets it take effect, and Shown reads a label. Time passes only through Step, so the
 * frame counts in the tests must be long enough for the animation they wait for. xUnit makes a new
 * instance for each test, which gives each its own host.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Framework.Demos;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;

namespace Vornhalix.Framework.Tests.Demos;

public sealed class DemoScenesTests : IDisposable
{
    private readonly HeadlessHost _host = new(1280, 720);

    private SceneObject Open(string name)
    {
        // Readiness is checked before a frame has run, so the scene must finish its set-up inside
        // DemoScenes.Open. Only then do three frames pass for bindings and layout.
        var root = DemoScenes.Open(name, new Settings());
        Assert.True(root.GetComponent<Test_Main>()!.IsReady);
        _host.Step(3);
        return root;
    }

    /// <summary>
    /// Throws with the object's name when it is missing, which tells more than a null reference
    /// would.
    /// </summary>
    private string Shown(string name) =>
        (_host.Find(name) ?? throw new InvalidOperationException("No " + name)).GetComponent<ThemedText>()!.Text;

    /// <summary>
    /// Two frames follow each click, so repeated clicks arrive as separate presses.
    /// </summary>
    private void Click(string name, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            _host.Click(name);
            _host.Step(2);
        }
    }

    [Fact]
    public void Every_scene_opens_with_its_frame_ready_before_the_first_frame()
    {
        foreach (var name in DemoScenes.Names)
        {
            var root = Open(name);
            Assert.NotNull(_host.Find("Body"));
            // The scenes share the name Body, so the old one is destroyed and given a frame to go
            // before the next opens. Otherwise Find could match a leftover.
            root.Destroy();
            _host.Step();
        }
        Assert.Throws<ArgumentException>(() => DemoScenes.Open("nothing", new Settings()));
    }

    /// <summary>
    /// Two labels are bound to the same number, so both must follow it.
    /// </summary>
    [Fact]
    public void The_sample_feature_shows_three_after_three_increments_wherever_it_is_bound()
    {
        Open("sample-feature");

        Click("Increment", 3);

        Assert.Equal("_myInt = 3", Shown("MyInt"));
        Assert.Equal("_myInt = 3", Shown("MyIntAgain"));
    }

    /// <summary>
    /// The clicks change one model in the service: 2 after two increments, then 42 in both views.
    /// </summary>
    [Fact]
    public void Two_view_models_of_one_service_show_its_model()
    {
        Open("model-service");

        Click("Increment", 2);
        Assert.Equal("MyInt = 2", Shown("Second"));
        Click("Set");

        Assert.Equal("MyInt = 42", Shown("First"));
        Assert.Equal("MyInt = 42", Shown("Second"));
    }

    [Fact]
    public void The_lists_show_each_item_with_its_template_and_follow_additions_and_removals()
    {
        var lists = Open("lists").GetComponentInChildren<Test_ObservableListsVM>()!;
        var rows = _host.Find("List")!.Transform.Find("Rows")!.SceneObject.GetComponent<PoolingListBinder>()!;

        Assert.Equal(15, lists.List!.Count);
        Assert.Contains(rows.VisibleItems, vm => vm.SceneObject.Name.StartsWith("ItemB", StringComparison.Ordinal));
        // The rows are made a frame after the list arrives and bind their texts when they start.
        _host.Step(3);
        // Compares each visible row's text with its own view model, which would catch a pooled row
        // still showing another item's name.
        Assert.All(
            rows.VisibleItems,
            vm =>
                Assert.Equal(
                    vm.Observables["_name"].GetValueObject(),
                    vm.SceneObject.Transform.Find("Name")!.SceneObject.GetComponent<ThemedText>()!.Text
                )
        );

        // A row wider than its list puts its mark and the start of its name outside the list's clip.
        foreach (var name in new[] { "List", "Sticky" })
        {
            var list = _host.Find(name)!.RectTransform!.WorldRect;
            var shown = _host.Find(name)!.Transform.Find("Rows")!.SceneObject.GetComponent<PoolingListBinder>()!;
            Assert.All(
                shown.VisibleItems,
                vm => Assert.Equal(list.Width, vm.SceneObject.RectTransform!.WorldRect.Width, 0.01f)
            );
        }

        Click("AddB");
        // New items go to the end of the list. The removal then brings 16 back to 15, whichever
        // item it takes.
        Assert.Equal(Test_MyModel.Templates.ItemB, lists.List[^1].Template);
        Click("Remove");
        Assert.Equal(15, lists.List.Count);
    }

    /// <summary>
    /// With two items the first must go, whatever the random draw; with one, the list becomes
    /// empty. The final call has no assertion because it only has to leave an empty list without
    /// throwing.
    /// </summary>
    [Fact]
    public void Removing_at_random_never_takes_the_last_of_two_and_empties_a_list_of_one()
    {
        var lists = Open("lists").GetComponentInChildren<Test_ObservableListsVM>()!;
        while (lists.List!.Count > 2)
        {
            lists.RemoveRandom();
        }
        var last = lists.List[1];

        lists.RemoveRandom();
        Assert.Same(last, Assert.Single(lists.List));
        lists.RemoveRandom();
        Assert.Empty(lists.List);
        lists.RemoveRandom();
    }

    [Fact]
    public void Switching_the_prompt_twice_comes_back_to_the_first()
    {
        Open("message-prompt");
        Assert.Equal("This is the title", Shown("PromptTitle"));

        Click("Switch");
        Assert.Equal("Hello", Shown("PromptTitle"));
        Assert.Equal("World", Shown("PromptMessage"));
        Click("Switch");

        Assert.Equal("This is the title", Shown("PromptTitle"));
        Click("Open");
        Assert.NotNull(_host.Find("Yes"));
    }

    /// <summary>
    /// Serialize must come first, as Deserialize reads what it wrote. Checking element 999, the
    /// last of 1,000, shows that the array was read to its end.
    /// </summary>
    [Fact]
    public void The_large_record_reads_back_as_it_was_written()
    {
        var root = Open("binary");
        var binder = root.GetComponentInChildren<Test_BinaryDataConverterBinder>()!;

        Click("Serialize");
        Click("Deserialize");

        var read = binder.LastRead!;
        Assert.Equal(("hello", true, 11324), (read.n, read.b, read.i));
        Assert.Equal(1_000, read.cs.Length);
        Assert.Equal((999, 999f), (read.cs[999].a, read.cs[999].n));
        Assert.Equal((10, 5f), (read.c.a, read.c.n));
        Assert.Contains("Deserializing time", Shown("LogLines"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Backward is clicked while the forward run is still under way, so the box first moves back
    /// from where it was and then rests at 0. Only the backward run reaches its end, hence one
    /// finish.
    /// </summary>
    [Fact]
    public void The_clip_runs_both_ways_and_counts_its_finishes_and_the_timeline_plays_again()
    {
        Open("animations");
        var box = _host.Find("Slider")!.RectTransform!;

        Click("Forward");
        _host.Step(30);
        var halfway = box.AnchoredPosition.X;
        Click("Backward");
        _host.Step(10);
        Assert.True(box.AnchoredPosition.X < halfway);
        _host.Step(120);
        Assert.Equal(0, box.AnchoredPosition.X);
        // The space before the digit keeps a count such as 11 from passing as 1.
        Assert.EndsWith(" 1", Shown("ClipFinished"), StringComparison.Ordinal);

        Click("PlayTimeline");
        _host.Step(150);
        Click("PlayTimeline");
        _host.Step(150);
        Assert.EndsWith(" 2", Shown("TimelineFinished"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Paging and particles are both animated, so each click is given time to play out before the
    /// texts are read.
    /// </summary>
    [Fact]
    public void The_pager_steps_to_the_next_page_and_the_particles_arrive()
    {
        Open("effects");

        Click("Next");
        _host.Step(120);
        Click("Send");
        _host.Step(100);

        Assert.EndsWith(" 1", Shown("Page"), StringComparison.Ordinal);
        Assert.Equal("_hasEnded = True", Shown("Ended"));
    }

    [Fact]
    public void The_slider_is_pressed_from_code_left_and_right_in_turn()
    {
        Open("execute-event");
        var slider = _host.Find("Slider")!.GetComponentInChildren<Slider>()!;
        // A set keeps distinct values only, so two entries mean that the slider really moved
        // between samples. The exact positions are not pinned.
        var seen = new HashSet<float>();
        for (var second = 0; second < 3; second++)
        {
            _host.Step(61);
            seen.Add(slider.Value);
        }

        Assert.True(seen.Count >= 2);
    }

    /// <summary>
    /// xUnit calls this after a failed test too, so neither the host nor the cached page reaches
    /// the next test.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        // The pager's page is a preference, cached for the process.
        Framework.Utilities.KeyValueStoreProxy.ClearCaches();
    }
}
