/*
 * Checks the selection's geometry as plain arithmetic, without a scene: DragGeometry,
 * RotationGeometry and TableLengths get numbers, and their results are compared with values that
 * can be worked out by hand. Table distances are in millimetres and facings in degrees, while a
 * drag returns its angle in radians. Float noise is absorbed by decimal places, by Round for
 * rectangles and by Tolerance for corner points.
 */
using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Engine;
using Vornhalix.Game.Table.Selection;

namespace Vornhalix.Game.Tests.Table.Selection;

public sealed class GeometryTests
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    [Theory]
    // Facing 30, a drag at 80 degrees: (80 - 30) / 90 = 0.56 takes the element's forward axis, 120 degrees.
    [InlineData(30f, 80f, 120f)]
    // Ties take the even quarter.
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 135f, 180f)]
    [InlineData(90f, -100f, -90f)]
    public void The_axis_lock_snaps_a_drag_to_the_nearest_axis_of_the_element_keeping_its_length(
        float facing,
        float dragDegrees,
        float expectedDegrees
    )
    {
        var d = dragDegrees * MathF.PI / 180f;
        // A pointer travel of 100 at table scale 2 is 50 on the table, whichever axis wins. For
        // facing 90 and a drag at -100, (-100 - 90) / 90 = -2.11 rounds to -2 quarters, so the
        // axis is 90 - 180 = -90 degrees.
        var travel = new Vector2(MathF.Cos(d), MathF.Sin(d)) * 100f;

        var (offset, angle) = DragGeometry.Drag(travel, tableScale: 2f, facing, viewRotated: false);

        Assert.Equal(50f, offset.Length(), 3);
        Assert.Equal(expectedDegrees, angle * 180f / MathF.PI, 3);
        Assert.Equal(MathF.Cos(angle) * 50f, offset.X, 3);
    }

    [Fact]
    public void In_the_turned_view_the_table_moves_against_the_pointer_but_the_line_points_with_it()
    {
        // Scale 0.5 doubles the travel to (60, 80) and the half turn negates it, while the angle
        // comes from the pointer's own travel. With a null facing there is no axis to snap to.
        var (offset, angle) = DragGeometry.Drag(new Vector2(30, 40), tableScale: 0.5f, null, viewRotated: true);

        Assert.Equal(new Vector2(-60, -80), offset);
        Assert.Equal(MathF.Atan2(40, 30), angle, 5);
    }

    [Theory]
    [InlineData(MoveDirection.Up, false, 0f, 25.4f)]
    [InlineData(MoveDirection.Right, true, 2.54f, 0f)]
    [InlineData(MoveDirection.Down, false, 0f, -25.4f)]
    [InlineData(MoveDirection.None, false, 0f, 0f)]
    public void Arrow_keys_step_along_the_elements_own_axes(MoveDirection direction, bool nudge, float x, float y)
    {
        // Facing 90 degrees, the element's forward is the table's -x.
        var step = DragGeometry.KeyStep(direction, 90f, nudge);

        // Undoes the quarter turn so that the expected values read in the element's own axes: Up
        // gives (-25.4, 0) on the table, which comes back as (0, 25.4).
        var turnedBack = new Vector2(step.Y, -step.X);
        Assert.Equal(x, turnedBack.X, 4);
        Assert.Equal(y, turnedBack.Y, 4);
    }

    [Fact]
    public void The_bounds_unite_turned_rectangles_and_map_to_the_view_through_zoom_pan_and_the_half_turn()
    {
        ElementBinaryData[] elements =
        [
            new()
            {
                x = 0,
                y = 0,
                width = 20,
                length = 10,
                rotation = 90,
            },
            new()
            {
                x = 50,
                y = 20,
                width = 10,
                length = 10,
            },
        ];

        // The first element, turned, covers -5 to 5 by -10 to 10 and the second reaches 55 and 25,
        // hence 60 by 35. Zoom, pan and half turn do not affect bounds on the table.
        var table = DragGeometry.Bounds(elements, inView: false, 2f, new Vector2(100, 0), viewRotated: true);
        var view = DragGeometry.Bounds(elements, inView: true, 2f, new Vector2(100, 0), viewRotated: false);
        // The half turn negates the zoomed box before the pan is added: x runs from -110 to 10,
        // then from -10 to 110.
        var turned = DragGeometry.Bounds(elements, inView: true, 2f, new Vector2(100, 0), viewRotated: true);

        Assert.Equal(new Rect(-5, -10, 60, 35), Round(table));
        Assert.Equal(new Rect(90, -20, 120, 70), Round(view));
        Assert.Equal(new Rect(-10, -50, 120, 70), Round(turned));
        Assert.Equal(default, DragGeometry.Bounds([], true, 2f, Vector2.One, false));
    }

    /// <summary>
    /// 0.5 mm is 0.05 cm, a tie that goes to 0 and not to 0.1.
    /// </summary>
    [Theory]
    [InlineData(38.1f, false, "1.5''")]
    [InlineData(38.1f, true, "1.5''\n3.8cm")]
    [InlineData(19.05f, false, "0.8''")]
    [InlineData(0.5f, true, "0''\n0cm")]
    public void Lengths_read_in_inches_and_centimetres_halves_to_even(float mm, bool cm, string text) =>
        Assert.Equal(text, TableLengths.Text(mm, 1, cm, Invariant));

    [Theory]
    [InlineData(50f, false, 16.666666f)]
    [InlineData(50f, true, 0f)]
    [InlineData(70f, true, 45f)]
    [InlineData(-270f, false, -90f)]
    public void The_arrow_turns_a_degree_per_three_units_down_and_snaps_to_eighths_with_shift(
        float unitsDown,
        bool shift,
        float degrees
    ) => Assert.Equal(degrees, RotationGeometry.Angle(-unitsDown, shift), 4);

    [Fact]
    public void A_corner_turn_about_the_front_left_corner_shows_the_far_corners_arc()
    {
        var unit = new ElementBinaryData
        {
            x = 100,
            y = 50,
            width = 101.6f,
            length = 40,
            rotation = 90,
        };

        var pivot = RotationGeometry.Pivot(unit, WheelingRotationPivot.Left);
        var right = RotationGeometry.Pivot(unit, WheelingRotationPivot.Right);
        var angle = RotationGeometry.Angle(-270f, snap: false);

        // Facing -x after a quarter turn: the front edge lies 20 mm towards -x, its left end towards -y.
        Assert.Equal((80f, -0.8f), (pivot.x, pivot.y), new Tolerance());
        Assert.Equal((80f, 100.8f), (right.x, right.y), new Tolerance());
        Assert.Equal(90f, angle);
        // 90 × π / 180 × 101.6 mm = 6.28 inches.
        Assert.Equal("6.3''\n16cm", RotationGeometry.PivotDistanceText(angle, unit.width, true, Invariant));
        // The arc is measured the shorter way round, so 190 degrees reads as 360 - 190 = 170.
        Assert.Equal(
            RotationGeometry.PivotDistanceText(170f, 30f, false, Invariant),
            RotationGeometry.PivotDistanceText(190f, 30f, false, Invariant)
        );
    }

    private static Rect Round(Rect r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));

    private sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f;

        /// <summary>
        /// A constant hash keeps pairs that Equals accepts from hashing differently.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
