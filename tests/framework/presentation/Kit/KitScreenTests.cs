/*
 * Lays out the sample screen on a headless host and checks it as a user would see it: controls
 * inside their parents, no overlapping neighbours, no cut words. Inspect walks the tree from the
 * root and hands each node that carries a RectTransformLayout to Overlaps; both add readable lines
 * to one shared fault list, which the test prints at the end. Two further tests cover what the
 * walk leaves out: an idle screen must cost nothing, and the over-long room name must be cut to
 * its cell.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Layout;

namespace Vornhalix.Framework.Tests.Presentation.Kit;

public sealed class KitScreenTests
{
    /// <summary>
    /// Slack in layout units for the parent and text checks. Shrunk takes the same amount off each
    /// side of both rectangles, so two neighbours may share up to 0.5 + 0.5 = 1 unit before they
    /// count as overlapping.
    /// </summary>
    private const float TOLERANCE_UNITS = 0.5f;

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1024, 600)]
    public void A_sample_screen_shows_every_control_inside_its_parent_without_overlap_or_cut_words(
        int width,
        int height
    )
    {
        using var screen = new SampleScreen(width, height);
        var folder = Path.Combine(Path.GetTempPath(), "vornhalix-kit");
        Directory.CreateDirectory(folder);
        // Saved before the inspection, so a picture is there to look at when the assertion fails.
        // The size in the name keeps the two cases from overwriting each other.
        screen.Host.SaveScreenshot(Path.Combine(folder, $"sample-{width}x{height}.png"));

        var faults = new List<string>();
        Inspect(screen.Root, faults, insideList: false);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_sample_screen_left_alone_allocates_nothing_and_draws_nothing()
    {
        using var screen = new SampleScreen(1600, 900);
        // The pointer rests on a button, so the idle measurement includes a hovered control. The
        // 30 frames run before either counter is read, to keep the reaction to the move out of the
        // result.
        screen.Host.MovePointer(screen.Host.PixelOf(screen.Find("PrimaryButton")));
        screen.Host.Step(30);
        var drawn = screen.Host.Loop.DrawnFrames;

        // Counts allocations of the current thread only, so work done on other threads would not
        // show up here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        screen.Host.Step(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(drawn, screen.Host.Loop.DrawnFrames);
    }

    [Fact]
    public void A_long_name_in_a_list_is_cut_to_its_cell()
    {
        using var screen = new SampleScreen(1024, 600);
        var all = new List<ThemedText>();
        screen.Root.GetComponentsInChildren(all);
        var texts = all.Where(t => t.Text == SampleScreen.LONG_NAME).ToList();

        var text = Assert.Single(texts);
        var box = text.SceneObject.RectTransform!.Rect;
        // Proves that the name really is too wide for its cell; without this the range check below
        // could pass with nothing cut. The lower bound of 1 there rejects a text that draws no
        // ink.
        Assert.True(text.PreferredWidth > box.Width);
        Assert.InRange(text.InkBounds.Width, 1f, box.Width);
    }

    private static void Inspect(SceneObject node, List<string> faults, bool insideList)
    {
        // Returning here skips the whole subtree, so children of an inactive node are not checked
        // either.
        if (!node.ActiveInHierarchy || node.RectTransform is not { } rect)
        {
            return;
        }
        var box = rect.WorldRect;
        // Content below a clipping node may run past its parent, as scrolled rows do. The root has
        // no parent to compare with and passes straight on.
        if (node.Parent is { } parent && parent.RectTransform is { } parentRect && !insideList)
        {
            var outer = parentRect.WorldRect;
            if (
                box.XMin < outer.XMin - TOLERANCE_UNITS
                || box.XMax > outer.XMax + TOLERANCE_UNITS
                || box.YMin < outer.YMin - TOLERANCE_UNITS
                || box.YMax > outer.YMax + TOLERANCE_UNITS
            )
            {
                faults.Add($"{NameOf(node)} {box} leaves its parent {outer}");
            }
        }
        if (box.Width <= 0 || box.Height <= 0)
        {
            faults.Add($"{NameOf(node)} has no area: {box}");
        }
        // The long name is meant to exceed its box and has its own test, so it is left out here.
        if (node.GetComponent<ThemedText>() is { Text.Length: > 0 } text && text.Text != SampleScreen.LONG_NAME)
        {
            if (text.PreferredWidth > box.Width + TOLERANCE_UNITS)
            {
                faults.Add(
                    $"{NameOf(node)} is {box.Width} wide for \"{text.Text}\", which needs {text.PreferredWidth}"
                );
            }
            if (text.InkBounds.Height > box.Height + TOLERANCE_UNITS)
            {
                faults.Add($"{NameOf(node)} is {box.Height} high for text {text.InkBounds.Height} high");
            }
        }
        // Siblings are compared only under a layout; elsewhere controls may lie on top of each
        // other on purpose.
        if (node.GetComponent<RectTransformLayout>() is not null)
        {
            Overlaps(node, faults);
        }
        // The flag goes to the children, so the clipping node itself is still held to its own
        // parent. Once set it stays set for all descendants.
        var list = insideList || node.GetComponent<ClipRect>() is not null;
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            Inspect(node.Transform.GetChild(i).SceneObject, faults, list);
        }
    }

    private static void Overlaps(SceneObject layout, List<string> faults)
    {
        var children = Enumerable
            .Range(0, layout.Transform.ChildCount)
            .Select(i => layout.Transform.GetChild(i).SceneObject)
            .Where(c => c.ActiveSelf && c.RectTransform is not null)
            .ToList();
        for (var a = 0; a < children.Count; a++)
        {
            // Starting at a + 1 compares each pair once and no child with itself: three children
            // give 0-1, 0-2 and 1-2.
            for (var b = a + 1; b < children.Count; b++)
            {
                if (Shrunk(children[a]).Overlaps(Shrunk(children[b])))
                {
                    faults.Add($"{NameOf(children[a])} overlaps {NameOf(children[b])}");
                }
            }
        }
    }

    // Sizes in units of a reference pixel are not whole, so neighbours that touch may share a sliver.
    private static Rect Shrunk(SceneObject node)
    {
        var r = node.RectTransform!.WorldRect;
        return new Rect(
            r.X + TOLERANCE_UNITS,
            r.Y + TOLERANCE_UNITS,
            r.Width - 2 * TOLERANCE_UNITS,
            r.Height - 2 * TOLERANCE_UNITS
        );
    }

    /// <summary>
    /// Builds a path from the topmost living ancestor down by recursion, so a fault can be located
    /// in the tree.
    /// </summary>
    private static string NameOf(SceneObject node) =>
        node.Parent is { } parent && parent.IsAlive() ? NameOf(parent) + "/" + node.Name : node.Name;
}
