/*
 * Holds the table's cell arithmetic to the room's: GameMultiplayerServerLogic gives base sizes and
 * model places, and BaseCells must find the same cells and positions again. If the two disagreed,
 * a model could be placed in one cell and read back as another. Further tests cover the step to
 * the next cell, resizing around a fixed corner, and how PictureFigures gets size and offset from
 * a picture's figures.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Game.Table;

namespace Vornhalix.Game.Tests.Table;

public sealed class BaseCellsTests
{
    private static readonly GameMultiplayerServerLogic s_room = new(new BinaryDataConverterParser());

    /// <summary>
    /// Takes the base's size from the room's own formula for 25 x 20 members, so it fits the
    /// positions the room computes; the size's height becomes the record's length.
    /// </summary>
    private static ElementBinaryData Base(int columns, int rows, float gap, float rotation, float x = 0, float y = 0)
    {
        var size = s_room.GetContainerSize(25, 20, columns, rows, gap);
        return new ElementBinaryData
        {
            x = x,
            y = y,
            rotation = rotation,
            width = size.width,
            length = size.height,
            containerColumns = columns,
            containerRows = rows,
            containerFormationSpace = gap,
        };
    }

    /// <summary>
    /// The same 25 x 20 as in Base; a member of this size gets no extra shift within its cell.
    /// </summary>
    private static readonly ElementBinaryData s_main = new() { width = 25, length = 20 };

    [Theory]
    [InlineData(5, 2, 0f, 0f)]
    [InlineData(5, 2, ModelsBaseContainer.FORMATION_SPACE, 0f)]
    [InlineData(4, 3, ModelsBaseContainer.FORMATION_SPACE, 90f)]
    [InlineData(3, 4, 0f, 33f)]
    [InlineData(6, 1, ModelsBaseContainer.FORMATION_SPACE, 215f)]
    public void Every_cell_the_room_places_a_model_in_is_found_again(int columns, int rows, float gap, float rotation)
    {
        // A centre away from the origin, together with angles such as 33 and 215, catches a
        // missing offset or a turn in the wrong direction.
        var unitBase = Base(columns, rows, gap, rotation, x: 140, y: -60);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var cell = s_room.GetModelColumnRowPositionInBase(column, row, 25, 20, rotation, columns, rows, gap);
                // The room's position is already turned but relative to the base's centre, so only
                // the base's place is added.
                var (x, y) = (cell.x + unitBase.x, cell.y + unitBase.y);
                Assert.Equal((column, row), BaseCells.CellOf(x, y, unitBase, s_main, s_main));
                var back = BaseCells.PositionOf(column, row, unitBase, s_main, s_main);
                Assert.Equal(x, back.x, 3);
                Assert.Equal(y, back.y, 3);
            }
        }
    }

    /// <summary>
    /// Centres lie 37.5 mm apart, so the border is 18.75 mm from each. Moving 15 from column 1
    /// stays in it, and moving 22 leaves 15.5 to column 2. Moving 60 left reaches x = -78.75,
    /// nearer to -93.75 than to column 0 at -56.25, which gives -1: columns outside the unit are
    /// reported, not clamped.
    /// </summary>
    [Fact]
    public void A_point_between_two_cells_of_an_open_formation_goes_to_the_nearer_one()
    {
        // Cells of 25 mm with 12.5 mm between them: column 1's centre lies at x = -18.75 of a 4-wide unit.
        var unitBase = Base(4, 1, ModelsBaseContainer.FORMATION_SPACE, 0f);
        var centre = s_room.GetModelColumnRowPositionInBase(
            1,
            0,
            25,
            20,
            0f,
            4,
            1,
            ModelsBaseContainer.FORMATION_SPACE
        );
        Assert.Equal((1, 0), BaseCells.CellOf(centre.x + 15f, centre.y, unitBase, s_main, s_main));
        Assert.Equal((2, 0), BaseCells.CellOf(centre.x + 22f, centre.y, unitBase, s_main, s_main));
        Assert.Equal((-1, 0), BaseCells.CellOf(centre.x - 60f, centre.y, unitBase, s_main, s_main));
    }

    /// <summary>
    /// The big member is 10 mm wider and 10 mm longer, so it moves by 5 along x and -5 along y. The
    /// base is turned 90 degrees, but the shift stays on the table's axes. CellOf must take the
    /// same shift off again to return cell (0, 0).
    /// </summary>
    [Fact]
    public void A_larger_member_stands_shifted_by_half_its_extra_size_unturned()
    {
        var unitBase = Base(2, 2, 0f, 90f);
        var big = new ElementBinaryData { width = 35, length = 30 };
        var place = BaseCells.PositionOf(0, 0, unitBase, s_main, big);
        var plain = BaseCells.PositionOf(0, 0, unitBase, s_main, s_main);
        Assert.Equal(plain.x + 5f, place.x, 4);
        Assert.Equal(plain.y - 5f, place.y, 4);
        Assert.Equal((0, 0), BaseCells.CellOf(place.x, place.y, unitBase, s_main, big));
    }

    /// <summary>
    /// With 5 columns, 4 is the last, so the next cell is column 0 of the following row. Next is
    /// given no row count, so it can step past the last row and the caller has to allow for that.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 5, 0, 1)]
    [InlineData(2, 1, 5, 3, 1)]
    [InlineData(4, 1, 5, 0, 2)]
    public void The_next_cell_runs_along_the_row_then_on_to_the_next(
        int column,
        int row,
        int columns,
        int nextColumn,
        int nextRow
    ) => Assert.Equal((nextColumn, nextRow), BaseCells.Next(column, row, columns));

    /// <summary>
    /// Unturned, a width of 100 puts the left edge 50 from the centre; at 60 it is 30, so the
    /// centre moves -20 along x. A length from 50 to 30 moves it +10 along y, towards the front. At
    /// 90 degrees the first shift turns with the base and becomes -20 along y.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 50f, 60f, 50f, -20f, 0f)]
    [InlineData(90f, 100f, 50f, 60f, 50f, 0f, -20f)]
    [InlineData(0f, 100f, 50f, 100f, 30f, 0f, 10f)]
    public void A_resize_that_keeps_the_front_left_corner_moves_the_centre(
        float rotation,
        float width,
        float length,
        float newWidth,
        float newLength,
        float dx,
        float dy
    )
    {
        var unitBase = new ElementBinaryData
        {
            x = 10,
            y = 20,
            rotation = rotation,
            width = width,
            length = length,
        };
        var centre = BaseCells.KeepTopLeft(unitBase, newWidth, newLength);
        Assert.Equal(10 + dx, centre.x, 3);
        Assert.Equal(20 + dy, centre.y, 3);
    }

    /// <summary>
    /// Size is texture pixels divided by scale, and the offset is half the size minus the pivot. In
    /// the last case 200 x 100 at scale 2 gives 100 x 50, and 50 - 25 and 25 - 10 give the offset
    /// (25, 15).
    /// </summary>
    [Theory]
    [InlineData(100, 100, 4f, 12.5f, 12.5f, 25f, 25f, 0f, 0f)]
    [InlineData(100, 100, 4f, 0f, 0f, 25f, 25f, 12.5f, 12.5f)]
    [InlineData(200, 100, 2f, 25f, 10f, 100f, 50f, 25f, 15f)]
    public void A_picture_stands_on_its_pivot_and_its_hit_area_covers_it(
        int textureWidth,
        int textureHeight,
        float scale,
        float pivotX,
        float pivotY,
        float width,
        float height,
        float offsetX,
        float offsetY
    )
    {
        var record = new ElementBinaryData
        {
            texture_width = textureWidth,
            texture_height = textureHeight,
            image_scale = scale,
            pivot_x = pivotX,
            pivot_y = pivotY,
        };
        Assert.True(PictureFigures.IsDrawable(record));
        Assert.Equal(new Vector2(width, height), PictureFigures.SizeMm(record));
        var offset = PictureFigures.ColliderOffset(record);
        Assert.Equal(offsetX, offset.X, 4);
        Assert.Equal(offsetY, offset.Y, 4);
    }

    /// <summary>
    /// One bad figure is enough: a zero texture side, a zero or NaN scale, or an infinite pivot.
    /// The placeholder then uses the record's width and length, 30 x 40, and none of the picture's
    /// figures.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 4f, 12.5f)]
    [InlineData(100, 100, 0f, 12.5f)]
    [InlineData(100, 100, float.NaN, 12.5f)]
    [InlineData(100, 100, 4f, float.PositiveInfinity)]
    public void Pictures_with_unusable_figures_stand_as_the_placeholder_at_the_records_size(
        int textureWidth,
        int textureHeight,
        float scale,
        float pivot
    )
    {
        var record = new ElementBinaryData
        {
            texture_width = textureWidth,
            texture_height = textureHeight,
            image_scale = scale,
            pivot_x = pivot,
            pivot_y = pivot,
            width = 30,
            length = 40,
        };
        Assert.False(PictureFigures.IsDrawable(record));
        Assert.Equal(new Vector2(30, 40), PictureFigures.PlaceholderSizeMm(record));
    }
}
