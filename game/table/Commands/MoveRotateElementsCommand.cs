/*
 * Moves or turns a set of elements from a fixed list of start places. While a gesture runs,
 * AddToOriginalPosition and AddToOriginalRotation work out target places from that start and write
 * them to the elements on this table without telling the room. Execute applies the targets again
 * and sends them, which also serves for redo; Undo applies and sends the start places. Elements
 * that have left the table are skipped throughout, and a null start list makes the previews do
 * nothing.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Table.Selection;

namespace Vornhalix.Game.Table.Commands;

/// <summary>A move or turn of elements: previews while the gesture runs, then one undoable step sent to the room.</summary>
public sealed class MoveRotateElementsCommand(
    ITableEditTarget table,
    ElementsPositionsListBinaryData? elementsPositionsList,
    Position center
) : ICommand
{
    private const float FULL_TURN_DEGREES = 360f;
    private const float DEGREES_TO_RADIANS = MathF.PI / 180f;

    // Below this a turn about the element's own centre counts as no travel at all (mm).
    private const float STILL_DISTANCE_MILLIMETRES = 0.001f;

    private readonly ElementsPositionsListBinaryData? _elementsPositionsList = elementsPositionsList;
    /// <summary>
    /// Null until the first preview or SetPositionsListSummed. The previews pair it with the start
    /// list by index, so both need the same elements in the same order.
    /// </summary>
    private ElementsPositionsListBinaryData? _elementsPositionsListSummed;
    private float _movementDistance;
    private float _movementRotation;

    /// <summary>
    /// The pivot for turns; plain moves don't use it.
    /// </summary>
    public Position Center { get; } = center;

    public ElementsPositionsListBinaryData? StartPositions => _elementsPositionsList;

    public ElementsPositionsListBinaryData? TargetPositions => _elementsPositionsListSummed;

    /// <summary>Millimetres travelled by the first element.</summary>
    public float MovementDistance => _movementDistance;

    /// <summary>The change of facing of a move, or the new facing of a turn, in degrees.</summary>
    public float MovementRotation => _movementRotation;

    /// <summary>Places every element at its start plus the offset; a lone linked model may snap into its base.</summary>
    public void AddToOriginalPosition(float x, float y, float rotation, bool snap)
    {
        if (_elementsPositionsList is not { } start)
        {
            return;
        }
        // The offset counts from the start and not from the last preview: calling with x 10 and
        // then x 15 leaves an element 15 from its start, not 25.
        var target = _elementsPositionsListSummed ??= Copy(start);
        for (var i = 0; i < start.elements.Count; i++)
        {
            var s = start.elements[i];
            var t = target.elements[i];
            if (table.Find(s.uniqueId) is not { } element)
            {
                continue;
            }
            t.x = s.x + x;
            t.y = s.y + y;
            t.rotation = s.rotation + rotation;
            // Only a model moved by itself snaps; in a larger selection each element gets the
            // plain offset.
            if (snap && start.elements.Count == 1 && TableElementKinds.IsModel(element))
            {
                SnapPositionToBase(element, t);
            }
            SetElementPositionRotation(element, t);
            // Measured after snapping, so the distance and rotation describe where the first
            // element really ended up.
            if (i == 0)
            {
                _movementDistance = Length(t.x - s.x, t.y - s.y);
                _movementRotation = t.rotation - s.rotation;
            }
        }
    }

    /// <summary>Turns every element about the centre from its start by the angle, counter-clockwise in degrees.</summary>
    public void AddToOriginalRotation(float angle)
    {
        if (_elementsPositionsList is not { } start)
        {
            return;
        }
        var target = _elementsPositionsListSummed ??= Copy(start);
        var cos = MathF.Cos(angle * DEGREES_TO_RADIANS);
        var sin = MathF.Sin(angle * DEGREES_TO_RADIANS);
        for (var i = 0; i < start.elements.Count; i++)
        {
            var s = start.elements[i];
            var t = target.elements[i];
            if (table.Find(s.uniqueId) is not { } element)
            {
                continue;
            }
            var dx = s.x - Center.x;
            var dy = s.y - Center.y;
            // Rotates the start's offset from the centre. With the centre at (0, 0) and an angle
            // of 90, a start of (10, 0) goes to (0, 10). Like a move, each call begins again from
            // the start places, so angles don't add up.
            t.x = Center.x + dx * cos - dy * sin;
            t.y = Center.y + dx * sin + dy * cos;
            // A tape or timer still travels round the centre, but its rotation isn't touched.
            if (!TableElementKinds.KeepsFacing(element))
            {
                // Wraps the facing into one full turn: 350 turned by 20 gives 10.
                t.rotation = MathExtensions.PositiveMod(s.rotation + angle + FULL_TURN_DEGREES, FULL_TURN_DEGREES);
            }
            SetElementPositionRotation(element, t);
            if (i == 0)
            {
                // The straight-line travel only decides whether the first element moved at all. If
                // it did, the reported distance comes from the angle and the element's width
                // instead; if it turned on the spot, the near-zero length stays.
                var d = Length(t.x - s.x, t.y - s.y);
                if (d > STILL_DISTANCE_MILLIMETRES)
                {
                    d = MathExtensions.ArcDistanceFromOrigin(angle, element.width);
                }
                _movementDistance = d;
                _movementRotation = t.rotation;
            }
        }
    }

    /// <summary>Sets the places the command moves to, for callers that know them already.</summary>
    public void SetPositionsListSummed(ElementsPositionsListBinaryData positions) =>
        _elementsPositionsListSummed = positions;

    public void Execute()
    {
        // Without any preview or given targets the start places are used, so executing moves
        // nothing but still sends them.
        var target = _elementsPositionsListSummed ?? _elementsPositionsList;
        SetElements(target);
        UpdateElementsPositionsOnServer(target, _movementDistance, _movementRotation);
    }

    /// <summary>Puts everything back and sends the start places with the same distance and rotation as the move.</summary>
    public void Undo()
    {
        SetElements(_elementsPositionsList);
        UpdateElementsPositionsOnServer(_elementsPositionsList, _movementDistance, _movementRotation);
    }

    private void SetElements(ElementsPositionsListBinaryData? positions)
    {
        if (positions is null)
        {
            return;
        }
        foreach (var position in positions.elements)
        {
            if (table.Find(position.uniqueId) is { } element)
            {
                SetElementPositionRotation(element, position);
            }
        }
    }

    private void SnapPositionToBase(ElementBinaryData element, ElementPositionBinaryData posRot)
    {
        // A model linked to no base, or to one without a main model, keeps the unsnapped place.
        if (table.BaseOf(element.uniqueId) is not { } unitBase || table.GridOf(unitBase.uniqueId) is not { } grid)
        {
            return;
        }
        // The cell may lie outside the grid, so a model dragged past the edge lines up with the
        // grid's pattern there and isn't pulled back inside. The base's rotation replaces the one
        // from the gesture.
        var (column, row) = grid.CellOf(posRot.x, posRot.y, element);
        var cell = grid.PositionOf(column, row, element);
        posRot.x = cell.x;
        posRot.y = cell.y;
        posRot.rotation = unitBase.rotation;
    }

    private static void SetElementPositionRotation(
        ElementBinaryData element,
        ElementPositionBinaryData positionRotation
    )
    {
        // Place and rotation are all written before the change is raised, so listeners never see a
        // half-moved element.
        element.x = positionRotation.x;
        element.y = positionRotation.y;
        element.rotation = positionRotation.rotation;
        element.RaiseChange();
    }

    // Only what still stands is sent, so that the others see exactly the elements this client moved.
    private void UpdateElementsPositionsOnServer(
        ElementsPositionsListBinaryData? positions,
        float movementDistance,
        float movementRotation
    )
    {
        if (positions is null)
        {
            return;
        }
        var standing = new ElementsPositionsListBinaryData();
        // The first element still standing gives the chat line its name and decides whether there
        // is one.
        ElementBinaryData? first = null;
        foreach (var position in positions.elements)
        {
            if (table.Find(position.uniqueId) is { } element)
            {
                first ??= element;
                standing.elements.Add(position);
            }
        }
        // With nothing left standing, neither the chat nor the room hears of the move.
        if (first is null)
        {
            return;
        }
        var distance = TableLengths.ToInches(movementDistance, 1);
        // Moves led by scenery or a tool are sent to the room but get no chat line.
        if (TableElementKinds.IsBase(first) || TableElementKinds.IsModel(first))
        {
            table.LogMove(table.LocalUserId, distance, movementRotation, first.name);
        }
        table.Send(
            MessageTypeNames.MoveElements,
            table.LocalUserId,
            standing.GetBinaryData(),
            distance,
            movementRotation
        );
    }

    /// <summary>
    /// Copies each record as well as the list, because the previews write into the target's records
    /// and the start must stay intact for Undo.
    /// </summary>
    private static ElementsPositionsListBinaryData Copy(ElementsPositionsListBinaryData list)
    {
        var copy = new ElementsPositionsListBinaryData { elements = new(list.elements.Count) };
        foreach (var p in list.elements)
        {
            copy.elements.Add(
                new ElementPositionBinaryData
                {
                    uniqueId = p.uniqueId,
                    x = p.x,
                    y = p.y,
                    rotation = p.rotation,
                }
            );
        }
        return copy;
    }

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);
}
