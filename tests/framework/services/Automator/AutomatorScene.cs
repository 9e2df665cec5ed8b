/*
 * Builds the screen that the automator tests record on and replay into, together with the
 * automator itself, in a headless host. Controls report into counters and click times, which let a
 * test compare a replay with its recording. The constructor builds the controls first, nests them
 * into a form, adds the automator and runs a few frames, so a test starts with a settled screen.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Automation;
using Vornhalix.Framework.Presentation.Kit;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Framework.Tests.Services.Automator;

/// <summary>
/// A small screen to record on and replay into: a button, a plain picture, a name field, a password field, and a
/// strip that scrolls by dragging with a button inside it.
/// </summary>
internal sealed class AutomatorScene : IDisposable
{
    public AutomatorScene()
    {
        Host = new HeadlessHost(1600, 900);
        new SceneObject("Camera").AddComponent<Camera>();
        new SceneObject("Events").AddComponent<EventRouter>();
        // Real time is noted rather than scaled time, so a faster replay shows as a shorter gap
        // between clicks.
        var go = PrimaryButton("Go", () => ClickTimes.Add(Time.RealTimeSinceStart));
        go.Name = "Go";
        var picture = SceneObject.CreateDetached("Picture", ui: true);
        picture.RectTransform!.SizeDelta = new Vector2(200f, 60f);
        picture.AddComponent<Surface>(s => s.Color = Color.White);
        var name = TextInput("", placeholder: "Name", onSubmit: _ => Submitted++);
        name.Name = "Name";
        var secret = PasswordField(placeholder: "Password");
        secret.Name = "Secret";
        var strip = SceneObject.CreateDetached("Strip", ui: true);
        strip.RectTransform!.SizeDelta = new Vector2(600f, 120f);
        strip.AddComponent<Surface>(s => s.Color = Color.Black);
        // The handler sits on the strip while the item is its child, so a drag that begins on the
        // item goes to the strip.
        Pad = strip.AddComponent<DragPad>();
        var item = SecondaryButton("Item", () => ItemClicks++);
        item.Name = "Item";
        item.Transform.SetParent(strip.Transform);
        // This nesting yields paths such as Form/Body/Column/Go, which the playback scripts spell
        // out; changing a name or level here breaks them.
        Screen("Form", Body(Column(12f, go, picture, name, secret, strip))).Transform.SetParent(null);
        var automator = AutomatorBlueprint.Build();
        automator.Transform.SetParent(null);
        Automator = automator.GetComponent<Framework.Automation.Automator>()!;
        Host.Step(3);
    }

    public HeadlessHost Host { get; }

    public Framework.Automation.Automator Automator { get; }

    public DragPad Pad { get; }

    public int Clicks => ClickTimes.Count;

    /// <summary>When the button was clicked, in seconds since the start.</summary>
    public List<double> ClickTimes { get; } = [];

    public int ItemClicks { get; private set; }

    public int Submitted { get; private set; }

    /// <summary>
    /// Expects a name that exists in the scene and has a text field at or below it; otherwise it
    /// throws.
    /// </summary>
    public TextField Field(string name) => Host.Find(name)!.GetComponentInChildren<TextField>()!;

    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects the steps recorded up to then.
    /// </summary>
    public IEnumerable<AutomationStep.ActionState> Actions => Automator.Steps.Select(s => s.action);

    public void Dispose()
    {
        // The time scale is global, and a replay cut off midway may have left it changed for the
        // next test.
        Time.TimeScale = 1f;
        Host.Dispose();
    }

    /// <summary>Counts how far it was dragged.</summary>
    internal sealed class DragPad : Behaviour, IDragHandler
    {
        public Vector2 Dragged { get; private set; }

        public int Drags { get; private set; }

        /// <summary>
        /// Counted at the start, so a drag that never ends still counts once.
        /// </summary>
        public void OnDragStart(PointerRecord pointer) => Drags++;

        /// <summary>
        /// Sums signed movements, giving the net distance: dragging out and back yields about zero.
        /// </summary>
        public void OnDrag(PointerRecord pointer) => Dragged += pointer.Delta;

        public void OnDragEnd(PointerRecord pointer) { }
    }
}
