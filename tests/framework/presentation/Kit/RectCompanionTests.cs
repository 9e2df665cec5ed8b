/*
 * Runs binders and an overlap check on small UI trees and reads the resulting rectangles after a
 * host step. Values plays the model: observers point at its named values, a test changes one with
 * Set, and the next step must carry the change into the rectangle. Each test asserts once for the
 * starting values and again after one change.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Layout;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Tests.Presentation.Kit;

public sealed class RectCompanionTests
{
    [Fact]
    public void A_states_binder_applies_only_the_exposed_margins_and_sizes_of_the_matching_case()
    {
        using var host = new HeadlessHost(200, 200);
        var parent = SceneObject.CreateUi("parent");
        var model = parent.AddComponent<Values>();
        var target = SceneObject.CreateUi("target", parent.Transform);
        var rect = target.RectTransform!;
        // Anchors stretched over the parent with no size delta make the offsets equal to the
        // margins, so each margin can be read back directly.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        target.AddComponent<RectTransformStatesBinder>(b =>
        {
            b.Observers = [new Observer(model, "_state")];
            // Only the listed properties may be applied. The first case also sets Width to 999,
            // which must therefore have no effect.
            b.ExposedProperties = ["TopMargin", "LeftMargin"];
            b.Cases =
            [
                new()
                {
                    Evaluators = [new Evaluator { States = [0] }],
                    TopMargin = 10f,
                    LeftMargin = 5f,
                    Width = 999f,
                },
                new()
                {
                    Evaluators = [new Evaluator { States = [1] }],
                    TopMargin = 20f,
                    LeftMargin = 0f,
                },
            ];
        });
        host.Step();

        // A top margin pushes the upper edge down, so 10 reads back as an offset of -10.
        Assert.Equal(-10f, rect.OffsetMax.Y);
        Assert.Equal(5f, rect.OffsetMin.X);
        // The parent is 100 wide and the left margin takes 5, leaving 95; had Width been applied,
        // this would fail.
        Assert.Equal(95f, rect.Size.X);

        model.Set("_state", 1);
        host.Step();
        Assert.Equal(-20f, rect.OffsetMax.Y);
        Assert.Equal(0f, rect.OffsetMin.X);
    }

    [Fact]
    public void A_size_binder_takes_float_and_int_sizes_and_an_overlap_check_follows_the_rectangles()
    {
        using var host = new HeadlessHost(200, 200);
        var root = SceneObject.CreateUi("root");
        var model = root.AddComponent<Values>();
        var a = SceneObject.CreateUi("a", root.Transform);
        var b = SceneObject.CreateUi("b", root.Transform);
        a.AddComponent<RectTransformSizeBinder>(s =>
        {
            s.WidthObserver = new Observer(model, "_width");
            s.HeightObserver = new Observer(model, "_height");
        });
        // Measured from centred pivots, b spans 90 to 110 across. With a width of 40, a reaches
        // only 20; at 200 it reaches 100 and the two overlap.
        b.RectTransform!.AnchoredPosition = new Vector2(100f, 0f);
        b.RectTransform.SizeDelta = new Vector2(20f, 20f);
        var check = root.AddComponent<RectTransformsOverlapCheck>(c =>
        {
            c.First = a.RectTransform;
            c.Second = b.RectTransform;
        });
        host.Step();

        Assert.Equal(new Vector2(40f, 30f), a.RectTransform!.SizeDelta);
        Assert.False(check.Get<bool>("_overlap"));

        model.Set("_width", 200f);
        host.Step();
        Assert.True(check.Get<bool>("_overlap"));
    }

    private sealed class Values : ObservableBehaviour
    {
        public Values()
        {
            Set("_state", 0);
            Set("_width", 40f);
            // An int on purpose, next to the float width, so that one binder is tried with both
            // number types.
            Set("_height", 30);
        }
    }
}
