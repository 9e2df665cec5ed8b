/*
 * Checks two commands against the fake table: one reforms a unit base to other columns and rows,
 * the other changes the text that holds a measuring tape's handles. The reform turns each member's
 * place into a cell and an offset, moves the cell by Reflow and turns it back into a place in the
 * new grid. Reflow is tested by itself first, then the whole command with its messages and its
 * undo, and last the cases in which it does nothing.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Game.Table.Commands;

namespace Vornhalix.Game.Tests.Table.Commands;

public sealed class ResizeAndTapeCommandTests
{
    /// <summary>
    /// Inside the old grid a cell becomes a reading index and is split again by the new column
    /// count: (1, 2) in 2 columns is 2 × 2 + 1 = 5, which in 3 columns is column 2, row 1. Outside
    /// it no index is used: column 2 of 2 lies 0 past the edge, so with 4 columns it becomes 4.
    /// </summary>
    [Theory]
    // A 2 × 3 unit reformed to 3 columns keeps its reading order: index 3 and 4 of six.
    [InlineData(1, 1, 2, 3, 3, 2, 0, 1)]
    [InlineData(0, 2, 2, 3, 3, 2, 1, 1)]
    [InlineData(1, 2, 2, 3, 3, 2, 2, 1)]
    // A symbol in front of the grid keeps its row and its column inside the old grid.
    [InlineData(1, -1, 2, 3, 3, 2, 1, -1)]
    // Beyond the old right or back edge it keeps its distance from that edge.
    [InlineData(2, 0, 2, 3, 4, 2, 4, 0)]
    [InlineData(0, 3, 2, 3, 3, 2, 0, 2)]
    public void Members_take_their_cells_in_the_new_grid(
        int column,
        int row,
        int oldColumns,
        int oldRows,
        int newColumns,
        int newRows,
        int expectedColumn,
        int expectedRow
    )
    {
        // Reflow answers with a cell alone, so the last two values are left at zero.
        var kept = new ColumnRowOffsetPosition(column, row, 0, 0);

        var cell = ModelBaseContainerResizeCommand.Reflow(kept, oldColumns, oldRows, newColumns, newRows);

        Assert.Equal((expectedColumn, expectedRow), cell);
    }

    [Fact]
    public void A_reform_reflows_the_members_and_its_undo_restores_grid_and_places()
    {
        var table = new FakeTable();
        var unitBase = FakeTable.Base(10, 2, 1);
        var left = FakeTable.Model(11, baseId: 10, x: -10);
        var right = FakeTable.Model(12, baseId: 10, x: 10);
        var symbol = FakeTable.Model(13, baseId: 10, x: -7, y: 25, kind: ElementType.Tool);
        table.Put(unitBase, left, right, symbol);
        var command = new ModelBaseContainerResizeCommand(table, 10, 1, 2, hasFormationSpace: false, onlyBase: false);

        command.Execute();
        Assert.Equal(
            (1, 2, 20f, 40f),
            (unitBase.containerColumns, unitBase.containerRows, unitBase.width, unitBase.length)
        );
        // The centre of the base stays at the origin while it becomes 20 by 40, so the two cells
        // lie at y 10 and -10. The right model had index 1 and therefore takes the second row.
        Assert.Equal((0f, 10f), (left.x, left.y));
        Assert.Equal((0f, -10f), (right.x, right.y));
        // In front of the old grid, 3 mm right of and 5 mm ahead of its cell: so in front of the new one too.
        Assert.Equal((3f, 35f), (symbol.x, symbol.y));
        Assert.Equal(MessageTypeNames.ResizeBase, table.Sent[0].Type);
        Assert.Equal(
            [10, 1, 2],
            [table.Sent[0].Entries[0].AsInt(), table.Sent[0].Entries[3].AsInt(), table.Sent[0].Entries[4].AsInt()]
        );

        command.Undo();
        Assert.Equal(
            (2, 1, 40f, 20f),
            (unitBase.containerColumns, unitBase.containerRows, unitBase.width, unitBase.length)
        );
        Assert.Equal((-10f, 10f, -7f, 25f), (left.x, right.x, symbol.x, symbol.y));
        // The undo message carries four places, as many as there are elements on the table: the
        // base and its three members.
        Assert.Equal(4, table.Sent[1].Entries[6].AsBytes().GetObject<ElementsPositionsListBinaryData>().elements.Count);
    }

    [Fact]
    public void Reforming_the_base_only_keeps_its_top_left_corner_and_every_model_in_place()
    {
        var table = new FakeTable();
        var unitBase = FakeTable.Base(10, 5, 1);
        var model = FakeTable.Model(11, baseId: 10, x: 40);
        table.Put(unitBase, model);

        new ModelBaseContainerResizeCommand(table, 10, 3, 1, hasFormationSpace: false, onlyBase: true).Execute();

        // The base shrinks from 100 to 60 wide with its left edge held at -50, so its centre moves
        // to -20. The model stays at 40, now beyond the right edge at 10.
        Assert.Equal((-20f, 60f, 40f), (unitBase.x, unitBase.width, model.x));
    }

    [Fact]
    public void A_base_that_is_gone_or_has_no_main_model_is_not_reformed_and_nothing_is_sent()
    {
        var table = new FakeTable();
        var unitBase = FakeTable.Base(10, 2, 1);
        // The sole member has the base's name but is a tool, so it does not count as a main model
        // and there is no grid to reform.
        table.Put(unitBase, FakeTable.Model(13, baseId: 10, kind: ElementType.Tool));

        new ModelBaseContainerResizeCommand(table, 10, 1, 2, false, false).Execute();
        new ModelBaseContainerResizeCommand(table, 99, 1, 2, false, false).Execute();

        Assert.Equal(2, unitBase.containerColumns);
        Assert.Empty(table.Sent);
    }

    [Fact]
    public void A_tape_drag_sets_and_sends_the_handle_text_and_undo_the_old_one()
    {
        var table = new FakeTable();
        var tape = new ElementBinaryData
        {
            uniqueId = 5,
            ElementType = ElementType.Tool,
            modelId = 27,
            info = "0;0",
        };
        table.Put(tape);
        var command = new MoveSpecialMeterCirclesCommand(table, 5, "0;0");
        command.SetPositionInfo("25.4;0");

        command.Execute();
        Assert.Equal("25.4;0", tape.info);
        command.Undo();
        table.Delete(5);
        // With the tape deleted the command still sends its text but changes no element, which is
        // why the test's own tape keeps the undone text.
        command.Execute();

        Assert.Equal("0;0", tape.info);
        Assert.Equal(["25.4;0", "0;0", "25.4;0"], table.Sent.Select(s => s.Entries[1].AsText()));
        Assert.All(table.Sent, s => Assert.Equal(MessageTypeNames.ChangeModelInfo, s.Type));
    }
}
