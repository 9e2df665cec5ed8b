/*
 * Assembles a complete screen from real binders, with a title, lock badges, a button and a pooled
 * list of soldiers, and drives it through a headless host. Data flows from the `Roster` model
 * through `RosterVM` observables to the binders, and a click flows back through the `_lock`
 * action, which edits the model and raises its change. One test follows that loop with 10,000 rows
 * while counting the views created; the other destroys the screen and checks that no model is
 * still subscribed to.
 */
using System.Reflection;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Binders;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.States;
using Vornhalix.Framework.Tests.Core.Lists;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Tests.Core.Screens;

internal sealed class Soldier(string name) : ObservableModel
{
    public string Name { get; set; } = name;
}

internal sealed class Roster : ObservableModel
{
    public string Title { get; set; } = "";

    public bool Locked { get; set; }

    public List<Soldier> Soldiers { get; } = [];
}

internal sealed class RosterVM : ViewModel<Roster>
{
    /// <summary>
    /// The model's properties are plain, so the action has to call `RaiseChange` after flipping
    /// `Locked`, or the badges would keep their old state.
    /// </summary>
    public RosterVM() =>
        SetAction(
            "_lock",
            () =>
            {
                M.Locked = !M.Locked;
                M.RaiseChange();
            }
        );

    /// <summary>
    /// Publishes the model's values under the keys the binders observe. The null-conditional reads
    /// let it run without a model, and the cast to `bool?` spells out that `locked` is then null
    /// rather than false.
    /// </summary>
    protected override void SetObservables()
    {
        Set("title", M?.Title);
        Set("locked", (bool?)M?.Locked);
        SetList("soldiers", M?.Soldiers, false);
    }
}

internal sealed class SoldierVM : ViewModel<Soldier>, IListItem
{
    protected override void SetObservables() => Set("name", M?.Name);
}

public sealed class RosterScreenTests
{
    private const int SOLDIERS = 10_000;
    private const float ROW_HEIGHT = 50f;
    private const float VIEW_HEIGHT = 500f;

    private sealed record Screen(
        SceneObject Root,
        RosterVM Model,
        TextLabel Title,
        SceneObject LockedBadge,
        SceneObject OpenBadge,
        SceneObject LockButton,
        ScrollView Scroll,
        PoolingListBinder List
    );

    /// <summary>
    /// The root stays inactive until all binders have their observers and targets, and is activated
    /// as the last step. The order inside matters less than that: a binder started earlier would
    /// run half configured.
    /// </summary>
    private static Screen Build(Roster roster)
    {
        // The camera and input module are there for the simulated click, which has to find the
        // button on the screen.
        new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("events").AddComponent<ExtendedInputModule>();
        var root = SceneObject.CreateUi("roster", active: false);
        root.RectTransform!.Size = new Vector2(400, 800);
        root.AddComponent<Canvas>();
        var vm = root.AddComponent<RosterVM>();
        vm.Model = roster;

        var title = SceneObject.CreateUi("title", root.Transform);
        var titleLabel = title.AddComponent<TextLabel>();
        title.AddComponent<TextBinder>().StringObserver = new Observer(vm, "title");

        var locked = SceneObject.CreateUi("locked", root.Transform);
        var open = SceneObject.CreateUi("open", root.Transform);
        var states = root.AddComponent<ActiveStatesBinder>();
        states.Observers = [new Observer(vm, "locked")];
        // The boolean is matched as a number: true as 1 shows the locked badge, false as 0 the
        // open one.
        states.Cases = [Case(1, locked), Case(0, open)];

        var button = SceneObject.CreateUi("lock", root.Transform);
        button.RectTransform!.AnchoredPosition = new Vector2(0, 200);
        button.RectTransform.Size = new Vector2(100, 50);
        // Gives the button an area that can be hit, as it has no visible graphic of its own.
        button.AddComponent<HitArea>();
        button.AddComponent<ButtonBinder>().ActionObserver = new ActionObserver(vm, "_lock");

        var scroll = ScrollRig.Create(new Vector2(400, VIEW_HEIGHT), root.Transform);
        var content = scroll.Content!.SceneObject;

        var row = SceneObject.CreateUi("soldier", content.Transform);
        row.RectTransform!.Size = new Vector2(400, ROW_HEIGHT);
        var rowVM = row.AddComponent<SoldierVM>();
        var rowLabel = SceneObject.CreateUi("name", row.Transform);
        rowLabel.AddComponent<TextLabel>();
        // The template's label observes the template's own view model; each row cloned from it
        // must end up showing its own soldier, which the distinct-name check below relies on.
        rowLabel.AddComponent<TextBinder>().StringObserver = new Observer(rowVM, "name");

        var list = content.AddComponent<PoolingListBinder>();
        list.ScrollRect = scroll;
        list.ListObserver = new Observer(vm, "soldiers");
        list.Templates = [new PoolingListBinder.Template(rowVM)];

        root.SetActive(true);
        return new Screen(root, vm, titleLabel, locked, open, button, scroll, list);
    }

    /// <summary>
    /// A case with a single evaluator, which applies its target when the observed state equals
    /// `state`.
    /// </summary>
    private static ActiveStatesBinder.Properties Case(int state, SceneObject target) =>
        new()
        {
            Evaluators =
            [
                new StatesBinderBase.Evaluator { Comparer = StatesBinderBase.Comparer.Equal, States = [state] },
            ],
            Component = new MultiTargetComponent(target.Transform),
        };

