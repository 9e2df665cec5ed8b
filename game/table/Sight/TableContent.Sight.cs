using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Game.Table.Selection;
using Vornhalix.Game.Table.Sight;

namespace Vornhalix.Game.Table;

/// <summary>
/// The overlays that follow the single selected base or model every frame: its line of sight across the table, its
/// wheeling arcs about the chosen corner, and the distance from its edge to the edge of the unit under the pointer.
/// </summary>
public sealed partial class TableContent
{
    /// <summary>How long the pointer rests on another unit before the edge distance shows, in seconds.</summary>
    public const double EDGE_DISTANCE_HOVER_SECONDS = 0.75;

    private const int EDGE_DISTANCE_DECIMALS = 2;

    private ObservableAction _toggleLineOfSightActive = null!;
    private SimpleLinesOfSightVMBinder? _linesOfSight;
    private WheelingCurves? _wheelingCurves;
    private bool _shortestDistanceLineActive;
    private (EdgeDistance.Line Segment, float Scale, Vector3 Pan) _shownEdgeDistance;

    /// <summary>The line of sight that follows the selection, once the table screen gave it one.</summary>
    public SimpleLinesOfSightVMBinder? LinesOfSight
    {
        get => _linesOfSight;
        set => _linesOfSight = value;
    }

    /// <summary>The wheeling arcs that follow the selection, once the table screen gave them.</summary>
    public WheelingCurves? WheelingCurves
    {
        get => _wheelingCurves;
        set => _wheelingCurves = value;
    }

    /// <summary>The measuring line of drags, ground measures and the edge distance, once the table has started.</summary>
    public DistanceLineView? MeasuringLine => _distanceLine;

    /// <summary>Whether the measuring line shows the edge distance now.</summary>
    public bool IsShortestDistanceLineActive => _shortestDistanceLineActive;

    /// <summary>Shows or hides the line of sight of the single selected unit.</summary>
    public void ToggleLineOfSightActive()
    {
        _isLineOfSightActive.Value = !_isLineOfSightActive.Value;
        SetLineOfSight();
    }

    /// <summary>Puts the line of sight on the single selected base or model, or hides it.</summary>
    public void SetLineOfSight()
    {
        if (_linesOfSight is not { } overlay || !overlay.IsAlive())
        {
            return;
        }
        var element = _isLineOfSightActive.Value ? SingleUnit() : null;
        var shown = element is not null;
        if (element is not null)
        {
            var model = overlay.Model ??= SimpleLinesOfSightModel.TableWide();
            var record = element.Model;
            var round = record.base_shape == SightGeometry.ROUND_BASE_SHAPE;
            var shapeChanged = model.IsRoundBase != round;
            if (model.FollowRecord(record) | shapeChanged)
            {
                model.RaiseChange();
            }
            overlay.Transform.SetPositionAndRotation2D(record.x, record.y, record.rotation);
        }
        if (overlay.SceneObject.ActiveSelf != shown)
        {
            overlay.SceneObject.SetActive(shown);
        }
    }

    /// <summary>Draws the wheeling arcs of the single selected base or model about its corner, or hides them.</summary>
    public void SetWheelingCurves()
    {
        if (_wheelingCurves is not { } curves || !curves.IsAlive())
        {
            return;
        }
        if (
            _canEditRotationPivot.Value
            && _rotationPivot.Value != WheelingRotationPivot.Center
            && SingleUnit() is { } element
        )
        {
            curves.Assemble(element, (int)_rotationPivot.Value);
        }
        else if (curves.SceneObject.ActiveSelf)
        {
            curves.SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows the distance between the selected unit's edge and the hovered one's, or takes it away.</summary>
    public void ShortestDistanceLineActive()
    {
        if (KeyboardHelper.IsAltPressed())
        {
            _lastHoveringElementTime = 0;
        }
        if (EdgeDistanceTarget() is not { } pair)
        {
            if (_shortestDistanceLineActive)
            {
                _shortestDistanceLineActive = false;
                ClearDistanceLine();
            }
            return;
        }
        var (selected, hovered) = pair;
        var segment = EdgeDistance.Between(selected.Model, hovered.Model, IsViewRotated);
        var root = Tc.TableRoot;
        var pan = root.LocalPosition;
        var shown = (segment, root.GetScale(), pan);
        // Every frame asks; the line is laid out anew only when something it shows moved.
        if (_shortestDistanceLineActive && shown == _shownEdgeDistance)
        {
            return;
        }
        _shownEdgeDistance = shown;
        SetDistanceLineLocalPosition(segment.From * root.GetScale() + new Vector2(pan.X, pan.Y));
        DistanceLine(segment.Length, segment.Angle, EDGE_DISTANCE_DECIMALS);
        _shortestDistanceLineActive = true;
    }

    // The selection's one base or model, or none.
    private ElementOnTable? SingleUnit() =>
        SelectedModels is [var one] && one.SceneObject.IsAlive() && IsUnit(one.Model) ? one : null;

    private static bool IsUnit(ElementBinaryData record) =>
        TableElementKinds.IsBase(record) || TableElementKinds.IsModel(record);

    private (ElementOnTable Selected, ElementOnTable Hovered)? EdgeDistanceTarget()
    {
        if (Time.RealTimeSinceStart - _lastHoveringElementTime <= EDGE_DISTANCE_HOVER_SECONDS)
        {
            return null;
        }
        if (
            SingleUnit() is not { } selected
            || _lastHoveringElementTouchManager is not { } touch
            || !touch.IsAlive()
            || !touch.SceneObject.IsAlive()
            || !touch.IsHovering
            || touch == selected.TouchManager
            || GetTouchedElement(touch) is not { } hovered
            || hovered == selected
            || !IsUnit(hovered.Model)
        )
        {
            return null;
        }
        // Two models of one unit measure nothing between them.
        if (
            hovered is ModelOnTable { ModelsBaseContainerLink: { } unitBase }
            && selected is ModelOnTable { ModelsBaseContainerLink: { } same }
            && unitBase == same
        )
        {
            return null;
        }
        return (selected, hovered);
    }

    partial void OnStartedSight() => _toggleLineOfSightActive.Value = ToggleLineOfSightActive;

    partial void OnTableFrame()
    {
        SetLineOfSight();
        SetWheelingCurves();
        ShortestDistanceLineActive();
    }
}
