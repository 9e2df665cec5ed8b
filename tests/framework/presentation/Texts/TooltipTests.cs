/*
 * Checks the life of a tooltip bubble, from the service that opens and closes it to the hover
 * component that asks for it. TooltipService requests a bubble from BubbleAssets, the test
 * completes that request by hand, and the scene is then stepped so that the bubble can measure its
 * text and show itself. Once loaded, the bubble is kept and reused by later opens. The services
 * sit in the static Locator, so each test has to take out what it registered.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;
using Vornhalix.Framework.Texts;
using Quadrant = Vornhalix.Framework.Texts.Tooltip.Quadrant;

namespace Vornhalix.Framework.Tests.Presentation.Texts;

public sealed class TooltipTests : IDisposable
{
    private readonly TextsScene _scene = new();
    private readonly BubbleAssets _assets = new();
    private readonly TooltipService _service;

    /// <summary>
    /// The hover component is handed no service by the tests, so the one under test is registered
    /// where it can be looked up.
    /// </summary>
    public TooltipTests()
    {
        _service = new TooltipService(_assets);
        Locator.Register<ITooltipService>(_service);
    }

    public void Dispose()
    {
        // The container is static and outlives this instance; clearing it keeps the next test from
        // finding this service.
        Locator.Container<ITooltipService>.Object = null!;
        Locator.Container<ITooltipService>.Type = null;
        _scene.Dispose();
    }

    [Fact]
    public void Two_opens_before_the_load_leave_one_bubble_with_the_second_message_invisible_until_sized()
    {
        var root = _scene.AddCanvas();
        Assert.False(_service.IsOpened());
        // Closing with nothing open must be harmless.
        _service.CloseTooltip();
        _service.OpenTooltip("first", new Vector2(-50, -50), root.Transform);
        // The first load is still pending, so this open sends a second request instead of waiting
        // for it.
        _service.OpenTooltip("second", new Vector2(-50, -50), root.Transform);
        Assert.Equal(2, _assets.Requests.Count);
        Assert.Equal(
            new Vornhalix.Framework.Assets.AssetSource("Tooltip.blueprint", "shared/misc"),
            _assets.Requests[0].Source
        );

        // Both loads arrive, oldest first. The later bubble replaces the earlier one, which is
        // gone after the next step.
        var old = _assets.Complete(0)!;
        var bubble = _assets.Complete(1)!;
        _scene.Step();
        Assert.False(old.IsAlive());
        Assert.Equal("second", bubble.Text!.Text);
        // The text is set but not yet measured, so the bubble stays transparent rather than flash
        // at the wrong size.
        Assert.Equal(0f, bubble.GetComponent<WidgetGroup>()!.Alpha);

        _scene.Step(2);
        Assert.Equal(1f, bubble.GetComponent<WidgetGroup>()!.Alpha);
        var size = bubble.SceneObject.RectTransform!.Size;
        // The 20 is the horizontal margin that BubbleAssets gives its bubbles.
        Assert.Equal(bubble.Text.TextBounds.Width + 20, size.X, 0.01f);
        Assert.True(size.Y > 10);
        Assert.Equal(Quadrant.BottomLeft, bubble.CurrentQuadrant);

        _service.CloseTooltip();
        Assert.False(_service.IsOpened());
        // The loaded bubble is reused, so the request count stays at 2 and the tooltip is open
        // without a Complete. The point lies right of centre and too high for the bubble to fit
        // above it, which turns the quadrant to TopRight.
        _service.OpenTooltip("third", new Vector2(50, 480), root.Transform);
        Assert.Equal(2, _assets.Requests.Count);
        Assert.True(_service.IsOpened());
        _scene.Step(3);
        Assert.Equal(Quadrant.TopRight, bubble.CurrentQuadrant);
    }

    [Fact]
    public void The_games_service_builds_the_bubble_compiled_into_the_game_at_once_without_loading_it()
    {
        // Registered so that a load through the Locator would be recorded; the empty request list
        // then proves that the bubble came from the registered blueprint.
        Locator.Register<Vornhalix.Framework.Assets.IAssetService>(_assets);
        try
        {
            var service = new TooltipService();
            Vornhalix.Framework.Presentation.Kit.TooltipBlueprint.Register();
            var root = _scene.AddCanvas();

            service.OpenTooltip("Roll", new Vector2(10, 10), root.Transform);

            Assert.Empty(_assets.Requests);
            Assert.True(service.IsOpened());
            Assert.Equal("Roll", service.Bubble!.Text!.Text);
            Assert.Same(root.Transform, service.Bubble.Transform.Parent);
        }
        finally
        {
            // Dispose clears the tooltip service but not this one, so the test must remove it even
            // when an assertion fails.
            Locator.Container<Vornhalix.Framework.Assets.IAssetService>.Object = null!;
            Locator.Container<Vornhalix.Framework.Assets.IAssetService>.Type = null;
        }
    }

    [Fact]
    public void A_failed_load_is_tried_again_at_the_next_open()
    {
        _service.OpenTooltip("first", Vector2.Zero, null);
        // A failed load delivers null. It must not count as pending or loaded, or the next open
        // would never ask again.
        _assets.Complete(0, fails: true);
        Assert.False(_service.IsOpened());
        _service.OpenTooltip("again", Vector2.Zero, null);
        Assert.Equal(2, _assets.Requests.Count);
    }

    /// <summary>
    /// The view is 300 high and centred on zero, so its top is at 150. A bubble of 40 at 110 ends
    /// exactly there and still fits, giving a Bottom quadrant; at 110.5 it passes the top. An x of
    /// 0 counts as left.
    /// </summary>
    [Theory]
    [InlineData(0, -100, 40, Quadrant.BottomLeft)]
    [InlineData(10, 110, 40, Quadrant.BottomRight)]
    [InlineData(10, 110.5f, 40, Quadrant.TopRight)]
    [InlineData(-10, 140, 40, Quadrant.TopLeft)]
    public void The_quadrant_says_whether_the_bubble_fits_above(float x, float y, float height, Quadrant expected) =>
        Assert.Equal(expected, Tooltip.QuadrantAt(new Vector2(x, y), height, TextsScene.HEIGHT));

    [Fact]
    public void Resting_on_an_element_opens_its_tooltip_with_the_shortcut_and_leaving_or_pressing_closes_it()
    {
        var root = _scene.AddCanvas();
        var undo = SceneObject.CreateUi("undo", root.Transform);
        undo.RectTransform!.SizeDelta = new Vector2(80, 40);
        undo.AddComponent<Image>();
        undo.AddComponent<KeyboardPressBinder>(k =>
        {
            k.KeyCode = Key.Z;
            k.ComboKeys = KeyboardPressBinder.Combo.CtrlPlusShift;
        });
        undo.AddComponent<MouseHoverTooltip>(h => h.String = new LocalizableString("UNDO", "Undo"));
        _scene.Step();
        var over = _scene.Host.PixelOf(undo);
        var away = new Vector2(5, 5);

        _scene.Host.MovePointer(over);
        // 30 frames of 0.02 make 0.6 seconds, too short a rest to open. The 15 below bring it to
        // 0.9, by which time the request has been sent.
        _scene.Step(30, 0.02);
        Assert.Empty(_assets.Requests);
        _scene.Step(15, 0.02);
        Assert.Single(_assets.Requests);
        Assert.Same(undo.Transform, _assets.Requests[0].Parent);
        var bubble = _assets.Complete(0)!;
        // No localisation service is registered, so "Undo" is the fallback text; the shortcut is
        // taken from the key binder on the same element.
        Assert.Equal("Undo (Ctrl + Shift + Z)", bubble.Text!.Text);
        Assert.True(_service.IsOpened());

        _scene.Host.MovePointer(away);
        _scene.Step();
        Assert.False(_service.IsOpened());

        _scene.Host.MovePointer(over);
        // The bubble is already loaded, so after a full second of rest it opens without another
        // Complete.
        _scene.Step(50, 0.02);
        Assert.True(_service.IsOpened());
        Assert.Equal("Undo (Ctrl + Shift + Z)", bubble.Text.Text);
        _scene.Host.PressPointer(over);
        _scene.Step();
        Assert.False(_service.IsOpened());
        // The pointer stays pressed over the element for 1.2 seconds, longer than the opening
        // delay, and the tooltip must not come back.
        _scene.Step(60, 0.02);
        Assert.False(_service.IsOpened());
        _scene.Host.ReleasePointer(over);
        _scene.Step();
    }

    /// <summary>
    /// Asks the component for its text directly, with no hover and no service call. A key without a
    /// combination appears alone in the brackets.
    /// </summary>
    [Fact]
    public void The_observed_text_and_a_plain_key_make_the_tooltip_text()
    {
        var board = Board.Create();
        var element = new SceneObject("dice");
        element.AddComponent<KeyboardPressBinder>(k => k.KeyCode = Key.D);
        var hover = element.AddComponent<MouseHoverTooltip>(h => h.StringObserver = board.Publish("_tip", "Roll"));
        _scene.Step();
        Assert.Equal("Roll (D)", hover.TooltipText());
    }
}
