/*
 * Checks the registry that maps tween type names to their effects, and the values a tween type
 * entry delivers. The registry is compared as an ordered list; names are then fed through a
 * manager's SetTweenTypes to see which become actions. The last test calls the value getters
 * directly, with observers published on a board, so no manager or frame takes part in it.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;

namespace Vornhalix.Framework.Tests.Presentation.Tweens;

public sealed class TweenTypeRegistryTests
{
    [Fact]
    public void The_registry_holds_the_46_names_in_their_fixed_order_once_a_manager_exists()
    {
        // The instance is discarded: building it is the only set-up done before the registry is
        // read.
        _ = new TweenerManager();

        string[] expected =
        [
            "Color",
            "Brightness",
            "Image/Color",
            "Image/Fill",
            "CanvasGroupAlpha",
            "Number",
            "Component/Active",
            "Component/Destroy",
            "Audio/PlaySound",
            "ScrollRect/NormalizedPosition",
            "Move/AnchoredX",
            "Move/AnchoredY",
            "RectTransform/Edge/Left",
            "RectTransform/Edge/Right",
            "RectTransform/Edge/Top",
            "RectTransform/Edge/Bottom",
            "RectTransform/Size/Width",
            "RectTransform/Size/Height",
            "RectTransform/Anchor/X/Max",
            "RectTransform/Anchor/X/Min",
            "RectTransform/Anchor/Y/Max",
            "RectTransform/Anchor/Y/Min",
            "RectTransform/Pivot/X",
            "RectTransform/Pivot/Y",
            "RectTransform/World/Move",
            "Move/X",
            "Move/Y",
            "Move/Z",
            "Move/World/X",
            "Move/World/Y",
            "Move/World/Z",
            "Rotate/X",
            "Rotate/Y",
            "Rotate/Z",
            "Rotate/World/Z",
            "Scale/All",
            "Scale/2D",
            "Scale/X",
            "Scale/Y",
            "Scale/Z",
            "Transform/Local/All",
            "Transform/Local/Rotate",
            "Transform/Local/Move",
            "Transform/World/All",
            "Transform/World/Move",
            "Transform/Reparent",
        ];
        // The comparison goes element by element, so a renamed, added, removed or merely reordered
        // entry fails it.
        Assert.Equal(expected, TweenTypeValue.Types.Keys);
    }

    /// <summary>
    /// Names must match exactly: "move/x" differs from the registered "Move/X" in case alone and
    /// "Move/X " by one trailing space, yet both are rejected like the absent "Spin".
    /// </summary>
    [Theory]
    [InlineData("move/x")]
    [InlineData("Move/X ")]
    [InlineData("Spin")]
    public void An_unknown_name_only_warns_and_the_other_entries_still_apply(string name)
    {
        using var scene = new TweenScene();
        var parent = new SceneObject("board");
        var m = scene.Ticked("piece", parent.Transform);

        m.SetTweenTypes([
            new TweenTypeValue { typeName = name, number = 5f },
            new TweenTypeValue { typeName = TweenerExtensionTransform.Move_Y, number = 5f },
        ]);

        // Single fails on two warnings as well as on none, so one bad entry has to log exactly
        // once.
        var warning = Assert.Single(scene.Logged, e => e.Level == LogLevel.Warning);
        Assert.Equal($"TweenType Name Error: {name} on board/piece", warning.Message);
        // The bad entry comes first in the list, so a count of 1 shows that processing went on to
        // Move_Y.
        Assert.Equal(1, m.ActionCount);
    }

    [Fact]
    public void Observed_values_stand_in_for_the_fixed_ones_only_when_asked_for_and_resolved()
    {
        using var scene = new TweenScene();
        var board = Board.Create();
        var whole = board.Publish("whole", 3);
        var precise = board.Publish("precise", 2.5);
        var tint = board.Publish("tint", 0xFF00FF00u);
        var missing = new Observer(board, "missing");

        // The int 3 behind the observer arrives as the float 3 and wins over the fixed 9.
        Assert.Equal(
            3f,
            new TweenTypeValue
            {
                number = 9f,
                useObserver = true,
                numberObserver = whole,
            }.GetNumberValue()
        );
        // The observer is set but useObserver is not, so the fixed 9 stays.
        Assert.Equal(9f, new TweenTypeValue { number = 9f, numberObserver = whole }.GetNumberValue());
        // Nothing was published under "missing", so the getter falls back to number.
        Assert.Equal(
            9f,
            new TweenTypeValue
            {
                number = 9f,
                useObserver = true,
                numberObserver = missing,
            }.GetNumberValue()
        );
        Assert.Equal(2.5, new TweenTypeValue { useObserver = true, numberObserver = precise }.GetDoubleNumberValue());
        Assert.Equal(3.0, new TweenTypeValue { useObserver = true, numberObserver = whole }.GetDoubleNumberValue());
        // The bytes of 0xFF00FF00 from the top are FF, 00, FF, 00; green is read from the second
        // lowest, giving 1, while red and blue give 0.
        Assert.Equal(
            new Color(0f, 1f, 0f),
            new TweenTypeValue { useObserver = true, objectObserver = tint }.GetColorValue()
        );
        // With useObserver set but no observer given, the fixed colour is returned.
        Assert.Equal(Color.White, new TweenTypeValue { color = Color.White, useObserver = true }.GetColorValue());
    }
}
