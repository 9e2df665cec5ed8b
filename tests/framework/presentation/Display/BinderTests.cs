/*
 * Checks that binders carry published values and state cases over to colours, materials,
 * transforms and sprites. A test publishes values on a Board, attaches a binder to them and runs
 * one scene step so that the binder starts. Later Board.Set calls reach the target at once,
 * without another step. State tests begin at 0, which matches no case, so what they see comes from
 * the change that follows.
 */
using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.States;
using Vornhalix.Framework.Tests.Presentation.Support;

namespace Vornhalix.Framework.Tests.Presentation.Display;

public sealed class BinderTests
{
    /// <summary>
    /// Makes the case apply when the observed state equals 1 and returns the same object. It
    /// replaces any evaluators already set, so a case for another state has to be written out in
    /// full.
    /// </summary>
    private static T Case<T>(T properties)
        where T : StatesBinderBase.PropertiesBase
    {
        properties.Evaluators =
        [
            new StatesBinderBase.Evaluator { Comparer = StatesBinderBase.Comparer.Equal, States = [1] },
        ];
        return properties;
    }

    /// <summary>
    /// Makes a plain white sprite whose size in units is its pixels divided by pixelsPerUnit. The
    /// bitmap can be disposed on return because SKImage.FromBitmap copies the pixels of a mutable
    /// bitmap.
    /// </summary>
    private static Sprite Sprite(int width, int height, float pixelsPerUnit = 100)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.White);
        return new Sprite(new Texture(SKImage.FromBitmap(bitmap)), pixelsPerUnit: pixelsPerUnit);
    }

    /// <summary>
    /// The same binder serves a UI image and a sprite renderer, and takes either a Color or a
    /// packed uint. The packed case is compared through DisplayUtils.UIntToColor, so both must
    /// agree on the order of the channels.
    /// </summary>
    [Fact]
    public void A_colour_binder_takes_colours_and_packed_numbers_as_they_are()
    {
        using var scene = new TweenScene();
        var board = Board.Create();
        var image = SceneObject.CreateUi("image").AddComponent<Image>();
        image.SceneObject.AddComponent<ColorBinder>(b => b.Color = board.Publish("tint", new Color(0.5f, 1, 1)));
        var sprite = new SceneObject("piece").AddComponent<SpriteRenderer>();
        sprite.SceneObject.AddComponent<ColorBinder>(b => b.Color = board.Publish("packed", 0x80FF0000u));
        scene.Step();

        Assert.Equal(new Color(0.5f, 1, 1), image.Color);
        Assert.Equal(DisplayUtils.UIntToColor(0x80FF0000), sprite.Color);
        board.Set("tint", Color.Black);
        Assert.Equal(Color.Black, image.Color);
    }

    /// <summary>
    /// The shared material must keep its neutral (0, 1, 1); writing to it directly would shift
    /// every other widget that uses it.
    /// </summary>
    [Fact]
    public void An_hsv_binder_shifts_its_own_copy_of_the_material()
    {
        using var scene = new TweenScene();
        var board = Board.Create();
        var shared = new Material(MaterialKind.Hsv);
        var image = SceneObject.CreateUi("image").AddComponent<Image>(i => i.Material = shared);
        image.SceneObject.AddComponent<HSVBinder>(b =>
        {
            b.Hue = board.Publish("hue", 0.25f);
            b.Saturation = board.Publish("sat", 0.5f);
            b.ValueLight = board.Publish("val", 2f);
        });
        scene.Step();

        Assert.NotSame(shared, image.Material);
        Assert.Equal((0.25f, 0.5f, 2f), image.Material!.Hsv);
        Assert.Equal((0f, 1f, 1f), shared.Hsv);
    }

    /// <summary>
    /// The case writes to the multiplier, not to the sprite. The sprite shows the same colour
    /// because its own is white.
    /// </summary>
    [Fact]
    public void A_colour_states_binder_tints_through_the_multiplier()
    {
        using var scene = new TweenScene();
        var board = Board.Create();
        var state = board.Publish("state", 0);
        var sprite = new SceneObject("piece").AddComponent<SpriteRenderer>();
        var multiplier = sprite.SceneObject.AddComponent<ColorMultiplier>();
        sprite.SceneObject.AddComponent<ColorMultiplierStatesBinder>(b =>
        {
            b.Observers = [state];
            b.Cases = [Case(new ColorMultiplierStatesBinder.Properties { Color = new Color(0.5f, 0.5f, 1f) })];
        });
        scene.Step();

        board.Set("state", 1);

        Assert.Equal(new Color(0.5f, 0.5f, 1f), multiplier.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 1f), sprite.Color);
    }

    [Fact]
    public void A_transform_binder_follows_whole_and_fractional_numbers()
    {
        using var scene = new TweenScene();
        var board = Board.Create();
        var piece = new SceneObject("piece");
        // Only Z is bound below, so this X angle has to survive the binder's writes to the
        // rotation.
        piece.Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        piece.AddComponent<TransformBinder>(b =>
        {
            // An int on purpose, next to the floats: the binder must accept both kinds of number.
            b.X = board.Publish("x", 3);
            b.Y = board.Publish("y", 1.5f);
            b.RotationZ = board.Publish("angle", 90f);
        });
        scene.Step();

        Assert.Equal(3f, piece.Transform.LocalPosition.X);
        Assert.Equal(1.5f, piece.Transform.LocalPosition.Y);
        Assert.Equal(90f, piece.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(10f, piece.Transform.LocalEulerAngles.X, 3);
        board.Set("x", 7);
        Assert.Equal(7f, piece.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The case also carries ScaleX 5 and PositionX 9, but only ScaleY is exposed. The scale
    /// therefore goes from (1, 1, 1) to (1, 2, 1) and the position stays put.
    /// </summary>
    [Fact]
    public void A_transform_case_changes_only_what_it_exposes()
    {
        using var scene = new TweenScene();
        var board = Board.Create();
        var state = board.Publish("state", 0);
        var piece = new SceneObject("piece");
        piece.Transform.LocalPosition = new Vector3(1, 2, 3);
        piece.AddComponent<TransformStatesBinder>(b =>
        {
            b.Observers = [state];
            b.ExposedProperties = ["ScaleY"];
            b.Cases =
            [
                Case(
                    new TransformStatesBinder.Properties
                    {
                        ScaleY = 2,
                        PositionX = 9,
                        ScaleX = 5,
                    }
                ),
            ];
        });
        scene.Step();

        board.Set("state", 1);

        Assert.Equal(new Vector3(1, 2, 1), piece.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), piece.Transform.LocalPosition);
    }

    [Fact]
    public void A_sprite_case_without_a_sprite_hides_the_renderer()
    {
        using var scene = new TweenScene();
        var board = Board.Create();
        var state = board.Publish("state", 0);
        var shown = Sprite(10, 10);
        var renderer = new SceneObject("piece").AddComponent<SpriteRenderer>(r => r.Sprite = shown);
        renderer.SceneObject.AddComponent<SpriteRendererStatesBinder>(b =>
        {
            b.Observers = [state];
            b.Cases =
            [
                Case(new SpriteRendererStatesBinder.Properties { Sprite = shown }),
                new SpriteRendererStatesBinder.Properties
                {
                    Evaluators =
                    [
                        new StatesBinderBase.Evaluator { Comparer = StatesBinderBase.Comparer.Equal, States = [2] },
                    ],
                },
            ];
        });
        scene.Step();

        board.Set("state", 2);
        Assert.False(renderer.Enabled);
        board.Set("state", 1);
        Assert.True(renderer.Enabled);
        Assert.Same(shown, renderer.Sprite);
    }

    /// <summary>
    /// At 100 pixels per unit the sprite measures 4 by 2 units, so a 200 by 100 rectangle needs a
    /// scale of 50 by 50. Widening it to 400 gives 400 / 4 = 100 across and leaves 50 down.
    /// </summary>
    [Fact]
    public void A_sprite_stretches_over_its_rectangle_and_follows_its_size()
    {
        using var scene = new TweenScene();
        var canvas = SceneObject.CreateUi("canvas");
        var piece = SceneObject.CreateUi("piece", canvas.Transform);
        piece.RectTransform!.SizeDelta = new Vector2(200, 100);
        piece.AddComponent<SpriteRenderer>(r => r.Sprite = Sprite(400, 200));
        piece.AddComponent<SpriteRendererRectTransform>();

        // No step has run yet, so the first fit happens as the component is added. The later
        // change of size is only asserted after a step.
        Assert.Equal(new Vector3(50, 50, 0), piece.Transform.LocalScale);
        piece.RectTransform.SizeDelta = new Vector2(400, 100);
        scene.Step();
        Assert.Equal(new Vector3(100, 50, 0), piece.Transform.LocalScale);
    }
}
