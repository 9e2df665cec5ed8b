/*
 * Checks how the move and rotate command previews a drag or turn, and what it sends and logs when
 * executed and undone. Each test puts elements on a fake table, captures their start places,
 * previews through the AddToOriginal calls and then, except for the magnet, executes. The captured
 * start is what previews are measured from and what undo returns to, so it must be taken before
 * the first preview. In the sent message the entries are, in order, the user id, the positions,
 * the distance in inches and the rotation.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Game.Table.Commands;

namespace Vornhalix.Game.Tests.Table.Commands;

public sealed class MoveRotateElementsCommandTests
{
    /// <summary>
    /// Copies the values out of the elements, so later previews cannot alter the start. The order
    /// given is kept, and it matters: the first element is the one whose travel is reported for a
    /// turned group.
    /// </summary>
    private static ElementsPositionsListBinaryData Start(params ElementBinaryData[] elements) =>
        new()
        {
            elements =
            [
                .. elements.Select(e => new ElementPositionBinaryData
                {
                    uniqueId = e.uniqueId,
                    x = e.x,
                    y = e.y,
                    rotation = e.rotation,
                }),
            ],
        };

    /// <summary>
    /// Distances are rounded to one decimal after dividing by 25.4. The halfway cases show the
    /// rule: 6.35 mm is 0.25 inches and goes down to 0.2, while 19.05 mm is 0.75 and goes up to
    /// 0.8.
    /// </summary>
    [Theory]
    [InlineData(50.8f, 2.0f)]
    [InlineData(6.35f, 0.2f)]
    [InlineData(19.05f, 0.8f)]
    [InlineData(38.1f, 1.5f)]
    public void A_drag_sends_its_length_in_inches_halves_to_even(float millimetres, float inches)
    {
        var table = new FakeTable();
        var unitBase = FakeTable.Base(1, 1, 1);
        table.Put(unitBase);
        var command = new MoveRotateElementsCommand(table, Start(unitBase), default);

        command.AddToOriginalPosition(0, millimetres, 0, snap: false);
        command.Execute();

        var (type, entries) = Assert.Single(table.Sent);
        Assert.Equal(MessageTypeNames.MoveElements, type);
        Assert.Equal(FakeTable.ME, entries[0].AsInt());
        Assert.Equal(inches, entries[2].AsFloat());
        Assert.Equal(0f, entries[3].AsFloat());
        Assert.Equal([(inches, 0f, "Spearmen")], table.Moves);
    }

    [Fact]
    public void Previews_move_the_table_but_send_nothing_and_undo_sends_the_start_with_the_same_figures()
    {
        var table = new FakeTable();
        var a = FakeTable.Model(1, x: 10, y: 10);
        var b = FakeTable.Model(2, x: 50, y: 10);
        table.Put(a, b);
        var command = new MoveRotateElementsCommand(table, Start(a, b), default);

        command.AddToOriginalPosition(30, 40, 0, snap: false);
        // Replaces the first preview and does not add to it: 10 + 3 = 13 and 10 + 4 = 14, not 43
        // and 54.
        command.AddToOriginalPosition(3, 4, 0, snap: false);
        Assert.Empty(table.Sent);
        Assert.Equal((13f, 14f, 53f), (a.x, a.y, b.x));

        command.Execute();
        command.Undo();

        Assert.Equal((10f, 10f, 50f), (a.x, a.y, b.x));
        // Undo reports the same distance as the move it takes back, although the positions it
        // sends are the start ones.
        Assert.Equal(table.Sent[0].Entries[2], table.Sent[1].Entries[2]);
        Assert.Equal([10f, 50f], table.MovedPositions(1).Select(p => p.x));
    }

    [Fact]
    public void A_move_whose_first_element_is_gone_sends_exactly_those_still_on_the_table()
    {
        var table = new FakeTable();
        var tape = new ElementBinaryData
        {
            uniqueId = 3,
            ElementType = ElementType.Tool,
            modelId = TableElementKinds.MEASURING_TAPE_ID,
        };
        var (a, b) = (FakeTable.Model(1), FakeTable.Model(2));
        table.Put(tape, a, b);
        var command = new MoveRotateElementsCommand(table, Start(a, tape, b), default);
        command.AddToOriginalPosition(25.4f, 0, 0, snap: false);
        command.Execute();
        table.Delete(1);

        command.Undo();

        // The deleted first element is skipped and the other two keep their start order, which
        // here is not the order of their ids.
        Assert.Equal([3, 2], table.MovedPositions(1).Select(p => p.uniqueId));
        Assert.Single(table.Moves);
        table.Delete(2);
        table.Delete(3);
        // With none of its elements left the command sends no message, so the count stays at the
        // two from the first run and its undo.
        command.Execute();
        Assert.Equal(2, table.Sent.Count);
    }

    [Fact]
    public void Turning_a_lone_model_about_its_centre_sends_no_distance_and_its_new_facing()
    {
        var table = new FakeTable();
        var model = FakeTable.Model(1, x: 30, y: 40);
        model.rotation = 350;
        table.Put(model);
        var command = new MoveRotateElementsCommand(table, Start(model), new Position(30, 40));

        command.AddToOriginalRotation(20);
        command.Execute();

        // 350 + 20 = 370 wraps round to 10. The centre of the turn is the model's own place, so it
        // does not travel and the distance is 0.
        Assert.Equal(10f, model.rotation, 3);
        Assert.Equal((0f, 10f), (table.Sent[0].Entries[2].AsFloat(), table.Sent[0].Entries[3].AsFloat()));
    }

    [Fact]
    public void Turning_a_group_moves_each_about_the_centre_keeps_a_tape_facing_and_sends_the_arc_of_the_first()
    {
        var table = new FakeTable();
        var model = FakeTable.Model(1, x: 100, y: 0);
        model.width = 254f / MathF.PI;
        var tape = new ElementBinaryData
        {
            uniqueId = 2,
            ElementType = ElementType.Tool,
            modelId = TableElementKinds.MEASURING_TAPE_ID,
            x = -100,
            rotation = 15,
        };
        // A loaded base may carry a tool's catalogue id; it is still a base and turns.
        var unitBase = new ElementBinaryData
        {
            uniqueId = 3,
            ElementType = ElementType.Container,
            modelId = TableElementKinds.TIMER_ID,
        };
        table.Put(model, tape, unitBase);
        var command = new MoveRotateElementsCommand(table, Start(model, tape, unitBase), default);

        command.AddToOriginalRotation(-90);
        command.Execute();
        Assert.Equal(270f, unitBase.rotation);

        // A turn of -90 takes (100, 0) to (0, -100), so a negative angle runs clockwise with y
        // pointing up, and 0 - 90 is stored as 270. The tape is carried round the centre as well
        // but keeps its facing of 15.
        Assert.Equal((0f, -100f, 270f), (model.x, model.y, model.rotation), new Near());
        Assert.Equal((0f, 100f, 15f), (tape.x, tape.y, tape.rotation), new Near());
        // A quarter turn at the first element's width: 90 × π / 180 × 254 / π mm is five inches.
        Assert.Equal(5.0f, table.Sent[0].Entries[2].AsFloat());
        Assert.Equal(270f, table.Sent[0].Entries[3].AsFloat());
    }

    [Fact]
    public void The_magnet_drops_a_lone_linked_model_on_the_nearest_cell_facing_as_its_base()
    {
        var table = new FakeTable();
        var unitBase = FakeTable.Base(10, 3, 1);
        unitBase.rotation = 0;
        var model = FakeTable.Model(11, baseId: 10, x: -20, y: 0);
        table.Put(unitBase, model);
        var command = new MoveRotateElementsCommand(table, Start(model), default);

        command.AddToOriginalPosition(27, 6, 12, snap: true);

        // The drag alone would end at (7, 6). The 60 mm wide base has cell centres at -20, 0 and
        // 20, so the middle one is nearest, and the base's facing of 0 replaces the 12 asked for.
        Assert.Equal((0f, 0f, 0f), (model.x, model.y, model.rotation));
        // The unsnapped preview again starts from -20, not from the snapped place: -20 + 27 = 7.
        command.AddToOriginalPosition(27, 6, 12, snap: false);
        Assert.Equal((7f, 6f, 12f), (model.x, model.y, model.rotation));
    }

    /// <summary>
    /// Compares places and facings after a turn, where sine and cosine leave tiny remainders
    /// instead of exact zeros. Angles are compared as plain numbers, so 359.999 and 0 count as
    /// different.
    /// </summary>
    private sealed class Near : IEqualityComparer<(float, float, float)>
    {
        private const float TOLERANCE = 0.01f;

        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < TOLERANCE
            && MathF.Abs(a.Item2 - b.Item2) < TOLERANCE
            && MathF.Abs(a.Item3 - b.Item3) < TOLERANCE;

        /// <summary>
        /// Two values within the tolerance must share a hash code, and a constant is the simple way
        /// to guarantee that.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
