/*
 * Assembles each control as a small tree of scene objects: a row, its words, and the parts that
 * take input or show state. The on/off state or number lives in one Toggle or Slider component,
 * and ControlLook reads it back through delegates, so nothing here keeps a second copy. Starting
 * values are set without notifying and before callbacks are attached, so building a control
 * reports no change. The overloads that take an Observer wrap these builders and find the control
 * again by component type or child index, so the shape of each tree matters to them.
 */
using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Choices: the switch, the slider, the stepper and tabs.</summary>
public static partial class Kit
{
    private const float SWITCH_WIDTH = 40f * Theme.UNITS_PER_PIXEL;
    private const float SWITCH_HEIGHT = 22f * Theme.UNITS_PER_PIXEL;
    private const float KNOB_MARGIN = 3f * Theme.UNITS_PER_PIXEL;
    private const float TRACK_HEIGHT = 4f * Theme.UNITS_PER_PIXEL;
    private const float HANDLE_SIZE = 16f * Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// The fraction of a slider row at which the label ends and the slider's area begins; both
    /// anchors use it, so the two cannot overlap.
    /// </summary>
    private const float LABEL_SHARE = 0.4f;
    private const float UNDERLINE = 2f * Theme.UNITS_PER_PIXEL;
    private const float STEPPER_NUMBER_WIDTH = 44f * Theme.UNITS_PER_PIXEL;
    private const string MINUS_ICON = "\uf068";
    private const string PLUS_ICON = "\uf067";

    /// <summary>
    /// An observed whole number between a minus and a plus button, which run the given steps. The number is named
    /// <paramref name="name"/>, its buttons the name with "Less" and "More".
    /// </summary>
    public static SceneObject Stepper(string name, Observer value, SceneObject less, SceneObject more)
    {
        less.Name = name + "Less";
        more.Name = name + "More";
        var shown = Text("");
        shown.Name = name;
        shown.RectTransform!.SizeDelta = new Vector2(STEPPER_NUMBER_WIDTH, Theme.CONTROL_HEIGHT);
        shown.GetComponent<ThemedText>()!.Align = TextAlign.Center;
        // No write-back is given, so the number is display only: a click on either button shows
        // here only once its action has changed the observed value. Any limits belong to those
        // actions.
        shown
            .AddComponent<BoundValue>()
            .Watch<int>(
                value,
                static (o, n) => o.GetComponent<ThemedText>()!.Text = n.ToString(CultureInfo.InvariantCulture)
            );
        var row = Row(0f, less, shown, more);
        // Two square buttons and the number with no gap between them. This holds for buttons
        // CONTROL_HEIGHT wide, as IconButton makes them; wider ones would not fit the row's stated
        // width.
        row.RectTransform!.SizeDelta = new Vector2(
            2 * Theme.CONTROL_HEIGHT + STEPPER_NUMBER_WIDTH,
            Theme.CONTROL_HEIGHT
        );
        return row;
    }

    /// <summary>The stepper's minus button.</summary>
    public static SceneObject LessButton(string tooltip, Action onClick) => IconButton(MINUS_ICON, tooltip, onClick);

    /// <summary>The stepper's minus button, running a view model's action.</summary>
    public static SceneObject LessButton(string tooltip, ActionObserver action) =>
        IconButton(MINUS_ICON, tooltip, action);

    /// <summary>The stepper's plus button.</summary>
    public static SceneObject MoreButton(string tooltip, Action onClick) => IconButton(PLUS_ICON, tooltip, onClick);

    /// <summary>The stepper's plus button, running a view model's action.</summary>
    public static SceneObject MoreButton(string tooltip, ActionObserver action) =>
        IconButton(PLUS_ICON, tooltip, action);

