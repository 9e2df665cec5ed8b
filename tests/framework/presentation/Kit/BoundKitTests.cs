/*
 * Checks that screens built from the kit's controls stay in step with a view model in both
 * directions. SettingsModel supplies the observables and the save action; the tests build a screen
 * from them, step the host so bindings and layout run, then look up controls by object name.
 * RoomList builds the shared list screen, whose rows are copies of a template carrying a RoomRow
 * model. The list tests cover the shown names, the status lines and the pooling of rows in a very
 * long list.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Framework.Tests.Presentation.Kit;

public sealed class BoundKitTests
{
    [Fact]
    public void Bound_controls_show_the_view_model_and_write_the_players_input_back()
    {
        using var host = Host();
        var vm = new SceneObject("model").AddComponent<SettingsModel>();
        // The controls receive observers and an action from the model, never plain values, so
        // later changes in the model reach them without rebuilding the screen.
        var screen = Screen(
            "Bound",
            Body(
                Panel(
                    Text(vm.Observe("_title")),
                    Switch("Show grid", vm.Observe("_grid")),
                    TextInput(vm.Observe("_name")),
                    ErrorText("That name is taken. Try another.", vm.Observe("_taken")),
                    PrimaryButton("Save", vm.Action("_save"))
                )
            )
        );
        screen.Transform.SetParent(null);
        host.Step(2);

        Assert.Equal("Settings", Find<ThemedText>(screen, "Text").Text);
        Assert.True(Find<Toggle>(screen, "Track").IsOn);
        Assert.Equal("Maelis", Find<TextField>(screen, "Input").Text);
        // The error line exists from the start but is disabled while "_taken" is false.
        Assert.False(Find<ThemedText>(screen, "ErrorText").Enabled);

        vm.Set("_title", "Table");
        vm.Set("_taken", true);
        // The toggle starts on, so one click must write false back to "_grid". The model itself is
        // not touched by the test here.
        host.Click(Find<Toggle>(screen, "Track").SceneObject);
        host.Click(Find<Pressable>(screen, "PrimaryButton").SceneObject);
        host.Step(2);

        Assert.Equal("Table", Find<ThemedText>(screen, "Text").Text);
        Assert.True(Find<ThemedText>(screen, "ErrorText").Enabled);
        Assert.False(vm.Get<bool>("_grid"));
        Assert.Equal(1, vm.Saves);
    }

    [Fact]
    public void A_bound_list_clones_its_row_per_item_and_shows_its_empty_and_failed_lines()
    {
        using var host = Host();
        var (vm, list, _) = RoomList(withState: true);
        host.Step(2);

        Assert.Equal(["Ford", "Keep"], Shown(list.Transform.Find("Rows")!));

        var status = list.GetComponent<ListStatus>()!;
        // The state is still Ready at this point, so the Empty status comes from the list having
        // no items.
        vm.SetList<string>("_rooms", new List<string>(), forceSet: true);
        host.Step();
        Assert.Equal(ListState.Empty, status.State);
        // The list is still empty, which shows that a failed state takes precedence over the empty
        // line.
        vm.Set("_state", ListState.Failed);
        host.Step();
        Assert.Equal(ListState.Failed, status.State);
        Assert.Equal(ROOMS_FAILED, list.Transform.Find("Status")!.SceneObject.GetComponent<ThemedText>()!.Text);
    }

    [Fact]
    public void A_bound_list_of_ten_thousand_rows_makes_only_the_rows_in_view_and_scrolls_to_the_last()
    {
        using var host = Host();
        var (vm, list, row) = RoomList(withState: false);
        vm.SetList<string>("_rooms", [.. Enumerable.Range(0, 10_000).Select(i => "Room " + i)], forceSet: true);
        host.Step(3);

        var rows = list.Transform.Find("Rows")!;
        var pooling = rows.SceneObject.GetComponent<Vornhalix.Framework.Lists.PoolingListBinder>()!;
        // Rows needed to cover the view, rounded up: a view of 300 with rows of 40 would give 8.
        // The checks allow a few more for rows cut off at the edges and for those made while
        // scrolling.
        var fit = (int)MathF.Ceiling(list.RectTransform!.Size.Y / row.RectTransform!.Size.Y);
        Assert.InRange(pooling.CountAllInstantiated, 1, fit + 2);
        Assert.Contains("Room 0", Shown(rows));

        var scroll = list.GetComponent<Vornhalix.Engine.Ui.Scrolling.ScrollView>()!;
        // Moving the content up by its height less the view's height puts its lower end at the
        // lower end of the view, which is the furthest valid scroll.
        scroll.Content!.AnchoredPosition = new Vector2(0f, scroll.Content.Size.Y - list.RectTransform.Size.Y);
        host.Step(2);

        Assert.Contains("Room 9999", Shown(rows));
        // The jump to the end must reuse pooled rows; making new ones for the rows passed over
        // would go far beyond this limit.
        Assert.InRange(pooling.CountAllInstantiated, 1, fit + 4);
    }

    /// <summary>
    /// Shared by the list's texts and the assertion, so the failed line is compared with exactly
    /// what was handed in.
    /// </summary>
    private const string ROOMS_FAILED = "Rooms could not be loaded. Try again.";

    // A screen with a bound list of room names, one text per row.
    private static (SettingsModel Vm, SceneObject List, SceneObject Row) RoomList(bool withState)
    {
        var vm = new SceneObject("model").AddComponent<SettingsModel>();
        var row = ListRow(null);
        var rowModel = row.AddComponent<RoomRow>();
        // The text is bound to the template's own model, so each copied row shows the name held by
        // its own RoomRow.
        Text(rowModel.Observe("name")).Transform.SetParent(row.Transform);
        var texts = new ListTexts("Loading rooms", "No rooms yet", ROOMS_FAILED);
        // Without a state observer the list has only its items to go by.
        var list = ScrollList(300f, texts, vm.Observe("_rooms"), rowModel, withState ? vm.Observe("_state") : null);
        Screen("Bound", Body(Panel(list))).Transform.SetParent(null);
        return (vm, list, row);
    }

    /// <summary>
    /// Inactive children are skipped because pooled rows can stay under the parent without being
    /// shown. The names come in child order.
    /// </summary>
    private static IEnumerable<string> Shown(Transform rows) =>
        Enumerable
            .Range(0, rows.ChildCount)
            .Select(i => rows.GetChild(i).SceneObject)
            .Where(o => o.ActiveSelf)
            .Select(o => o.GetComponentInChildren<ThemedText>()!.Text);

    /// <summary>
    /// Clicks need a camera and an event router in the scene, so both are added once the host
    /// exists. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(1600, 900);
        new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("events").AddComponent<EventRouter>();
        return host;
    }

    /// <summary>
    /// Searches inactive objects too and returns the first match, so the name must be distinctive
    /// where a type occurs often. First throws when nothing matches, so the result is never null.
    /// </summary>
    private static T Find<T>(SceneObject root, string name)
        where T : Component
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found.First(c => c.SceneObject.Name == name);
    }

    private sealed class SettingsModel : ObservableBehaviour
    {
        /// <summary>
        /// The values are set in the constructor so that Observe and Action find them as soon as
        /// the component is added, before any screen is built.
        /// </summary>
        public SettingsModel()
        {
            Set("_title", "Settings");
            Set("_grid", true);
            Set("_name", "Maelis");
            Set("_taken", false);
            Set("_state", ListState.Ready);
            SetList<string>("_rooms", new List<string> { "Ford", "Keep" }, forceSet: true);
            SetAction("_save", () => Saves++);
        }

        public int Saves { get; private set; }
    }

    private sealed class RoomRow : ViewModel<string>
    {
        /// <summary>
        /// The empty name gives the template's text something to bind to before a row has received
        /// its item.
        /// </summary>
        public RoomRow() => Set("name", "");

        /// <summary>
        /// Runs when the row gets an item; a null item becomes an empty text.
        /// </summary>
        protected override void OnModelChange() => Set("name", M ?? "");
    }
}
