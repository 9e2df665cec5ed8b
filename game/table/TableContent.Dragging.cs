/*
 * Turns pointer events on elements into selection changes and undoable moves. Each new element
 * gets OnModelTouch as its handler: a press settles the selection and whether it may move, a drag
 * feeds one pending command kept in the history, and the release takes that command out and
 * executes it. A press that misses the elements can be handed to the ground instead, and
 * _simulatingGroundTouch then blocks dragging until the release has been handed on too. Arrow keys
 * skip the pending stage and execute a finished command at once.
 */
using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Game.Table.Selection;

namespace Vornhalix.Game.Table;

/// <summary>Pressing, dragging and letting go of elements, the arrow keys, and the measuring line of a drag.</summary>
public sealed partial class TableContent
{
    /// <summary>The preference that adds centimetres under every shown length.</summary>
    public const string USE_CENTIMETERS = "useCentimeters";

    private const int DRAG_DECIMALS = 1;

    /// <summary>
    /// Set by a press and read by the drag and release that follow. The release does not reset it,
    /// so it keeps its value until a later press changes it.
    /// </summary>
    private bool _canMoveCurrentSelection;
    /// <summary>
    /// True from a press handed to the ground until its release.
    /// </summary>
    private bool _simulatingGroundTouch;
    /// <summary>
    /// A drag clears the element but leaves the time, so the time means something only while this
    /// is not null.
    /// </summary>
    private TouchManager? _lastHoveringElementTouchManager;
    private double _lastHoveringElementTime;
    private DistanceLineView? _distanceLine;

    /// <summary>The element the pointer last hovered, and when (seconds since start).</summary>
    public (TouchManager? Element, double Time) LastHover =>
        (_lastHoveringElementTouchManager, _lastHoveringElementTime);

    /// <summary>Whether the last press on an element may move the selection.</summary>
    public bool CanMoveCurrentSelection => _canMoveCurrentSelection;

    /// <summary>The general pointer handler of every element view: press, drag, release and hover.</summary>
    public void OnModelTouch(TouchManager touchManager)
    {
        // Movement is tested first, so a drag is never taken for a press or a hover, whatever
        // State says. An Up without pointer data falls through to the hover branch, which ignores
        // it unless the pointer is hovering.
        if (touchManager.IsMoving)
        {
            OnElementDrag(touchManager);
        }
        else if (touchManager.State == TouchManager.States.Down)
        {
            OnElementPress(touchManager);
        }
        else if (touchManager.State == TouchManager.States.Up && touchManager.CurrentPointerEventData is not null)
        {
            OnElementRelease();
        }
        else
        {
            OnElementHover(touchManager);
        }
    }

    partial void OnElementCreated(ElementOnTable element)
    {
        var touch =
            element.SceneObject.GetComponent<TouchManager>() ?? element.SceneObject.AddComponent<TouchManager>();
        touch.SetTouchDelegate(OnModelTouch);
    }

    private void OnElementDrag(TouchManager tm)
    {
        // A dragged element no longer counts as hovered.
        _lastHoveringElementTouchManager = null;
        var history = History;
        // When a second finger comes down the drag stops updating, but the pending command stays,
        // and the release still executes it with the last offset.
        if (
            !_canMoveCurrentSelection
            || IsSpectator
            || _simulatingGroundTouch
            || SelectedModels.Count == 0
            || Input.Touches.Count > 1
            || history is null
        )
        {
            return;
        }
        var first = SelectedModels[0].Model;
        // With the axis lock on, a first element that is a base or model limits the drag by its
        // own rotation. Null leaves the drag free, as for scenery.
        float? locked =
            _isMovementAxisLocked.Value && (TableElementKinds.IsBase(first) || TableElementKinds.IsModel(first))
                ? first.rotation
                : null;
        // The travel is measured from the point of the press, not from the previous event, so each
        // call gives the whole offset and nothing adds up twice.
        var (offset, angle) = DragGeometry.Drag(
            tm.CurrentWorldTouchPosition - tm.InitialWorldTouchPosition,
            Tc.TableRoot.GetScale(),
            locked,
            IsViewRotated
        );
        // Created on the first movement only, so the starting places are those before the drag,
        // and a plain click leaves no command behind.
        history.MoveRotateElementsCommand ??= new MoveRotateElementsCommand(
            this,
            GetElementsPositionsList(SelectedModels, moveSortUp: true),
            default
        );
        history.MoveRotateElementsCommand.AddToOriginalPosition(offset.X, offset.Y, 0f, _isMagnetActive.Value);
        // The line shows the offset as dragged, before any pull of the magnet.
        DistanceLine(offset.Length(), angle, DRAG_DECIMALS);
    }

