/*
 * Checks components that bind published values or other scene objects to what is shown: textures,
 * image states, visibility, distances, copied transforms, gradients and aspect ratios. Most tests
 * build objects in a TweenScene, take one step so the components start, then change an input and
 * read the result. Values set on a Board are expected to arrive at once, while the components that
 * watch the scene itself get another step first. The sizing calculations are also called directly,
 * without a scene.
 */
using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.States;
using Vornhalix.Framework.Tests.Presentation.Support;

namespace Vornhalix.Framework.Tests.Presentation.Display;

public sealed class SceneBinderTests
{
    /// <summary>
    /// The third argument is the box's aspect and the fourth the picture's. A picture wider than
    /// the box keeps the width, so 3:1 gives 200 by 66.67; otherwise the height is kept, so 1:2
    /// gives 50 by 100.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 200f, 50f)]
    [InlineData(100, 100, 100f, 100f)]
    [InlineData(50, 100, 50f, 100f)]
    [InlineData(300, 100, 200f, 66.66667f)]
    public void Preserving_the_aspect_fits_every_shape_inside_the_box(int w, int h, float width, float height)
    {
        var size = RawImageTextureBinder.FitInside(200, 100, 2, w / (float)h);

        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    [Fact]
    public void A_tall_box_keeps_a_less_tall_picture_inside_it()
    {
        // The picture is taller than it is wide, yet wider in shape than the box (0.5 against
        // 0.25), so the width limits it: 50 / 0.5 = 100. Comparing with 1 instead of the box's
        // aspect would pick the wrong side.
        var size = RawImageTextureBinder.FitInside(50, 200, 0.25f, 0.5f);

        Assert.Equal(new Vector2(50, 100), size);
    }

    [Fact]
    public void A_texture_binder_hides_the_image_without_a_texture_and_fits_one_when_it_comes()
    {
        using var scene = new TweenScene();
        var board = Board.Create();
        var observed = board.Publish<SKImage?>("picture", null);
        var canvas = SceneObject.CreateUi("canvas");
        var box = SceneObject.CreateUi("box", canvas.Transform);
        box.RectTransform!.SizeDelta = new Vector2(200, 100);
        var image = box.AddComponent<TextureImage>();
        box.AddComponent<RawImageTextureBinder>(b =>
        {
            b.Texture = observed;
            b.PreserveAspect = true;
        });
        // The first step applies the initial null, which turns the image off.
        scene.Step();
        Assert.False(image.Enabled);

        using var bitmap = new SKBitmap(400, 100);
        // No step follows, so the binder must react to the change itself, both enabling the image
        // and fitting 4:1 into 200 by 100.
        board.Set<SKImage?>("picture", SKImage.FromBitmap(bitmap));

        Assert.True(image.Enabled);
        Assert.Equal(new Vector2(200, 50), box.RectTransform.Size);
    }

    [Fact]
    public void An_image_case_without_a_sprite_disables_it_and_its_colour_goes_through_the_multiplier()
    {
        using var scene = new TweenScene();
        var board = Board.Create();
        var state = board.Publish("state", 0);
        var parent = SceneObject.CreateUi("panel").AddComponent<ColorMultiplier>();
        var image = SceneObject.CreateUi("image", parent.Transform).AddComponent<Image>(i => i.Color = Color.Black);
        parent.Color = new Color(0.5f, 1, 1);
        image.SceneObject.AddComponent<ImageStatesBinder>(b =>
        {
            b.Observers = [state];
            // Both properties are exposed, but the case below assigns no sprite; that missing
            // sprite is what disables the image.
            b.ExposedProperties = ["Sprite", "Color"];
            b.Cases =
            [
                new ImageStatesBinder.Properties
                {
                    Color = new Color(1, 0.5f, 1),
                    Evaluators =
                    [
                        new StatesBinderBase.Evaluator { Comparer = StatesBinderBase.Comparer.Equal, States = [1] },
                    ],
                },
            ];
        });
        scene.Step();

        board.Set("state", 1);

        Assert.False(image.Enabled);
        // The case colour (1, 0.5, 1) is multiplied by the parent's (0.5, 1, 1). Writing it
        // straight to the image would lose the parent's tint.
        Assert.Equal(new Color(0.5f, 0.5f, 1), image.Color);
    }

    [Fact]
    public void Visibility_follows_the_enabled_groups_above()
    {
        using var scene = new TweenScene();
        var group = SceneObject.CreateUi("panel").AddComponent<WidgetGroup>(g => g.Alpha = 0);
        var check = SceneObject.CreateUi("row", group.Transform).AddComponent<CanvasGroupChangedObservable>();
        scene.Step();
        Assert.False(check.Get<bool>("_isVisible"));

        // A disabled group no longer counts, so its alpha of 0 stops hiding the row although the
        // value is unchanged.
        group.Enabled = false;
        scene.Step();

        Assert.True(check.Get<bool>("_isVisible"));
    }

    [Fact]
    public void Objects_exactly_at_the_threshold_are_not_near()
    {
        using var scene = new TweenScene();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        // Offsets of 3 and 4 put the objects exactly 5 apart, equal to the threshold, and the
        // comparison is strict.
        b.Transform.LocalPosition = new Vector3(3, 4, 0);
        var check = new SceneObject("check").AddComponent<SceneObjectsDistanceCheck>(c =>
        {
            (c.SceneObject1, c.SceneObject2, c.DistanceThreshold) = (a, b, 5);
        });
        scene.Step();
        Assert.False(check.Get<bool>("_isNear"));

        // The root of 9 + 15.21 is about 4.92, just under the threshold.
        b.Transform.LocalPosition = new Vector3(3, 3.9f, 0);
        scene.Step();

        Assert.True(check.Get<bool>("_isNear"));
    }

    /// <summary>
    /// Makes a case apply when the observed state equals 1, and returns the same object so it can
    /// be written inline in a Cases list. Existing evaluators are replaced.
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

    [Fact]
    public void Group_and_burst_cases_set_only_what_they_expose()
    {
        using var scene = new TweenScene();
        var board = Board.Create();
        var panel = SceneObject.CreateUi("panel");
        var group = panel.AddComponent<WidgetGroup>();
        panel.AddComponent<CanvasGroupStatesBinder>(b =>
        {
            b.Observers = [board.Publish("state", 0)];
            b.ExposedProperties = ["AlphaTrue"];
            // Interactable is given a value but is not listed as exposed, so the group must keep
            // its own true.
            b.Cases = [Case(new CanvasGroupStatesBinder.Properties { AlphaTrue = 0.25f, Interactable = false })];
        });
        var sparks = new SceneObject("sparks").AddComponent<ParticleSystem>(p =>
            p.Bursts.Add(new ParticleBurst(0.5f, 3))
        );
        sparks.SceneObject.AddComponent<ParticleSystemStatesBinder>(b =>
        {
            b.Observers = [board.Publish("state", 0)];
            b.ExposedProperties = ["BurstCount"];
            b.Cases = [Case(new ParticleSystemStatesBinder.Properties { BurstCount = 12 })];
        });
        scene.Step();

        // Both binders observe the key "state", so this one change has to reach the two of them.
        board.Set("state", 1);

        Assert.Equal(0.25f, group.Alpha);
        Assert.True(group.Interactable);
        // The burst's first value, 0.5, survives; its count alone goes from 3 to 12.
        Assert.Equal(new ParticleBurst(0.5f, 12), sparks.Bursts[0]);
    }

    [Fact]
    public void Children_follow_their_guides_and_extra_ones_stay()
    {
        using var scene = new TweenScene();
        var guide = new SceneObject("guide");
        guide.Transform.LocalPosition = new Vector3(100, 0, 0);
        var mark = new SceneObject("mark", guide.Transform);
        mark.Transform.LocalPosition = new Vector3(5, 5, 0);
        mark.Transform.LocalScale = new Vector3(2, 2, 1);
        var row = new SceneObject("row").AddComponent<GuidedChildrenTransform>(g => g.Guide = guide.Transform);
        // Children are paired by position in the list, not by name: this one follows "mark", and
        // the next has no counterpart under the guide.
        var first = new SceneObject("first", row.Transform);
        var extra = new SceneObject("extra", row.Transform);
        extra.Transform.LocalPosition = new Vector3(-1, -1, 0);

        scene.Step();

        // The world position is matched, 100 from the guide plus the mark's own (5, 5), although
        // the row itself stays at the origin.
        Assert.Equal(new Vector3(105, 5, 0), first.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), first.Transform.LocalScale);
        Assert.Equal(new Vector3(-1, -1, 0), extra.Transform.LocalPosition);
    }

