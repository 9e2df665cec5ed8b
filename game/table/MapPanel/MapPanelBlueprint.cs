/*
 * Builds the map panel's window as a tree of scene objects and binds its controls by name to two
 * sources: the TableMapVM passed to Build, and a MapPanel component made here on a detached
 * holder. Build puts the spectator note and the editing column into one window frame, then hands
 * frame and holder over together. Catalogue tiles, lock and reset act through the view model and
 * the ground arrows through MapPanel, while category buttons and size steppers call
 * TableMapService directly. The bound names are plain strings, so the compiler does not notice
 * when a member they point at is renamed.
 */
using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.AddUnits;
using Vornhalix.Game.Table.Windows;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Table.MapPanel.MapPanelWords;

namespace Vornhalix.Game.Table.MapPanel;

/// <summary>The map panel: the scenery catalogue by category, the ground and its size, the lock and the reset.</summary>
public static class MapPanelBlueprint
{
    public const float WIDTH = 360f * Theme.UNITS_PER_PIXEL;
    private const float CONTENT_WIDTH = WIDTH - 2 * Theme.PANEL_PADDING;
    private const int CATEGORIES_PER_LINE = 4;
    /// <summary>
    /// Four buttons have three gaps between them, so the gaps come off first and the rest is split
    /// in four: a content 340 wide with gaps of 4 would give (340 - 12) / 4 = 82 for a button.
    /// </summary>
    private const float CATEGORY_WIDTH =
        (CONTENT_WIDTH - (CATEGORIES_PER_LINE - 1) * Theme.GAP_STEP) / CATEGORIES_PER_LINE;
    private const float TILES_HEIGHT = 200f * Theme.UNITS_PER_PIXEL;
    private const float TILE_WIDTH = 76f * Theme.UNITS_PER_PIXEL;
    private const float TILE_HEIGHT = 88f * Theme.UNITS_PER_PIXEL;
    private const float TILE_NAME_HEIGHT = 22f * Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// Four tiles of 76 pixels take 304 of the panel's 360, which leaves 56 for the two paddings
    /// and the three gaps between tiles; redo that sum before changing a tile's width or this
    /// count.
    /// </summary>
    private const int TILES_PER_LINE = 4;
    private const float VALUE_WIDTH = 150f * Theme.UNITS_PER_PIXEL;
    private const string PREVIOUS_ICON = "\uf053";
    private const string NEXT_ICON = "\uf054";

    /// <summary>The panel with its top-left corner at a place measured from the centre of the table area.</summary>
    public static SceneObject Build(Vector2 place, TableMapVM map)
    {
        ArgumentNullException.ThrowIfNull(map);
        // The logic comes first because the note, the column, the tile list and the ground row all
        // bind to the MapPanel on this holder.
        var holder = SceneObject.CreateDetached("MapPanelLogic", ui: true);
        var panel = holder.AddComponent<MapPanel>();
        var spectator = MutedText(MAP_PANEL_SPECTATOR.Localize());
        spectator.Name = "SpectatorNote";
        ActiveWhen(spectator, panel.Observe("_isSpectator"));
        var editing = Column(
            Theme.GAP,
            Label(MAP_PANEL_SCENERY.Localize()),
            Categories(0),
            Categories(CATEGORIES_PER_LINE),
            Tiles(map, panel),
            Label(MAP_PANEL_GROUND.Localize()),
            GroundChoice(panel),
            Beside(
                Label(MAP_PANEL_WIDTH.Localize()),
                Stepper("GroundWidth", map.Observe("Width"), MAP_PANEL_NARROWER, MAP_PANEL_WIDER, Width)
            ),
            Beside(
                Label(MAP_PANEL_HEIGHT.Localize()),
                Stepper("GroundHeight", map.Observe("Height"), MAP_PANEL_SHORTER, MAP_PANEL_TALLER, Height)
            ),
            Line(Row(Theme.GAP, LockSwitch(map), Reset(map)))
        );
        editing.Name = "MapEditing";
        // The same flag as for the note, in the opposite sense: a spectator gets the note without
        // the controls, a player the controls without the note.
        ActiveWhen(editing, panel.Observe("_isSpectator"), active: false);
        var frame = TableWindowBlueprint.Build(
            "MapPanel",
            MAP_PANEL_TITLE.Localize(),
            null,
            AddUnitsWords.WINDOW_CLOSE.Localize(),
            WIDTH,
            place,
            spectator,
            editing
        );
        return TableWindowBlueprint.HoldingLogic(frame, holder);
    }

    /// <summary>
    /// Looked up at every use rather than kept, so a press works on the service registered at that
    /// moment.
    /// </summary>
    private static TableMapService Map => Locator.Get<TableMapService>();

    /// <summary>
    /// The step is -1 or 1 and is added to the service's present width, not to the number on show:
    /// at 60 the less button asks for 59.
    /// </summary>
    private static void Width(int step) => Map.SetWidth(Map.Model.Width + step);

    private static void Height(int step) => Map.SetHeight(Map.Model.Height + step);

