/*
 * Builds the scene tree of the tools window and binds it to a ToolsWindow component, which keeps
 * the state and does the fetching. Build creates that component first, then hands it to Categories
 * and Tiles, whose views watch its observables. Data comes out through those observables, and
 * presses go back as SetCategory calls or through the _addModel action. Observables are looked up
 * by name in strings, so a field renamed in ToolsWindow must be renamed here too.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.AddUnits;
using Vornhalix.Game.Table.Windows;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Table.Tools.ToolsWords;

namespace Vornhalix.Game.Table.Tools;

/// <summary>The tools window: the two kinds of tools over the tiles of the kind shown; a tile puts its tool on the table.</summary>
public static class ToolsBlueprint
{
    /// <summary>The names of the window and of its tool on the rail (the table's plane of tools is named "Tools").</summary>
    public const string WINDOW_NAME = "ToolsWindow";
    public const string RAIL_BUTTON = "ToolsTool";

    public const float WIDTH = 300f * Theme.UNITS_PER_PIXEL;
    private const float CONTENT_WIDTH = WIDTH - 2 * Theme.PANEL_PADDING;
    /// <summary>
    /// Two buttons and one GAP_STEP fill CONTENT_WIDTH exactly; a third entry in CATEGORIES would
    /// need a different division.
    /// </summary>
    private const float CATEGORY_WIDTH = (CONTENT_WIDTH - Theme.GAP_STEP) / 2;
    private const float TILES_HEIGHT = 300f * Theme.UNITS_PER_PIXEL;
    private const float TILE_WIDTH = 84f * Theme.UNITS_PER_PIXEL;
    private const float TILE_HEIGHT = 92f * Theme.UNITS_PER_PIXEL;
    private const float TILE_NAME_HEIGHT = 22f * Theme.UNITS_PER_PIXEL;
    private const float GLYPH_SIZE = 30f * Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// Three tiles take 3 * 84 = 252 of the window's 300 pixels, so 48 remain for the panel's
    /// padding and the two gaps between tiles.
    /// </summary>
    private const int TILES_PER_LINE = 3;

    private const string TAPE_ICON = "\uf545";
    private const string TIMER_ICON = "\uf2f2";
    private const string NOTE_ICON = "\uf249";

    private static readonly (ToolsWindow.Category Category, Framework.Texts.LocalizableString Name)[] CATEGORIES =
    [
        (ToolsWindow.Category.Meters, TOOLS_METERS),
        (ToolsWindow.Category.Symbols, TOOLS_SYMBOLS),
    ];

    /// <summary>The window with its top-left corner at a place measured from the centre of the table area.</summary>
    public static SceneObject Build(Vector2 place)
    {
        var holder = SceneObject.CreateDetached("ToolsLogic", ui: true);
        var window = holder.AddComponent<ToolsWindow>();
        var spectator = MutedText(TOOLS_SPECTATOR.Localize());
        spectator.Name = "SpectatorNote";
        ActiveWhen(spectator, window.Observe("_isSpectator"));
        var tools = Column(Theme.GAP, Categories(window), Tiles(window));
        tools.Name = "ToolsChoice";
        // Bound to the same observable as the note above with the opposite sense, so a spectator
        // sees the note in place of the tools.
        ActiveWhen(tools, window.Observe("_isSpectator"), active: false);
        var frame = TableWindowBlueprint.Build(
            WINDOW_NAME,
            TOOLS_TITLE.Localize(),
            AddUnitsWords.WINDOW_PIN.Localize(),
            AddUnitsWords.WINDOW_CLOSE.Localize(),
            WIDTH,
            place,
            spectator,
            tools
        );
        // ToolsWindow raises _modelAdded only when the table accepts the request, so a refused
        // press leaves the window open even when it is not pinned.
        TableWindowBlueprint.CloseUnlessPinnedOn(frame, window.Observe("_modelAdded"));
        return TableWindowBlueprint.HoldingLogic(frame, holder);
    }

    /// <summary>The word a built-in tool goes by in the window; catalogue entries bring their own names.</summary>
    public static string NameOf(ModelDataModel model) =>
        model.id switch
        {
            LocalConstants.SPECIAL_METER_ID => TOOLS_TAPE.Localize(),
            LocalConstants.TIMER_ON_TABLE_ID => TOOLS_TIMER.Localize(),
            LocalConstants.TEXT_ON_TABLE_ID => TOOLS_NOTE.Localize(),
            _ => model.name,
        };

    /// <summary>
    /// A null model or a catalogue entry gets no icon, which Tiles reads as having a picture. A new
    /// built-in tool therefore needs an arm here as well as one in NameOf.
    /// </summary>
    private static string GlyphOf(ModelDataModel? model) =>
        model?.id switch
        {
            LocalConstants.SPECIAL_METER_ID => TAPE_ICON,
            LocalConstants.TIMER_ON_TABLE_ID => TIMER_ICON,
            LocalConstants.TEXT_ON_TABLE_ID => NOTE_ICON,
            _ => "",
        };

    private static SceneObject Categories(ToolsWindow window)
    {
        var line = Row(Theme.GAP_STEP);
        foreach (var (category, name) in CATEGORIES)
        {
            var button = QuietButton(name.Localize(), () => window.SetCategory(category));
            button.Name = "Category" + category;
            button.RectTransform!.SizeDelta = new Vector2(CATEGORY_WIDTH, Theme.CONTROL_HEIGHT);
            button.AddComponent<HoverTip>(t => t.Text = TOOLS_CATEGORY_TIP.Localize());
            // Shown changes when a category's entries are put on the list, not at the press, so
            // during a fetch the light stays on the category still listed. The IsAlive test comes
            // first so that a destroyed window is not read.
            TableWindowBlueprint.LightWhen(button, () => window.IsAlive() && window.Shown == category);
            button.Transform.SetParent(line.Transform);
        }
        line.RectTransform!.SizeDelta = new Vector2(0f, Theme.CONTROL_HEIGHT);
        return line;
    }

    private static SceneObject Tiles(ToolsWindow window)
    {
        var texts = new ListTexts(TOOLS_LOADING.Localize(), TOOLS_EMPTY.Localize(), TOOLS_FAILED.Localize());
        var vm = ModelTileBlueprint.Build(
            "ToolTile",
            TILE_WIDTH,
            TILE_HEIGHT,
            TILE_NAME_HEIGHT,
            TOOLS_TILE_TIP.Localize()
        );
        vm.NameOf = NameOf;
        vm.HasPicture = static model => GlyphOf(model).Length == 0;
        var tile = vm.SceneObject;
        // The action takes the model from the tile's own observable at the press, because one tile
        // can show different entries as the list changes.
        tile.AddComponent<BoundAction>(b =>
            b.Action = new ActionObserver(window, "_addModel", 0, vm.Observe("_model"))
        );
        // Built-in tools have no catalogue picture; an icon stands in for it.
        var glyph = Text("");
        glyph.Name = "Glyph";
        var glyphText = glyph.GetComponent<ThemedText>()!;
        glyphText.Face = FontFace.Icons;
        glyphText.FontSize = GLYPH_SIZE;
        glyphText.Color = Theme.Accent;
        glyphText.Align = TextAlign.Center;
        var glyphRect = glyph.RectTransform!;
        Stretch(glyphRect, Theme.GAP_STEP, 0f);
        // These offsets replace the ones Stretch set, so they must come after it. They keep the
        // icon above the name: of the tile's 92 pixels, 22 go to the name and three GAP_STEPs to
        // the spaces around.
        glyphRect.OffsetMin = new Vector2(Theme.GAP_STEP, 2 * Theme.GAP_STEP + TILE_NAME_HEIGHT);
        glyphRect.OffsetMax = new Vector2(-Theme.GAP_STEP, -Theme.GAP_STEP);
        glyph
            .AddComponent<BoundValue>()
            .Watch<ModelDataModel?>(
                vm.Observe("_model"),
                static (o, model) => o.GetComponent<ThemedText>()!.Text = GlyphOf(model)
            );
        glyph.Transform.SetParent(tile.Transform);
        var list = ScrollList(TILES_HEIGHT, texts, window.Observe("_models"), vm, window.Observe("_listState"));
        list.Name = "ToolsList";
        // The rows are found by the child name "Rows"; without that child or its binder the lookup
        // fails while the window is being built.
        var rows = list.Transform.Find("Rows")!.SceneObject.GetComponent<Framework.Lists.PoolingListBinder>()!;
        rows.GridConstraint = TILES_PER_LINE;
        // A grid's lines start at the content's origin, so the origin goes to the left edge.
        rows.SceneObject.RectTransform!.Pivot = new Vector2(0f, 1f);
        rows.Spacing = Theme.GAP_STEP * 2;
        return list;
    }
}
