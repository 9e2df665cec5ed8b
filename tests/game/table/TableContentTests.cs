/*
 * Checks how the table's content reacts to room messages: adding, replacing, linking, moving and
 * deleting elements, and what that does to selection, ownership and names. PlayerTable opens a
 * scene whose fake connection has already queued the starting elements and the join, and the tests
 * then deliver further messages and read the resulting views. A unit is one base followed by its
 * models, with ids counting up from the base's, so Unit(100, 2, 1) holds 100, 101 and 102.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Table;
using Vornhalix.Rooms;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table;

public sealed class TableContentTests
{
    /// <summary>
    /// The scene's own player. Elements and messages marked with OTHER stand for somebody else, and
    /// many expectations turn on that difference.
    /// </summary>
    private const int ME = 7;
    private const int OTHER = 9;

    private static TableScene PlayerTable(params ElementBinaryData[] elements)
    {
        // Queuing comes before Open, so the scene starts with these elements on it and with this
        // user as a player.
        var scene = new TableScene();
        scene.Fake.Queue(CurrentData([.. elements]));
        scene.Fake.Queue(Joined(ME, spectator: false));
        return scene.Open();
    }

    [Fact]
    public void My_own_unit_arrives_with_its_base_alone_selected_and_anybody_elses_selects_nothing()
    {
        using var scene = PlayerTable();
        var symbol = Model(200, type: ElementType.Tool, userId: ME, baseId: 100, name: "Banner Spearmen");
        scene.Fake.Deliver(Added(ME, [.. Unit(100, 5, 2, userId: ME), symbol]));

        var unitBase = Assert.IsType<ModelsBaseContainer>(Assert.Single(scene.Content.SelectedModels));
        Assert.Equal(100, unitBase.UniqueId);
        Assert.True(unitBase.IsSelected);
        // Five by two models make ten, and the symbol counts as the eleventh although it is a
        // tool, because it names 100 as its base.
        Assert.Equal(11, unitBase.ModelsOnTable.Count);
        Assert.Same(unitBase, ((ModelOnTable)scene.Content.AllElementsOnTable[200]).ModelsBaseContainerLink);
        // The private field is read by its name in a string, so renaming it breaks this at run
        // time and not at compile time.
        Assert.Equal(TableContent.Selection.One, scene.Content.Get<TableContent.Selection>("_selection"));

        scene.Fake.Deliver(Added(OTHER, [.. Unit(300, 2, 2, userId: OTHER)]));
        Assert.Same(unitBase, Assert.Single(scene.Content.SelectedModels));
    }

    [Fact]
    public void Two_bases_are_selected_one_by_one_and_a_model_added_into_the_selected_base_keeps_the_selection()
    {
        using var scene = PlayerTable();
        scene.Fake.Deliver(Added(ME, [.. Unit(100, 2, 1, userId: ME), .. Unit(110, 2, 1, userId: ME)]));
        // With two units in one message the elements are selected singly: two bases and four
        // models make six. A lone unit, by contrast, arrives with just its base selected.
        Assert.Equal(6, scene.Content.SelectedModels.Count);

        scene.Content.UnselectAll();
        scene.Content.AddToSelectedModels(100);
        scene.Content.UpdateSelectionState();
        // This model is my own and would be selected on arrival if it stood alone, but it goes
        // into the base that is already selected.
        scene.Fake.Deliver(Added(ME, Model(120, userId: ME, baseId: 100)));

        Assert.Equal(100, Assert.Single(scene.Content.SelectedModels).UniqueId);
        Assert.Equal(3, ((ModelsBaseContainer)scene.Content.AllElementsOnTable[100]).ModelsOnTable.Count);
    }

    [Fact]
    public void A_model_that_joins_the_selected_unit_shows_selected_with_it_and_one_that_leaves_shows_as_itself()
    {
        using var scene = PlayerTable([.. Unit(100, 2, 1, userId: ME), Model(50, x: 200, userId: ME)]);
        scene.Content.AddToSelectedModels(100);
        scene.Content.UpdateSelectionState();
        // A view without a ColorMultiplier counts as untinted, so a missing component and a white
        // one read alike.
        Color TintOf(int id) =>
            scene.Content.AllElementsOnTable[id].SceneObject.GetComponent<ColorMultiplier>()?.Color ?? Color.White;

        // Two ways into the unit are covered, arriving in it and being linked to it later, and
        // then one way out.
        scene.Fake.Deliver(Added(ME, Model(120, userId: ME, baseId: 100)));
        scene.Content.LinkModel(50, 100, add: true);
        scene.Content.LinkModel(101, 0, add: false);

        var selected = new Color(0.5f, 0.5f, 1f, 1f);
        Assert.Equal([selected, selected, Color.White], new[] { 120, 50, 101 }.Select(TintOf));
    }

    [Fact]
    public void Another_players_undone_deletion_keeps_my_selection_unless_it_brings_back_what_I_may_select()
    {
        using var scene = PlayerTable(Model(1, userId: ME), Model(2, x: 100, userId: ME));
        scene.Content.AddToSelectedModels(1);
        scene.Content.UpdateSelectionState();
        void Undone(params ElementBinaryData[] elements) =>
            scene.Fake.Deliver(
                Message(
                    MessageTypeNames.AddElementsListUndo,
                    Bytes(new ElementsListBinaryData { elements = [.. elements] })
                )
            );

        Undone([.. Unit(300, 2, 1, userId: OTHER)]);
        Assert.Equal(1, Assert.Single(scene.Content.SelectedModels).UniqueId);
        Assert.True(scene.Content.AllElementsOnTable.ContainsKey(300));

        Undone(Model(5, x: -100));
        Assert.Equal(5, Assert.Single(scene.Content.SelectedModels).UniqueId);
    }

    [Fact]
    public void An_unknown_base_shape_becomes_a_shared_placeholder_at_the_centre()
    {
        using var scene = PlayerTable();
        var odd = Model(5, x: 300, y: 200, rotation: 45, userId: OTHER);
        // Shape 3 is the unknown value here. The element must still appear, so that its id stays
        // known to the table.
        odd.base_shape = 3;
        (odd.texture_width, odd.image_scale) = (640, 1);
        scene.Fake.Deliver(Added(OTHER, odd));

        var view = (ModelOnTable)scene.Content.AllElementsOnTable[5];
        var placed = view.Model;
        Assert.Equal((0f, 0f, 0f, 25f, 0), (placed.x, placed.y, placed.rotation, placed.width, placed.userId));
        Assert.True(view.IsInteractable);
        Assert.Equal(new Vector2(25, 25), view.BoxCollider2d.Size);
        Assert.Same(PlaceholderPicture.Sprite, view.SpriteRenderer.Sprite);
    }

    [Fact]
    public void A_tape_is_a_tool_of_its_id_and_a_base_or_model_with_that_id_stays_what_it_is()
    {
        using var scene = PlayerTable();
        var template = SceneObject.CreateDetached("Tape template");
        template.AddComponent<ModelOnTable>();
        // The template is stored under the tape's id before the message arrives, because it is
        // looked up while the view is built.
        scene.Content.ToolTemplates[LocalConstants.SPECIAL_METER_ID] = template;
        var tape = Model(1, type: ElementType.Tool);
        tape.modelId = LocalConstants.SPECIAL_METER_ID;
        var model = Model(2);
        model.modelId = LocalConstants.SPECIAL_METER_ID;
        var unit = Unit(10, 1, 2);
        // The first element of a unit is its base. All three kinds now carry the tape's id, so
        // element type alone decides what is built.
        unit[0].modelId = LocalConstants.SPECIAL_METER_ID;

        scene.Fake.Deliver(Added(OTHER, [tape, model, .. unit]));

        Assert.Equal("Tape template", scene.Content.AllElementsOnTable[1].SceneObject.Name);
        Assert.Contains(scene.Content.AllElementsOnTable[1], scene.Tc.Tools.Elements);
        Assert.Contains(scene.Content.AllElementsOnTable[2], scene.Tc.Models.Elements);
        Assert.IsType<ModelsBaseContainer>(scene.Content.AllElementsOnTable[10]);
    }

    [Fact]
    public void An_id_added_again_replaces_its_view_and_a_base_keeps_its_models()
    {
        using var scene = PlayerTable();
        scene.Fake.Deliver(Added(OTHER, [.. Unit(100, 2, 1)]));
        var first = scene.Content.AllElementsOnTable[100];
        // Base 100 and model 101 are sent again but 102 is not, so the new base can hold 102 just
        // by taking it over from the old one.
        scene.Fake.Deliver(Added(OTHER, Unit(100, 2, 1)[0], Model(101, x: 5, baseId: 100)));
        scene.Host.Step();

        var again = (ModelsBaseContainer)scene.Content.AllElementsOnTable[100];
        Assert.NotSame(first, again);
        Assert.False(first.SceneObject.IsAlive());
        // These counts would rise to 2 and 3 if the replaced views stayed in their lists.
        Assert.Equal(1, scene.Tc.ModelBases.Count);
        Assert.Equal(2, scene.Tc.Models.Count);
        Assert.Equal([101, 102], again.ModelsOnTable.Select(m => m.UniqueId).Order());
    }

    [Fact]
    public void A_room_link_takes_a_model_out_of_its_former_unit_and_ignores_ids_of_another_kind()
    {
        using var scene = PlayerTable([.. Unit(100, 2, 1, userId: ME), .. Unit(200, 2, 1, userId: ME)]);
        void Link(int model, int unitBase) =>
            scene.Fake.Deliver(
                Message(MessageTypeNames.LinkModel, RoomEntry.Int(model), RoomEntry.Int(unitBase), RoomEntry.Bool(true))
            );
        int[] Members(int unitBase) =>
            [
                .. ((ModelsBaseContainer)scene.Content.AllElementsOnTable[unitBase]).ModelsOnTable.Select(m =>
                    m.UniqueId
                ),
            ];

        Link(101, 200);
        // Here 101 is a model and not a base, and in the next call 100 is a base and not a model.
        // Both links must change nothing.
        Link(102, 101);
        Link(100, 200);

        Assert.Equal([102], Members(100));
        // The moved model joins at the end of its new unit, so the order is checked along with the
        // members.
        Assert.Equal([201, 202, 101], Members(200));
        Assert.Equal(200, scene.Content.AllElementsOnTable[101].Model.containerUniqueId);
        // The former base goes with the one model it still holds; the one that moved stays on the table.
        scene.Fake.Deliver(Message(MessageTypeNames.DeleteModels, Bytes(new ListIntBinaryData { ints = [100, 102] })));
        Assert.True(scene.Content.AllElementsOnTable[101].SceneObject.IsAlive());
        Assert.Equal([201, 202, 101], Members(200));
    }

    [Fact]
    public void A_deletion_leaves_the_selection_and_ends_a_link_waiting_for_a_model_that_went()
    {
        using var scene = PlayerTable([.. Unit(100, 2, 1, userId: ME), Model(5, userId: ME)]);
        var content = scene.Content;
        content.AddToSelectedModels(100);
        content.AddToSelectedModels(5);
        content.UpdateSelectionState();
        content.LinkingModel = (ModelOnTable)content.AllElementsOnTable[5];

        scene.Fake.Deliver(
            Message(MessageTypeNames.DeleteModels, Bytes(new ListIntBinaryData { ints = [100, 101, 102, 5, 77] }))
        );
        scene.Host.Step();

        Assert.Empty(content.AllElementsOnTable);
        Assert.Empty(content.SelectedModels);
        Assert.Null(content.LinkingModel);
        Assert.Equal(TableContent.Selection.None, content.Get<TableContent.Selection>("_selection"));
        Assert.Equal(0, scene.Tc.Models.Count + scene.Tc.ModelBases.Count);
    }

    [Fact]
    public void A_move_of_an_unknown_element_warns_once_and_moves_the_rest_and_only_a_unit_or_model_first_is_logged()
    {
        using var scene = PlayerTable([Model(1), Model(2, type: ElementType.Tool)]);
        var logged = new List<ElementsMovedEvent>();
        // The handler is kept in a variable so that the same delegate is registered and later
        // removed. Events are shared beyond this scene, so the removal stands in a finally block.
        Action<ElementsMovedEvent> log = logged.Add;
        DomainEvents.Register(log);
        var prompts = Locator.Get<Framework.Popups.MessagePromptDeliveryService>().Model;
        var delivered = new List<string?>();
        prompts.OnChange += () => delivered.Add(prompts.Message?.UniqueId);
        try
        {
            var moves = new ElementsPositionsListBinaryData
            {
                elements = [new() { uniqueId = 50 }, new() { uniqueId = 1, x = 20 }, new() { uniqueId = 51 }],
            };
            scene.Fake.Deliver(Message(MessageTypeNames.MoveElements, OTHER, Bytes(moves), 0.8f, 0f));
            var toolFirst = new ElementsPositionsListBinaryData
            {
                elements = [new() { uniqueId = 2 }, new() { uniqueId = 1, x = 40 }],
            };
            scene.Fake.Deliver(Message(MessageTypeNames.MoveElements, OTHER, Bytes(toolFirst), 0.8f, 0f));
        }
        finally
        {
            DomainEvents.Unregister(log);
        }

        Assert.Equal(40f, scene.Content.AllElementsOnTable[1].Model.x);
        Assert.Equal(new ElementsMovedEvent(OTHER, 0.8f, 0f, "Spearmen"), Assert.Single(logged));
        Assert.Equal([Vornhalix.Game.Online.Words.MODELS_NOT_SYNC.LocalizationKey], delivered);
    }

    [Fact]
    public void Name_tags_show_on_bases_and_free_models_but_not_on_models_in_a_base()
    {
        using var scene = PlayerTable([.. Unit(100, 2, 1), Model(5)]);
        // The label template must be in place before the tags are switched on, since they are made
        // from it.
        scene.Tc.ElementNameLabel = SceneObject.CreateDetached("Tag");
        var content = scene.Content;

        content.ToggleNameLabelsActive();
        // An element that has no label yet counts as not shown, the same as one whose label is
        // inactive.
        bool Shown(int id) => content.AllElementsOnTable[id].NameLabel is { ActiveSelf: true };
        Assert.Equal([true, false, false, true], [Shown(100), Shown(101), Shown(102), Shown(5)]);

        content.ToggleNameLabelsActive();
        Assert.DoesNotContain(content.AllElementsOnTable.Values, e => e.NameLabel is { ActiveSelf: true });
    }

    [Fact]
    public void Picture_elements_are_named_with_a_running_number_that_never_repeats()
    {
        using var scene = PlayerTable([Model(1), Model(2)]);
        scene.Fake.Deliver(Message(MessageTypeNames.DeleteModels, Bytes(new ListIntBinaryData { ints = [2] })));
        scene.Fake.Deliver(Added(OTHER, Model(3)));
        var names = scene.Content.AllElementsOnTable.Values.Select(e => e.SceneObject.Name).Order();
        // The third model is named Spearmen3 although 2 has become free. Taking the number from
        // the count of elements would have given 2 again.
        Assert.Equal(["Spearmen1", "Spearmen3"], names);
    }
}