    /// <summary>A labelled switch: words on the left, the switch on the right, the accent while it is on.</summary>
    public static SceneObject Switch(string label, bool isOn, Action<bool>? onChanged = null, bool enabled = true)
    {
        var row = LabelledRow("Switch", label, out var labelRect);
        // Pulls the label's right edge in by the track's width and a gap, so long words do not run
        // under the switch.
        labelRect.OffsetMax = new Vector2(-(SWITCH_WIDTH + Theme.GAP), 0f);
        var track = Child(row, "Track");
        var trackRect = track.RectTransform!;
        trackRect.AnchorMin = trackRect.AnchorMax = new Vector2(1f, 0.5f);
        trackRect.Pivot = new Vector2(1f, 0.5f);
        trackRect.SizeDelta = new Vector2(SWITCH_WIDTH, SWITCH_HEIGHT);
        var surface = track.AddComponent<Surface>(s => s.CornerRadius = SWITCH_HEIGHT / 2f);
        var toggle = track.AddComponent<Toggle>(t =>
        {
            t.SetIsOnWithoutNotify(isOn);
            t.Interactable = enabled;
        });
        if (onChanged is not null)
        {
            toggle.ValueChanged += onChanged;
        }
        // TakesClicks is off because the Toggle beside it handles pointer clicks; if both answered
        // one click, the two flips would cancel out. Clicked flips through IsOn, which notifies,
        // so onChanged hears of this route too.
        var keys = track.AddComponent<Pressable>(p =>
        {
            p.TakesClicks = false;
            p.Interactable = enabled;
        });
        keys.Clicked += () => toggle.IsOn = !toggle.IsOn;
        track.AddComponent<ControlLook>(l =>
        {
            l.Surface = surface;
            l.Palette = ControlPalette.Switch;
            l.IsEnabled = () => toggle.CanInteract;
            l.IsSelected = () => toggle.IsOn;
        });
        var knob = Child(track, "Knob");
        var knobRect = knob.RectTransform!;
        // In pixels before scaling, 22 - 2 * 3 gives a knob of 16, and the rail inside the same
        // margin is 34 long and 16 high, so the knob fills the rail's height exactly.
        var knobSize = SWITCH_HEIGHT - 2 * KNOB_MARGIN;
        knobRect.AnchorMin = new Vector2(0f, 0.5f);
        knobRect.AnchorMax = new Vector2(0f, 0.5f);
        knobRect.SizeDelta = new Vector2(knobSize, knobSize);
        // The knob travels inside a margin, so it is placed on an inner rail of the track.
        var rail = Child(track, "Rail");
        Stretch(rail.RectTransform!, KNOB_MARGIN, KNOB_MARGIN);
        // From here on the knob's anchors are fractions of the rail rather than of the track,
        // which keeps the margin at both ends.
        knob.Transform.SetParent(rail.Transform);
        var knobSurface = knob.AddComponent<Surface>(s =>
        {
            s.CornerRadius = knobSize / 2f;
            // Hits pass through the knob to the track, which carries the toggle.
            s.HitTarget = false;
        });
        knob.AddComponent<SwitchKnob>(k =>
        {
            k.Toggle = toggle;
            k.Knob = knobSurface;
        });
        return row;
    }