    /// <summary>A line of category buttons, the shown category lit.</summary>
    private static SceneObject Categories(int first)
    {
        var line = Row(Theme.GAP_STEP);
        // Skips to the line's first category and takes up to four: 0 gives the first four of the
        // eight, 4 the rest. Build asks for these two lines, so a ninth category would need a
        // third call to appear.
        foreach (var (category, name) in CATEGORIES.Skip(first).Take(CATEGORIES_PER_LINE))
        {
            // The loop variable is new in every pass, so the press and the lit check of a button
            // keep their own category.
            var button = QuietButton(name.Localize(), () => Map.SetCategory(category));
            button.Name = "Category" + category;
            button.RectTransform!.SizeDelta = new Vector2(CATEGORY_WIDTH, Theme.CONTROL_HEIGHT);
            // Depends on the quiet button having a child named Text that carries a ThemedText.
            var words = button.Transform.Find("Text")!.SceneObject;
            words.GetComponent<ThemedText>()!.FontSize = Theme.LABEL_SIZE;
            // The longest names need the button's whole width on one line.
            Stretch(words.RectTransform!, Theme.GAP_STEP / 2f, 0f);
            button.AddComponent<HoverTip>(t => t.Text = MAP_PANEL_CATEGORY_TIP.Localize());
            // Existence is asked first, so without a service the check gives false and never
            // reaches the lookup.
            TableWindowBlueprint.LightWhen(
                button,
                () => Locator.Exists<TableMapService>() && Map.Model.Category == category
            );
            button.Transform.SetParent(line.Transform);
        }
        return Line(line);
    }

    private static SceneObject Tiles(TableMapVM map, MapPanel panel)
    {
        var texts = new ListTexts(
            MAP_PANEL_LOADING.Localize(),
            MAP_PANEL_EMPTY.Localize(),
            MAP_PANEL_FAILED.Localize()
        );
        var vm = ModelTileBlueprint.Build(
            "SceneryTile",
            TILE_WIDTH,
            TILE_HEIGHT,
            TILE_NAME_HEIGHT,
            MAP_PANEL_TILE_TIP.Localize()
        );
        // Wired on the template before the list receives it; the action takes its argument from
        // the tile's _model, which is how AddModel learns what to add.
        vm.SceneObject.AddComponent<BoundAction>(b =>
            b.Action = new ActionObserver(map, "AddModel", 0, vm.Observe("_model"))
        );
        var list = ScrollList(TILES_HEIGHT, texts, map.Observe("Models"), vm, panel.Observe("_sceneryState"));
        list.Name = "Scenery";
        var rows = list.Transform.Find("Rows")!.SceneObject.GetComponent<Framework.Lists.PoolingListBinder>()!;
        rows.GridConstraint = TILES_PER_LINE;
        // A grid's lines start at the content's origin, so the origin goes to the left edge.
        rows.SceneObject.RectTransform!.Pivot = new Vector2(0f, 1f);
        rows.Spacing = Theme.GAP_STEP * 2;
        return list;
    }

    /// <summary>The laid ground's name between the ground before and the ground after.</summary>
    private static SceneObject GroundChoice(MapPanel panel)
    {
        var previous = IconButton(PREVIOUS_ICON, MAP_PANEL_GROUND_TIP.Localize(), panel.Action("_previousGround"));
        previous.Name = "PreviousGround";
        var next = IconButton(NEXT_ICON, MAP_PANEL_GROUND_TIP.Localize(), panel.Action("_nextGround"));
        next.Name = "NextGround";
        var shown = Text(panel.Observe("_groundName"));
        shown.Name = "GroundName";
        // A fixed box keeps the name's width the same for short and long names, so the arrows need
        // not move as the ground changes.
        shown.RectTransform!.SizeDelta = new Vector2(VALUE_WIDTH, Theme.CONTROL_HEIGHT);
        shown.GetComponent<ThemedText>()!.Align = TextAlign.Center;
        return Line(Row(Theme.GAP_STEP, previous, shown, next));
    }

    /// <summary>A whole number of inches between one less and one more.</summary>
    private static SceneObject Stepper(
        string name,
        Observer value,
        Framework.Texts.LocalizableString lessTip,
        Framework.Texts.LocalizableString moreTip,
        Action<int> step
    ) =>
        Kit.Stepper(
            name,
            value,
            LessButton(lessTip.Localize(), () => step(-1)),
            MoreButton(moreTip.Localize(), () => step(1))
        );

    /// <summary>A row as wide as the panel's content, one control high.</summary>
    private static SceneObject Line(SceneObject row)
    {
        // Resizes the row it is given and returns that same object, so calls can be nested where
        // the column is put together.
        row.RectTransform!.SizeDelta = new Vector2(0f, Theme.CONTROL_HEIGHT);
        return row;
    }

    private static SceneObject LockSwitch(TableMapVM map)
    {
        var button = TableScreenBlueprint.Toggle(
            "MapLock",
            MAP_PANEL_LOCK.Localize(),
            map.Action("ToggleLock"),
            map.Observe("Locked")
        );
        button.AddComponent<HoverTip>(t => t.Text = MAP_PANEL_LOCK_TIP.Localize());
        return button;
    }

    private static SceneObject Reset(TableMapVM map)
    {
        var button = DangerButton(MAP_PANEL_RESET.Localize(), map.Action("ResetMap"));
        button.Name = "ResetMap";
        button.AddComponent<HoverTip>(t => t.Text = MAP_PANEL_RESET_TIP.Localize());
        return button;
    }
}
