/*
 * Checks how a ColorMultiplier tints its own object and those below it in the tree. Setting a
 * colour on a parent recomputes the descendants from their own colour and the factors above them,
 * so repeated or changed tints do not pile up. Descendants get a multiplier without the tests
 * adding one, which is why they are fetched with GetComponent. The results are asserted straight
 * after the set, with no frame in between.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Display;

public sealed class ColorMultiplierTests
{
    /// <summary>
    /// PINK times CYAN is (1 × 0.5, 0.5 × 1, 1, 1), which is BLUE. Halves are exact in floating
    /// point, so the tests can compare for equality.
    /// </summary>
    private static readonly Color PINK = new(1f, 0.5f, 1f, 1f);
    private static readonly Color CYAN = new(0.5f, 1f, 1f, 1f);
    private static readonly Color BLUE = new(0.5f, 0.5f, 1f, 1f);

    private static Image ImageObject(string name, Transform? parent = null) =>
        SceneObject.CreateUi(name, parent).AddComponent<Image>();

    /// <summary>
    /// The object in the middle has no image, yet the tint must pass through it and count once.
    /// Turning the root white gives back plain CYAN, so the leaf is worked out anew and not tinted
    /// on top of its last result.
    /// </summary>
    [Fact]
    public void Nested_colours_multiply_once_each_even_across_a_level_without_a_multiplier()
    {
        using var host = new HeadlessHost(200, 200);
        var root = ImageObject("root");
        var gap = SceneObject.CreateUi("gap", root.Transform);
        var leaf = ImageObject("leaf", gap.Transform);
        var rootMultiplier = root.SceneObject.AddComponent<ColorMultiplier>();

        rootMultiplier.Color = PINK;
        leaf.SceneObject.GetComponent<ColorMultiplier>()!.Color = CYAN;

        Assert.Equal(PINK, root.Color);
        Assert.Equal(BLUE, leaf.Color);
        rootMultiplier.Color = Color.White;
        Assert.Equal(CYAN, leaf.Color);
    }

    [Fact]
    public void Stopping_at_a_parent_leaves_the_children_until_they_are_applied_again()
    {
        using var host = new HeadlessHost(200, 200);
        var parent = ImageObject("parent");
        var child = ImageObject("child", parent.Transform);
        var multiplier = parent.SceneObject.AddComponent<ColorMultiplier>();
        multiplier.Color = PINK;
        var childMultiplier = child.SceneObject.GetComponent<ColorMultiplier>()!;
        childMultiplier.Color = CYAN;

        // With the stop set, whitening the parent does not reach the child, which keeps the old
        // BLUE.
        multiplier.StopHere = true;
        multiplier.Color = Color.White;
        Assert.Equal(BLUE, child.Color);

        // Assigns the value it already has. Setting a colour must apply it even when it is
        // unchanged, as this is what refreshes the child.
        childMultiplier.Color = CYAN;
        Assert.Equal(CYAN, child.Color);
    }

    [Fact]
    public void A_sprite_keeps_its_own_colour_under_repeated_tints()
    {
        using var host = new HeadlessHost(200, 200);
        var sprite = new SceneObject("piece").AddComponent<SpriteRenderer>();
        // Set before the multiplier is added, so it counts as the sprite's own colour. Multiplying
        // the shown colour instead would give a green of 0.25 after the second PINK.
        sprite.Color = CYAN;
        var multiplier = sprite.SceneObject.AddComponent<ColorMultiplier>();

        multiplier.Color = PINK;
        multiplier.Color = PINK;

        Assert.Equal(BLUE, sprite.Color);
    }

    [Fact]
    public void A_detached_object_loses_its_former_parents_tint()
    {
        using var host = new HeadlessHost(200, 200);
        var parent = new SceneObject("unit").AddComponent<ColorMultiplier>();
        var figure = new SceneObject("figure", parent.Transform).AddComponent<SpriteRenderer>();
        parent.Color = BLUE;
        Assert.Equal(BLUE, figure.Color);

        figure.Transform.SetParent(null);
        // Moving the object is followed by setting its own colour, and the assertion covers the
        // two together. The former parent is still BLUE, so white shows that it no longer counts.
        figure.SceneObject.GetComponent<ColorMultiplier>()!.Color = Color.White;

        Assert.Equal(Color.White, figure.Color);
    }

    /// <summary>
    /// The area has nothing visible to tint, so its colour stays white and HasVisualComponent is
    /// false. It still has to hand PINK to its child.
    /// </summary>
    [Fact]
    public void A_raycast_area_is_not_coloured_but_passes_the_colour_on()
    {
        using var host = new HeadlessHost(200, 200);
        var area = SceneObject.CreateUi("area").AddComponent<UIRaycast>();
        var child = ImageObject("child", area.Transform);
        var multiplier = area.SceneObject.AddComponent<ColorMultiplier>();

        multiplier.Color = PINK;

        Assert.Equal(Color.White, area.Color);
        Assert.False(multiplier.HasVisualComponent);
        Assert.Equal(PINK, child.Color);
    }

    /// <summary>
    /// For the child, hue is 0.1 + 0.2 = 0.3, saturation 0.5 × 0.5 = 0.25 and value 1 × 0.8 = 0.8.
    /// The parent keeps its 0.1, so nothing flows upwards. Sums like these are not exact in floats,
    /// hence the five decimals.
    /// </summary>
    [Fact]
    public void Hue_offsets_add_and_saturation_factors_multiply_down_the_tree()
    {
        using var host = new HeadlessHost(200, 200);
        var parent = ImageObject("parent");
        var child = ImageObject("child", parent.Transform);
        parent.Material = new Material(MaterialKind.Hsv);
        child.Material = new Material(MaterialKind.Hsv);
        var multiplier = parent.SceneObject.AddComponent<ColorMultiplier>();
        multiplier.Hsv = new HSVColor(0.1f, 0.5f, 1f);

        child.SceneObject.GetComponent<ColorMultiplier>()!.Hsv = new HSVColor(0.2f, 0.5f, 0.8f);

        Assert.Equal(0.3f, child.Material.GetFloat(Material.HUE), 5);
        Assert.Equal(0.25f, child.Material.GetFloat(Material.SATURATION), 5);
        Assert.Equal(0.8f, child.Material.GetFloat(Material.VALUE), 5);
        Assert.Equal(0.1f, parent.Material.GetFloat(Material.HUE), 5);
    }

    [Fact]
    public void Copying_an_hsv_material_gives_each_widget_its_own_and_spares_those_that_have_one()
    {
        using var host = new HeadlessHost(200, 200);
        var panel = ImageObject("panel");
        // Inactive on purpose: the search for widgets without a material must include hidden ones,
        // or they would appear without one when shown.
        var hidden = SceneObject.CreateUi("hidden", panel.Transform, active: false).AddComponent<Image>();
        var own = new Material(MaterialKind.Hsv);
        panel.Material = own;
        var template = new Material(MaterialKind.Hsv);

        panel.SceneObject.AddComponent<ColorMultiplier>().EnableHSVMaterial(template);

        Assert.Same(own, panel.Material);
        Assert.NotNull(hidden.Material);
        // A copy and not the template itself, since widgets sharing one material would also share
        // their hue shift.
        Assert.NotSame(template, hidden.Material);
    }
}
