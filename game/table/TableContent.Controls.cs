/*
 * Wires the selection's actions to their methods and builds its controls when the table starts.
 * The undo history has to exist before its callbacks are set, because History reads it back from
 * Tc. The measuring line and the handles are built only when the table root has a parent;
 * otherwise their fields stay null, and the code that uses them checks for that.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Game.Table.Selection;

namespace Vornhalix.Game.Table;

/// <summary>Sets up the selection's controls when the table starts: actions, history, handles and keys.</summary>
public sealed partial class TableContent
{
    partial void OnStarted()
    {
        // Only the Value of each action is set here, so the action objects themselves must have
        // been created before the table starts.
        _trashSelectedModels.Value = TrashSelectedModels;
        _toggleMovementAxisLocked.Value = ToggleMovementAxisLocked;
        _toggleBaseTongueActive.Value = ToggleBaseTongueActive;
        _linkUnlink.Value = LinkUnlink;
        _toggleMagnet.Value = ToggleMagnet;
        _toggleRotationPivot.Value = ToggleRotationPivot;
        _cloneSelection.Value = CloneSelection;
        _saveMatch.Value = SaveMatch;
        var tc = Tc;
        // A history already held by Tc is kept.
        if (tc.TableCommandsUndoRedo is null)
        {
            tc.TableCommandsUndoRedo = SceneObject.AddComponent<TableCommandsUndoRedo>();
        }
        if (History is { } history)
        {
            // An undo or redo can move or turn the selected elements, so the handles are placed
            // again after it.
            history.Stepped = PositionAroundModelModifiers;
            // A delegate rather than a fixed value, so spectator status is looked up whenever the
            // history asks.
            history.KeysEnabled = static () => !IsSpectator;
        }
        if (tc.TableRoot.Parent is { } area)
        {
            // The handles stand beside the table in the area's units, drawn over its elements and under the bars.
            var overlay = SceneObject.CreateUi("SelectionOverlay", area);
            overlay.RectTransform!.SizeDelta = Vector2.Zero;
            overlay.AddComponent<Canvas>(c =>
            {
                c.OverrideSorting = true;
                c.SortingOrder = TableLayers.OVERLAY + 1;
            });
            var view = overlay.Transform;
            _distanceLine = DistanceLineView.Create(view);
            _handles = SelectionHandles.Create(
                view,
                SelectionWords.ROTATE_TIP.Localize(),
                SelectionWords.PIVOT_TIP.Localize(),
                SelectionWords.DRAW_ABOVE_TIP.Localize(),
                SelectionWords.DRAW_BELOW_TIP.Localize()
            );
            // The arrow needs the full stream of touches, since it turns the selection during the
            // drag and commits on release. The other three handles act only when the touch ends.
            _handles.RotationArrow.SetTouchDelegate(OnRotationArrowTouch);
            _handles.PivotButton.SetTouchUpDelegate(ToggleRotationPivot);
            _handles.ArrowUp.SetTouchUpDelegate(OnSortingArrowUpTouchUp);
            _handles.ArrowDown.SetTouchUpDelegate(OnSortingArrowDownTouchUp);
        }
        // A second SelectionKeys on the same object would answer each key press twice, so one that
        // is already there is kept.
        if (SceneObject.GetComponent<SelectionKeys>() is null)
        {
            SceneObject.AddComponent<SelectionKeys>();
        }
    }
}
