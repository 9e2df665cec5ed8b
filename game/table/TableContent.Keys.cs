using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table;

public sealed partial class TableContent
{
    /// <summary>Every frame: the plus and minus keys, then the overlays that follow the selection.</summary>
    protected override void OnUpdate()
    {
        HandleKeys();
        OnTableFrame();
    }

    // The plus and minus keys on the single selected element, read once a frame for the whole table: a model's
    // wounds, or the models of a unit. Keys typed into a field are the field's.
    private void HandleKeys()
    {
        if (Commands.TableCommandsUndoRedo.IsTyping() || SelectedModels.Count != 1)
        {
            return;
        }
        var minus = Input.WasKeyPressed(Key.Minus) || Input.WasKeyPressed(Key.KeypadMinus);
        var plus = !minus && (Input.WasKeyPressed(Key.KeypadPlus) || Input.WasKeyPressed(Key.Equals));
        if (!minus && !plus)
        {
            return;
        }
        var element = SelectedModels[0];
        if (!element.IsInteractable)
        {
            return;
        }
        switch (element)
        {
            case ModelOnTable model:
                ChangeWounds(model, plus ? 1 : -1);
                break;
            case ModelsBaseContainer { IsSelected: true, ModelsOnTable.Count: > 0 } unitBase:
                if (plus)
                {
                    AddModelToBase(unitBase);
                }
                else
                {
                    RemoveMainModel(unitBase);
                }
                break;
        }
    }

    /// <summary>Changes a model's wound count by one (never below none) and sends the record; not undoable.</summary>
    public static void ChangeWounds(ModelOnTable model, int change)
    {
        var record = model.Model;
        record.wounds = Math.Max(record.wounds + change, 0);
        record.RaiseChange();
        model.UpdateModelOnServer();
    }

    /// <summary>Asks the room for one more model of the unit, in the cell after its last main model's.</summary>
    public static void AddModelToBase(ModelsBaseContainer unitBase)
    {
        if (
            unitBase.GetLastMainModel() is not { } main
            || unitBase.GetModelColumnRowInBase(main.Model.x, main.Model.y, main.Model) is not { } cell
        )
        {
            return;
        }
        var (column, row) = BaseCells.Next(cell.Column, cell.Row, unitBase.Columns);
        if (unitBase.GetModelColumnRowPositionInBase(column, row, main.Model) is not { } place)
        {
            return;
        }
        Locator
            .Get<IMultiplayerServerService>()
            .SendMessage(
                MessageTypeNames.AddNewModelToBase,
                RoomEntry.Int(unitBase.UniqueId),
                RoomEntry.Bytes(main.Model.GetBinaryData()),
                RoomEntry.Float(place.x),
                RoomEntry.Float(place.y),
                RoomEntry.Float(unitBase.Model.rotation)
            );
    }

    /// <summary>Deletes the unit's last main model through the undo history.</summary>
    public static void RemoveMainModel(ModelsBaseContainer unitBase)
    {
        if (unitBase.GetLastMainModel() is { } main)
        {
            Tc.TableCommandsUndoRedo?.DeleteElements([main.Model]);
        }
    }

    // One subscription for the table, not one per model.
    private void OnModelSaved(ModelSavedEvent saved)
    {
        foreach (var element in AllElementsOnTable.Values)
        {
            if (element is ModelOnTable model && model.SceneObject.IsAlive())
            {
                model.OnModelReload(saved.Model);
            }
        }
    }
}
