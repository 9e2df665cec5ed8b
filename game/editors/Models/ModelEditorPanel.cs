/*
 * Builds the inspector on the right edge of the model editor and wires it to three sources. The
 * record feeds the name, kind and base fields; the container feeds the colouring group, the colour
 * sliders and the variants, and takes their edits; the screen says whether editing is allowed and
 * which notes to show. Build makes the controls first, stacks them in one column, and only then
 * adds the watches that disable, show or hide them. The container's selection switches between the
 * hint and the controls for a single piece.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Online;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Editors.Models.ModelEditorLayout;

namespace Vornhalix.Game.Editors.Models;

/// <summary>The editor's right panel: name and kind, the base, the colouring group with its colours, and the variants.</summary>
internal static class ModelEditorPanel
{
    /// <summary>
    /// The base row holds two of these and the shape tabs: 64 + 64 + 150 = 278 px. That leaves 66
    /// px of the 344 px panel for two gaps and the padding on both sides, so widening a field can
    /// push the row past the column.
    /// </summary>
    private const float FIELD_WIDTH = 64f * PX;
    private const float SHAPE_WIDTH = 150f * PX;
    private const string ICON_INFO = "\uf05a";
    /// <summary>
    /// Equals two variant rows of 44 px, leaving aside any spacing between them.
    /// </summary>
    private const float VARIANTS_MIN_HEIGHT = 88f * PX;
    /// <summary>
    /// The hue slider runs from minus this to plus this, with 0 in the middle.
    /// </summary>
    private const float HUE_RANGE = 0.5f;
    /// <summary>
    /// Saturation and value both run from 0 to this, which puts 1 in the middle of the track.
    /// </summary>
    private const float FACTOR_MAX = 2f;

    private const float NOTE_HEIGHT = 40f * PX;

    /// <summary>A quiet note of up to two lines.</summary>
    private static SceneObject Note(string text, string name)
    {
        // The height is fixed and does not follow the text, so a translation that wraps to more
        // lines than fit in 40 px gets no extra room. The width stays as MutedText made it.
        var note = Named(MutedText(text), name);
        note.GetComponent<ThemedText>()!.Wrap = true;
        note.RectTransform!.SizeDelta = new Vector2(note.RectTransform.SizeDelta.X, NOTE_HEIGHT);
        return note;
    }

    /// <summary>
    /// Asks the service on each call, so a handler judges the model that is open when it runs and
    /// not the one open when the panel was built. The watch that disables the fields uses the
    /// screen's _canEdit instead.
    /// </summary>
    private static bool Editable => Locator.Get<EditModelService>().Model.IsEditable;

    /// <summary>
    /// The body must already sit under an object with a ModelEditorScreen, because the notes and
    /// the disabling of fields observe it. Bindings name their members by string, so a member
    /// renamed in the record, container or screen has to be renamed here too.
    /// </summary>
    public static void Build(SceneObject body, ModelDataModelVMParsed record, ModelContainerBinder container)
    {
        // Both anchors lie on the body's right edge, so the panel reaches 344 px inward from it
        // and keeps that width when the body is resized.
        var panel = Region(
            body,
            "Inspector",
            new Vector2(1f, 0f),
            Vector2.One,
            new Vector2(-SIDE_PANEL_WIDTH, 0f),
            Vector2.Zero
        );
        PanelSurface(panel, Theme.Panel);
        var screen = body.GetComponentInParent<ModelEditorScreen>()!;

        var name = Named(TextInput(record.Observe("name"), ModelEditorTexts.NameHint.Localize()), "ModelName");
        // The model's information, which the owner writes and everybody reads, goes with the next save.
        var info = Named(
            IconButton(
                ICON_INFO,
                ModelEditorTexts.Info.Localize(),
                () =>
                    Locator
                        .Get<Framework.Popups.IPopupsStackService>()
                        .AddPopup(
                            Table.Info.ElementInfoBlueprint.Address,
                            Locator.Get<EditModelService>().Model.EditingModel
                        )
            ),
            "ModelInfo"
        );
        // A tab is tied to its kind by position alone: the captions must stay in the order of the
        // values of _modelTypeIndex, or a press stores another kind than the one it shows.
        var kind = Named(
            Tabs(
                [
                    ModelEditorTexts.KindModel.Localize(),
                    ModelEditorTexts.KindMap.Localize(),
                    ModelEditorTexts.KindContainer.Localize(),
                    ModelEditorTexts.KindTool.Localize(),
                ],
                record.Observe("_modelTypeIndex")
            ),
            "ModelKind"
        );
        // Each entry is caption, control and width, laid out from left to right. As with the
        // kinds, Square and Round must keep the order that _shapeIndex counts in.
        var baseFields = Named(
            ModelEditorPanelParts.Fields(
                (
                    Words.width.Localize(),
                    Named(NumberField(record.Observe("_modelBaseWidth")), "BaseWidth"),
                    FIELD_WIDTH
                ),
                (
                    Words.length.Localize(),
                    Named(NumberField(record.Observe("_modelBaseLength")), "BaseLength"),
                    FIELD_WIDTH
                ),
                (
                    ModelEditorTexts.Shape.Localize(),
                    Named(
                        Tabs(
                            [ModelEditorTexts.Square.Localize(), ModelEditorTexts.Round.Localize()],
                            record.Observe("_shapeIndex")
                        ),
                        "BaseShape"
                    ),
                    SHAPE_WIDTH
                )
            ),
            "BaseFields"
        );
        // Takes no record, unlike the fields above: each swatch asks the service for the open
        // model when it is pressed.
        var baseColours = Named(ModelEditorPanelParts.BaseColours(), "BaseColours");

        // The stepper shows _coloringGroup and reports a step through a separate action, so the
        // container decides what the new group is.
        var groupStepper = Named(
            PaginationBlueprint.Stepper(
                container.Observe("_coloringGroup"),
                container.Action("_onColoringGroupChange")
            ),
            "ColouringGroup"
        );
        var reset = Named(
            SecondaryButton(ModelEditorTexts.Reset.Localize(), container.Action("_resetColors")),
            "ResetColours"
        );
        var palette = ModelEditorPanelParts.ColourField(container);
        // Reading and writing take separate paths: the string names the container value the slider
        // follows, and the method receives each move the user makes. A slider needs a matching
        // pair, since nothing checks that they belong together. The same holds for the two sliders
        // below.
        var hue = Named(
            ModelEditorPanelParts.ColourSlider(
                ModelEditorTexts.Hue.Localize(),
                -HUE_RANGE,
                HUE_RANGE,
                container,
                "_selectedHue",
                container.SetPieceHue
            ),
            "Hue"
        );
        var saturation = Named(
            ModelEditorPanelParts.ColourSlider(
                ModelEditorTexts.Saturation.Localize(),
                0f,
                FACTOR_MAX,
                container,
                "_selectedSaturation",
                container.SetPieceSaturation
            ),
            "Saturation"
        );
        var value = Named(
            ModelEditorPanelParts.ColourSlider(
                ModelEditorTexts.Value.Localize(),
                0f,
                FACTOR_MAX,
                container,
                "_selectedValueLight",
                container.SetPieceValueLight
            ),
            "Value"
        );
        var colouring = Column(
            Theme.GAP,
            Label(ModelEditorTexts.ColourGroup.Localize()),
            Row(Theme.GAP, groupStepper, reset),
            palette,
            hue,
            saturation,
            value
        );
        colouring.Name = "Colouring";
        var variantList = ModelEditorPanelParts.VariantList(container);
        // The margin is the same padding that insets the column from the panel, so the list's end
        // lines up with the column's. MinHeight keeps two rows in view when the controls above
        // leave little room.
        variantList.AddComponent<FillToBottom>(f =>
        {
            f.Panel = panel.RectTransform;
            f.Margin = Theme.PANEL_PADDING;
            f.MinHeight = VARIANTS_MIN_HEIGHT;
        });
        var variants = Column(Theme.GAP, Label(ModelEditorTexts.Variants.Localize()), variantList);
        variants.Name = "Variants";

        var hint = Note(ModelEditorTexts.PickAPiece.Localize(), "PickAPiece");
        var viewOnly = Note(ModelEditorTexts.ViewOnly.Localize(), "ViewOnly");
        var guest = Note(ModelEditorTexts.Guest.Localize(), "GuestNote");
        // Shown once a single piece is selected.
        colouring.SetActive(false);
        variants.SetActive(false);
        // The order here is the order down the panel. The hint stands directly before the
        // colouring and variants because it takes their place while they are hidden.
        var column = Column(
            Theme.GAP,
            Label(ModelEditorTexts.NameAndKind.Localize()),
            Beside(name, info),
            kind,
            Label(ModelEditorTexts.Base.Localize()),
            baseFields,
            baseColours,
            viewOnly,
            guest,
            hint,
            colouring,
            variants
        );
        column.Transform.SetParent(panel.Transform);
        Stretch(column.RectTransform!, Theme.PANEL_PADDING, Theme.PANEL_PADDING);

        // The two notes follow separate flags, so this code allows both to be shown at once.
        ActiveWhen(viewOnly, screen.Observe("_viewOnly"));
        ActiveWhen(guest, screen.Observe("_isGuest"));
        // These are disabled rather than hidden, so somebody who may not edit can still read the
        // values. The information button is left out on purpose of the list, which keeps it usable
        // for readers.
        foreach (var editable in new[] { name, kind, baseFields, baseColours })
            editable
                .AddComponent<BoundValue>()
                .Watch<bool>(
                    screen.Observe("_canEdit"),
                    static (o, on) => ModelEditorPanelParts.SetInteractable(o, on)
                );
        // Each binding holds an observer of its own: an observer carries one listener.
        hint.AddComponent<BoundValue>()
            .Watch<ModelContainerBinder.Selection>(
                container.Observe("_selection"),
                static (o, s) => o.SetActive(s != ModelContainerBinder.Selection.One && Editable)
            );
        // The panel stays active, so it shows and hides the piece's controls.
        panel
            .AddComponent<BoundValue>()
            .Watch<ModelContainerBinder.Selection>(
                container.Observe("_selection"),
                (_, s) =>
                {
                    // Colours and variants are edits, so a model that is only looked at offers none.
                    var shown = s == ModelContainerBinder.Selection.One && Editable;
                    // With one piece selected in an editable model these two show and the hint
                    // hides; with any other selection it is the reverse. In a model that is not
                    // editable all three stay hidden.
                    colouring.SetActive(shown);
                    variants.SetActive(shown);
                }
            );
    }
}