    private void OnElementPress(TouchManager tm)
    {
        var resolved = tm;
        // The alpha check decides which touch manager was really hit, which may differ from the
        // one that reported the press. Control or Command sends the press to the ground even over
        // an element; without them, a hit on neither an element nor the ground is dropped.
        if (tm.SceneObject.GetComponent<SpriteRendererTouchAlphaCheck>() is { } check)
        {
            var hit = check.GetHitTouchManager(tm);
            var onElement = hit is not null && hit.SceneObject.GetComponent<ElementOnTable>() is not null;
            if (!onElement || KeyboardHelper.IsControlOrCommandPressed())
            {
                if (KeyboardHelper.IsControlOrCommandPressed() || hit?.SceneObject == Tc.GroundCollider.SceneObject)
                {
                    HandPressToGround(tm);
                }
                return;
            }
            resolved = hit!;
        }
        _canMoveCurrentSelection = true;
        if (GetTouchedElement(resolved) is not { } element)
        {
            return;
        }
        if (!element.IsInteractable)
        {
            // Another player's element can be looked at, alone, but never moved.
            UnselectAll();
            AddToSelectedModels(element);
            tm.InvalidateTouch();
            UpdateSelectionState();
            _canMoveCurrentSelection = false;
            return;
        }
        // Pressing an element that is already selected leaves the selection alone, so a group can
        // be dragged by any of its members.
        if (!IsSelected(element))
        {
            if (KeyboardHelper.IsShiftPressed() && SelectedModels.Count > 0)
            {
                ExtendSelection(element);
            }
            else
            {
                UnselectAll();
            }
            AddToSelectedModels(element);
            MoveElementOnTopSortingOrder(element);
            // LinkUnlink empties the selection when it starts linking, so the base pressed next
            // comes first in the list and completes the link here.
            if (SelectedModels[0] is ModelsBaseContainer firstBase)
            {
                firstBase.Selected(true);
                if (_linkingModel is not null)
                {
                    CompleteLink(firstBase);
                }
            }
            UpdateSelectionState();
        }
        // The handles would stay behind during a drag, so they are hidden until the release places
        // them again. The trash stays visible.
        HideModelsModifiers(keepTrash: true);
        // The measuring line starts from the selection's centre at the press, before anything has
        // moved.
        SetDistanceLineLocalPosition(GetSelectedBounds(true).Center);
    }

    // Shift keeps what is selected and adds whole units; another player's element, shown alone, is dropped first.
    private void ExtendSelection(ElementOnTable element)
    {
        if (SelectedModels.Exists(e => !e.IsInteractable))
        {
            SelectedModels.RemoveAll(e => !e.IsInteractable);
            SyncTint();
        }
        // Dropping the other player's element may have emptied the list, and the next step reads
        // its first entry.
        if (SelectedModels.Count == 0)
        {
            return;
        }
        if (SelectedModels[0] is ModelsBaseContainer firstBase)
        {
            SelectAllModelsOfContainer(firstBase);
        }
        if (element is ModelsBaseContainer unitBase)
        {
            SelectAllModelsOfContainer(unitBase);
        }
    }

