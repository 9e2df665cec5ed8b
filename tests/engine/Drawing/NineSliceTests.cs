/*
 * Checks the arithmetic that cuts a picture and its target into a three by three grid.
 * NineSlice.Lines finds the four cut lines along one axis, and NineSlice.Cells pairs source and
 * target rectangles from such lines. Both write into a buffer the caller provides; Cells returns
 * how many entries it filled, so entries past that count mean nothing.
 */
using SkiaSharp;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Engine.Tests.Drawing;

public sealed class NineSliceTests
{
    [Fact]
    public void Corners_keep_their_size_and_the_middle_stretches()
    {
        var cells = new SliceCell[NineSlice.CELL_COUNT];
        int count = NineSlice.Cells(
            new SKRect(0, 0, 64, 32),
            new SliceBorder(8, 4, 8, 4),
            new SKRect(-50, -30, 50, 30),
            SliceBorder.All(20),
            cells
        );

        Assert.Equal(9, count);
        // Cells come row by row, left to right. A border of 20 cuts -50 to 50 at -30 and 30, and
        // the rows from -30 to 30 at -10 and 10.
        Assert.Equal([-50f, -30f, 30f], cells.Take(3).Select(c => c.Destination.Left));
        Assert.Equal([-30f, 30f, 50f], cells.Take(3).Select(c => c.Destination.Right));
        Assert.Equal([-30f, -10f, 10f], cells.Where((_, i) => i % 3 == 0).Select(c => c.Destination.Top));
        Assert.Equal(new SKRect(0, 0, 8, 4), cells[0].Source);
        Assert.Equal(new SKRect(8, 4, 56, 28), cells[4].Source);
        Assert.Equal(new SKRect(56, 28, 64, 32), cells[8].Source);
    }

    [Theory]
    [InlineData(0, 100, 20, 20, new[] { 0f, 20f, 80f, 100f })]
    [InlineData(0, 30, 20, 10, new[] { 0f, 20f, 20f, 30f })]
    [InlineData(0, 20, 20, 20, new[] { 0f, 10f, 10f, 20f })]
    [InlineData(10, 10, 5, 5, new[] { 10f, 10f, 10f, 10f })]
    [InlineData(0, 50, 0, 0, new[] { 0f, 0f, 50f, 50f })]
    public void Borders_larger_than_the_length_shrink_in_proportion(
        float start,
        float end,
        float startBorder,
        float endBorder,
        float[] expected
    )
    {
        Span<float> lines = stackalloc float[4];

        // Borders of 20 and 20 on a length of 20 are halved, so both inner lines meet at 10.
        // Borders of 20 and 10 on 30 just fit and keep their size.
        NineSlice.Lines(start, end, startBorder, endBorder, lines);

        Assert.Equal(expected, lines.ToArray());
    }

    [Fact]
    public void Cells_without_area_are_left_out()
    {
        var cells = new SliceCell[NineSlice.CELL_COUNT];

        int plain = NineSlice.Cells(
            new SKRect(0, 0, 10, 10),
            SliceBorder.None,
            new SKRect(0, 0, 5, 5),
            SliceBorder.None,
            cells
        );
        // Without borders the eight outer cells are empty, and the middle one moves up to index 0.
        Assert.Equal(1, plain);
        Assert.Equal(new SliceCell(new SKRect(0, 0, 10, 10), new SKRect(0, 0, 5, 5)), cells[0]);

        // Fixed corners over a picture's two halves: the edges stretch the one line of pixels between them.
        float[] texture = [0, 16, 16, 32];
        float[] rect = [0, 20, 80, 100];
        int rounded = NineSlice.Cells(texture, texture, rect, rect, cells);
        Assert.Equal(9, rounded);
        // The source middle has no width at 16, but its target does, so it is widened by half a
        // pixel each way to 15.5 and 16.5 instead of being dropped.
        Assert.Equal(new SKRect(15.5f, 0, 16.5f, 16), cells[1].Source);
        Assert.Equal(new SKRect(15.5f, 15.5f, 16.5f, 16.5f), cells[4].Source);
    }
}
