using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Game.Table.Selection;

namespace Vornhalix.Game.Table;

/// <summary>The handles around the selection: turning it with the rotation arrow, the pivot, and the scenery order.</summary>
public sealed partial class TableContent
{
    // View units between the selection's bounds and a handle beside it.
    private const float HANDLE_MARGIN = 70f;

    private SelectionHandles? _handles;

    /// <summary>The handles, once the table has started.</summary>
    public SelectionHandles? Handles => _handles;

    private static TableCommandsUndoRedo? History => Tc.TableCommandsUndoRedo as TableCommandsUndoRedo;

    /// <summary>Hides the rotation arrow, the pivot button and the order arrows, and the trash with them.</summary>
    public void HideModelsModifiers() => HideModelsModifiers(keepTrash: false);

    private void HideModelsModifiers(bool keepTrash)
    {
        if (_handles is { } h)
        {
            h.RotationArrow.SceneObject.SetActive(false);
            h.PivotButton.SceneObject.SetActive(false);
            h.SortingArrows.SetActive(false);
        }
        if (!keepTrash)
        {
            _trashcanVisible.Value = false;
        }
    }

    partial void OnPlaceSelectionHandles()
    {
        if (SelectedModels.Count == 0 || !SelectedModels[0].SceneObject.IsAlive() || !SelectedModels[0].IsInteractable)
        {
            HideModelsModifiers();
            return;
        }
        var first = SelectedModels[0].Model;
        var b = GetSelectedBounds(true);
        var middle = b.Y + b.Height / 2f;
        if (_handles is { } h)
        {
            var arrow = h.RotationArrow.SceneObject;
            arrow.SetActive(!(SelectedModels.Count == 1 && TableElementKinds.KeepsFacing(first)));
            if (SelectedModels.Count == 1 && TableElementKinds.IsScenic(first))
            {
                h.SortingArrows.SetActive(true);
                h.SortingArrows.Transform.LocalPosition = new Vector3(b.XMax + HANDLE_MARGIN, middle, 0f);
            }
            arrow.Transform.LocalPosition = new Vector3(b.X - HANDLE_MARGIN, middle, 0f);
            if (_canEditRotationPivot.Value)
            {
                h.PivotButton.SceneObject.SetActive(true);
                h.PivotButton.Transform.LocalPosition = new Vector3(b.XMax + HANDLE_MARGIN, middle, 0f);
            }
        }
        _rotationAngle.Value = RotationGeometry.AngleText(first.rotation, CultureInfo.CurrentCulture);
        if (_handles is { } handles)
        {
            SelectionHandles.SetCaption(handles.AngleText, _rotationAngle.Value);
        }
        _trashcanVisible.Value = true;
    }

    /// <summary>The rotation arrow's pointer handler: dragging up or down turns the selection.</summary>
    public void OnRotationArrowTouch(TouchManager touchManager)
    {
        if (touchManager.IsMoving)
        {
            RotateWithArrow(touchManager);
        }
        else if (touchManager.State == TouchManager.States.Up && touchManager.CurrentPointerEventData is not null)
        {
            if (History is { } history)
            {
                var pending = history.MoveRotateElementsCommand;
                history.MoveRotateElementsCommand = null;
                history.ExecuteCommand(pending);
            }
            PositionAroundModelModifiers();
            SetPivotDistance("");
        }
    }

    private void RotateWithArrow(TouchManager tm)
    {
        if (SelectedModels.Count == 0 || IsSpectator || History is not { } history)
        {
            return;
        }
        history.MoveRotateElementsCommand ??= new MoveRotateElementsCommand(
            this,
            GetElementsPositionsList(SelectedModels, moveSortUp: true),
            RotationCentre()
        );
        var angle = RotationGeometry.Angle(tm.TravelVector.Y, KeyboardHelper.IsShiftPressed());
        history.MoveRotateElementsCommand.AddToOriginalRotation(angle);
        PositionAroundModelModifiers();
        if (_rotationPivot.Value != WheelingRotationPivot.Center)
        {
            var centimetres = KeyValueStoreProxy.GetInt(USE_CENTIMETERS, 0) == 1;
            SetPivotDistance(
                RotationGeometry.PivotDistanceText(
                    angle,
                    SelectedModels[0].Model.width,
                    centimetres,
                    CultureInfo.CurrentCulture
                )
            );
        }
    }

    // Several elements, scenery and tools turn about their common centre; a lone base or model about its pivot.
    private Position RotationCentre()
    {
        var first = SelectedModels[0].Model;
        if (SelectedModels.Count == 1 && (TableElementKinds.IsBase(first) || TableElementKinds.IsModel(first)))
        {
            return RotationGeometry.Pivot(first, _rotationPivot.Value);
        }
        var c = GetSelectedBounds(false).Center;
        return new Position(c.X, c.Y);
    }

    private void SetPivotDistance(string text)
    {
        _pivotDistance.Value = text;
        if (_handles is { } h)
        {
            SelectionHandles.SetCaption(h.PivotDistanceText, text);
        }
    }

    /// <summary>Centre, then the front-left corner, then the front-right corner, then the centre again.</summary>
    public void ToggleRotationPivot() =>
        _rotationPivot.Value = _rotationPivot.Value switch
        {
            WheelingRotationPivot.Center => WheelingRotationPivot.Left,
            WheelingRotationPivot.Left => WheelingRotationPivot.Right,
            _ => WheelingRotationPivot.Center,
        };

    /// <summary>Draws the selected scenery piece one place higher; only this client's view changes.</summary>
    public void OnSortingArrowUpTouchUp() => MoveScenery(+1);

    /// <summary>Draws the selected scenery piece one place lower.</summary>
    public void OnSortingArrowDownTouchUp() => MoveScenery(-1);

    private void MoveScenery(int places)
    {
        // The plane keeps the piece within its list, so the top stays the top and the bottom the bottom.
        if (SelectedModels.Count > 0)
        {
            Tc.Scenics.Shift(SelectedModels[0], places);
        }
    }
}
