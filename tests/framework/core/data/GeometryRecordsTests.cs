/*
 * Checks the length, angle and text form of the Segment, Position and Size records. The text test
 * changes the thread's culture for its duration and puts it back in a finally block.
 */
using Vornhalix.Data;

namespace Vornhalix.Framework.Tests.Core.Data;

public sealed class GeometryRecordsTests
{
    [Fact]
    public void A_segment_measures_its_length_and_direction()
    {
        // A 3-4-5 triangle, so the length is exactly 5 and needs no tolerance.
        var segment = new Segment(new Position(0, 0), new Position(3, 4));

        Assert.Equal(5f, segment.Distance());
        Assert.Equal(MathF.Atan2(4, 3), segment.Angle());
    }

    [Fact]
    public void Texts_use_the_invariant_culture()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        // German writes a decimal comma, so formatting with the current culture would give "0,5"
        // and fail.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(
                "Segment p1:[Position x:0.5, y:-1], p2:[Position x:3, y:4]",
                new Segment(new Position(0.5f, -1), new Position(3, 4)).ToString()
            );
            Assert.Equal("Size width:1.25, height:2", new Size(1.25f, 2).ToString());
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }
}
