/*
 * Checks that labels and hit areas take their sorting order from the nearest canvas above them
 * that sets its own. One label sits outside the popup and two renderers sit inside it, so 3 and 9
 * show which canvas each one follows.
 */
using Vornhalix.Engine.Tests.Ui.Support;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;

namespace Vornhalix.Engine.Tests.Ui;

public sealed class CanvasTests
{
    [Fact]
    public void Renderers_below_a_canvas_take_its_sorting_up_to_a_nested_canvas_of_their_own()
    {
        using var scene = new UiScene();
        scene.Canvas.SortingOrder = 3;
        var popup = scene.Add("popup", Vector2.Zero, new Vector2(100, 100));
        var nested = popup.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 9;
        scene.Host.Step();

        var label = scene.Add("label", Vector2.Zero, new Vector2(100, 20)).AddComponent<TextLabel>();
        var inPopup = scene.Add("title", Vector2.Zero, new Vector2(100, 20), popup).AddComponent<TextLabel>();
        var image = scene.Add("icon", Vector2.Zero, new Vector2(20, 20), popup).AddComponent<HitArea>();
        scene.Host.Step();

        Assert.Equal(3, label.SortingOrder);
        Assert.Equal(9, inPopup.SortingOrder);
        Assert.Equal(9, image.SortingOrder);
        nested.OverrideSorting = false;
        // Without its override the nested canvas no longer counts and the outer 3 applies, with no
        // frame stepped in between.
        Assert.Equal(3, inPopup.SortingOrder);
    }
}
