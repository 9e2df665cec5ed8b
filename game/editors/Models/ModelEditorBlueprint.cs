/*
 * Assembles the model editor's object tree and wires its buttons to the view models. Build first
 * puts the view models and the binder on the root, because the work area, palette, side panel and
 * toolbars all bind to them. The work area is made before the user interface, so it receives its
 * slot only once the body has been laid out. Register hands Build to Blueprints, which can then
 * make the screen by its asset name.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Layout;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Editors.Popups;
using Vornhalix.Game.Online;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Editors.Models.ModelEditorLayout;

namespace Vornhalix.Game.Editors.Models;

/// <summary>
/// The model editor screen: the categories and pieces on the left, the work area in the middle, name, base,
/// colours and variants on the right, and delete, clone, save and close above.
/// </summary>
public static class ModelEditorBlueprint
{
    /// <summary>
    /// A fixed width, since the text follows the record's name and can change after the row is laid
    /// out.
    /// </summary>
    private const float RECORD_NAME_WIDTH = 320f * PX;
    /// <summary>
    /// Code points for the icon typeface; IconWord must draw its glyph with FontFace.Icons for them
    /// to show as pictures.
    /// </summary>
    private const string ICON_CLOSE = "\uf00d";
    private const string ICON_TRASH = "\uf1f8";
    private const string ICON_CLONE = "\uf24d";
    private const string ICON_SAVE = "\uf00c";

    /// <summary>Makes the screen known by its asset name.</summary>
    public static void Register() => Blueprints.Register(ModelEditorOpening.ASSET_NAME, Build);

    public static SceneObject Build()
    {
        var root = Ui("ModelEditor");
        var editor = root.AddComponent<EditModelVM>();
        var record = root.AddComponent<ModelDataModelVMParsed>();
        var container = root.AddComponent<ModelContainerBinder>(c => c.ClonePopup = EditorPopups.CloneAddress);
        var screen = root.AddComponent<ModelEditorScreen>();

        // BuildArea fills in the binder's properties, such as its pieces container, handles and
        // camera, so the binder must exist by now.
        var area = ModelEditorCanvas.BuildArea(root, container, record);

        var ui = Ui("EditorUi");
        ui.Transform.SetParent(root.Transform);
        // The interface sorts on its own canvas, apart from the work area, whose layers take
        // orders −3 to −1.
        ui.AddComponent<Canvas>(c => c.OverrideSorting = true);
        ui.AddComponent<ViewFill>();

        var delete = Named(
            IconWord(ButtonKind.Secondary, ICON_TRASH, ModelEditorTexts.Delete.Localize(), container.Action("_delete")),
            "Delete"
        );
        var clone = Named(
            IconWord(ButtonKind.Secondary, ICON_CLONE, ModelEditorTexts.Clone.Localize(), container.Action("_clone")),
            "Clone"
        );
        var save = Named(
            IconWord(ButtonKind.Primary, ICON_SAVE, ModelEditorTexts.Save.Localize(), container.Action("_save")),
            "Save"
        );
        var close = Named(
            IconButton(ICON_CLOSE, ModelEditorTexts.Close.Localize(), screen.Action("_close")),
            "CloseEditor"
        );
        var top = TopBar(
            Row(Theme.GAP, Brand(), Wide(Named(MutedText(record.Observe("name")), "RecordName"), RECORD_NAME_WIDTH)),
            Row(Theme.GAP_STEP * 2, delete, clone, save, close)
        );
        top.Transform.SetParent(ui.Transform);
        top.RectTransform!.SizeDelta = new Vector2(0f, TOP_BAR_HEIGHT);
        // The body fills the root's interface except for a strip of TOP_BAR_HEIGHT at the top,
        // which the bar covers.
        var body = Region(ui, "Body", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -TOP_BAR_HEIGHT));

        ModelEditorPalette.Build(body, editor, container);
        ModelEditorPanel.Build(body, record, container);
        // The slot is what remains of the body between the rail and palette on the left and the
        // side panel on the right. A change to any of those widths moves it too.
        var slot = Region(
            body,
            "WorkSlot",
            Vector2.Zero,
            Vector2.One,
            new Vector2(RAIL_WIDTH + PALETTE_WIDTH, 0f),
            new Vector2(-SIDE_PANEL_WIDTH, 0f)
        );
        // Links the work area to the free space in the interface; the toolbars float in the same
        // slot.
        area.Slot = slot.RectTransform;
        ModelEditorCanvas.BuildToolbars(slot, editor, container);

        // The buttons that need an account or the model's owner hide for everyone else.
        ActiveWhen(delete, screen.Observe("_canEdit"));
        ActiveWhen(save, screen.Observe("_canEdit"));
        ActiveWhen(clone, screen.Observe("_canClone"));
        return root;
    }

    /// <summary>A button with an icon before its word.</summary>
    internal static SceneObject IconWord(ButtonKind kind, string icon, string word, ActionObserver action)
    {
        // The leading spaces keep room for the icon, which is a separate text laid over the
        // button's left end. A longer icon box would need more of them.
        var button = Button(kind, "      " + word, action);
        var glyph = SceneObject.CreateUi("Icon", button.Transform);
        var rect = glyph.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.OffsetMin = new Vector2(Theme.BUTTON_PADDING, 0f);
        // The icon's box is 1.4 times the icon size wide: an icon size of 20 would give 28,
        // starting after the button's padding.
        rect.OffsetMax = new Vector2(Theme.BUTTON_PADDING + Theme.ICON_SIZE * 1.4f, 0f);
        glyph.AddComponent<ThemedText>(t =>
        {
            t.Text = icon;
            t.Face = FontFace.Icons;
            t.FontSize = Theme.ICON_SIZE;
            t.Align = TextAlign.Left;
            t.Color = kind == ButtonKind.Primary ? Theme.OnAccent : Theme.Text;
            // The icon lies on top of the button, so it must not take the presses meant for it.
            t.HitTarget = false;
        });
        return button;
    }

    private static SceneObject Brand()
    {
        var mark = StartKit.BrandMark(28f * PX);
        var title = Title(ModelEditorTexts.Title.Localize());
        // The title is sized from its measured text plus a small margin, so a longer translation
        // widens the row instead of being cut.
        title.RectTransform!.SizeDelta = new Vector2(
            title.GetComponent<ThemedText>()!.PreferredWidth + 8f * PX,
            28f * PX
        );
        return Row(Theme.GAP, mark, title);
    }
}
