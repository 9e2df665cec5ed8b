/*
 * Builds the right pane with two alternatives in the same place: the details of the loaded army,
 * or a note that none is open. The details stack the name, the owner, a tools band and a grid of
 * model tiles. Within the name and tools bands, controls overlie each other and flags of the
 * ArmiesVM decide which are active. Tile makes the template for the grid, and its border is
 * redrawn by ShowPicked, which finds the ArmiesVM by climbing the tree with Editor; the list pane
 * uses Editor for its rows too.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.AddUnits;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Editors.Armies.ArmyEditorBlueprint;
using static Vornhalix.Game.Online.LobbyLayout;

namespace Vornhalix.Game.Editors.Armies;

/// <summary>The army editor's right side: the open army's name, its buttons, and its models in their order.</summary>
internal static class OpenArmyPane
{
    private const float PX = Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// Each top is built from the band above plus its height and a gap, so changing one height
    /// moves everything below it.
    /// </summary>
    private const float OWNER_TOP = Theme.CONTROL_HEIGHT + Theme.GAP_STEP;
    private const float OWNER_HEIGHT = 20f * PX;
    private const float TOOLS_TOP = OWNER_TOP + OWNER_HEIGHT + Theme.GAP;
    private const float GRID_TOP = TOOLS_TOP + Theme.CONTROL_HEIGHT + Theme.GAP;
    private const float TILE_WIDTH = 118f * PX;
    private const float TILE_HEIGHT = 132f * PX;
    private const float TILE_NAME_HEIGHT = 22f * PX;
    /// <summary>
    /// Four tiles of 118 pixels need 472 pixels plus three gaps, which has to fit the pane's 660
    /// less its padding. Check this sum when changing a tile's width or the popup's.
    /// </summary>
    private const int TILES_PER_LINE = 4;

    public static SceneObject Build(ArmiesVM vm)
    {
        var pane = SceneObject.CreateDetached("OpenArmy", ui: true);
        var army = SceneObject.CreateDetached("ArmyDetails", ui: true);
        var owner = MutedText(vm.Observe("LoadedArmyOwner"));
        owner.Name = "ArmyOwner";
        // The third text, for a list that failed, is left empty here, unlike in the army list.
        var models = ScrollList(
            0f,
            new ListTexts(ArmyEditorTexts.ModelsLoading.Localize(), ArmyEditorTexts.NoModels.Localize(), ""),
            vm.Observe("Models"),
            Tile(vm),
            vm.Observe("ModelsState")
        );
        models.Name = "Models";
        FitRows(models);
        // Relies on ScrollList naming its content object "Rows" and putting the PoolingListBinder
        // on it; the grid settings below are made on that binder.
        var rows = models.Transform.Find("Rows")!.SceneObject.GetComponent<PoolingListBinder>()!;
        rows.GridConstraint = TILES_PER_LINE;
        // A grid is laid out from the content's origin, so the origin is put at its left edge.
        rows.SceneObject.RectTransform!.Pivot = new Vector2(0f, 1f);
        rows.Spacing = Theme.GAP;
        // Tools and Mover are given the same band on purpose. Both follow IsMoving, one inverted,
        // so exactly one of them is meant to be seen.
        Holding(
            army,
            TopBand(NameLine(vm), 0f, Theme.CONTROL_HEIGHT),
            TopBand(owner, OWNER_TOP, OWNER_HEIGHT),
            TopBand(Tools(vm), TOOLS_TOP, Theme.CONTROL_HEIGHT),
            TopBand(Mover(vm), TOOLS_TOP, Theme.CONTROL_HEIGHT),
            Below(models, GRID_TOP)
        );
        Below(army, 0f);
        ActiveWhen(army, vm.Observe("HasLoadedArmy"));
        var none = MutedText(ArmyEditorTexts.NoArmyOpen.Localize());
        none.Name = "NoArmyOpen";
        none.GetComponent<ThemedText>()!.Align = TextAlign.Center;
        // This is a flag separate from HasLoadedArmy. The view model has to keep the two opposite
        // and announce both, or the note and the details would show together or not at all.
        ActiveWhen(Below(none, 0f), vm.Observe("HasNoLoadedArmy"));
        return Holding(pane, army, none);
    }

    /// <summary>The name: a field with rename for the player's own army, a title for anybody else's.</summary>
    private static SceneObject NameLine(ArmiesVM vm)
    {
        var line = SceneObject.CreateDetached("NameLine", ui: true);
        // The field edits a draft, not the army's name; the title below shows LoadedArmyName. The
        // field and the button share the _rename action, so both ways of confirming do the same.
        var field = TextInput(vm.Observe("_nameDraft"), "", vm.Action("_rename"));
        field.Name = "ArmyNameField";
        var rename = SecondaryButton(ArmyEditorTexts.Rename.Localize(), vm.Action("_rename"));
        rename.Name = "Rename";
        var own = Beside(field, rename);
        ActiveWhen(Below(own, 0f), vm.Observe("IsLoadedArmyPersonal"));
        var title = Title("");
        title.Name = "ArmyTitle";
        title
            .AddComponent<BoundValue>()
            .Watch<string>(vm.Observe("LoadedArmyName"), static (o, s) => o.GetComponent<ThemedText>()!.Text = s);
        // The same flag as for the field, inverted, so the title gives way to the field on the
        // player's own army.
        ActiveWhen(title, vm.Observe("IsLoadedArmyPersonal"), active: false);
        return Holding(line, own, Below(title, 0f));
    }

    private static SceneObject Tools(ArmiesVM vm)
    {
        var makeDefault = SecondaryButton(ArmyEditorTexts.MakeDefault.Localize(), vm.Action("_makeDefault"));
        makeDefault.Name = "MakeDefault";
        ActiveWhen(makeDefault, vm.Observe("CanMakeDefault"));
        var isDefault = Text(ArmyEditorTexts.IsDefault.Localize());
        isDefault.Name = "IsDefault";
        isDefault.GetComponent<ThemedText>()!.Color = Theme.Success;
        // The row lays its parts out by their size, so the label gets the measured width of its
        // text, rounded up to a whole unit so that the last letter is not short of room. It is
        // measured once, after the text is set; a text changed later would need measuring again.
        isDefault.RectTransform!.SizeDelta = new Vector2(
            MathF.Ceiling(isDefault.GetComponent<ThemedText>()!.PreferredWidth),
            Theme.CONTROL_HEIGHT
        );
        ActiveWhen(isDefault, vm.Observe("IsLoadedArmyDefault"));
        var hint = MutedText(ArmyEditorTexts.MoveHint.Localize());
        hint.Name = "MoveHint";
        hint.RectTransform!.SizeDelta = new Vector2(
            MathF.Ceiling(hint.GetComponent<ThemedText>()!.PreferredWidth),
            Theme.CONTROL_HEIGHT
        );
        ActiveWhen(hint, vm.Observe("CanMove"));
        var delete = DangerButton(ArmyEditorTexts.Delete.Localize(), vm.Action("DeleteLoadedArmy"));
        delete.Name = "DeleteArmy";
        ActiveWhen(delete, vm.Observe("IsLoadedArmyPersonal"));
        var newModel = SecondaryButton(ArmyEditorTexts.NewModel.Localize(), vm.Action("_newModel"));
        newModel.Name = "NewModel";
        ActiveWhen(newModel, vm.Observe("OffersNewModel"));
        var left = Row(Theme.GAP, makeDefault, isDefault, newModel, hint);
        var line = SceneObject.CreateDetached("Tools", ui: true);
        // Delete is kept out of the row on the left and pinned to the right edge, so it does not
        // shift when the other buttons appear or vanish.
        var rect = delete.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.Pivot = new Vector2(1f, 0.5f);
        Holding(line, Below(left, 0f), delete);
        // Hides the whole line while a model is being moved, whatever the flags of the single
        // buttons say.
        ActiveWhen(line, vm.Observe("IsMoving"), active: false);
        return line;
    }

    /// <summary>While a model is picked: its place in the army, stepped, and done.</summary>
    private static SceneObject Mover(ArmiesVM vm)
    {
        var place = PaginationBlueprint.Stepper(vm.Observe("_sortPagination"), vm.Action("_sortPlaceChosen"));
        place.Name = "Place";
        // Stepping the place goes through _sortPlaceChosen; this button calls the separate action
        // that saves the picked model's index.
        var done = PrimaryButton(ArmyEditorTexts.Done.Localize(), vm.Action("SaveHighlightedModelIndex"));
        done.Name = "DoneMoving";
        var label = Label(ArmyEditorTexts.Position.Localize());
        label.RectTransform!.SizeDelta = new Vector2(
            MathF.Ceiling(label.GetComponent<ThemedText>()!.PreferredWidth),
            Theme.CONTROL_HEIGHT
        );
        var open = SecondaryButton(ArmyEditorTexts.OpenModel.Localize(), vm.Action("_openPicked"));
        open.Name = "OpenModel";
        ActiveWhen(open, vm.Observe("CanOpenModels"));
        var row = Row(Theme.GAP, label, place, done, open);
        row.Name = "Mover";
        return ActiveWhen(row, vm.Observe("IsMoving"));
    }

    /// <summary>A model of the army: its picture over its name, edged in the accent while it is being moved.</summary>
    private static ModelTileVM Tile(ArmiesVM vm)
    {
        var model = ModelTileBlueprint.Build("ModelTile", TILE_WIDTH, TILE_HEIGHT, TILE_NAME_HEIGHT);
        var tile = model.SceneObject;
        // The tile's current model is observed and passed along with the click, so a reused tile
        // reports the model it shows at that moment.
        tile.AddComponent<BoundAction>(b =>
            b.Action = new ActionObserver(vm, "_tileClicked", 0, model.Observe("_model"))
        );
        // Two watches are needed: one for another model being picked, one for this tile being
        // given another model. Either alone would leave an old border behind. Both values are
        // ignored, as ShowPicked reads the two sides afresh.
        tile.AddComponent<BoundValue>()
            .Watch<ModelDataModel?>(vm.Observe("HighlightedModel"), static (o, _) => ShowPicked(o));
        tile.AddComponent<BoundValue>().Watch<ModelDataModel?>(model.Observe("_model"), static (o, _) => ShowPicked(o));
        return model;
    }

    private static void ShowPicked(SceneObject tile)
    {
        var shown = tile.GetComponent<ModelTileVM>()?.Model;
        var picked = Editor(tile)?.Model?.HighlightedModel;
        // Without the null test an empty tile would count as picked whenever nothing is
        // highlighted, since null equals null. The highlighted model must be the same instance as
        // the tile's.
        var chosen = shown is not null && ReferenceEquals(shown, picked);
        var surface = tile.GetComponent<Surface>()!;
        surface.BorderColor = chosen ? Theme.Accent : Theme.Hairline;
        // Colour and width are set in both cases, so a tile that is no longer picked gets its
        // plain hairline back.
        surface.BorderWidth = chosen ? 2 * Theme.HAIRLINE : Theme.HAIRLINE;
    }

    /// <summary>
    /// Finds the nearest ArmiesVM above a part, starting at its parent, so one on the part itself
    /// is not considered. Returns null for a part not yet attached under the editor, which callers
    /// treat as nothing open or picked. Looking it up at each call lets the static callbacks work
    /// without capturing a view model.
    /// </summary>
    internal static ArmiesVM? Editor(SceneObject part)
    {
        for (var at = part.Transform.Parent; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<ArmiesVM>() is { } editor)
            {
                return editor;
            }
        }
        return null;
    }
}
