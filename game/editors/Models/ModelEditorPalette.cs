/*
 * Fills the left side of the model editor with two full-height strips: a rail with one button per
 * catalogue category, and beside it a scrolling grid of piece cards. Rail and grid never call each
 * other. A category press goes to EditModelService, while the marks on the rail and the cards in
 * the grid follow the edit view model's Category and InventoryModelPieces. A card press goes
 * another way, sending the piece's id to the container's _addPiece action. Whether the model is
 * editable decides if the category buttons and cards are offered or a note stands in their place.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Editors.Pieces;
using Vornhalix.Game.Online;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Editors.Models.ModelEditorLayout;

namespace Vornhalix.Game.Editors.Models;

/// <summary>The rail of catalogue categories and the pieces of the chosen one, two to a line; a click adds a piece.</summary>
internal static class ModelEditorPalette
{
    /// <summary>
    /// The distance from one rail button to the next, not the button's own height, which is one
    /// Theme.GAP_STEP less.
    /// </summary>
    private const float CATEGORY_HEIGHT = 66f * PX;
    /// <summary>
    /// Picture and name take 96 + 24 = 120 px, leaving 24 px. One Theme.GAP goes above the picture
    /// and one below the name, so the two stay apart only while Theme.GAP is under 12 px.
    /// </summary>
    private const float CARD_HEIGHT = 144f * PX;
    private const float PICTURE_HEIGHT = 96f * PX;
    private const float NAME_HEIGHT = 24f * PX;
    /// <summary>
    /// The card width in Build subtracts a single gap, which fits two cards; a line of n cards
    /// needs n - 1 gaps taken off.
    /// </summary>
    private const int CARDS_PER_LINE = 2;
    private const float OWN_ONLY_HEIGHT = 60f * PX;

    /// <summary>
    /// The order here is the order down the rail, because CategoryButton uses the index both to
    /// pick the entry and to work out its position. The names stay unlocalized until a button is
    /// built.
    /// </summary>
    private static readonly (EditModel.Category Category, string Icon, LocalizableString Name)[] s_categories =
    [
        (EditModel.Category.Warriors, "\uf007", ModelEditorTexts.Warriors),
        (EditModel.Category.Animals, "\uf1b0", ModelEditorTexts.Animals),
        (EditModel.Category.Monsters, "\uf188", ModelEditorTexts.Monsters),
        (EditModel.Category.Weapons, "\uf6e3", ModelEditorTexts.Weapons),
        (EditModel.Category.Siege, "\uf192", ModelEditorTexts.Siege),
        (EditModel.Category.Scenics, "\uf1bb", ModelEditorTexts.Scenics),
        (EditModel.Category.Various, "\uf1b3", ModelEditorTexts.Various),
    ];

    /// <summary>
    /// The view model supplies what is shown and the container takes the added pieces. Each call
    /// adds another rail and palette to the body, so it belongs in the one-time building of the
    /// screen.
    /// </summary>
    public static void Build(SceneObject body, EditModelVM editor, ModelContainerBinder container)
    {
        var rail = Region(
            body,
            "Categories",
            Vector2.Zero,
            new Vector2(0f, 1f),
            Vector2.Zero,
            new Vector2(RAIL_WIDTH, 0f)
        );
        PanelSurface(rail, Theme.Panel);
        for (var i = 0; i < s_categories.Length; i++)
            CategoryButton(rail, editor, i);

        // Both anchors lie on the body's left edge, so the horizontal offsets are plain distances
        // from it: the rail covers 0 to 88 px and the palette 88 to 88 + 296 = 384 px.
        var palette = Region(
            body,
            "Palette",
            Vector2.Zero,
            new Vector2(0f, 1f),
            new Vector2(RAIL_WIDTH, 0f),
            new Vector2(RAIL_WIDTH + PALETTE_WIDTH, 0f)
        );
        PanelSurface(palette, Theme.Panel);
        var heading = Label(ModelEditorTexts.Pieces.Localize());
        LobbyLayout.TopBand(heading, Theme.PANEL_PADDING, SECTION_TITLE_HEIGHT, Theme.PANEL_PADDING);
        heading.Transform.SetParent(palette.Transform);
        // What is left of the palette after the padding on both sides and the gap between two
        // cards, split evenly. With a padding of 12 px and a gap of 8 px, for example, it would be
        // (296 - 24 - 8) / 2 = 132 px.
        var cardWidth = (PALETTE_WIDTH - 2 * Theme.PANEL_PADDING - Theme.GAP) / CARDS_PER_LINE;
        // Card runs once here, not once per piece, so whatever differs between pieces has to reach
        // the card through its bindings.
        var list = ScrollList(
            0f,
            new ListTexts(ModelEditorTexts.PiecesLoading.Localize(), ModelEditorTexts.NoPieces.Localize(), ""),
            editor.Observe("InventoryModelPieces"),
            Card(container, cardWidth)
        );
        list.Name = "PieceList";
        // This relies on ScrollList making a child named "Rows" that carries the
        // PoolingListBinder; without either, building the palette fails here.
        var rows = list.Transform.Find("Rows")!.SceneObject.GetComponent<PoolingListBinder>()!;
        rows.GridConstraint = CARDS_PER_LINE;
        rows.Spacing = Theme.GAP;
        // The grid lays its columns out from the rows' origin, so the origin is their left edge.
        var rowsRect = (RectTransform)rows.Transform;
        rowsRect.Pivot = new Vector2(0f, rowsRect.Pivot.Y);
        // The top distance clears the heading: padding, title height, then one gap. The note below
        // uses the same sum, so change both together.
        LobbyLayout.Below(
            list,
            Theme.PANEL_PADDING + SECTION_TITLE_HEIGHT + Theme.GAP,
            Theme.PANEL_PADDING,
            Theme.PANEL_PADDING
        );
        list.Transform.SetParent(palette.Transform);
        ActiveWhen(list, new Observer(editor, "IsEditable"));
        // The note shares the list's place. The two watch IsEditable with opposite senses, so one
        // gives way to the other.
        var ownOnly = MutedText(ModelEditorTexts.PiecesOwnOnly.Localize());
        ownOnly.Name = "PiecesOwnOnly";
        ownOnly.GetComponent<ThemedText>()!.Wrap = true;
        LobbyLayout.TopBand(
            ownOnly,
            Theme.PANEL_PADDING + SECTION_TITLE_HEIGHT + Theme.GAP,
            OWN_ONLY_HEIGHT,
            Theme.PANEL_PADDING
        );
        ownOnly.Transform.SetParent(palette.Transform);
        ActiveWhen(ownOnly, new Observer(editor, "IsEditable"), active: false);
    }

    private static void CategoryButton(SceneObject rail, EditModelVM editor, int index)
    {
        var (category, icon, name) = s_categories[index];
        // The press only reports the category to the service. It does not touch the mark, which
        // changes when the view model's Category does.
        var button = Button(ButtonKind.Quiet, "", () => Locator.Get<EditModelService>().SetCategory(category));
        button.Name = category.ToString();
        button.Transform.SetParent(rail.Transform);
        var rect = button.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        // Offsets count down from the rail's top edge. For index 0 the button runs from 3 steps
        // down to 2 steps + 66 px; for index 1 from 3 steps + 66 px to 2 steps + 132 px. That
        // leaves one GAP_STEP between neighbours.
        rect.OffsetMin = new Vector2(Theme.GAP_STEP * 2, -Theme.GAP_STEP * 2 - CATEGORY_HEIGHT * (index + 1));
        rect.OffsetMax = new Vector2(
            -Theme.GAP_STEP * 2,
            -Theme.GAP_STEP * 2 - CATEGORY_HEIGHT * index - Theme.GAP_STEP
        );
        var mark = SceneObject.CreateUi("Chosen", button.Transform);
        Stretch(mark.RectTransform!, 0f, 0f);
        mark.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Accent with { A = 0.16f };
            s.BorderColor = Theme.Accent;
            s.HitTarget = false;
        });
        // The catalogue only serves adding pieces, which a model that is only looked at does not take.
        ActiveWhen(button, new Observer(editor, "IsEditable"));
        // The watch sits on the button and looks its mark up by name, so "Chosen" must match the
        // name given above. Every button hears each change and compares it with its own category,
        // which also clears the mark of the one chosen before.
        button
            .AddComponent<BoundValue>()
            .Watch<EditModel.Category>(
                editor.Observe("Category"),
                (o, chosen) => o.Transform.Find("Chosen")!.SceneObject.SetActive(chosen == category)
            );
        var glyph = Words(button, "Icon", icon, FontFace.Icons, Theme.ICON_SIZE * 1.2f);
        Place(glyph, 0.62f, 0.95f);
        var word = Words(button, "Name", name.Localize(), FontFace.Regular, Theme.LABEL_SIZE);
        Place(word, 0.12f, 0.45f);
    }

    /// <summary>
    /// The text is no hit target, so a press on the icon or the word is left to the button beneath.
    /// </summary>
    private static SceneObject Words(SceneObject parent, string name, string text, FontFace face, float size)
    {
        var words = SceneObject.CreateUi(name, parent.Transform);
        words.AddComponent<ThemedText>(t =>
        {
            t.Text = text;
            t.Face = face;
            t.FontSize = size;
            t.Align = TextAlign.Center;
            t.Color = Theme.Muted;
            t.HitTarget = false;
        });
        return words;
    }

    /// <summary>
    /// The span is given as fractions of the parent's height from its bottom, and zero offsets
    /// leave the size to the anchors alone. The icon's 0.62 to 0.95 and the word's 0.12 to 0.45
    /// each take 33% of the button, with 17% between them.
    /// </summary>
    private static void Place(SceneObject target, float from, float to)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = new Vector2(0f, from);
        rect.AnchorMax = new Vector2(1f, to);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>
    /// Builds the card that ScrollList uses for the pieces and returns its view model, the source
    /// of every binding on it. The button covers the whole card, with picture and name laid over
    /// it.
    /// </summary>
    private static ModelPieceDataVM Card(ModelContainerBinder container, float width)
    {
        var card = Ui("PieceCard");
        card.RectTransform!.SizeDelta = new Vector2(width, CARD_HEIGHT);
        var piece = card.AddComponent<ModelPieceDataVM>();
        // The id is passed as an observer rather than a value, so a press sends the id of the
        // piece the card shows at that moment. The member names are strings, so the compiler does
        // not catch a rename.
        var button = Button(
            ButtonKind.Secondary,
            "",
            new ActionObserver(container, "_addPiece", 0, piece.Observe("_id"))
        );
        button.Name = "Add";
        button.Transform.SetParent(card.Transform);
        Stretch(button.RectTransform!, 0f, 0f);
        var picture = SceneObject.CreateUi("Picture", card.Transform);
        LobbyLayout.TopBand(picture, Theme.GAP, PICTURE_HEIGHT, Theme.GAP);
        picture.AddComponent<PieceThumbnail>();
        picture
            .AddComponent<BoundValue>()
            .Watch<AssetSource?>(
                piece.Observe("_assetSource"),
                static (o, a) => o.GetComponent<PieceThumbnail>()!.Show(a)
            );
        var name = Text("");
        name.Name = "PieceName";
        name.GetComponent<ThemedText>()!.Align = TextAlign.Center;
        name.GetComponent<ThemedText>()!.HitTarget = false;
        // The top is 144 - 24 = 120 px less one gap, which puts the name's lower edge one gap
        // above the card's bottom.
        LobbyLayout.TopBand(name, CARD_HEIGHT - NAME_HEIGHT - Theme.GAP, NAME_HEIGHT, Theme.GAP_STEP);
        name.Transform.SetParent(card.Transform);
        // A piece without a name key gets an empty text, so the card does not keep the name of a
        // piece it showed earlier.
        name.AddComponent<BoundValue>()
            .Watch<LocalizableString?>(
                piece.Observe("_nameKey"),
                static (o, key) => o.GetComponent<ThemedText>()!.Text = key?.Localize() ?? ""
            );
        return piece;
    }
}