    [Fact]
    public void A_percent_picks_the_image_colour_from_the_gradient()
    {
        using var scene = new TweenScene();
        var board = Board.Create();
        var bar = SceneObject.CreateUi("bar").AddComponent<Image>();
        bar.SceneObject.AddComponent<ImagePercentGradient>(g =>
        {
            g.Percent = board.Publish("health", 1f);
            g.Gradient = Gradient.Between(Color.Black, Color.White);
        });
        scene.Step();
        Assert.Equal(Color.White, bar.Color);

        // The new percent is applied without a step, and halfway from black to white gives 0.5 in
        // each channel.
        board.Set("health", 0.5f);

        Assert.Equal(0.5f, bar.Color.R, 3);
    }

    [Fact]
    public void A_kept_aspect_reacts_to_a_new_texture_object_only()
    {
        using var scene = new TweenScene();
        var canvas = SceneObject.CreateUi("canvas");
        var box = SceneObject.CreateUi("box", canvas.Transform);
        box.RectTransform!.SizeDelta = new Vector2(200, 100);
        var image = box.AddComponent<TextureImage>();
        box.AddComponent<RawImagePreserveAspect>();
        scene.Step();
        using var wide = new SKBitmap(400, 100);
        image.Texture = SKImage.FromBitmap(wide);
        scene.Step();
        Assert.Equal(new Vector2(200, 50), box.RectTransform.Size);

        // With the same texture object still in place, a size set from elsewhere must not be
        // overwritten.
        box.RectTransform.SizeDelta = new Vector2(10, 10);
        scene.Step();
        Assert.Equal(new Vector2(10, 10), box.RectTransform.Size);

        using var tall = new SKBitmap(50, 100);
        image.Texture = SKImage.FromBitmap(tall);
        scene.Step();
        // The fit starts from the first box of 200 by 100. Starting from the current 10 by 10
        // would give 5 by 10.
        Assert.Equal(new Vector2(50, 100), box.RectTransform.Size);
    }

    /// <summary>
    /// The window grows beyond the picture on one axis and stays centred. A square picture in a 2:1
    /// box needs a window 2 / 1 = 2 wide, from -0.5 to 1.5; a 4:1 picture needs one 4 / 2 = 2 tall.
    /// </summary>
    [Theory]
    [InlineData(1f, -0.5f, 0f, 1.5f, 1f)]
    [InlineData(4f, 0f, -0.5f, 1f, 1.5f)]
    public void A_texture_window_shows_the_picture_at_its_own_aspect(
        float aspect,
        float left,
        float top,
        float right,
        float bottom
    ) =>
        Assert.Equal(
            new SKRect(left, top, right, bottom),
            RawImagePreserveAspect.Window(new SKRect(0, 0, 1, 1), aspect, 2)
        );
}
