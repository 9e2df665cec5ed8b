namespace Vornhalix.Framework.Undo;

/// <summary>An undo/redo history in which adjacent commands of one group move as one step.</summary>
public sealed class CommandsManager
{
    private readonly List<ICommand> _commands = [];
    private int _index = -1;

    /// <summary>Records a command that its owner applies right after; the redo tail is dropped.</summary>
    public void Add(ICommand? command)
    {
        if (command is null)
        {
            return;
        }
        _commands.RemoveRange(_index + 1, _commands.Count - _index - 1);
        _commands.Add(command);
        _index = _commands.Count - 1;
    }

    public bool CanUndo() => _commands.Count > 0 && _index >= 0;

    /// <summary>True when there is something to redo.</summary>
    public bool CanExecute() => _commands.Count > 0 && _index < _commands.Count - 1;

    /// <summary>Reverts the last applied command, with the rest of its group, newest first.</summary>
    public void Undo()
    {
        while (CanUndo())
        {
            var undone = _commands[_index];
            _index--;
            undone.Undo();
            if (_index < 0 || !SameGroup(undone, _commands[_index]))
            {
                return;
            }
        }
    }

    /// <summary>Re-applies the next command, with the rest of its group, oldest first.</summary>
    public void Execute()
    {
        while (CanExecute())
        {
            _index++;
            var applied = _commands[_index];
            applied.Execute();
            if (_index >= _commands.Count - 1 || !SameGroup(applied, _commands[_index + 1]))
            {
                return;
            }
        }
    }

    public void Clear()
    {
        _commands.Clear();
        _index = -1;
    }

    private static bool SameGroup(ICommand a, ICommand b) =>
        a is ICommandGroup first && b is ICommandGroup second && first.GroupId == second.GroupId;
}
