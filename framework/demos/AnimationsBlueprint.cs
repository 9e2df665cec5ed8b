using Vornhalix.Engine;
using Vornhalix.Framework.Binders;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Demos.DemoShell;
using static Vornhalix.Framework.Demos.DemoWords;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Demos;

/// <summary>The animation scene: a clip run both ways, a state machine told to grow and shrink, and a timeline.</summary>
internal static class AnimationsBlueprint
{
    private const float STRIP_HEIGHT = 70f * Theme.UNITS_PER_PIXEL;
    private const float BOX_SIZE = 44f * Theme.UNITS_PER_PIXEL;
    private const float TRAVEL_UNITS = 560f * Theme.UNITS_PER_PIXEL;
    private const float SLIDE_SECONDS = 1.5f;
    private const float GROW_SECONDS = 0.3f;
    private const float BIG_SCALE = 1.5f;
    private const float TIMELINE_OFFSET_SECONDS = 0.6f;
    private const float FADED_ALPHA = 0.15f;
    private const float LINE_WIDTH = 220f * Theme.UNITS_PER_PIXEL;

    private static readonly AnimationClip Slide = new(
        "slide",
        SLIDE_SECONDS,
        new AnimationClip.Track(ClipProperty.PositionX, Curve.EaseInOut(0, 0, SLIDE_SECONDS, TRAVEL_UNITS))
    );

    public static SceneObject Build()
    {
        var column = Column(Theme.GAP);
        var demo = column.AddComponent<AnimationsDemo>();
        Holding(
            column,
            ClipStrip(demo),
            Row(
                Theme.GAP,
                Named(SecondaryButton(DEMO_FORWARD.Localize(), demo.Action("_forward")), "Forward"),
                Named(SecondaryButton(DEMO_BACKWARD.Localize(), demo.Action("_backward")), "Backward"),
                Width(ValueLine("ClipFinished", DEMO_FINISHED.Localize(), demo.Observe("_clipFinished")), LINE_WIDTH)
            ),
            MachineStrip(demo),
            Row(
                Theme.GAP,
                Named(SecondaryButton(DEMO_GROW.Localize(), demo.Action("_grow")), "Grow"),
                Named(SecondaryButton(DEMO_SHRINK.Localize(), demo.Action("_shrink")), "Shrink")
            ),
            TimelineStrip(demo),
            Row(
                Theme.GAP,
                Named(SecondaryButton(DEMO_TIMELINE.Localize(), demo.Action("_play")), "PlayTimeline"),
                Width(
                    ValueLine("TimelineFinished", DEMO_FINISHED.Localize(), demo.Observe("_timelineFinished")),
                    LINE_WIDTH
                )
            )
        );
        return DemoShell.Build("Animations", DEMO_ANIMATIONS, DEMO_ANIMATIONS_ABOUT, column);
    }

    private static SceneObject ClipStrip(AnimationsDemo demo)
    {
        var strip = Strip("ClipStrip");
        var box = Box(strip, "Slider", Theme.Accent);
        box.AddComponent<ClipPlayer>(p => p.Clip = Slide);
        box.AddComponent<ClipStatesBinder>(b =>
        {
            b.Observers = [demo.Observe("_direction")];
            b.ExposedProperties = ["Speed", "PlayFromPreviousTime", "OnCompleteAction"];
            b.Cases = [Case(AnimationsDemo.FORWARD, 1f, demo), Case(AnimationsDemo.BACKWARD, -1f, demo)];
        });
        return strip;
    }

    private static ClipStatesBinder.Properties Case(int state, float speed, AnimationsDemo demo) =>
        new()
        {
            Evaluators = [new Evaluator { Comparer = Comparer.Equal, States = [state] }],
            Speed = speed,
            PlayFromPreviousTime = true,
            OnCompleteAction = demo.Action("_clipDone"),
        };

    private static SceneObject MachineStrip(AnimationsDemo demo)
    {
        var strip = Strip("MachineStrip");
        var box = Box(strip, "Grower", Theme.Success);
        var small = Scale("small", 1f, 1f);
        var big = Scale("big", 1f, BIG_SCALE);
        box.AddComponent<StateMachinePlayer>(m =>
            m.AddState("small", small)
                .AddState("big", big)
                .AddTransition(new("small", "big", Trigger: "grow"))
                .AddTransition(new("big", "small", Flag: "shrunk"))
        );
        box.AddComponent<StateMachineStatesBinder>(b =>
        {
            b.Observers = [demo.Observe("_machine")];
            b.ExposedProperties = ["Triggers", "Booleans"];
            b.Cases =
            [
                new()
                {
                    Evaluators = [new Evaluator { Comparer = Comparer.Equal, States = [AnimationsDemo.GROW] }],
                    Triggers = ["grow"],
                    Booleans = [new("shrunk", false)],
                },
                new()
                {
                    Evaluators = [new Evaluator { Comparer = Comparer.Equal, States = [AnimationsDemo.SHRINK] }],
                    Booleans = [new("shrunk", true)],
                },
            ];
        });
        return strip;
    }

    private static SceneObject TimelineStrip(AnimationsDemo demo)
    {
        var strip = Strip("TimelineStrip");
        var first = Box(strip, "First", Theme.Accent);
        var second = Box(strip, "Second", Theme.Danger);
        second.Transform.LocalPosition = second.Transform.LocalPosition with { Y = 0 };
        var fade = new AnimationClip(
            "fade",
            SLIDE_SECONDS,
            new AnimationClip.Track(
                ClipProperty.Alpha,
                new Curve(
                    new CurveKey(0, 1),
                    new CurveKey(SLIDE_SECONDS / 2, FADED_ALPHA),
                    new CurveKey(SLIDE_SECONDS, 1)
                )
            ),
            new AnimationClip.Track(
                ClipProperty.PositionX,
                Curve.Linear(0, TRAVEL_UNITS / 2, SLIDE_SECONDS, TRAVEL_UNITS)
            )
        );
        strip.AddComponent<TimelinePlayer>(t => t.Add(first, Slide).Add(second, fade, TIMELINE_OFFSET_SECONDS));
        strip.AddComponent<TimelineStatesBinder>(b =>
        {
            b.Observers = [demo.Observe("_runs")];
            b.ExposedProperties = ["OnCompleteAction"];
            b.Cases =
            [
                new()
                {
                    Evaluators = [new Evaluator { Comparer = Comparer.Higher, States = [0] }],
                    OnCompleteAction = demo.Action("_timelineDone"),
                },
            ];
        });
        return strip;
    }

    private static AnimationClip Scale(string name, float from, float to) =>
        new(
            name,
            GROW_SECONDS,
            new AnimationClip.Track(ClipProperty.ScaleX, Curve.EaseInOut(0, from, GROW_SECONDS, to)),
            new AnimationClip.Track(ClipProperty.ScaleY, Curve.EaseInOut(0, from, GROW_SECONDS, to))
        );

    private static SceneObject Strip(string name)
    {
        var strip = SceneObject.CreateDetached(name, ui: true);
        var rect = strip.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(0f, STRIP_HEIGHT);
        strip.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Panel;
            s.HitTarget = false;
        });
        return strip;
    }

    private static SceneObject Box(SceneObject strip, string name, Color color)
    {
        var box = SceneObject.CreateDetached(name, ui: true);
        var rect = box.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(BOX_SIZE, BOX_SIZE);
        box.AddComponent<Surface>(s => s.Color = color);
        box.Transform.SetParent(strip.Transform);
        return box;
    }
}
