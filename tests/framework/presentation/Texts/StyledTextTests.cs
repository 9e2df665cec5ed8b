/*
 * Checks two components that work on displayed text, each inside a headless scene that is stepped
 * by hand. StyledStringFormatter observes a value and publishes it wrapped in rich-text tags,
 * while TextAffectRectTransform resizes a rectangle to the text of its label. Both results are
 * read after a frame has run, so a step must come between a change and its assertion.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Tests.Presentation.Support;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Tests.Presentation.Texts;

public sealed class StyledTextTests : IDisposable
{
    private readonly TextsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The rows cover the four on/off pairs. A mono width of 0 leaves out the mspace tag, and with
    /// both on the colour tag sits inside it.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, "12")]
    [InlineData(true, 0f, "<color=#FF7F00FF>12</color>")]
    [InlineData(false, 0.5f, "<mspace=0.5em>12</mspace>")]
    [InlineData(true, 0.5f, "<mspace=0.5em><color=#FF7F00FF>12</color></mspace>")]
    public void The_observed_text_is_wrapped_in_the_tags_that_are_asked_for(bool color, float mono, string expected)
    {
        var board = Board.Create();
        var formatter = new SceneObject("styled").AddComponent<StyledStringFormatter>(f =>
        {
            f.StringObserver = board.Publish("_value", 12);
            f.ModifyColor = color;
            // 0.5 of a channel cuts down to 7F.
            f.Color = new Color(1f, 0.5f, 0f);
            f.MonoSpace = mono;
        });
        _scene.Step();
        Assert.Equal(expected, formatter.Get<string>("_string"));
    }

    [Fact]
    public void A_rectangle_follows_the_size_of_its_text()
    {
        var target = SceneObject.CreateUi("sized");
        target.RectTransform!.Size = new Vector2(10, 30);
        var label = target.AddComponent<TextLabel>();
        label.Text = "A long enough line";
        // With height switched off, the 30 set above must survive while the authored width of 10
        // is replaced.
        target.AddComponent<TextAffectRectTransform>(t => t.AffectHeight = false);
        _scene.Step();
        var width = target.RectTransform.Size.X;
        Assert.Equal(label.PreferredWidth, width, 0.01f);
        Assert.True(width > 50);
        Assert.Equal(30, target.RectTransform.Size.Y);

        // A shorter text must pull the width back in, which a rule that merely grows the rectangle
        // would fail.
        label.Text = "Short";
        _scene.Step();
        Assert.True(target.RectTransform.Size.X < width);
    }
}
