/*
 * Builds the scene tree of the add-units window and binds it to an AddUnitsWindow, which holds all
 * the state. Build first creates a detached holder with that logic, because each section needs it
 * to bind to, then hands the sections to the shared window frame and joins holder and frame.
 * Controls show state through Observe and change it through Action or the window's public methods,
 * so a click reaches the view again only by way of the window. The bindings name private fields of
 * AddUnitsWindow as strings, so a rename there must be repeated here.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.Info;
using Vornhalix.Game.Table.Windows;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Table.AddUnits.AddUnitsWords;

namespace Vornhalix.Game.Table.AddUnits;

/// <summary>The add-units window: the army's models as tiles, the unit's settings and the add button.</summary>
public static class AddUnitsBlueprint
{
    public const string ASSET_NAME = "addunits";

    public const float WIDTH = 300f * Theme.UNITS_PER_PIXEL;
    private const float TILES_HEIGHT = 200f * Theme.UNITS_PER_PIXEL;
    private const float TILE_WIDTH = 84f * Theme.UNITS_PER_PIXEL;
    private const float TILE_HEIGHT = 92f * Theme.UNITS_PER_PIXEL;
    private const float TILE_NAME_HEIGHT = 22f * Theme.UNITS_PER_PIXEL;
    private const float STEPPER_FIELD_WIDTH = 52f * Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// Three tiles of 84 pixels take 252 of the window's 300, which leaves 48 for the two gaps
    /// between them and the padding. A wider tile or a fourth one needs a wider window.
    /// </summary>
    private const int TILES_PER_LINE = 3;
    /// <summary>
    /// The content width less one gap, halved, so that two halves and the gap between them fill the
    /// line exactly.
    /// </summary>
    private const float HALF_WIDTH = (WIDTH - 2 * Theme.PANEL_PADDING - Theme.GAP) / 2f;
    private const float LABELLED_HEIGHT = Theme.CONTROL_HEIGHT + 20f * Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// The icons are private-use code points, so they show as pictures only in a font that defines
    /// them.
    /// </summary>
    private const string INFO_ICON = "\uf05a";
    private const string SYMBOL_1_ICON = "\uf005";
    private const string SYMBOL_2_ICON = "\uf024";
    private const string SYMBOL_3_ICON = "\uf001";

    /// <summary>The window with its top-left corner at a place measured from the centre of the table area.</summary>
    public static SceneObject Build(Vector2 place)
    {
        var holder = SceneObject.CreateDetached("AddUnitsLogic", ui: true);
        // The editor's address is set while the component is being added, because OnStart may call
        // ChangeArmy at once for a player with no default army. Without an address, ChangeArmy
        // opens nothing and marks the list as failed.
        var window = holder.AddComponent<AddUnitsWindow>(w =>
            w.EditArmiesPopup = Editors.Armies.ArmyEditorBlueprints.Address
        );
        var opener = holder.AddComponent<ElementInfoPopupOpener>();
        var frame = TableWindowBlueprint.Build(
            "AddUnits",
            ADD_UNITS_TITLE.Localize(),
            WINDOW_PIN.Localize(),
            WINDOW_CLOSE.Localize(),
            WIDTH,
            place,
            Army(window),
            Tiles(window),
            NameLine(window, opener),
            UnitSettings(window),
            Named(PrimaryButton(ADD_UNITS_ADD.Localize(), window.Action("_addModel")), "Add")
        );
        // AddModel raises _modelAdded only when the room took the request, so a refused one does
        // not close the window.
        TableWindowBlueprint.CloseUnlessPinnedOn(frame, window.Observe("_modelAdded"));
        // Finds the button by the name given to it in the call above; the two strings must stay
        // equal, or the lookup yields null and the next line fails.
        var add = frame.Transform.Find("Add")!.SceneObject;
        Stretched(add);
        // SetModels clears _isModelSelected, so the button goes dead whenever a new list arrives
        // and wakes when a tile is chosen.
        add.AddComponent<BoundValue>()
            .Watch<bool>(
                window.Observe("_isModelSelected"),
                static (o, on) => o.GetComponent<Pressable>()!.Interactable = on
            );
        return TableWindowBlueprint.HoldingLogic(frame, holder);
    }

    /// <summary>
    /// Zero puts the window's top-left corner, not its middle, at the centre of the table area.
    /// </summary>
    public static SceneObject Build() => Build(Vector2.Zero);

    /// <summary>
    /// The name follows _armyName, so it changes when an army has been loaded, not when the player
    /// asks for another.
    /// </summary>
    private static SceneObject Army(AddUnitsWindow window) =>
        Column(
            0f,
            Label(ADD_UNITS_ARMY.Localize()),
            Editors.Armies.ArmyEditorBlueprints.ArmyLine(window.Observe("_armyName"), window.ChangeArmy)
        );

    /// <summary>
    /// The list draws its entries from _models and picks among the three texts by _listState, which
    /// the window sets to Loading, Ready or Failed around each request.
    /// </summary>
    private static SceneObject Tiles(AddUnitsWindow window)
    {
        var texts = new ListTexts(
            ADD_UNITS_LOADING.Localize(),
            ADD_UNITS_EMPTY.Localize(),
            ADD_UNITS_FAILED.Localize()
        );
        var list = ScrollList(
            TILES_HEIGHT,
            texts,
            window.Observe("_models"),
            Tile(window),
            window.Observe("_listState")
        );
        list.Name = "Models";
        var rows = list.Transform.Find("Rows")!.SceneObject.GetComponent<Framework.Lists.PoolingListBinder>()!;
        rows.GridConstraint = TILES_PER_LINE;
        // A grid's lines start at the content's origin, so the origin goes to the left edge.
        rows.SceneObject.RectTransform!.Pivot = new Vector2(0f, 1f);
        rows.Spacing = Theme.GAP_STEP * 2;
        return list;
    }

    /// <summary>A model of the army: its picture over its name, lit while it is the chosen one.</summary>
    private static ModelTileVM Tile(AddUnitsWindow window)
    {
        var vm = ModelTileBlueprint.Build("Tile", TILE_WIDTH, TILE_HEIGHT, TILE_NAME_HEIGHT);
        var tile = vm.SceneObject;
        // The argument is observed from the tile's own _model and not fixed here, since no model
        // is known yet when the tile is built.
        tile.AddComponent<BoundAction>(b =>
            b.Action = new ActionObserver(window, "_selectModel", 0, vm.Observe("_model"))
        );
        tile.AddComponent<BoundValue>()
            .Watch<Common.WebApi.ModelDataModel?>(
                window.Observe("_selectedModel"),
                static (o, chosen) =>
                {
                    var surface = o.GetComponent<Surface>()!;
                    // Entries are compared by reference, so another entry with equal data stays
                    // unlit. The null check matters: with nothing chosen, a tile without a model
                    // would otherwise match, null against null, and light up.
                    var mine = o.GetComponent<ModelTileVM>()?.Model;
                    surface.BorderColor =
                        chosen is not null && ReferenceEquals(chosen, mine) ? Theme.Accent : Theme.Hairline;
                    surface.BorderWidth =
                        chosen is not null && ReferenceEquals(chosen, mine) ? 2 * Theme.HAIRLINE : Theme.HAIRLINE;
                }
            );
        return vm;
    }

    /// <summary>
    /// Both controls follow the choice: SelectModel fills _name and _elementInfo, and SetModels
    /// empties them. A name typed before a tile is chosen is therefore replaced by the model's own.
    /// </summary>
    private static SceneObject NameLine(AddUnitsWindow window, ElementInfoPopupOpener opener)
    {
        var name = TextInput(window.Observe("_name"), ADD_UNITS_NAME.Localize());
        name.Name = "UnitName";
        var info = IconButton(
            INFO_ICON,
            ADD_UNITS_INFO.Localize(),
            new ActionObserver(opener, "_open", 0, window.Observe("_elementInfo"))
        );
        info.Name = "Info";
        return Beside(name, info);
    }

    private static SceneObject UnitSettings(AddUnitsWindow window)
    {
        var counts = Band(
            Labelled(
                ADD_UNITS_COLUMNS.Localize(),
                Stepper("Columns", window.Observe("_columns"), window.SetColumns, () => window.Columns)
            ),
            Labelled(
                ADD_UNITS_ROWS.Localize(),
                Stepper("Rows", window.Observe("_rows"), window.SetRows, () => window.Rows)
            )
        );

        // Segment order carries the meaning: the first stands for false and the second for true.
        // Here that is closed then open; below, up then down, where down makes AddModel ask for a
        // turn of 180 degrees.
        var formation = Choice(
            "Formation",
            [ADD_UNITS_CLOSED.Localize(), ADD_UNITS_OPEN.Localize()],
            window.Observe("_isFormationOpen"),
            window.Action("_toggleFormation")
        );
        var facing = Choice(
            "Facing",
            ["\u2191", "\u2193"],
            window.Observe("_isDirectionDown"),
            window.Action("_toggleDirection")
        );
        var choices = Band(
            Labelled(ADD_UNITS_FORMATION.Localize(), formation),
            Labelled(ADD_UNITS_FACING.Localize(), facing)
        );

        var symbols = SceneObject.CreateDetached("Symbols", ui: true);
        // Room for three square buttons of side h with two gaps g: 3h + 2g. The middle button then
        // spans h + g to 2h + g, which leaves g on either side of it.
        symbols.RectTransform!.SizeDelta = new Vector2(
            3 * Theme.CONTROL_HEIGHT + 2 * Theme.GAP_STEP,
            Theme.CONTROL_HEIGHT
        );
        // The last two arguments are the flag that colours the button and the action that flips
        // it; they must belong to the same symbol. AddModel sends the lit symbols only when the
        // unit has more than one column or row.
        At(
            Symbol(window, SYMBOL_1_ICON, ADD_UNITS_SYMBOL_1.Localize(), "_symbol1Enabled", "_toggleSymbol1"),
            0f,
            symbols
        );
        At(
            Symbol(window, SYMBOL_2_ICON, ADD_UNITS_SYMBOL_2.Localize(), "_symbol2Enabled", "_toggleSymbol2"),
            0.5f,
            symbols
        );
        At(
            Symbol(window, SYMBOL_3_ICON, ADD_UNITS_SYMBOL_3.Localize(), "_symbol3Enabled", "_toggleSymbol3"),
            1f,
            symbols
        );
        var symbolLine = Beside(Label(ADD_UNITS_SYMBOLS.Localize()), symbols);
        var unit = Column(Theme.GAP, counts, choices, symbolLine);
        unit.Name = "UnitSettings";
        // A scenery piece or a tool stands alone and shared, so it has no unit to shape.
        ActiveWhen(unit, window.Observe("_isSelectionAModel"));
        return unit;
    }

    /// <summary>Two halves side by side, as wide as the window's content.</summary>
    private static SceneObject Band(SceneObject left, SceneObject right)
    {
        var band = SceneObject.CreateDetached("Band", ui: true);
        var rect = band.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the parent's width, so a width of 0 here means no difference from the
        // parent, not an empty band.
        rect.SizeDelta = new Vector2(0f, LABELLED_HEIGHT);
        // Anchor and pivot share the side value, so the left half sits flush left and the right
        // half flush right. The gap is what remains between them.
        foreach (var (half, side) in new[] { (left, 0f), (right, 1f) })
        {
            var r = half.RectTransform!;
            r.AnchorMin = r.AnchorMax = new Vector2(side, 1f);
            r.Pivot = new Vector2(side, 1f);
            r.AnchoredPosition = Vector2.Zero;
            half.Transform.SetParent(band.Transform);
        }
        return band;
    }

    /// <summary>A small label over a control, as wide as half the window.</summary>
    private static SceneObject Labelled(string label, SceneObject control)
    {
        var half = SceneObject.CreateDetached("Labelled", ui: true);
        half.RectTransform!.SizeDelta = new Vector2(HALF_WIDTH, LABELLED_HEIGHT);
        var words = Label(label);
        var wordsRect = words.RectTransform!;
        wordsRect.AnchorMin = new Vector2(0f, 1f);
        wordsRect.AnchorMax = Vector2.One;
        wordsRect.Pivot = new Vector2(0.5f, 1f);
        wordsRect.AnchoredPosition = Vector2.Zero;
        words.Transform.SetParent(half.Transform);
        var rect = control.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // Replaces the size the control came with, such as the row width set in Stepper.
        rect.SizeDelta = new Vector2(HALF_WIDTH, Theme.CONTROL_HEIGHT);
        rect.AnchoredPosition = Vector2.Zero;
        control.Transform.SetParent(half.Transform);
        return half;
    }

    /// <summary>A whole number between a minus and a plus button; typing or the buttons ask the window to set it.</summary>
    private static SceneObject Stepper(string name, Observer value, Action<int> set, Func<int> get)
    {
        // The count is read at the click, not when the button is built, so each press steps from
        // the current value. No limit is checked here: SetColumns and SetRows clamp the result to
        // the room's range.
        var fewer = LessButton(ADD_UNITS_FEWER.Localize(), () => set(get() - 1));
        var more = MoreButton(ADD_UNITS_MORE.Localize(), () => set(get() + 1));
        var field = Kit.Width(NumberField(1, set), STEPPER_FIELD_WIDTH);
        field.Name = name;
        // Writes without notifying, since a notifying write would call the setter, whose ForceSet
        // would publish the value again. Inactive children are searched too, because the unit
        // settings are hidden while no model is selected.
        field
            .AddComponent<BoundValue>()
            .Watch<int>(
                value,
                static (o, n) =>
                    o.GetComponentInChildren<Engine.Ui.Fields.TextField>(includeInactive: true)!
                        .SetTextWithoutNotify(n.ToString(System.Globalization.CultureInfo.InvariantCulture))
            );
        var row = Row(0f, fewer, field, more);
        row.RectTransform!.SizeDelta = new Vector2(
            2 * Theme.CONTROL_HEIGHT + STEPPER_FIELD_WIDTH,
            Theme.CONTROL_HEIGHT
        );
        return row;
    }

    /// <summary>Puts a control at the left (0), the middle (0.5) or the right (1) of a band, centred on its height.</summary>
    private static void At(SceneObject control, float side, SceneObject band)
    {
        var rect = control.RectTransform!;
        // The control keeps its own width; only its height is made uniform.
        var width = rect.SizeDelta.X;
        rect.AnchorMin = rect.AnchorMax = new Vector2(side, 0.5f);
        rect.Pivot = new Vector2(side, 0.5f);
        rect.SizeDelta = new Vector2(width, Theme.CONTROL_HEIGHT);
        rect.AnchoredPosition = Vector2.Zero;
        control.Transform.SetParent(band.Transform);
    }

    /// <summary>Two segments for a flag: the first while it is off, the second while it is on.</summary>
    private static SceneObject Choice(string name, IReadOnlyList<string> segments, Observer flag, ActionObserver flip)
    {
        var tabs = Kit.Width(Tabs(segments, 0), HALF_WIDTH);
        tabs.RectTransform!.SizeDelta = new Vector2(HALF_WIDTH, Theme.CONTROL_HEIGHT);
        tabs.Name = name;
        tabs.AddComponent<BoundValue>()
            .Watch<bool>(
                flag,
                static (o, on) =>
                    o.Transform.GetChild(on ? 1 : 0).SceneObject.GetComponent<Toggle>()!.SetIsOnWithoutNotify(true),
                (o, _) =>
                {
                    for (var i = 0; i < o.Transform.ChildCount; i++)
                    {
                        // Declared inside the loop so that each handler keeps its own value;
                        // capturing i would give them all its final one.
                        var wantsOn = i == 1;
                        o.Transform.GetChild(i).SceneObject.GetComponent<Toggle>()!.ValueChanged += chosen =>
                        {
                            // The action flips the flag and cannot set it, so it may run only on a
                            // real change. With the flag off, choosing segment 1 compares true
                            // with false and flips; choosing segment 0 compares false with false
                            // and does nothing. The segment being switched off reports chosen as
                            // false and is ignored, or one click could flip twice.
                            if (chosen && wantsOn != flag.GetValue<bool>())
                            {
                                flip.Invoke();
                            }
                        };
                    }
                }
            );
        return tabs;
    }

    /// <summary>
    /// A click only flips the flag in the window; the colour changes when the flag's new value
    /// comes back through the binding.
    /// </summary>
    private static SceneObject Symbol(AddUnitsWindow window, string icon, string tip, string flag, string toggle)
    {
        var button = IconButton(icon, tip, window.Action(toggle));
        button.Name = toggle;
        button
            .AddComponent<BoundValue>()
            .Watch<bool>(
                window.Observe(flag),
                static (o, on) => o.GetComponentInChildren<ThemedText>()!.Color = on ? Theme.Accent : Theme.Muted
            );
        return button;
    }

    /// <summary>
    /// Changes only the horizontal values, so the button keeps its height and vertical place.
    /// Spanning the full width with a size of minus two paddings makes it that much narrower than
    /// its parent.
    /// </summary>
    private static void Stretched(SceneObject target)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = rect.AnchorMin with { X = 0f };
        rect.AnchorMax = rect.AnchorMax with { X = 1f };
        rect.SizeDelta = rect.SizeDelta with { X = -2 * Theme.PANEL_PADDING };
    }
}
