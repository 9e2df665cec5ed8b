/*
 * Turns pointer input on the ground into panning, pinch zoom, a distance measurement or a box
 * selection. OnGroundTouch sends movement to OnMove, which picks the action anew on each call; a
 * press resets the pinch and anchors the distance line, and a release goes to OnRelease. Between
 * calls the gesture lives in _previousTwoFingersDistance, _squaredLinesRect and _boxShown. The box
 * is kept in the frame of the table root's parent and is converted to table millimetres only at
 * release, when SelectInBox replaces the selection.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Game.Table;

public sealed partial class TableGround
{
    /// <summary>A pointer event on the ground or around it, decided anew on every frame from the touches and keys.</summary>
    public void OnGroundTouch(TouchManager tm)
    {
        var content = Tc.TableContent;
        // Movement is tested first, so State matters only while the pointer is not moving.
        if (tm.IsMoving)
        {
            OnMove(tm, content);
            return;
        }
        switch (tm.State)
        {
            case TouchManager.States.Down:
                _previousTwoFingersDistance = 0f;
                content.SetDistanceLineWorldPosition(tm.CurrentWorldTouchPosition);
                break;
            case TouchManager.States.Up:
                OnRelease(tm, content);
                break;
        }
    }

    private void OnMove(TouchManager tm, TableContent content)
    {
        var touches = Input.Touches;
        if (touches.Count == 2)
        {
            MoveGround(tm.DeltaMovementPosition.X, tm.DeltaMovementPosition.Y);
            var d = Vector2.Distance(touches[0].Position, touches[1].Position);
            // The first two-finger move after a press only records the distance, as there is
            // nothing to divide by yet. Later moves use the ratio: 100 to 110 zooms in by 1.1, 100
            // to 80 zooms out by 0.8.
            if (_previousTwoFingersDistance > 0f)
            {
                var factor = d / _previousTwoFingersDistance;
                if (_previousTwoFingersDistance < d)
                {
                    Tc.TableZoom.ZoomIn(factor);
                }
                else
                {
                    Tc.TableZoom.ZoomOut(factor);
                }
            }
            _previousTwoFingersDistance = d;
            return;
        }
        if (KeyboardHelper.IsShiftPressed() || Input.IsButtonDown(PointerButton.Middle))
        {
            MoveGround(tm.DeltaMovementPosition.X, tm.DeltaMovementPosition.Y);
            return;
        }
        var measuring =
            TableContent.IsSpectator
            || KeyboardHelper.IsControlOrCommandPressed()
            || (tm.CurrentPointerEventData is { ClickCount: 2 } && Locator.Get<DeviceService>().IsMobile());
        if (measuring)
        {
            // Dividing by the root's scale keeps the measured length independent of the zoom: at
            // scale 2, a travel of 100 counts as 50.
            var f = (tm.CurrentWorldTouchPosition - tm.InitialWorldTouchPosition) / Tc.TableRoot.GetScale();
            content.DistanceLine(f.Length(), MathF.Atan2(f.Y, f.X), MEASURE_DECIMALS);
            return;
        }
        DrawBox(tm);
    }

    private void DrawBox(TouchManager tm)
    {
        var area = Tc.TableRoot.Parent!;
        var a = area.InverseTransformPoint(new Vector3(tm.InitialWorldTouchPosition, 0f));
        var b = area.InverseTransformPoint(new Vector3(tm.CurrentWorldTouchPosition, 0f));
        // Sorting the corners per axis allows a drag in any direction: (50, 10) to (20, 40) gives
        // min (20, 10) and max (50, 40).
        _squaredLinesRect = Rect.FromMinMax(
            Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)),
            Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y))
        );
        _boxShown = true;
        var box = Tc.SquaredLine;
        box.SceneObject.SetActive(true);
        box.Box = _squaredLinesRect;
    }

    private void OnRelease(TouchManager tm, TableContent content)
    {
        content.ClearDistanceLine();
        if (tm.IsDoubleClick)
        {
            Tc.TableZoom.ZoomIn(DOUBLE_TAP_ZOOM, new Vector3(tm.CurrentWorldTouchPosition, 0f));
        }
        // A short travel counts as a tap and clears linking and selection, even if a box was drawn
        // on the way.
        if ((tm.CurrentWorldTouchPosition - tm.InitialWorldTouchPosition).Length() < TAP_TRAVEL_UNITS)
        {
            content.ResetLinking();
            content.UnselectAll();
            content.UpdateSelectionState();
            HideBox();
            return;
        }
        // A drag that only panned, pinched or measured drew no box and leaves the selection as it
        // was.
        if (!_boxShown)
        {
            return;
        }
        SelectInBox(content, ToTable(_squaredLinesRect));
        HideBox();
    }

    /// <summary>The box, drawn in the view's frame, as the table's upright rectangle in millimetres.</summary>
    private static Rect ToTable(Rect box)
    {
        var root = Tc.TableRoot;
        var area = root.Parent!;
        var min = root.InverseTransformPoint(area.TransformPoint(new Vector3(box.Min, 0f)));
        var max = root.InverseTransformPoint(area.TransformPoint(new Vector3(box.Max, 0f)));
        // A turned table can swap the corners, so they are sorted again: a half turn makes (10,
        // 20) and (30, 50) into (-10, -20) and (-30, -50), and the minimum is then (-30, -50).
        return Rect.FromMinMax(
            Vector2.Min(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y)),
            Vector2.Max(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y))
        );
    }

    /// <summary>
    /// Selects what the box overlaps and the player may edit: models and tools, scenery up to the first locked
    /// piece, and bases whose models were all taken.
    /// </summary>
    public static void SelectInBox(TableContent content, Rect table)
    {
        var tc = Tc;
        content.UnselectAll();
        foreach (var element in tc.Models.Elements)
        {
            if (element.IsInteractable && ElementBounds.Of(element).Overlaps(table))
            {
                content.AddToSelectedModels(element);
            }
        }
        foreach (var element in tc.Tools.Elements)
        {
            if (element.IsInteractable && ElementBounds.Of(element).Overlaps(table))
            {
                content.AddToSelectedModels(element);
            }
        }
        foreach (var element in tc.Scenics.Elements)
        {
            // A scenery model with a disabled collider ends the loop, so later pieces are not
            // examined and the order of Elements matters.
            if (element is ModelOnTable { BoxCollider2d.Enabled: false })
            {
                break;
            }
            if (element.IsInteractable && ElementBounds.Of(element).Overlaps(table))
            {
                content.AddToSelectedModels(element);
            }
        }
        // Built after the loops above, because a base is judged by whether its models are already
        // selected. One model left out keeps its base out; a base with no models passes, as All is
        // true for an empty list.
        var taken = new HashSet<ElementOnTable>(content.SelectedModels, ReferenceEqualityComparer.Instance);
        foreach (var element in tc.ModelBases.Elements)
        {
            if (
                element is ModelsBaseContainer unitBase
                && unitBase.IsInteractable
                && ElementBounds.Of(unitBase).Overlaps(table)
                && unitBase.ModelsOnTable.All(taken.Contains)
            )
            {
                content.AddToSelectedModels(unitBase);
            }
        }
        content.UpdateSelectionState();
        content.PositionAroundModelModifiers();
    }

    private void HideBox()
    {
        _boxShown = false;
        Tc.SquaredLine.Box = default;
        Tc.SquaredLine.SceneObject.SetActive(false);
    }
}