    /// <summary>
    /// Sorted by list index because pooled views need not be held in display order; the first entry
    /// is then the topmost soldier.
    /// </summary>
    private static string[] ShownNames(Screen screen) =>
        [
            .. screen
                .List.VisibleItems.OrderBy(v => v.ListIndex)
                .Select(v => v.SceneObject.FindDescendant("name")!.GetComponent<TextLabel>()!.Text),
        ];

    [Fact]
    public void A_roster_drives_its_title_its_lock_badges_and_a_pooled_list_that_builds_only_the_visible_rows()
    {
        using var host = new HeadlessHost(400, 800);
        var roster = new Roster { Title = "Vanguard" };
        roster.Soldiers.AddRange(Enumerable.Range(0, SOLDIERS).Select(i => new Soldier($"Soldier {i}")));
        var screen = Build(roster);

        // The wait is bounded by one second of host time, so a list that shows nothing fails the
        // assertion instead of hanging.
        Assert.True(host.StepUntil(() => screen.List.VisibleItems.Count > 0, maxSeconds: 1));
        // New rows start in the next frame, and their labels with them.
        host.Step();

        Assert.Equal("Vanguard", screen.Title.Text);
        Assert.True(screen.OpenBadge.ActiveSelf);
        Assert.False(screen.LockedBadge.ActiveSelf);
        // The content is sized for the whole roster, 10,000 * 50 = 500,000, although few rows
        // exist.
        Assert.Equal(SOLDIERS * ROW_HEIGHT, screen.Scroll.Content!.Size.Y);
        var rowsOnScreen = (int)(VIEW_HEIGHT / ROW_HEIGHT);
        // Ten rows of 50 fill the view of 500, and two more are tolerated for the edges.
        Assert.InRange(screen.List.CountAllInstantiated, rowsOnScreen, rowsOnScreen + 2);
        Assert.Equal("Soldier 0", ShownNames(screen)[0]);

        // The roster starts unlocked, so one click makes `Locked` true and swaps the two badges.
        host.Click(screen.LockButton);
        host.Step();
        roster.Title = "Rearguard";
        // Assigning `Title` notifies nobody; this call makes the view model publish it.
        roster.RaiseChange();
        // Moves seven rows, or 350 units, per frame. The last offset within 100,000 is 99,750,
        // which puts soldier 1995 at the top and soldier 2000 well inside the view.
        for (var offset = 0f; offset <= 2_000 * ROW_HEIGHT; offset += ROW_HEIGHT * 7)
        {
            ScrollTo(host, screen, offset);
        }
        host.Step();

        Assert.Equal("Rearguard", screen.Title.Text);
        Assert.True(screen.LockedBadge.ActiveSelf);
        Assert.False(screen.OpenBadge.ActiveSelf);
        // The same bound as before scrolling, so some two thousand rows went by without the pool
        // growing.
        Assert.InRange(screen.List.CountAllInstantiated, rowsOnScreen, rowsOnScreen + 2);
        Assert.Contains("Soldier 2000", ShownNames(screen));
        // Equal counts mean that no two visible rows show the same name, as a reused row with a
        // stale label would.
        Assert.Equal(screen.List.VisibleItems.Count, ShownNames(screen).Distinct().Count());
    }

    [Fact]
    public void Once_the_screen_is_destroyed_its_models_have_no_listener_left()
    {
        using var host = new HeadlessHost(400, 800);
        var roster = new Roster { Title = "Vanguard" };
        roster.Soldiers.AddRange(Enumerable.Range(0, 100).Select(i => new Soldier($"Soldier {i}")));
        var screen = Build(roster);
        Assert.True(host.StepUntil(() => screen.List.VisibleItems.Count > 0, maxSeconds: 1));
        // Brings soldier 40 to the top edge, so that its model gets a subscriber and the first
        // rows are recycled.
        ScrollTo(host, screen, 40 * ROW_HEIGHT);
        // Shows that the reflection helper does find subscribers; without this the null checks at
        // the end could pass for the wrong reason.
        Assert.NotNull(Subscribers(roster));
        Assert.NotNull(Subscribers(roster.Soldiers[40]));

        screen.Root.Destroy();
        // `Destroy` is carried out by the frame, so the listeners are examined after it.
        host.Step();

        Assert.Null(Subscribers(roster));
        // Covers soldiers in view at the end, those scrolled past earlier and those not reached at
        // all.
        Assert.All(roster.Soldiers, soldier => Assert.Null(Subscribers(soldier)));
    }

    /// <summary>Moves the content down from its top and lets the scroll view report it in the frame.</summary>
    private static void ScrollTo(HeadlessHost host, Screen screen, float offset)
    {
        screen.Scroll.Content!.AnchoredPosition = new Vector2(0, offset);
        host.Step();
    }

    /// <summary>
    /// Reads the private field that the compiler creates behind the `OnChange` event, which has the
    /// event's name and is null when nobody is subscribed. The lookup names `ObservableModel`
    /// itself because reflection on a derived type does not return private fields of its base.
    /// </summary>
    private static Delegate? Subscribers(ObservableModel model) =>
        (Delegate?)
            typeof(ObservableModel)
                .GetField(nameof(ObservableModel.OnChange), BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(model);
}
