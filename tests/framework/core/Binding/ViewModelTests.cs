/*
 * Tests how view models follow their model, publish its values and run their change hooks. The
 * helper view models count or journal hook runs, so a test can compare a count taken before an
 * event with the one after it. The tests start a HeadlessHost before adding components to the
 * scene, then step it so that pending start-up and publishing take place. Listeners receive the
 * current value as soon as they are added, which is why the recorded lists begin with the value
 * from before the event.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Tests.Core.Binding;

/// <summary>A row view model that publishes a unit's name and wounds.</summary>
internal sealed class UnitVM : ViewModel<Unit>, IListItem
{
    public int Changes { get; private set; }

    public int Republished { get; private set; }

    protected override void SetObservables()
    {
        // Counted apart from Changes, so that a test can tell a republishing of values from a run
        // of the change hook.
        Republished++;
        Set("name", M?.Name);
        Set("wounds", (int?)M?.Wounds);
    }

    protected override void OnModelChange() => Changes++;
}

/// <summary>The service whose one model the service view models share.</summary>
internal sealed class ArmyService : Vornhalix.Framework.Binding.ModelService<Unit>;

internal sealed class ArmyVM : ViewModelService<Unit, ArmyService>
{
    public List<string> Journal { get; } = [];

    protected override void OnServiceInitialized()
    {
        Journal.Add("service " + (M is null ? "none" : "model"));
        // M is read when the action is invoked, not here, so registering works while the service
        // still has no model. Invoking it before a model exists would throw.
        SetAction("_wound", () => M!.Wounds++);
    }

    protected override void OnModelChange() => Journal.Add("change " + (M is null ? "none" : M.Name));

    protected override void SetObservables() => Set("wounds", (int?)M?.Wounds);
}

public sealed class ViewModelTests
{
    [Fact]
    public void A_view_model_republishes_on_a_new_model_and_on_its_changes_but_not_on_the_same_model()
    {
        using var host = new HeadlessHost(64, 64);
        var vm = Scene.Add<UnitVM>();
        var spearmen = new Unit { Name = "Spearmen", Template = 3 };
        vm.Model = spearmen;
        var names = new List<string?>();
        // Added before the first step, so the list begins with null: assigning the model has not
        // yet published its name. The step then adds "Spearmen".
        new Observer(vm, "name").AddListener<string>(names.Add);
        host.Step();
        var changes = vm.Changes;

        // Assigning the same instance must add nothing. The one extra change below comes from
        // RaiseChange, which also publishes "Archers".
        vm.Model = spearmen;
        spearmen.Name = "Archers";
        spearmen.RaiseChange();

        Assert.Equal(changes + 1, vm.Changes);
        Assert.Equal([null, "Spearmen", "Archers"], names);
        Assert.Equal(3, vm.TemplateId);
        // ModelObject takes any object, so a wrong type is caught by a cast at run time instead of
        // by the compiler.
        Assert.Throws<InvalidCastException>(() => vm.ModelObject = "not a unit");
    }

    [Fact]
    public void The_list_index_is_published_and_a_destroyed_view_model_leaves_its_model_without_listeners()
    {
        using var host = new HeadlessHost(64, 64);
        var vm = Scene.Add<UnitVM>();
        var unit = new Unit();
        vm.ModelObject = unit;
        host.Step();
        var indexes = new List<int>();
        new Observer(vm, "_listIndex").AddListener<int>(indexes.Add);

        vm.ListIndex = 2;
        // The repeated index must not be published again: the list holds the initial 0 and a
        // single 2.
        vm.ListIndex = 2;
        vm.SceneObject.DestroyNow();
        // Read after the destruction, so that a difference could come only from the unit still
        // reaching the destroyed view model.
        var republished = vm.Republished;
        unit.RaiseChange();

        Assert.Equal([0, 2], indexes);
        Assert.Equal(republished, vm.Republished);
    }

    [Fact]
    public void Service_view_models_run_their_hooks_without_a_model_then_share_the_service_model()
    {
        using var host = new HeadlessHost(64, 64);
        var first = Scene.Add<ArmyVM>();
        var second = Scene.Add<ArmyVM>();
        // No step has run yet, so both hooks ran while the component was being added, the service
        // hook first.
        Assert.Equal(["service none", "change none"], first.Journal);
        var wounds = new List<int>();
        host.Step();
        new Observer(second, "wounds").AddListener<int>(wounds.Add);

        // The action goes through the first view model while the listener sits on the second, so
        // the raised count can arrive only through the shared model.
        new Observer(first, "_wound").Invoke();
        first.Model.RaiseChange();

        Assert.Same(first.Model, second.Model);
        // The third entry ends after the space because the service's model has no name yet. The
        // slice leaves out later entries, such as the one from RaiseChange.
        Assert.Equal(["service none", "change none", "change "], first.Journal[..3]);
        Assert.Equal(wounds[0] + 1, wounds[^1]);
    }

    private sealed class Follower : ViewModelObserver<Unit>
    {
        public int Changes { get; private set; }

        protected override void OnModelChange() => Changes++;
    }

    [Fact]
    public void An_observing_view_model_follows_its_source_and_a_renotified_same_model_only_runs_the_change()
    {
        using var host = new HeadlessHost(64, 64);
        var source = Scene.Add<UnitVM>();
        var unit = new Unit();
        source.Model = unit;
        var follower = Scene.Add<Follower>();
        follower.ModelSource = new Observer(source, "_model");
        host.Step();
        Assert.Same(unit, follower.Model);
        var changes = follower.Changes;

        // Notifies again with the unit the follower already holds. The model stays the same, yet
        // the change hook must run exactly once more.
        new Observer(source, "_model").Invoke();

        Assert.Equal(changes + 1, follower.Changes);
    }

    [Fact]
    public void The_enable_action_waits_for_its_callback_and_can_be_called_once_only()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        // The action name exists on the board but has no callback, which is the state the watcher
        // has to wait through.
        board.SetAction("_opened", null);
        var calls = 0;
        // Created inactive so that the action and the once flag are in place before the first
        // enabling.
        var watcher = new SceneObject("watcher", active: false).AddComponent<OnEnableObservableBehaviour>();
        watcher.Action = new ActionObserver(board, "_opened");
        watcher.CallActionOnce = true;

        watcher.SceneObject.SetActive(true);
        host.Step(2);
        Assert.Equal(0, calls);
        board.SetAction("_opened", () => calls++);
        // The waiting call is delivered in this step. Enabling the object again afterwards must
        // leave the count at 1, because CallActionOnce is set.
        host.Step();
        watcher.SceneObject.SetActive(false);
        watcher.SceneObject.SetActive(true);
        host.Step(2);

        Assert.Equal(1, calls);
        Assert.True(watcher.Get<bool>("_isStarted"));
        Assert.True(watcher.Get<bool>("_isEnabled"));
    }
}
