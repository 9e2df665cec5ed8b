using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Undo;

namespace Vornhalix.Game.Table.Commands;

/// <summary>The table's own undo history, the move a drag is building, and the undo and redo actions and keys.</summary>
/// <remarks>Only this player's edits enter it; undoing one is sent to the room like any other edit.</remarks>
public sealed class TableCommandsUndoRedo : ObservableBehaviour, ITableCommands
{
    public const string UNDO = "Undo";
    public const string REDO = "Redo";
    public const string CAN_UNDO = "CanUndo";
    public const string CAN_REDO = "CanRedo";

    private readonly CommandsManager _undoRedoManager = new();

    public TableCommandsUndoRedo()
    {
        SetAction(UNDO, Undo);
        SetAction(REDO, Redo);
    }

    /// <summary>The move or turn of the gesture in progress; empty between gestures.</summary>
    public MoveRotateElementsCommand? MoveRotateElementsCommand { get; set; }

    public CommandsManager UndoRedoManager => _undoRedoManager;

    /// <summary>Runs after every undo and redo, so that the selection's handles follow what moved.</summary>
    public Action? Stepped { get; set; }

    /// <summary>The table the commands edit; the table's own element registry unless another is given.</summary>
    public ITableEditTarget Table
    {
        get => _table ?? Locator.Get<TableComponents>().TableContent;
        set => _table = value;
    }

    private ITableEditTarget? _table;

    /// <summary>Whether the undo and redo keys may act now; a spectator has nothing of their own to undo.</summary>
    public Func<bool>? KeysEnabled { get; set; }

    /// <summary>Records the command, then runs it once.</summary>
    public void ExecuteCommand(ICommand? command)
    {
        if (command is null)
        {
            return;
        }
        _undoRedoManager.Add(command);
        command.Execute();
        SetObservables();
    }

    public void AddElements(List<ElementBinaryData> elements) =>
        ExecuteCommand(new AddElementsCommand(Table, elements));

    public void DeleteElements(List<ElementBinaryData> elements) =>
        ExecuteCommand(new DeleteElementsCommand(Table, elements));

    public void ResizeBase(int uniqueId, int columns, int rows, bool hasFormationSpace, bool onlyBase) =>
        ExecuteCommand(
            new ModelBaseContainerResizeCommand(Table, uniqueId, columns, rows, hasFormationSpace, onlyBase)
        );

    public void Undo()
    {
        _undoRedoManager.Undo();
        SetObservables();
        Stepped?.Invoke();
    }

    public void Redo()
    {
        _undoRedoManager.Execute();
        SetObservables();
        Stepped?.Invoke();
    }

    protected override void SetObservables()
    {
        Set(CAN_UNDO, _undoRedoManager.CanUndo());
        Set(CAN_REDO, _undoRedoManager.CanExecute());
    }

    protected override void OnUpdate()
    {
        if (!Input.WasKeyPressed(Key.Z, includeRepeats: true) && !Input.WasKeyPressed(Key.Y, includeRepeats: true))
        {
            return;
        }
        var key = Input.WasKeyPressed(Key.Y, includeRepeats: true) ? Key.Y : Key.Z;
        if (!KeyboardHelper.IsControlOrCommandPressed(key) || IsTyping() || KeysEnabled?.Invoke() == false)
        {
            return;
        }
        if (key == Key.Y || KeyboardHelper.IsShiftPressed(key))
        {
            Redo();
        }
        else
        {
            Undo();
        }
    }

    // A field taking text keeps its keys; a button that kept the focus after a click does not. The desktop turns
    // its text input on for the focused field by itself, so the focused field is what tells.
    internal static bool IsTyping() =>
        Input.IsTextInputActive
        || EventRouter.Current?.Focused is { } focused
            && focused.IsAlive()
            && focused.GetComponent<TextField>() is { IsActiveAndEnabled: true, ReadOnly: false };
}