    private void OnElementRelease()
    {
        if (_simulatingGroundTouch)
        {
            // Cleared before looking for a release handler, so a ground without one cannot leave
            // dragging blocked.
            _simulatingGroundTouch = false;
            if (Tc.GroundCollider.SceneObject.GetComponent<IReleaseHandler>() is { } ground)
            {
                ground.OnRelease(EventRouter.Current?.GetPointer(PointerRecord.MOUSE_ID) ?? new PointerRecord(0));
            }
            return;
        }
        if (!_canMoveCurrentSelection || IsSpectator || History is not { } history)
        {
            return;
        }
        var pending = history.MoveRotateElementsCommand;
        // Taken out of the history before it runs, so the next drag starts a new command with
        // fresh starting places. After a click without a drag the pending command is null.
        history.MoveRotateElementsCommand = null;
        history.ExecuteCommand(pending);
        ClearDistanceLine();
        PositionAroundModelModifiers();
    }

    private void OnElementHover(TouchManager tm)
    {
        if (tm.IsHovering)
        {
            _lastHoveringElementTouchManager = tm;
            _lastHoveringElementTime = Time.RealTimeSinceStart;
        }
    }

    private void HandPressToGround(TouchManager tm)
    {
        // The flag is set only once a press handler is found; otherwise the release takes the
        // normal path.
        if (Tc.GroundCollider.SceneObject.GetComponent<IPressHandler>() is not { } ground)
        {
            return;
        }
        _simulatingGroundTouch = true;
        ground.OnPress(tm.CurrentPointerEventData ?? new PointerRecord(0));
    }

    /// <summary>One arrow-key step of the selection along its first element's axes, undoable and sent at once.</summary>
    public void FixedMoveSelectedModels(MoveDirection direction, bool nudge)
    {
        if (SelectedModels.Count == 0 || History is not { } history)
        {
            return;
        }
        // The step follows the first element's rotation, and the whole selection moves by that
        // same step.
        var step = DragGeometry.KeyStep(direction, SelectedModels[0].Model.rotation, nudge);
        var command = new MoveRotateElementsCommand(
            this,
            GetElementsPositionsList(SelectedModels, moveSortUp: true),
            default
        );
        // Snapping is off whatever the magnet setting, so a key press moves by exactly its step.
        command.AddToOriginalPosition(step.X, step.Y, 0f, snap: false);
        history.ExecuteCommand(command);
        PositionAroundModelModifiers();
    }

    partial void OnDistanceLine(float distanceMm, float angleRadians, int decimals)
    {
        var inches = TableLengths.ToInches(distanceMm, decimals);
        // Written as negated comparisons so that NaN also clears the line. A length whose value in
        // inches comes to zero is treated as no length.
        if (!(distanceMm > 0) || !(inches > 0) || _distanceLine is not { } line)
        {
            ClearDistanceLine();
            return;
        }
        // Read on each call, so a changed preference shows at the next update; an unset one means
        // inches only.
        var centimetres = KeyValueStoreProxy.GetInt(USE_CENTIMETERS, 0) == 1;
        // The line is drawn in view units and degrees: at a table scale of 0.5, 100 mm becomes 50
        // units, and an angle of π/2 becomes 90. The text keeps the unscaled length.
        line.Show(
            distanceMm * Tc.TableRoot.GetScale(),
            angleRadians * 180f / MathF.PI,
            TableLengths.Text(distanceMm, decimals, centimetres, CultureInfo.CurrentCulture)
        );
    }

    /// <summary>Puts the measuring line's origin at a point of the area around the table.</summary>
    public void SetDistanceLineLocalPosition(Vector2 position) => _distanceLine?.SetLocalPosition(position);

    /// <summary>
    /// Takes a world position, unlike SetDistanceLineLocalPosition, which takes one local to the
    /// line's parent.
    /// </summary>
    partial void OnDistanceLineOrigin(Vector2 viewPoint) => _distanceLine?.SetWorldPosition(viewPoint);

    partial void OnDistanceLineCleared() => _distanceLine?.Clear();
}
