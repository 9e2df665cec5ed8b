/*
 * Tests the undo history of CommandsManager, where neighbouring commands with the same group id
 * move as one step. The commands only write to a shared journal, "+" and the name for Execute and
 * "-" and the name for Undo, so its order shows what ran. Adding a command does not execute it: no
 * "+" appears until a redo.
 */
using Vornhalix.Framework.Undo;

namespace Vornhalix.Framework.Tests.Undo;

public sealed class CommandsManagerTests
{
    private readonly List<string> _journal = [];
    private readonly CommandsManager _manager = new();

    [Fact]
    public void A_new_command_after_undos_cuts_the_redo_tail()
    {
        AddAll(Plain("A"), Plain("B"), Plain("C"));
        _manager.Undo();
        _manager.Undo();
        // After two undos only A remains applied, so D replaces B and C. The next undos give -D
        // and then -A.
        AddAll(Plain("D"));

        Assert.False(_manager.CanExecute());
        _manager.Undo();
        _manager.Undo();
        Assert.False(_manager.CanUndo());
        Assert.Equal(["-C", "-B", "-D", "-A"], _journal);
    }

    [Fact]
    public void A_run_of_one_group_undoes_newest_first_and_redoes_oldest_first()
    {
        // Group 6 forms its own step, so the first undo takes only d and the second takes c, b and
        // a together. One redo brings back a, b and c, and d can still be redone.
        AddAll(Grouped("a", 5), Grouped("b", 5), Grouped("c", 5), Grouped("d", 6));

        _manager.Undo();
        Assert.Equal(["-d"], _journal);
        _manager.Undo();
        Assert.Equal(["-d", "-c", "-b", "-a"], _journal);
        _manager.Execute();
        Assert.Equal(["-d", "-c", "-b", "-a", "+a", "+b", "+c"], _journal);
        Assert.True(_manager.CanExecute());
    }

    [Fact]
    public void A_plain_command_ends_a_run_even_between_equal_ids()
    {
        AddAll(Grouped("a", 1), Plain("x"), Grouped("b", 1));

        _manager.Undo();
        _manager.Undo();
        _manager.Undo();

        Assert.Equal(["-b", "-x", "-a"], _journal);
    }

    [Fact]
    public void Nothing_to_undo_redo_or_add_changes_nothing()
    {
        _manager.Undo();
        _manager.Execute();
        AddAll(Plain("A"));
        _manager.Undo();
        // Adding null must not cut the redo tail, or A could no longer be redone below.
        _manager.Add(null);

        Assert.True(_manager.CanExecute());
        _manager.Execute();
        _manager.Execute();
        Assert.Equal(["-A", "+A"], _journal);
    }

    private void AddAll(params ICommand[] commands)
    {
        foreach (var command in commands)
        {
            _manager.Add(command);
        }
    }

    private Recorded Plain(string name) => new(name, _journal);

    private RecordedGroup Grouped(string name, int id) => new(name, id, _journal);

    private class Recorded(string name, List<string> journal) : ICommand
    {
        public void Execute() => journal.Add("+" + name);

        public void Undo() => journal.Add("-" + name);
    }

    private sealed class RecordedGroup(string name, int id, List<string> journal)
        : Recorded(name, journal),
            ICommandGroup
    {
        public int GroupId => id;
    }
}
