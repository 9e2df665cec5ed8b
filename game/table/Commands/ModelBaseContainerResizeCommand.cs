/*
 * Changes the columns, rows and spacing of a unit base as one undoable step. The constructor
 * records the base's grid and the places of the base and its members, so the command has to be
 * built before the grid changes. Execute and Undo both go through Set: without recorded places it
 * resizes the base and may re-flow the members, with them it restores the old grid and puts
 * everything back. Either way the room then gets one message with the resulting size, grid and
 * places.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Undo;

namespace Vornhalix.Game.Table.Commands;

/// <summary>A reform of a unit: a new grid and spacing, with the members re-flowed in reading order.</summary>
public sealed class ModelBaseContainerResizeCommand : ICommand
{
    /// <summary>The gap between the cells of an open formation (mm).</summary>
    public const float FORMATION_SPACE = ModelsBaseContainer.FORMATION_SPACE;

    private readonly ITableEditTarget _table;
    private readonly int _uniqueId;
    private readonly int _newColumns;
    private readonly int _newRows;
    private readonly bool _hasFormationSpace;
    /// <summary>
    /// When true, Execute changes the base's grid and size without re-flowing the members into new
    /// cells.
    /// </summary>
    private readonly bool _onlyBase;
    private readonly int _oldColumns;
    private readonly int _oldRows;
    private readonly bool _oldHasFormationSpace;
    /// <summary>
    /// The base's place first, then its members'; null when the id named no base at construction.
    /// </summary>
    private readonly ElementsPositionsListBinaryData? _previousPositions;

    public ModelBaseContainerResizeCommand(
        ITableEditTarget table,
        int uniqueId,
        int newColumns,
        int newRows,
        bool hasFormationSpace,
        bool onlyBase
    )
    {
        _table = table;
        _uniqueId = uniqueId;
        _newColumns = newColumns;
        _newRows = newRows;
        _hasFormationSpace = hasFormationSpace;
        _onlyBase = onlyBase;
        if (table.Find(uniqueId) is { } unitBase && TableElementKinds.IsBase(unitBase))
        {
            _oldColumns = unitBase.containerColumns;
            _oldRows = unitBase.containerRows;
            // Just the presence of a gap is kept; SetContainerSize turns it back into
            // FORMATION_SPACE or 0.
            _oldHasFormationSpace = unitBase.containerFormationSpace > 0;
            _previousPositions = GetCurrentPositionsList(unitBase);
        }
    }

    public void Execute() => Set(_newColumns, _newRows, _hasFormationSpace, null, _onlyBase);

    public void Undo() => Set(_oldColumns, _oldRows, _oldHasFormationSpace, _previousPositions, _onlyBase);

    private void Set(
        int columns,
        int rows,
        bool hasFormationSpace,
        ElementsPositionsListBinaryData? previousPositions,
        bool onlyBase
    )
    {
        // A base without a main model has no cell size, so there is nothing to reform it by.
        if (_table.GridOf(_uniqueId) is not { } grid)
        {
            return;
        }
        ElementsPositionsListBinaryData sent;
        if (previousPositions is not null)
        {
            // The size goes first and the recorded places after it, so the recorded places have
            // the last word on where the base and its members stand.
            SetContainerSize(grid, columns, rows, hasFormationSpace, keepTopLeft: onlyBase);
            SetPositions(previousPositions);
            sent = previousPositions;
        }
        else
        {
            if (onlyBase)
            {
                SetContainerSize(grid, columns, rows, hasFormationSpace, keepTopLeft: true);
            }
            else
            {
                ResizeBase(grid, columns, rows, hasFormationSpace);
            }
            // Read after the resize, so the room gets the new places and not those from before.
            sent = GetCurrentPositionsList(grid.Base);
        }
        var b = grid.Base;
        _table.Send(
            MessageTypeNames.ResizeBase,
            b.uniqueId,
            b.width,
            b.length,
            b.containerColumns,
            b.containerRows,
            b.containerFormationSpace,
            sent.GetBinaryData()
        );
    }

    private void ResizeBase(IUnitBaseGrid grid, int columns, int rows, bool hasFormationSpace)
    {
        // The old counts and the members' cells must be taken before SetContainerSize, which
        // overwrites the grid on this same record. The array fixes the members' order, so that
        // kept[i] still belongs to members[i] in the second loop.
        var oldColumns = grid.Base.containerColumns;
        var oldRows = grid.Base.containerRows;
        var members = _table.MembersOf(_uniqueId).ToArray();
        var kept = new ColumnRowOffsetPosition[members.Length];
        for (var i = 0; i < members.Length; i++)
        {
            var m = members[i];
            var (column, row) = grid.CellOf(m.x, m.y, m);
            var cell = grid.PositionOf(column, row, m);
            // The offset is what remains between the member and its cell's point: a member at x
            // 103 in a cell whose point is x 100 keeps 3.
            kept[i] = new ColumnRowOffsetPosition(column, row, m.x - cell.x, m.y - cell.y);
        }
        SetContainerSize(grid, columns, rows, hasFormationSpace, keepTopLeft: false);
        var newColumns = grid.Base.containerColumns;
        var newRows = grid.Base.containerRows;
        for (var i = 0; i < members.Length; i++)
        {
            var m = members[i];
            var (column, row) = Reflow(kept[i], oldColumns, oldRows, newColumns, newRows);
            var p = grid.PositionOf(column, row, m);
            var isSymbol = TableElementKinds.IsTool(m);
            // Tools keep their offset within the new cell; other members land exactly on the
            // cell's point. All take the base's rotation.
            m.x = p.x + (isSymbol ? kept[i].OffsetX : 0);
            m.y = p.y + (isSymbol ? kept[i].OffsetY : 0);
            m.rotation = grid.Base.rotation;
            m.RaiseChange();
        }
    }

    /// <summary>
    /// The cell a member takes in the new grid: inside the old grid it keeps its reading order, row by row;
    /// outside it keeps its distance from the grid's far edges.
    /// </summary>
    public static (int Column, int Row) Reflow(
        ColumnRowOffsetPosition kept,
        int oldColumns,
        int oldRows,
        int newColumns,
        int newRows
    )
    {
        var (column, row) = (kept.Column, kept.Row);
        if (column >= 0 && column < oldColumns && row >= 0 && row < oldRows)
        {
            // Cells are numbered row by row and dealt out again at the new width. From 5 columns
            // to 4, the member at column 1, row 1 has index 1 + 5 * 1 = 6 and moves to column 2,
            // row 1. With no new columns the cell stays as it was, which avoids dividing by zero.
            var index = column + oldColumns * row;
            return newColumns > 0 ? (index % newColumns, index / newColumns) : (column, row);
        }
        // Each axis is shifted on its own, and only past the far edge. Going from 5 columns to 8,
        // column 6 becomes 9, still two beyond the last column. A negative column or row is left
        // alone, so it keeps its distance from the near edge.
        if (column >= oldColumns)
        {
            column += newColumns - oldColumns;
        }
        if (row >= oldRows)
        {
            row += newRows - oldRows;
        }
        return (column, row);
    }

    private void SetContainerSize(IUnitBaseGrid grid, int columns, int rows, bool hasFormationSpace, bool keepTopLeft)
    {
        var main = grid.MainModel;
        var space = hasFormationSpace ? FORMATION_SPACE : 0f;
        var logic = new GameMultiplayerServerLogic(Locator.Get<BinaryDataConverterParser>());
        // The base's size follows from the main model's size, the counts and the gap; the returned
        // height is stored as the base's length.
        var size = logic.GetContainerSize(main.width, main.length, columns, rows, space);
        grid.SetSize(columns, rows, space, size.width, size.height, keepTopLeft);
    }

    private ElementsPositionsListBinaryData GetCurrentPositionsList(ElementBinaryData unitBase)
    {
        var list = new ElementsPositionsListBinaryData();
        // The base is part of the list, so restoring a snapshot also restores the base's own place
        // and rotation.
        list.elements.Add(Position(unitBase));
        foreach (var member in _table.MembersOf(unitBase.uniqueId))
        {
            list.elements.Add(Position(member));
        }
        return list;
    }

    private void SetPositions(ElementsPositionsListBinaryData positions)
    {
        foreach (var p in positions.elements)
        {
            // Elements no longer on the table are skipped, and the rest are still restored.
            if (_table.Find(p.uniqueId) is { } element)
            {
                element.x = p.x;
                element.y = p.y;
                element.rotation = p.rotation;
                element.RaiseChange();
            }
        }
    }

    /// <summary>
    /// Copies the values into a new record, so later moves of the element don't alter a snapshot.
    /// </summary>
    private static ElementPositionBinaryData Position(ElementBinaryData e) =>
        new()
        {
            uniqueId = e.uniqueId,
            x = e.x,
            y = e.y,
            rotation = e.rotation,
        };
}
