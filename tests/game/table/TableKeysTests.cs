/*
 * Presses the table's keys and works the reform panel on selected units and models, then checks
 * what is asked of the room or of the undo history. Most tests go through Table, which swaps the
 * scene's command history for a recording one after opening; the undo test builds its scene
 * directly to keep the real history. Selection must be set before a key is tapped, since the keys
 * act on what is selected. Outgoing requests are read back from the fake connection, and replies
 * are delivered by hand when a test needs the room to answer.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Game.Table;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table;

public sealed class TableKeysTests
{
    private const int ME = 7;

    /// <summary>Records what the table asks the undo history for.</summary>
    private sealed class History : ITableCommands
    {
        /// <summary>
        /// Deletions and resizes are only recorded, so the unit on the table stays as it was after
        /// a request and later steps can count on its old shape.
        /// </summary>
        public List<List<ElementBinaryData>> Deleted { get; } = [];

        public List<(int Id, int Columns, int Rows, bool Open, bool OnlyBase)> Resized { get; } = [];

        /// <summary>
        /// Additions do pass through to the table content.
        /// </summary>
        public void AddElements(List<ElementBinaryData> elements) =>
            Locator.Get<TableComponents>().TableContent.AddElements(elements, true);

        public void DeleteElements(List<ElementBinaryData> elements) => Deleted.Add(elements);

        public void ResizeBase(int uniqueId, int columns, int rows, bool hasFormationSpace, bool onlyBase) =>
            Resized.Add((uniqueId, columns, rows, hasFormationSpace, onlyBase));
    }

    /// <summary>
    /// The replies are queued before Open, which consumes them, and the history is replaced after
    /// it, once the table components exist. The caller must dispose the returned scene.
    /// </summary>
    private static (TableScene Scene, History History) Table(params ElementBinaryData[] elements)
    {
        var scene = new TableScene();
        scene.Fake.Queue(CurrentData([.. elements]));
        scene.Fake.Queue(Joined(ME, spectator: false));
        scene.Open();
        var history = new History();
        scene.Tc.TableCommandsUndoRedo = history;
        return (scene, history);
    }

    /// <summary>
    /// Clears first so that exactly one element is selected, then refreshes the selection state
    /// that dependent parts read.
    /// </summary>
    private static void Select(TableScene scene, int id)
    {
        scene.Content.UnselectAll();
        scene.Content.AddToSelectedModels(id);
        scene.Content.UpdateSelectionState();
    }

    [Fact]
    public void Plus_on_a_unit_asks_for_a_model_in_the_cell_after_its_last_main_model_even_past_the_last_row()
    {
        // A 5 by 2 unit is a base plus ten models. Taking six records keeps the base and the full
        // first row, so the next free cell is column 0 of row 1.
        var unit = Unit(100, 5, 2, gap: ModelsBaseContainer.FORMATION_SPACE, rotation: 90f, userId: ME, x: 200, y: 50);
        var (scene, _) = Table([.. unit.Take(6)]);
        // A deconstructed tuple cannot be declared with using, so this second name is what
        // disposes the scene.
        using var _scene = scene;
        Select(scene, 100);

        scene.Host.TapKey(Key.Equals);
        // This 2 by 1 unit has no free cell left, so the request must fall in row 1, beyond its
        // only row.
        var full = Unit(200, 2, 1, userId: ME, x: -300);
        scene.Fake.Deliver(Added(0, [.. full]));
        Select(scene, 200);
        scene.Host.TapKey(Key.KeypadPlus);

        var asked = scene.Fake.SentOf(MessageTypeNames.AddNewModelToBase).ToList();
        Assert.Equal(2, asked.Count);
        var logic = new GameMultiplayerServerLogic(Locator.Get<BinaryDataConverterParser>());
        // The server's own placement logic gives the expected offset from the base, so client and
        // server must agree on spacing and on the 90 degree rotation. The base position is added
        // below: +200 in x, +50 in y.
        var expected = logic.GetModelColumnRowPositionInBase(
            0,
            1,
            25,
            25,
            90f,
            5,
            2,
            ModelsBaseContainer.FORMATION_SPACE
        );
        Assert.Equal(100, asked[0].GetInt(0));
        Assert.Equal(expected.x + 200, asked[0].GetFloat(2), 3);
        Assert.Equal(expected.y + 50, asked[0].GetFloat(3), 3);
        Assert.Equal(90f, asked[0].GetFloat(4));
        var pastTheEnd = logic.GetModelColumnRowPositionInBase(0, 1, 25, 25, 0f, 2, 1, 0f);
        Assert.Equal(pastTheEnd.x - 300, asked[1].GetFloat(2), 3);
        Assert.Equal(pastTheEnd.y, asked[1].GetFloat(3), 3);
    }

    [Fact]
    public void The_model_that_plus_asks_for_keeps_the_unit_selected_and_undo_takes_it_away_again()
    {
        // Table is not used here, because its recording history would swallow the undo under test.
        using var scene = new TableScene();
        scene.Fake.Queue(CurrentData([.. Unit(100, 2, 1, userId: ME)]));
        scene.Fake.Queue(Joined(ME, spectator: false));
        scene.Open();
        Select(scene, 100);
        scene.Host.TapKey(Key.Equals);

        // The room answers the asker as it answers everybody, naming who asked.
        var asked = Assert.Single(scene.Fake.SentOf(MessageTypeNames.AddNewModelToBase));
        // Turns the request into the room's answer: the server's part is to give the new id 103,
        // and the position is taken from the request itself.
        var made = asked.GetBytes(1).GetObject<ElementBinaryData>();
        (made.uniqueId, made.containerUniqueId, made.x, made.y) = (103, 100, asked.GetFloat(2), asked.GetFloat(3));
        scene.Fake.Deliver(Added(ME, made));
        var unitBase = (ModelsBaseContainer)scene.Content.AllElementsOnTable[100];
        Assert.Equal(3, unitBase.ModelsOnTable.Count);
        // The unit's base must remain the sole selection; the arriving model must not take it
        // over.
        Assert.Same(unitBase, Assert.Single(scene.Content.SelectedModels));

        // Control and Z down and up again within one frame, as a quick hand on a busy frame does.
        scene.Host.KeyDown(Key.LeftControl);
        // No frame runs between these calls, so the shortcut has to be recognised from key events
        // rather than from keys still held when the frame is processed.
        scene.Host.KeyDown(Key.Z);
        scene.Host.KeyUp(Key.Z);
        scene.Host.KeyUp(Key.LeftControl);
        scene.Host.Step();

        Assert.False(scene.Content.AllElementsOnTable.ContainsKey(103));
        Assert.Equal(2, unitBase.ModelsOnTable.Count);
        var deleted = Assert.Single(scene.Fake.SentOf(MessageTypeNames.DeleteModels));
        // Undo must both remove the model locally and tell the room, naming only the added id.
        Assert.Equal([103], deleted.GetBytes(0).GetObject<ListIntBinaryData>().ints);
    }

    [Fact]
    public void Minus_on_a_unit_deletes_its_last_main_model_through_the_history()
    {
        var (scene, history) = Table([.. Unit(100, 2, 1, userId: ME)]);
        using var _scene = scene;
        Select(scene, 100);
        scene.Host.TapKey(Key.Minus);
        // Unit 100 holds models 101 and 102, so one request with the single record 102 is
        // expected.
        Assert.Equal(102, Assert.Single(Assert.Single(history.Deleted)).uniqueId);
    }

    [Fact]
    public void The_unit_keys_do_nothing_without_a_main_model_for_a_spectator_or_while_typing()
    {
        var unit = Unit(100, 2, 1, userId: ME);
        // The first record is the base, which keeps its name. Renaming the models after it leaves
        // the unit without a main model, so neither key has anything to add or delete.
        foreach (var model in unit.Skip(1))
        {
            model.name = "Other";
        }
        var (scene, history) = Table([.. unit, .. Unit(200, 2, 1, userId: ME)]);
        using var _scene = scene;
        Select(scene, 100);
        scene.Host.TapKey(Key.Equals);
        scene.Host.TapKey(Key.Minus);

        // The desktop turns its text input on by itself, so a focused field is all that tells of typing.
        Select(scene, 200);
        var field = Framework.Presentation.Kit.Kit.TextInput("");
        field.Transform.SetParent(scene.Screen.Root.Transform);
        field.GetComponentInChildren<Engine.Ui.Fields.TextField>()!.Focus();
        scene.Host.TapKey(Key.Equals);
        scene.Host.TapKey(Key.Minus);

        Assert.Empty(scene.Fake.SentOf(MessageTypeNames.AddNewModelToBase));
        Assert.Empty(history.Deleted);
    }

    [Fact]
    public void Wound_keys_change_one_selected_model_never_below_none_and_send_it_each_time()
    {
        var (scene, _) = Table(Model(1, userId: ME), Model(2, userId: ME));
        using var _scene = scene;
        Select(scene, 1);
        // Wounds start at zero, so this press must leave them there yet still send an update, the
        // first 0 in the expected list.
        scene.Host.TapKey(Key.Minus);
        for (var i = 0; i < 3; i++)
        {
            scene.Host.TapKey(Key.Equals);
        }
        scene.Host.TapKey(Key.KeypadMinus);
        // With two models selected the next press must change neither, so no sixth update is sent
        // and model 2 stays at 0.
        scene.Content.AddToSelectedModels(2);
        scene.Host.TapKey(Key.Equals);

        var sent = scene
            .Fake.SentOf(MessageTypeNames.UpdateElements)
            .Select(m => m.GetBytes(0).GetObject<ElementsListBinaryData>().elements.Single().wounds);
        Assert.Equal([0, 1, 2, 3, 2], sent);
        Assert.Equal(0, scene.Content.AllElementsOnTable[2].Model.wounds);
    }

    [Fact]
    public void Reform_asks_only_for_a_changed_formation_of_an_editable_unit_and_always_closes_its_menu()
    {
        var (scene, history) = Table([.. Unit(100, 5, 2, userId: ME), .. Unit(200, 2, 1, userId: 9)]);
        using var _scene = scene;
        var panel = scene.Screen.Root.AddComponent<ReformationBinder>();
        var mine = (ModelsBaseContainer)scene.Content.AllElementsOnTable[100];

        // OnChange copies the unit's current formation into the panel's fields, which Reform later
        // compares with the new values.
        panel.OnChange(mine);
        Assert.Equal(
            (true, 5, 2, false),
            (
                panel.Get<bool>("_isBaseContainerSelected"),
                panel.Get<int>("_newColumns"),
                panel.Get<int>("_rows"),
                panel.Get<bool>("_hasFormationSpace")
            )
        );
        panel.Set("_submenuVisible", true);
        // Ticking only the base is not a formation change, so Reform asks for nothing but still
        // closes the menu.
        panel.Set("_onlyBase", true);
        panel.Reform();
        Assert.Empty(history.Resized);
        Assert.False(panel.Get<bool>("_submenuVisible"));

        panel.Set("_hasFormationSpace", true);
        // 500 columns exceed the grid limit and must be cut to MAX_GRID_CELLS, while the untouched
        // row count stays 2.
        panel.Set("_newColumns", 500);
        panel.Reform();
        Assert.Equal((100, RoomLimits.MAX_GRID_CELLS, 2, true, true), Assert.Single(history.Resized));

        // Builds a unit whose base holds tools instead of models. A new row count on it must add
        // no request to the one already recorded.
        var symbolsOnly = Unit(300, 2, 1, userId: ME, name: "Banners");
        symbolsOnly.ForEach(e =>
            e.elementType = e.uniqueId == 300 ? (byte)ElementType.Container : (byte)ElementType.Tool
        );
        scene.Fake.Deliver(Added(0, [.. symbolsOnly]));
        panel.OnChange(scene.Content.AllElementsOnTable[300]);
        panel.Set("_newRows", 3);
        panel.Reform();
        Assert.Single(history.Resized);

        panel.Set("_submenuVisible", true);
        // Unit 200 belongs to user 9, so choosing it must both drop the panel's selection and hide
        // the open menu.
        panel.OnChange(scene.Content.AllElementsOnTable[200]);
        Assert.Equal((false, false), (panel.Get<bool>("_isBaseContainerSelected"), panel.Get<bool>("_submenuVisible")));
    }

    [Fact]
    public void Opening_the_reform_menu_shows_the_units_formation_as_it_stands_after_an_undo()
    {
        var (scene, _) = Table([.. Unit(100, 5, 2, userId: ME)]);
        using var _scene = scene;
        var panel = scene.Screen.Root.AddComponent<ReformationBinder>();
        var unitBase = (ModelsBaseContainer)scene.Content.AllElementsOnTable[100];
        panel.OnChange(unitBase);
        panel.Set("_newColumns", 3);
        // The recording history does not carry out the resize, so the unit keeps 5 columns while
        // the panel still holds 3.
        panel.Reform();

        // Meanwhile the unit changes under the panel, as an undo or another player's reform changes it.
        unitBase.SetSize(5, 2, ModelsBaseContainer.FORMATION_SPACE, unitBase.Model.width, unitBase.Model.length, false);
        // Opening must read the formation from the unit again: 3 gives way to 5, and the spacing
        // set just above shows up.
        panel.ToggleSubmenu();

        Assert.Equal(
            (true, 5, 5, true),
            (
                panel.Get<bool>("_submenuVisible"),
                panel.Get<int>("_newColumns"),
                panel.Get<int>("_columns"),
                panel.Get<bool>("_hasFormationSpace")
            )
        );
    }
}
