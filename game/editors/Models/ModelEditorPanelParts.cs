/*
 * Makes the controls that ModelEditorPanel stacks in the inspector, each returned as a finished
 * object for the caller to place. Values come in through observers on the container, and edits go
 * out through its actions and setters; only the base colours bypass it and run a command on
 * EditModelService. The sliders work in both directions, so they keep changes coming from the
 * container apart from moves made by the user. Pin, Reading, VariantRow and Swatch are the shared
 * or inner pieces behind the public builders.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Editors.Models.Commands;
using Vornhalix.Game.Online;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Editors.Models.ModelEditorLayout;

namespace Vornhalix.Game.Editors.Models;

/// <summary>The controls of the editor's right panel: labelled fields, colour swatches, sliders and the variant list.</summary>
internal static class ModelEditorPanelParts
{
    private const float PALETTE_HEIGHT = 104f * PX;
    private const float MARKER_SIZE = 12f * PX;
    private const float BASE_SWATCH = 26f * PX;
    private const float LABEL_WIDTH = 86f * PX;
    /// <summary>
    /// Room for the number at the right of a slider; ColourSlider takes the same width, plus a gap,
    /// off the track.
    /// </summary>
    private const float VALUE_WIDTH = 44f * PX;
    private const float VARIANT_ROW_HEIGHT = 44f * PX;
    /// <summary>
    /// Room for four whole rows of 44 px, 176 px in all, if spacing is left aside. ModelEditorPanel
    /// then adds a FillToBottom to the list.
    /// </summary>
    private const float VARIANTS_HEIGHT = 190f * PX;

    /// <summary>The base colours on offer: the starter olive, the default grey, and earthy and dark tones.</summary>
    private static readonly uint[] s_baseColours =
    [
        0xFF7C8358,
        0xFF494A4A,
        0xFF6B5B45,
        0xFF3E4A3A,
        0xFF2A2D33,
        0xFF8A8F96,
        0xFF5A4632,
        0xFF34424F,
    ];

    private const float CAPTION_HEIGHT = 18f * PX;

    /// <summary>Controls side by side, each of its own width with its caption above it.</summary>
    public static SceneObject Fields(params (string Caption, SceneObject Control, float Width)[] fields)
    {
        var line = Ui("Fields");
        var lineRect = line.RectTransform!;
        lineRect.AnchorMin = new Vector2(0f, 1f);
        lineRect.AnchorMax = Vector2.One;
        lineRect.Pivot = new Vector2(0.5f, 1f);
        // No width beyond the anchors means the line is as wide as its parent. The height is one
        // caption, one step and one control, the same sum that places the controls below.
        lineRect.SizeDelta = new Vector2(0f, CAPTION_HEIGHT + Theme.GAP_STEP + Theme.CONTROL_HEIGHT);
        // The left edge of the next field. For widths of 64, 64 and 150 px the fields start at 0,
        // 64 px + one gap and 128 px + two gaps. Nothing wraps or shrinks, so the caller must see
        // that the sum fits.
        var x = 0f;
        foreach (var (caption, control, width) in fields)
        {
            var label = Label(caption);
            Pin(label, x, 0f, width, CAPTION_HEIGHT);
            label.Transform.SetParent(line.Transform);
            Pin(control, x, CAPTION_HEIGHT + Theme.GAP_STEP, width, Theme.CONTROL_HEIGHT);
            control.Transform.SetParent(line.Transform);
            x += width + Theme.GAP;
        }
        return line;
    }

    /// <summary>
    /// Places a target by its top left corner, measured from the parent's top left corner. The top
    /// is given as a positive distance downward and negated, because positions grow upward.
    /// </summary>
    private static void Pin(SceneObject target, float left, float top, float width, float height)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(left, -top);
    }

    /// <summary>Lets a control and everything in it be used, or shows it disabled.</summary>
    public static void SetInteractable(SceneObject target, bool on)
    {
        // Inactive children are included, so a control that is hidden now has the right state when
        // it is shown later. Text fields are collected in a second pass by their own type.
        var controls = new List<Control>();
        target.GetComponentsInChildren(controls, includeInactive: true);
        foreach (var control in controls)
            control.Interactable = on;
        var fields = new List<Engine.Ui.Fields.TextField>();
        target.GetComponentsInChildren(fields, includeInactive: true);
        foreach (var field in fields)
            field.Interactable = on;
    }

    /// <summary>A row of base colours; a press is an undoable base edit.</summary>
    public static SceneObject BaseColours()
    {
        var row = Row(Theme.GAP_STEP);
        foreach (var packed in s_baseColours)
        {
            var colour = packed;
            // The packed value is converted only for drawing; the command gets the number from the
            // table unchanged.
            var swatch = Swatch(
                DisplayUtils.UIntToColor(colour),
                BASE_SWATCH,
                BASE_SWATCH,
                () =>
                {
                    var service = Locator.Get<EditModelService>();
                    // With no model open the press does nothing. The change goes through
                    // ExecuteCommand instead of being written to the record, since the command is
                    // what makes it undoable.
                    if (service.Model.EditingModel is { } record)
                        service.ExecuteCommand(new SetBaseColorCommand(record, colour));
                }
            );
            swatch.Transform.SetParent(row.Transform);
        }
        row.RectTransform!.SizeDelta = new Vector2(0f, BASE_SWATCH);
        return row;
    }

    /// <summary>The palette of piece colours; a press picks the colour under the pointer as an undoable edit.</summary>
    public static SceneObject ColourField(ModelContainerBinder container)
    {
        var field = Ui("ColourField");
        // The panel's width less its padding on both sides, which is the width the column has
        // there.
        var width = SIDE_PANEL_WIDTH - 2 * Theme.PANEL_PADDING;
        field.RectTransform!.SizeDelta = new Vector2(width, PALETTE_HEIGHT);
        field.AddComponent<TextureImage>();
        var marker = SceneObject.CreateUi("Picked", field.Transform);
        var markerRect = marker.RectTransform!;
        // With the anchor in the field's lower left corner and the pivot in the marker's middle,
        // an anchored position is the marker's centre measured from that corner.
        markerRect.AnchorMin = markerRect.AnchorMax = Vector2.Zero;
        markerRect.Pivot = new Vector2(0.5f, 0.5f);
        markerRect.SizeDelta = new Vector2(MARKER_SIZE, MARKER_SIZE);
        marker.AddComponent<Surface>(s =>
        {
            // A surface of no colour draws nothing, its ring included, so the fill is all but clear.
            s.Color = Theme.Text with
            {
                A = 0.01f,
            };
            s.BorderColor = Theme.Text;
            s.BorderWidth = 2 * Theme.HAIRLINE;
            // Half the side turns the square into a circle: 12 px across, 6 px radius.
            s.CornerRadius = MARKER_SIZE / 2f;
            s.HitTarget = false;
        });
        // No colour has been picked yet, so there is no point to mark.
        marker.SetActive(false);
        var picker = field.AddComponent<ColorPicker>(p =>
        {
            p.Marker = markerRect;
            p.Pixels = PalettePicture.Draw();
        });
        // The colour is handed over as an observer on the picker, so the container receives the
        // colour just picked and not the one present while building.
        picker.OnColorPick = new ActionObserver(container, "_setPieceColor", 0, picker.Observe("_color"));
        return field;
    }

    /// <summary>A labelled slider that shows the chosen group's value and sends each move as a colour edit.</summary>
    public static SceneObject ColourSlider(
        string label,
        float min,
        float max,
        ModelContainerBinder container,
        string shown,
        Action<float> onChanged
    )
    {
        // The slider starts at its minimum until the container's value arrives through the watch
        // below.
        var slider = Slider(label, min, max, min, onChanged);
        // The value stands to the right of the track, so the track gives up that room.
        var area = slider.Transform.Find("Area")!.SceneObject.RectTransform!;
        // Subtracting keeps whatever inset the slider already gave its track and only moves the
        // right end inward, by 44 px and a gap.
        area.OffsetMax -= new Vector2(VALUE_WIDTH + Theme.GAP, 0f);
        var readout = SceneObject.CreateUi("Reading", slider.Transform);
        var readoutRect = readout.RectTransform!;
        // Anchored along the right edge at full height, with the pivot on that edge, so the 44 px
        // extend to the left into the room freed above.
        readoutRect.AnchorMin = new Vector2(1f, 0f);
        readoutRect.AnchorMax = Vector2.One;
        readoutRect.Pivot = new Vector2(1f, 0.5f);
        readoutRect.SizeDelta = new Vector2(VALUE_WIDTH, 0f);
        var text = readout.AddComponent<ThemedText>(t =>
        {
            t.Align = TextAlign.Right;
            t.HitTarget = false;
        });
        var control = slider.GetComponentInChildren<Slider>(includeInactive: true)!;
        // Keeps the number in step with the user's drag directly, without waiting for the
        // container to report the value back.
        control.ValueChanged += v => text.Text = Reading(v);
        text.Text = Reading(min);
        slider
            .AddComponent<BoundValue>()
            .Watch<float>(
                container.Observe(shown),
                static (o, v) =>
                {
                    // A value from the container must not raise ValueChanged, or showing another
                    // group's colour would be sent back as an edit. That silence also skips the
                    // handler that writes the number, so the next line writes it.
                    o.GetComponentInChildren<Slider>(includeInactive: true)?.SetValueWithoutNotify(v);
                    o.Transform.Find("Reading")!.SceneObject.GetComponent<ThemedText>()!.Text = Reading(v);
                }
            );
        return slider;
    }

    /// <summary>
    /// Two decimals with a point in every language, so the text keeps its form and fits the narrow
    /// column: 0.5 gives "0.50" and -0.5 gives "-0.50".
    /// </summary>
    private static string Reading(float value) =>
        value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>One stepper per part layer of the selected piece, each showing its variant.</summary>
    public static SceneObject VariantList(ModelContainerBinder container)
    {
        // The texts are empty, so the list has no words of its own to show when there are no
        // layers.
        var list = ScrollList(
            VARIANTS_HEIGHT,
            new ListTexts("", "", ""),
            container.Observe("_paginationPieces"),
            VariantRow(container)
        );
        list.Name = "VariantList";
        return list;
    }

    /// <summary>
    /// Built once for the list, so the name and pager come from the row's view model through
    /// observers. The view model is returned because ScrollList takes that rather than the object.
    /// </summary>
    private static ViewModelBase VariantRow(ModelContainerBinder container)
    {
        var row = Ui("VariantRow");
        row.RectTransform!.SizeDelta = new Vector2(SIDE_PANEL_WIDTH - 2 * Theme.PANEL_PADDING, VARIANT_ROW_HEIGHT);
        var vm = row.AddComponent<VariantRowVM>();
        var name = Text(vm.Observe("_name"));
        name.Name = "VariantName";
        // The pager is observed twice, once to be shown and once as the argument of the action,
        // because an observer carries a single listener. Sending the pager along tells the
        // container which layer was stepped.
        var stepper = PaginationBlueprint.Stepper(
            vm.Observe("_pager"),
            new ActionObserver(container, "_paginationPieceChange", 0, vm.Observe("_pager"))
        );
        stepper.Name = "VariantStepper";
        Holding(row, name, stepper);
        var nameRect = name.RectTransform!;
        // The name takes the left 45% of the row, and the stepper keeps its own width at the right
        // edge. They stay apart as long as the stepper is no wider than the other 55%.
        nameRect.AnchorMin = new Vector2(0f, 0f);
        nameRect.AnchorMax = new Vector2(0.45f, 1f);
        nameRect.OffsetMin = nameRect.OffsetMax = Vector2.Zero;
        var stepRect = stepper.RectTransform!;
        stepRect.AnchorMin = stepRect.AnchorMax = new Vector2(1f, 0.5f);
        stepRect.Pivot = new Vector2(1f, 0.5f);
        stepRect.AnchoredPosition = Vector2.Zero;
        return vm;
    }

    /// <summary>
    /// A negative corner leaves the surface's own radius alone. Zero could not serve as that
    /// default, because it is a real request for square corners.
    /// </summary>
    private static SceneObject Swatch(Color colour, float width, float height, Action onClick, float corner = -1f)
    {
        var swatch = Button(ButtonKind.Quiet, "", onClick);
        swatch.Name = "Swatch";
        swatch.RectTransform!.SizeDelta = new Vector2(width, height);
        var fill = SceneObject.CreateUi("Fill", swatch.Transform);
        // The fill is inset by a hairline, so a thin rim of the button stays visible round the
        // colour.
        Stretch(fill.RectTransform!, Theme.HAIRLINE, Theme.HAIRLINE);
        fill.AddComponent<Surface>(s =>
        {
            s.Color = colour;
            s.HitTarget = false;
            if (corner >= 0f)
                s.CornerRadius = corner;
        });
        return swatch;
    }
}
