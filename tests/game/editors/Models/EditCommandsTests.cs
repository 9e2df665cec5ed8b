/*
 * Runs the editing commands on small records and checks the values they write and that undo
 * restores them. Most tests call Execute and Undo on the command itself; those about scale limits
 * and the base go through a CommandsManager, which joins steps and redoes them. Record builds
 * pieces whose id equals their starting index, so Order shows at a glance where each one went.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Models.Commands;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Tests.Editors.Models;

public sealed class EditCommandsTests
{
    /// <summary>A record whose pieces have the catalogue ids 0 to n − 1, each standing at x = its id.</summary>
    private static ModelDataModel Record(int pieces)
    {
        var record = new ModelDataModel();
        for (var i = 0; i < pieces; i++)
            record.parsedCode.modelPiecePositions.Add(new ModelPiecePositionModel { id = i, x = i });
        return record;
    }

    private static int[] Order(ModelDataModel record) => [.. record.parsedCode.modelPiecePositions.Select(p => p.id)];

    private static ModelPiecePositionModel Piece(ModelDataModel record, int index) =>
        record.parsedCode.modelPiecePositions[index];

    [Fact]
    public void Duplicating_appends_offset_copies_in_the_order_of_the_indexes_and_undo_removes_them()
    {
        var record = Record(3);
        var command = new DuplicatePiecesCommand(record, [2, 0]);
        command.Execute();
        // The copies follow the order of the indexes given, 2 then 0, not their order in the
        // record.
        Assert.Equal([0, 1, 2, 2, 0], Order(record));
        // Piece 2 stood at (2, 0), so a copy is offset by 10 to the right and 10 down.
        Assert.Equal((12f, -10f), (Piece(record, 3).x, Piece(record, 3).y));
        Assert.NotSame(Piece(record, 2), Piece(record, 3));
        command.Undo();
        Assert.Equal([0, 1, 2], Order(record));
    }

    [Fact]
    public void Removing_and_undoing_puts_the_same_pieces_back_in_their_places()
    {
        var record = Record(5);
        var before = record.parsedCode.modelPiecePositions.ToList();
        // The indexes refer to the list as it was before any removal. Taking out 1 and then 3 one
        // after the other would shift the rest and leave 0, 2, 3 instead of 0, 2, 4.
        var command = new RemovePieceCommand(record, [1, 3]);
        command.Execute();
        Assert.Equal([0, 2, 4], Order(record));
        command.Undo();
        Assert.Equal(before, record.parsedCode.modelPiecePositions);
    }

    /// <summary>
    /// A piece stops at the end of the list or at a selected piece that can't move. With 3 and 4
    /// moved up, 4 is already last and 3 may not pass it, so nothing changes. With 0 and 2 moved
    /// down, 0 stays and 2 still trades places with 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3 }, 1, new[] { 0, 1, 4, 2, 3 })]
    [InlineData(new[] { 3, 4 }, 1, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 0 }, -1, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 1, 2 }, -1, new[] { 1, 2, 0, 3, 4 })]
    [InlineData(new[] { 0, 2 }, -1, new[] { 0, 2, 1, 3, 4 })]
    public void Shifting_moves_a_block_of_pieces_without_passing_a_selected_one(
        int[] indexes,
        int shift,
        int[] expected
    )
    {
        var record = Record(5);
        var command = new ShiftPiecesCommand(record, indexes, shift);
        command.Execute();
        Assert.Equal(expected, Order(record));
        command.Undo();
        Assert.Equal([0, 1, 2, 3, 4], Order(record));
    }

    [Fact]
    public void Turning_mirroring_and_scaling_place_pieces_about_their_centres()
    {
        var record = Record(1);
        var piece = Piece(record, 0);
        (piece.x, piece.y) = (10, 0);
        // A quarter turn about the origin takes (10, 0) to (0, 10). The result is compared with a
        // tolerance, as the cosine of a float π / 2 isn't exactly zero.
        var quarter = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, MathF.PI / 2);
        var turn = new RotatePiecesCommand(0, record, [0], 0, 0, 90, quarter);
        turn.Execute();
        Assert.Equal((0f, 10f, 90f), (piece.x, piece.y, piece.r), Close);
        turn.Undo();
        // Compared exactly: turning back by −90 degrees could leave a rounding error, so undo must
        // give back the earlier values.
        Assert.Equal((10f, 0f, 0f), (piece.x, piece.y, piece.r));

        (piece.x, piece.y, piece.r) = (2, 0, 30);
        // Mirrored about x = 5, x becomes 2 × 5 − 2 = 8, while the angle and the x scale change
        // sign.
        var mirror = new MirrorPiecesCommand(record, [0], 5);
        mirror.Execute();
        Assert.Equal((8f, -30f, -1f), (piece.x, piece.r, piece.sx));
        mirror.Undo();
        Assert.Equal((2f, 30f, 1f), (piece.x, piece.r, piece.sx));

        (piece.x, piece.y) = (3, 3);
        // The distance from the centre (1, 1) is scaled: x = 1 + 2 × 2 = 5 and y = 1 + 2 × 0.5 =
        // 2.
        var scale = new ScalePiecesCommand(0, record, [0], 1, 1, 2, 0.5f);
        scale.Execute();
        Assert.Equal((5f, 2f, 2f, 0.5f), (piece.x, piece.y, piece.sx, piece.sy));
        scale.Undo();
        Assert.Equal((3f, 3f, 1f, 1f), (piece.x, piece.y, piece.sx, piece.sy));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_scale_never_reaches_nothing_and_its_undo_gives_the_piece_back(float factor)
    {
        var record = Record(1);
        var piece = Piece(record, 0);
        var code = record.parsedCode.ToCode();
        var history = new CommandsManager();
        for (var step = 0; step < 40; step++)
        {
            // All 40 steps carry group 1, so the history joins them and the single Undo below must
            // take back the whole run.
            var command = new ScalePiecesCommand(1, record, [0], 0, 0, factor, factor);
            history.Add(command);
            command.Execute();
        }
        // The limit is on the size of the scale, whatever its sign. NaN fails this comparison, so
        // a NaN factor must not reach the piece.
        Assert.True(MathF.Abs(piece.sx) >= ScalePiecesCommand.MIN_SCALE && float.IsFinite(piece.sx));
        history.Undo();
        Assert.Equal(code, record.parsedCode.ToCode());
    }

    [Fact]
    public void A_base_edit_undoes_and_redoes_to_the_right_value_and_keeps_a_side_of_one_at_least()
    {
        var record = Record(0);
        var history = new CommandsManager();
        void Run(ICommand command)
        {
            history.Add(command);
            command.Execute();
        }
        Run(new SetBaseWidthCommand(record, 30));
        history.Undo();
        // Execute on the manager redoes the undone command, so the width is 30 again; the next
        // undo returns to 20, the width of a new record.
        history.Execute();
        Assert.Equal(30, record.parsedCode.modelbase.width);
        history.Undo();
        Assert.Equal(20, record.parsedCode.modelbase.width);
        // Zero and negative sides are both raised to 1.
        Run(new SetBaseLengthCommand(record, 0));
        Run(new SetBaseWidthCommand(record, -4));
        Assert.Equal((1, 1), (record.parsedCode.modelbase.width, record.parsedCode.modelbase.length));
    }

    /// <summary>
    /// Allows 1e-4 on each number. The hash is a constant because two tuples that count as equal
    /// here could otherwise have different hashes.
    /// </summary>
    private static readonly IEqualityComparer<(float, float, float)> Close = EqualityComparer<(
        float,
        float,
        float
    )>.Create(
        (a, b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4f
            && MathF.Abs(a.Item2 - b.Item2) < 1e-4f
            && MathF.Abs(a.Item3 - b.Item3) < 1e-4f,
        _ => 0
    );
}
