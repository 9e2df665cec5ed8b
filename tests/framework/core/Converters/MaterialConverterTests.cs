/*
 * Tests components that write a number into a property of a widget's material. They are configured
 * on an inactive object, and the material is inspected after activation and a host step.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Converters;
using Vornhalix.Framework.Tests.Core.Binding;

namespace Vornhalix.Framework.Tests.Core.Converters;

public sealed class MaterialConverterTests
{
    [Fact]
    public void A_percent_is_inverted_and_written_between_the_ends_into_the_widget_own_copy()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("percent", 0.25f);
        var shared = new Material(MaterialKind.Hsv);
        var image = SceneObject.CreateUi("image", active: false);
        image.AddComponent<HitArea>().Material = shared;
        var binder = image.AddComponent<MaterialPropertyPercentBinder>();
        binder.Percent = new Observer(board, "percent");
        binder.PropertyName = Material.VALUE;
        binder.PropertyEndValue = 10;
        binder.Invert = true;

        image.SetActive(true);
        host.Step();

        // 0.25 inverted is 0.75, and 0.75 of the way to the end value of 10 is 7.5. The shared
        // material keeps its 1, so the write must go to a copy that belongs to the widget.
        Assert.Equal(7.5f, image.GetComponent<HitArea>()!.Material!.GetFloat(Material.VALUE));
        Assert.Equal(1f, shared.GetFloat(Material.VALUE));
    }

    [Fact]
    public void A_changed_index_alone_swaps_the_material_at_the_next_change_of_the_value()
    {
        using var host = new HeadlessHost(64, 64);
        var first = new Material(MaterialKind.Blur);
        var second = new Material(MaterialKind.Blur);
        var image = SceneObject.CreateUi("image", active: false);
        var widget = image.AddComponent<HitArea>();
        var change = image.AddComponent<MaterialPropertyChange>();
        change.SwapMaterials = [first, second];
        change.MaterialIndex = 0;
        change.PropertyName = Material.BLUR_X;
        change.Float = 2;
        image.SetActive(true);
        host.Step();

        // A new index has no effect by itself, even after a step. The next change of Float swaps
        // the material and writes 3 into the second one, while the first keeps its 2.
        change.MaterialIndex = 1;
        host.Step();
        Assert.Same(first, widget.Material);
        change.Float = 3;
        host.Step();

        Assert.Same(second, widget.Material);
        Assert.Equal((2f, 3f), (first.GetFloat(Material.BLUR_X), second.GetFloat(Material.BLUR_X)));
    }
}
