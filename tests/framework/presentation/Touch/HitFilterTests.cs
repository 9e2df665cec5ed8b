/*
 * Checks how picture transparency decides what a pointer hits, and how the slider and hover
 * binders pass values and state along. Each test builds its own TouchScene, adds components, steps
 * the host one frame, and only then presses, hovers or changes a value. Picture and Piece supply
 * sprites of one uniform alpha, so the result depends on that alpha and not on the exact pixel
 * sampled.
 */
using SkiaSharp;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Touch;

public sealed class HitFilterTests
{
    // A picture of one alpha all over, readable so that hit tests can sample it.
    private static Texture Picture(byte alpha, int size = 8)
    {
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.Erase(new SKColor(255, 255, 255, alpha));
        return new Texture(SKImage.FromBitmap(bitmap), readable: true);
    }

    /// <summary>
    /// The sprite is 8 pixels wide at 0.1 pixels per unit, so it covers 8 / 0.1 = 80 units, the
    /// same as the hit box. Change the two together, or presses near the edge would meet a box
    /// without a picture.
    /// </summary>
    private static TouchManager Piece(string name, byte alpha, bool check)
    {
        var piece = new SceneObject(name);
        piece.AddComponent<SpriteRenderer>().Sprite = new Sprite(Picture(alpha), pixelsPerUnit: 0.1f);
        piece.AddComponent<HitBox>().Size = new Vector2(80, 80);
        if (check)
        {
            piece.AddComponent<SpriteRendererTouchAlphaCheck>();
        }
        return piece.AddComponent<TouchManager>();
    }

    [Theory]
    [InlineData(25, "under")]
    [InlineData(51, "over")]
    public void A_press_on_a_clear_pixel_passes_to_the_piece_underneath(byte alpha, string owner)
    {
        // Both pieces lie at the origin and the sorting order puts "over" in front. Its alpha is
        // 25 / 255, about 0.10, in the first case and 51 / 255 = 0.20 in the second, so the limit
        // of the check lies between them.
        using var scene = new TouchScene();
        Piece("under", 255, check: true);
        var over = Piece("over", alpha, check: true);
        over.GetComponent<SpriteRenderer>()!.SortingOrder = 1;
        scene.Host.Step();

        scene.Press(Vector2.Zero);

        // The front piece goes down in both cases; the alpha only changes which manager
        // GetHitTouchManager names as the owner of the press.
        Assert.Equal(TouchManager.States.Down, over.State);
        var owning = over.GetComponent<SpriteRendererTouchAlphaCheck>()!.GetHitTouchManager(over);
        Assert.Equal(owner, owning?.SceneObject.Name);
    }

    /// <summary>
    /// The two alphas sit on either side of the limit: 76 / 255 is about 0.298 and misses, 77 / 255
    /// is about 0.302 and hits.
    /// </summary>
    [Theory]
    [InlineData(76, false)]
    [InlineData(77, true)]
    public void An_image_is_hit_only_where_its_alpha_is_above_three_tenths(byte alpha, bool hit)
    {
        using var scene = new TouchScene();
        var target = scene.Add("image", Vector2.Zero, new Vector2(100, 100));
        target.AddComponent<Image>().Sprite = new Sprite(Picture(alpha));
        target.AddComponent<TransparentRaycastCheck>();
        scene.Host.Step();

        Assert.Equal(hit ? target : null, EventRouter.Raycast(Vector2.Zero));
    }

    [Fact]
    public void A_slider_follows_its_value_without_echoing_it_and_tells_the_users_changes()
    {
        using var scene = new TouchScene();
        var target = scene.Add("slider", Vector2.Zero, new Vector2(300, 30));
        var model = target.AddComponent<ActionCounter>();
        var value = new Observable<float>(0.25f);
        // The observable is registered before the binder is added, because the binder's observers
        // look it up on the model by name.
        model.Observables["_volume"] = value;
        var told = new List<float>();
        model.SetAction<float>("_changed", told.Add);
        var slider = target.AddComponent<Slider>();
        target.AddComponent<SliderBinder>(b =>
        {
            b.Value = new Observer(model, "_volume");
            b.OnChangeAction = new Observer(model, "_changed");
        });
        scene.Host.Step();
        Assert.Equal(0.25f, slider.Value);

        // A change from the model moves the slider but must leave the told list empty; otherwise
        // model and slider could answer each other in a loop.
        value.Value = 0.5f;
        Assert.Equal(0.5f, slider.Value);
        Assert.Empty(told);

        slider.Value = 0.75f;
        Assert.Equal(0.75f, value.Value);
        Assert.Equal([0.75f], told);
    }

    [Fact]
    public void A_hovered_button_shows_a_copy_of_its_template_and_hides_it_when_left()
    {
        using var scene = new TouchScene();
        var template = SceneObject.CreateDetached("glow");
        var button = scene
            .Add("button", Vector2.Zero, new Vector2(100, 100))
            .AddComponent<ButtonHoveringBinder>(b =>
            {
                b.HoveringObjectBlueprint = template;
                b.HoveringObjectSiblingIndex = 0;
            });
        scene.Host.Step();

        scene.MoveMouse(Vector2.Zero);
        scene.Host.Step();
        var shown = button.HoveringObject;
        Assert.True(shown.IsAlive() && shown.ActiveSelf && shown.Parent == button.SceneObject);
        Assert.Equal(Engine.Platform.CursorShape.Hand, scene.Host.Platform.HeadlessWindow.Cursor);

        // The button reaches 50 units from its centre, so 400 is well outside. The copy is kept in
        // a local so that the same instance is seen to turn inactive.
        scene.MoveMouse(new Vector2(400, 0));
        scene.Host.Step();
        Assert.False(shown.ActiveSelf);
    }
}
