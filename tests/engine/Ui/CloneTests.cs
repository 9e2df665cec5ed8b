/*
 * Builds a template row with a text field, slider, scroll view and toggle, clones it, and compares
 * the copy with what was set. Plain settings must carry over, references to objects inside the
 * template must lead to their counterparts in the copy, and references to objects outside it must
 * stay as they are.
 */
using Vornhalix.Engine.Tests.Ui.Support;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Engine.Ui.Editing;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Engine.Ui.Scrolling;

namespace Vornhalix.Engine.Tests.Ui;

public sealed class CloneTests
{
    [Fact]
    public void A_cloned_template_keeps_its_settings_and_points_into_its_own_tree()
    {
        using var scene = new UiScene();
        var template = scene.Add("row", Vector2.Zero, new Vector2(400, 300));
        var field = scene.Add("field", new Vector2(0, 100), new Vector2(300, 40), template).AddComponent<TextField>();
        field.Placeholder = "Name";
        field.Content = TextContent.Integer;
        field.CharacterLimit = 4;
        field.Masked = true;
        field.Text = "42";
        var track = scene.Add("track", Vector2.Zero, new Vector2(200, 20), template);
        var handle = scene.Add("handle", Vector2.Zero, new Vector2(20, 20), track);
        var slider = track.AddComponent<Slider>();
        // The range is widened first, since 3 lies beyond the slider's default range of 0 to 1.
        slider.Max = 10;
        slider.Handle = handle.RectTransform;
        slider.Value = 3;
        var content = scene.Add("content", Vector2.Zero, new Vector2(400, 900), template);
        var scroll = template.AddComponent<ScrollView>();
        scroll.Content = content.RectTransform;
        scroll.Movement = ScrollMovement.Clamped;
        // The group stands outside the template, so it is not cloned and both toggles can share
        // it.
        var shared = new SceneObject("tabs").AddComponent<ToggleGroup>();
        var toggle = scene.Add("toggle", new Vector2(0, -100), new Vector2(40, 40), template).AddComponent<Toggle>();
        toggle.Group = shared;

        // The copy goes under the same root and repeats the template's names, so the lookups below
        // start from the copy.
        var copy = SceneObject.Clone(template, scene.Root.Transform);
        var copiedField = copy.FindDescendant("field")!.GetComponent<TextField>()!;
        var copiedSlider = copy.FindDescendant("track")!.GetComponent<Slider>()!;
        var copiedScroll = copy.GetComponent<ScrollView>()!;
        var copiedToggle = copy.FindDescendant("toggle")!.GetComponent<Toggle>()!;

        Assert.Equal(
            ("Name", TextContent.Integer, 4, true, "42"),
            (
                copiedField.Placeholder,
                copiedField.Content,
                copiedField.CharacterLimit,
                copiedField.Masked,
                copiedField.Text
            )
        );
        Assert.Equal((10f, 3f), (copiedSlider.Max, copiedSlider.Value));
        // The handle must be the copy's own; a reference left on the template would make the
        // copied slider move the template's handle.
        Assert.Same(copy.FindDescendant("handle")!.RectTransform, copiedSlider.Handle);
        Assert.Same(copy.FindDescendant("content")!.RectTransform, copiedScroll.Content);
        Assert.Equal(ScrollMovement.Clamped, copiedScroll.Movement);
        Assert.Same(shared, copiedToggle.Group);
        // Keeping the reference is not enough: the copied toggle must also be registered with the
        // group.
        Assert.Contains(copiedToggle, shared.Members);
    }
}