    /// <summary>A labelled slider: words on the left, a track with the accent up to the handle on the right.</summary>
    public static SceneObject Slider(
        string label,
        float min,
        float max,
        float value,
        Action<float>? onChanged = null,
        bool wholeNumbers = false,
        bool enabled = true
    )
    {
        var row = LabelledRow("Slider", label, out var labelRect);
        labelRect.AnchorMax = new Vector2(LABEL_SHARE, 1f);
        var area = Child(row, "Area");
        var areaRect = area.RectTransform!;
        areaRect.AnchorMin = new Vector2(LABEL_SHARE, 0f);
        areaRect.AnchorMax = Vector2.One;
        // Insets the area by half a handle at each end, so a handle centred on either end of the
        // track stays inside the row. With a handle of 16 pixels that is 8 on the right, and 8
        // plus the gap on the left, which leaves the whole gap between label and handle.
        areaRect.OffsetMin = new Vector2(Theme.GAP + HANDLE_SIZE / 2f, 0f);
        areaRect.OffsetMax = new Vector2(-HANDLE_SIZE / 2f, 0f);
        // The track and its fill are not hit targets, so this area catches a press anywhere in the
        // row's height rather than only on a track 4 pixels high.
        area.AddComponent<HitArea>();
        var track = Child(area, "Track");
        var trackRect = track.RectTransform!;
        trackRect.AnchorMin = new Vector2(0f, 0.5f);
        trackRect.AnchorMax = new Vector2(1f, 0.5f);
        trackRect.SizeDelta = new Vector2(0f, TRACK_HEIGHT);
        track.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Hairline;
            s.CornerRadius = TRACK_HEIGHT / 2f;
            s.HitTarget = false;
        });
        var fill = Child(track, "Fill");
        var fillRect = fill.RectTransform!;
        // Both anchors start at x = 0 with no extra size, so the fill begins empty and its width
        // comes from its anchors alone. A SizeDelta other than zero would be added to that width
        // at every value.
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fillRect.SizeDelta = Vector2.Zero;
        fill.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Accent;
            s.CornerRadius = TRACK_HEIGHT / 2f;
            s.HitTarget = false;
        });
        // The handle is larger than the track, so it slides on a rail as high as the whole area.
        var rail = Child(area, "Rail");
        Stretch(rail.RectTransform!, 0f, 0f);
        var handle = Child(rail, "Handle");
        var handleRect = handle.RectTransform!;
        handleRect.AnchorMin = new Vector2(0f, 0.5f);
        handleRect.AnchorMax = new Vector2(0f, 0.5f);
        handleRect.SizeDelta = new Vector2(HANDLE_SIZE, HANDLE_SIZE);
        var handleSurface = handle.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Text;
            s.CornerRadius = HANDLE_SIZE / 2f;
        });
        var slider = area.AddComponent<Slider>(s =>
        {
            // The value goes last, when the range, the rounding and the three rects are in place,
            // so it is applied against them and not against the component's defaults.
            s.Min = min;
            s.Max = max;
            s.WholeNumbers = wholeNumbers;
            s.Track = trackRect;
            s.Fill = fillRect;
            s.Handle = handleRect;
            s.Interactable = enabled;
            s.SetValueWithoutNotify(value);
        });
        if (onChanged is not null)
        {
            slider.ValueChanged += onChanged;
        }
        area.AddComponent<ControlLook>(l =>
        {
            // The look colours the handle only; the track and the fill keep the colours set above.
            l.Surface = handleSurface;
            l.Palette = new ControlPalette(
                Theme.Text,
                Theme.Lighten(Theme.Text, 0.5f),
                Theme.Accent,
                Theme.Text,
                Color.Clear
            );
            l.IsEnabled = () => slider.CanInteract;
        });
        return row;
    }

    /// <summary>A row of tabs, one of which is always chosen; choosing one reports its index.</summary>
    public static SceneObject Tabs(IReadOnlyList<string> names, int selected, Action<int>? onSelected = null)
    {
        var row = Row(Theme.GAP_STEP);
        row.Name = "Tabs";
        var group = row.AddComponent<ToggleGroup>(g => g.AllowSwitchOff = false);
        for (var i = 0; i < names.Count; i++)
        {
            // The lambdas below capture this copy. They would otherwise share the loop's i, and a
            // later click on any tab would report names.Count, the value i ends on.
            var index = i;
            var tab = Ui("Tab");
            var surface = tab.AddComponent<Surface>(s => s.Color = ControlPalette.Tab.Fill);
            var words = Child(tab, "Text");
            Stretch(words.RectTransform!, Theme.BUTTON_PADDING, 0f);
            var text = words.AddComponent<ThemedText>(t =>
            {
                t.Text = names[index];
                t.Face = FontFace.SemiBold;
                t.Align = TextAlign.Center;
            });
            var underline = Child(tab, "Underline");
            var lineRect = underline.RectTransform!;
            lineRect.AnchorMin = Vector2.Zero;
            lineRect.AnchorMax = new Vector2(1f, 0f);
            lineRect.Pivot = new Vector2(0.5f, 0f);
            // The negative width is relative to the stretched anchors: the line is one GAP_STEP
            // shorter than the tab at each side, and the bottom pivot makes it rise from the lower
            // edge.
            lineRect.SizeDelta = new Vector2(-2 * Theme.GAP_STEP, UNDERLINE);
            var mark = underline.AddComponent<Surface>(s =>
            {
                s.Color = Theme.Accent;
                s.CornerRadius = UNDERLINE / 2f;
                s.HitTarget = false;
            });
            var toggle = tab.AddComponent<Toggle>(t =>
            {
                // With three names and selected = 1, just the second tab is set on; an index
                // outside the list matches no tab.
                t.SetIsOnWithoutNotify(index == selected);
                t.Checkmark = mark;
                t.Group = group;
            });
            toggle.ValueChanged += on =>
            {
                // Changing tabs turns one toggle off and another on, and both raise the event.
                // Passing on only the one turned on reports a change once, with the new index.
                if (on)
                {
                    onSelected?.Invoke(index);
                }
            };
            var keys = tab.AddComponent<Pressable>(p => p.TakesClicks = false);
            // Sets rather than flips, since the group does not let the chosen tab be switched off.
            keys.Clicked += () => toggle.IsOn = true;
            tab.AddComponent<ControlLook>(l =>
            {
                l.Surface = surface;
                l.Label = text;
                l.Palette = ControlPalette.Tab;
                l.IsSelected = () => toggle.IsOn;
            });
            // Measured after the text and face are set, as the width depends on both. The padding
            // counted twice here matches the inset given to the words on each side, and rounding
            // up keeps a fraction of a unit from cutting into their room.
            tab.RectTransform!.SizeDelta = new Vector2(
                MathF.Ceiling(text.PreferredWidth + 2 * Theme.BUTTON_PADDING),
                Theme.CONTROL_HEIGHT
            );
            // Tabs must stay the row's only children, in the order of names: the observed overload
            // takes a child's position as its index and expects a Toggle on every child.
            tab.Transform.SetParent(row.Transform);
        }
        return row;
    }

    /// <summary>
    /// Makes a row that spans its parent at a fixed height, with the label filling all of it. The
    /// caller must then narrow labelRect to make room for its control: Switch moves the right
    /// offset, Slider the right anchor.
    /// </summary>
    private static SceneObject LabelledRow(string name, string label, out RectTransform labelRect)
    {
        var row = Ui(name);
        var rect = row.RectTransform!;
        StretchAcross(rect);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, Theme.ROW_HEIGHT);
        var words = Text(label);
        words.Transform.SetParent(row.Transform);
        labelRect = words.RectTransform!;
        labelRect.AnchorMin = Vector2.Zero;
        labelRect.AnchorMax = Vector2.One;
        labelRect.AnchoredPosition = Vector2.Zero;
        labelRect.SizeDelta = Vector2.Zero;
        return row;
    }
}
