/*
 * Checks the arithmetic of RectTransformLayout: positions, line breaks and the size the layout
 * takes from its children. Build makes a layout object with equally sized children, the test
 * adjusts settings or single children, and a host step runs the layout pass before anything is
 * read. Expected numbers follow from child size, spacing and padding. The last test stacks one
 * layout inside another to check that sizes travel upwards within a single frame.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Presentation.Layout;

namespace Vornhalix.Framework.Tests.Presentation.Kit;

public sealed class RectTransformLayoutTests
{
    [Fact]
    public void A_column_places_top_edges_after_padding_and_spacing_and_takes_their_height()
    {
        using var host = new HeadlessHost(200, 200);
        var (layout, children) = Build(
            RectTransformLayout.LayoutType.Vertical,
            3,
            new Vector2(80f, 100f),
            l =>
            {
                l.Spacing = 10f;
                l.ExtraPaddingStart = 5f;
                l.ExtraPaddingEnd = 5f;
            }
        );
        host.Step();

        // Three children of 100, two gaps of 10 and padding of 5 at both ends: 300 + 20 + 10 =
        // 330.
        Assert.Equal(330f, layout.RectTransform!.SizeDelta.Y, 3);
        // Positions are those of the child centres and run negative downwards. Half the height of
        // 100 turns them into distances from the top: a centre at -55 gives 5, and the next top is
        // 5 + 100 + 10 = 115.
        var tops = children.Select(c => -(c.RectTransform!.AnchoredPosition.Y + 50f)).ToArray();
        Assert.Equal([5f, 115f, 225f], tops);
    }

    [Fact]
    public void A_grid_row_centres_each_line_and_grows_to_its_lines()
    {
        using var host = new HeadlessHost(200, 200);
        var (layout, children) = Build(
            RectTransformLayout.LayoutType.Horizontal,
            3,
            new Vector2(50f, 20f),
            l =>
            {
                // Lines hold two children stacked on each other, and the lines run sideways. Three
                // children make two lines, so the width is 50 + 4 + 50 = 104 and the height 20 + 4
                // + 20 = 44. Centres in the full line lie 10 + 2 = 12 from the middle, while the
                // lone third child sits at 0.
                l.GridConstraint = 2;
                l.Spacing = 4f;
            }
        );
        layout.RectTransform!.SizeDelta = Vector2.Zero;
        host.Step();

        Assert.Equal(new Vector2(104f, 44f), layout.RectTransform.SizeDelta);
        Assert.Equal([-12f, 12f, 0f], children.Select(c => c.RectTransform!.AnchoredPosition.Y).ToArray());
    }

    [Fact]
    public void A_second_pass_gives_the_same_size()
    {
        using var host = new HeadlessHost(200, 200);
        var (layout, _) = Build(
            RectTransformLayout.LayoutType.Vertical,
            2,
            new Vector2(30f, 10f),
            l =>
            {
                // Lines could hold three, but only two children exist. The expected width of 65 is
                // 30 + 5 + 30, so the unfilled place takes no room.
                l.GridConstraint = 3;
                l.Spacing = 5f;
            }
        );
        layout.RectTransform!.SizeDelta = Vector2.Zero;
        host.Step();
        var first = layout.RectTransform.SizeDelta;
        // Runs another pass on a layout that already has its computed size; feeding that size back
        // in must not make it grow.
        layout.GetComponent<RectTransformLayout>()!.ForceUpdate();

        Assert.Equal(65f, first.X);
        Assert.Equal(first, layout.RectTransform.SizeDelta);
    }

    [Fact]
    public void Ignored_and_inactive_children_keep_their_place_and_inverted_layouts_start_from_the_last()
    {
        using var host = new HeadlessHost(200, 200);
        var (layout, children) = Build(
            RectTransformLayout.LayoutType.Horizontal,
            4,
            new Vector2(10f, 10f),
            l => l.Invert = true
        );
        children[1].AddComponent<RectTransformLayoutIgnore>();
        children[2].SetActive(false);
        // A position set by hand that no layout pass would give, so any move of the ignored child
        // shows. Only children 3 and 0 are arranged, last one first: centres at 5 and 15, total
        // width 20.
        children[1].RectTransform!.AnchoredPosition = new Vector2(77f, 7f);
        host.Step();

        Assert.Equal(new Vector2(77f, 7f), children[1].RectTransform!.AnchoredPosition);
        Assert.Equal(5f, children[3].RectTransform!.AnchoredPosition.X);
        Assert.Equal(15f, children[0].RectTransform!.AnchoredPosition.X);
        Assert.Equal(20f, layout.RectTransform!.SizeDelta.X);
    }

    [Fact]
    public void A_size_constraint_closes_a_line_early_and_caps_the_height()
    {
        using var host = new HeadlessHost(200, 200);
        var (layout, children) = Build(
            RectTransformLayout.LayoutType.Horizontal,
            5,
            new Vector2(10f, 40f),
            l =>
            {
                // Five children would fit the count limit in one line, so any break in this test
                // comes from the size limit.
                l.GridConstraint = 5;
                l.SizeConstraint = 100f;
                l.Spacing = 10f;
            }
        );
        layout.RectTransform!.SizeDelta = Vector2.Zero;
        host.Step();

        // Two items reach 40 + 10 + 40 + 10 = 100, so every line holds two.
        Assert.Equal(children[0].RectTransform!.AnchoredPosition.X, children[1].RectTransform!.AnchoredPosition.X);
        // The third child starts a new line and so stands at another X than the first two.
        Assert.NotEqual(children[1].RectTransform!.AnchoredPosition.X, children[2].RectTransform!.AnchoredPosition.X);
        Assert.True(layout.RectTransform.SizeDelta.Y <= 100f);
    }

    [Fact]
    public void A_nested_layout_settles_its_parent_in_the_same_frame()
    {
        using var host = new HeadlessHost(200, 200);
        // The single child starts 10 high and then becomes a layout itself. Its leaves add up to 3
        // * 30 = 90, which must reach the outer layout in the one step below.
        var (outer, inner) = Build(RectTransformLayout.LayoutType.Vertical, 1, new Vector2(50f, 10f), _ => { });
        inner[0].AddComponent<RectTransformLayout>(l => l.Type = RectTransformLayout.LayoutType.Vertical);
        for (var i = 0; i < 3; i++)
        {
            var leaf = SceneObject.CreateUi("leaf", inner[0].Transform);
            leaf.RectTransform!.SizeDelta = new Vector2(20f, 30f);
        }
        host.Step();

        Assert.Equal(90f, outer.RectTransform!.SizeDelta.Y);
        // A quiet frame first, so the second half tests a change made after both layouts have
        // settled. One leaf grows to 60, giving 60 + 30 + 30 = 120.
        host.Step();
        var leaf0 = inner[0].Transform.GetChild(0) as RectTransform;
        leaf0!.SizeDelta = new Vector2(20f, 60f);
        host.Step();
        Assert.Equal(120f, outer.RectTransform.SizeDelta.Y);
    }

    /// <summary>
    /// The children exist before the layout component is added, and the type is set before setup
    /// runs, so setup sees it and could override it. Callers create the host first and step it
    /// afterwards.
    /// </summary>
    private static (SceneObject Layout, SceneObject[] Children) Build(
        RectTransformLayout.LayoutType type,
        int count,
        Vector2 size,
        Action<RectTransformLayout> setup
    )
    {
        var layout = SceneObject.CreateUi("layout");
        layout.RectTransform!.SizeDelta = new Vector2(0f, 0f);
        var children = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            children[i] = SceneObject.CreateUi("child" + i, layout.Transform);
            children[i].RectTransform!.SizeDelta = size;
        }
        layout.AddComponent<RectTransformLayout>(l =>
        {
            l.Type = type;
            setup(l);
        });
        return (layout, children);
    }
}
