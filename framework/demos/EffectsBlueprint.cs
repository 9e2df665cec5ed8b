/*
 * Builds the effects scene as one column and hands it to DemoShell.Build for the surrounding
 * screen. The column also carries the EffectsDemo component, whose "_pop" and "_send" actions
 * drive the popping text and the particles, while the pager's buttons act on its snap component
 * directly. Flight and Pager return their visuals and pass the component that the rest needs
 * through an out parameter. Buttons, readouts and components are joined by member names given as
 * strings, so a renamed observable or action must be renamed here too.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Layout;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Demos.DemoShell;
using static Vornhalix.Framework.Demos.DemoWords;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Demos;

/// <summary>The effects scene: text on an arc, letters that pop in, particles that fly to a mark, and a pager.</summary>
internal static class EffectsBlueprint
{
    /// <summary>
    /// The key under which the pager's ScrollRectPageSnapSave is told to keep the page; another key
    /// would no longer match a page stored under this one.
    /// </summary>
    public const string PAGE_KEY = "demoEffectsPage";

    /// <summary>
    /// Half of this, 210 pixels, is the width of each value readout beside the buttons.
    /// </summary>
    private const float LABEL_WIDTH = 420f * Theme.UNITS_PER_PIXEL;
    private const float LABEL_HEIGHT = 56f * Theme.UNITS_PER_PIXEL;
    private const float ARC_HEIGHT_UNITS = 40f * Theme.UNITS_PER_PIXEL;
    private const float FLIGHT_HEIGHT = 70f * Theme.UNITS_PER_PIXEL;
    private const float MARK_SIZE = 18f * Theme.UNITS_PER_PIXEL;
    private const float SPREAD_UNITS = 40f * Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// Serves as both the particles' lifetime and the system's duration, so the two stay equal when
    /// the flight is retimed.
    /// </summary>
    private const float FLIGHT_SECONDS = 1.2f;
    private const float PARTICLE_SIZE = 8f * Theme.UNITS_PER_PIXEL;
    private const float PAGE_WIDTH = 300f * Theme.UNITS_PER_PIXEL;
    private const float PAGE_HEIGHT = 70f * Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// Wider than one page on purpose of layout: 420 pixels less a 300 pixel page leaves 120 for
    /// the gap and part of a neighbour.
    /// </summary>
    private const float VIEW_WIDTH = 420f * Theme.UNITS_PER_PIXEL;
    private const int PAGES = 5;
    private const float PAGE_GAP = 12f * Theme.UNITS_PER_PIXEL;

    /// <summary>
    /// The demo component is added first because the popping text and the buttons below bind to its
    /// observables and actions.
    /// </summary>
    public static SceneObject Build()
    {
        var column = Column(Theme.GAP);
        var demo = column.AddComponent<EffectsDemo>();

        var arc = Label("Curved", DEMO_CURVED.Localize());
        // The line sits low in its box, so the arc rises into the room above it.
        arc.GetComponent<TextLabel>()!.VerticalAlign = TextVerticalAlign.Bottom;
        arc.AddComponent<StyledTextCurve>(c =>
        {
            // Heights 0, 1 and 0 at the start, middle and end, with end slopes of 4 and -4, match
            // the parabola 4x(1 - x): a quarter of the way along, the height is 0.75.
            c.VertexCurve = new Curve(new CurveKey(0, 0, 4, 4), new CurveKey(0.5f, 1), new CurveKey(1, 0, -4, -4));
            c.CurveScale = ARC_HEIGHT_UNITS;
        });

        var pop = Label("Popping", DEMO_POP_TEXT.Localize());
        pop.AddComponent<StyledTextScalerStatesBinder>(s =>
        {
            s.Observers = [demo.Observe("_pops")];
            // The count starts at 0, which is not higher than 0, so the case is unmet until the
            // first press makes it 1. Later presses keep it met but still change the observed
            // value.
            s.Cases = [new() { Evaluators = [new Evaluator { Comparer = Comparer.Higher, States = [0] }] }];
        });

        var flight = Flight(demo, out var particles);
        // EffectsDemo ignores "_send" while this is null, so the button works only once the
        // emitter is handed over.
        demo.Particles = particles;
        // Flight puts both components on the emitter object, which is what makes this lookup
        // succeed.
        var effect = particles.SceneObject.GetComponent<ParticlesToDestination>()!;

        var pager = Pager(out var snap);

        Holding(
            column,
            arc,
            Row(
                Theme.GAP,
                Width(pop, LABEL_WIDTH),
                Named(SecondaryButton(DEMO_POP.Localize(), demo.Action("_pop")), "Pop")
            ),
            flight,
            Row(
                Theme.GAP,
                Named(SecondaryButton(DEMO_SEND_PARTICLES.Localize(), demo.Action("_send")), "Send"),
                Width(ValueLine("Arrived", "_hasArrived =", effect.Observe("_hasArrived")), LABEL_WIDTH / 2),
                Width(ValueLine("Ended", "_hasEnded =", effect.Observe("_hasEnded")), LABEL_WIDTH / 2)
            ),
            pager,
            Row(
                Theme.GAP,
                Named(SecondaryButton(DEMO_PREVIOUS.Localize(), snap.Action("_goPreviousPage")), "Previous"),
                Named(SecondaryButton(DEMO_NEXT.Localize(), snap.Action("_goNextPage")), "Next"),
                Width(ValueLine("Page", DEMO_PAGE.Localize(), snap.Observe("_page")), LABEL_WIDTH / 2)
            )
        );
        // The class name is needed: a bare Build would bind to this class's own parameterless
        // method before the statically imported one.
        return DemoShell.Build("Effects", DEMO_EFFECTS, DEMO_EFFECTS_ABOUT, column);
    }

    /// <summary>
    /// Hides the Label that the Kit import offers, so calls in this class get this fixed-size
    /// TextLabel, centred both ways unless the caller changes it.
    /// </summary>
    private static SceneObject Label(string name, string text)
    {
        var label = SceneObject.CreateDetached(name, ui: true);
        label.RectTransform!.SizeDelta = new Vector2(LABEL_WIDTH, LABEL_HEIGHT);
        label.AddComponent<TextLabel>(t =>
        {
            t.Text = text;
            t.FontSize = Theme.HEADING_SIZE;
            t.Color = Theme.Text;
            t.Align = TextAlign.Center;
            t.VerticalAlign = TextVerticalAlign.Middle;
        });
        return label;
    }

    // An emitter at the left of a strip and a mark at its right that the particles fly to.
    private static SceneObject Flight(EffectsDemo demo, out ParticleSystem particles)
    {
        var strip = SceneObject.CreateDetached("Flight", ui: true);
        var rect = strip.RectTransform!;
        // Anchored across the full width of the parent's top edge; the zero width in SizeDelta
        // then adds nothing to that width.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(0f, FLIGHT_HEIGHT);
        var mark = Mark(strip, "Target", 1f, Theme.Success);
        var emitter = Mark(strip, "Emitter", 0f, Theme.Accent);
        particles = emitter.AddComponent<ParticleSystem>(p =>
        {
            // Neither starting nor a rate over time releases particles here; they come from the
            // Emit call in EffectsDemo.Send.
            p.PlayOnStart = false;
            p.RateOverTime = 0;
            // Particles get no speed of their own, leaving the travel to ParticlesToDestination.
            p.StartSpeed = 0;
            p.StartLifetime = FLIGHT_SECONDS;
            p.Duration = FLIGHT_SECONDS;
            p.StartSize = PARTICLE_SIZE;
            p.StartColor = Theme.Accent;
        });
        emitter.AddComponent<ParticlesToDestination>(e =>
        {
            e.Destination = mark.Transform;
            e.XRange = SPREAD_UNITS;
            e.AnimationCurveX = Curve.EaseInOut(0, 0, 1, 1);
        });
        _ = demo;
        return strip;
    }

    private static SceneObject Mark(SceneObject strip, string name, float side, Color color)
    {
        var mark = SceneObject.CreateDetached(name, ui: true);
        var rect = mark.RectTransform!;
        // Side 0 gives the anchor (0, 0.2) and side 1 gives (1, 0.8), so in the 70 pixel strip the
        // marks' centres sit 14 and 56 pixels above the bottom and the flight climbs 42.
        rect.AnchorMin = rect.AnchorMax = new Vector2(side, side == 0f ? 0.2f : 0.8f);
        // The pivot follows the side, which keeps each mark flush with its edge and inside the
        // strip.
        rect.Pivot = new Vector2(side, 0.5f);
        rect.SizeDelta = new Vector2(MARK_SIZE, MARK_SIZE);
        mark.AddComponent<Surface>(s =>
        {
            s.Color = color;
            s.CornerRadius = MARK_SIZE / 2;
        });
        mark.Transform.SetParent(strip.Transform);
        return mark;
    }

    private static SceneObject Pager(out ScrollRectPageSnap snap)
    {
        var view = SceneObject.CreateDetached("Pager", ui: true);
        var viewRect = view.RectTransform!;
        viewRect.SizeDelta = new Vector2(VIEW_WIDTH, PAGE_HEIGHT);
        view.AddComponent<HitArea>();
        view.AddComponent<ClipRect>();
        var content = SceneObject.CreateDetached("Pages", ui: true);
        var contentRect = content.RectTransform!;
        // Anchor and pivot share the left edge, so the row of pages extends to the right as its
        // width grows.
        contentRect.AnchorMin = contentRect.AnchorMax = contentRect.Pivot = new Vector2(0f, 0.5f);
        contentRect.SizeDelta = new Vector2(0f, PAGE_HEIGHT);
        content.AddComponent<RectTransformLayout>(l =>
        {
            l.Type = RectTransformLayout.LayoutType.Horizontal;
            l.Spacing = PAGE_GAP;
        });
        for (var i = 0; i < PAGES; i++)
        {
            var page = SceneObject.CreateDetached("Page" + i, ui: true);
            page.RectTransform!.SizeDelta = new Vector2(PAGE_WIDTH, PAGE_HEIGHT);
            // The lambda captures the loop's one shared i, so it has to run within AddComponent,
            // before i advances. Pages 0, 2 and 4 take Raised, the others Hairline.
            page.AddComponent<Surface>(s => s.Color = i % 2 == 0 ? Theme.Raised : Theme.Hairline);
            // Shown numbers run from 1 to 5, while the object names run from Page0 to Page4.
            var words = Heading((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Stretch(words.RectTransform!, Theme.GAP, Theme.GAP);
            words.GetComponent<ThemedText>()!.Align = TextAlign.Center;
            words.Transform.SetParent(page.Transform);
            page.Transform.SetParent(content.Transform);
        }
        content.Transform.SetParent(view.Transform);
        view.AddComponent<ScrollView>(s =>
        {
            s.Content = contentRect;
            s.Viewport = viewRect;
            s.Horizontal = true;
            s.Vertical = false;
            s.Movement = ScrollMovement.Clamped;
        });
        // Kept in a local because C# does not let the lambda below capture an out parameter; snap
        // is assigned from it at the end.
        var pager = view.AddComponent<ScrollRectPageSnap>();
        view.AddComponent<ScrollRectPageSnapSave>(s =>
        {
            s.PageObserver = pager.Observe("_page");
            s.SaveKey = PAGE_KEY;
        });
        snap = pager;
        return view;
    }
}
