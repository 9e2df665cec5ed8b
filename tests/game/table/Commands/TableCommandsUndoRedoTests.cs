/*
 * Checks the command history component: recording, undoing, redoing and the CanUndo and CanRedo
 * values it publishes. A headless host lives as long as each test, because the history is a
 * component on a scene object. Create wires listeners to both values and a counter to the Stepped
 * callback, and the tests then drive the history with commands that merely count.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Table.Commands;

namespace Vornhalix.Game.Tests.Table.Commands;

public sealed class TableCommandsUndoRedoTests : IDisposable
{
    private readonly HeadlessHost _host = new(64, 64);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Done is the number of runs less the number of undos, so 1 means in effect and 0 means taken
    /// back.
    /// </summary>
    private sealed class Counting : ICommand
    {
        public int Done { get; private set; }

        public void Execute() => Done++;

        public void Undo() => Done--;
    }

    private static (TableCommandsUndoRedo History, List<string> Published, Func<int> Stepped) Create()
    {
        var history = new SceneObject("history").AddComponent<TableCommandsUndoRedo>();
        var published = new List<string>();
        history
            .Observables[TableCommandsUndoRedo.CAN_UNDO]
            .AddListener(new Action<bool>(v => published.Add("undo " + v)));
        history
            .Observables[TableCommandsUndoRedo.CAN_REDO]
            .AddListener(new Action<bool>(v => published.Add("redo " + v)));
        // Drops whatever arrived while the listeners were being added, so the list holds what the
        // test itself causes.
        published.Clear();
        var steps = 0;
        history.Stepped = () => steps++;
        // Steps is handed out as a function because a plain number would be copied now and stay 0.
        return (history, published, () => steps);
    }

    [Fact]
    public void A_command_is_recorded_run_once_and_undone_and_a_new_one_drops_what_could_be_redone()
    {
        var (history, _, _) = Create();
        var first = new Counting();
        var second = new Counting();

        history.ExecuteCommand(first);
        Assert.Equal((1, true, false), (first.Done, history.Get<bool>("CanUndo"), history.Get<bool>("CanRedo")));

        ((Vornhalix.Data.ObservableAction)history.Observables[TableCommandsUndoRedo.UNDO]).Invoke();
        Assert.Equal((0, false, true), (first.Done, history.Get<bool>("CanUndo"), history.Get<bool>("CanRedo")));

        history.ExecuteCommand(second);
        // Nothing is left to redo, as the second command discarded the first. Had it been kept,
        // its count would be 1 again.
        history.Redo();
        Assert.Equal((0, 1, false), (first.Done, second.Done, history.Get<bool>("CanRedo")));
    }

    [Fact]
    public void No_command_changes_and_publishes_nothing_but_an_empty_undo_still_places_the_handles()
    {
        var (history, published, stepped) = Create();

        history.ExecuteCommand(null);
        Assert.Empty(published);

        history.Undo();
        // One step in total also shows that the null command before it did not call Stepped.
        Assert.Equal(1, stepped());
        Assert.False(history.Get<bool>("CanUndo"));
    }
}
