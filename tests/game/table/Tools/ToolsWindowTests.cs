/*
 * Tests the window from which players put tools on the table, with a fake room for table messages
 * and a fake web API for the tool lists. The constructor registers the services and opens an empty
 * table where the user is still a spectator; Open may then make them a player, and clicks the rail
 * button. Opening the window starts a fetch that stays pending until the test answers it through
 * _api. Picked tools are checked by unpacking the AddModel message sent to the room.
 */
using System.Text.Json;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Table.Tools;
using Vornhalix.Game.Tests.Table.AddUnits;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table.Tools;

public sealed class ToolsWindowTests : IDisposable
{
    private const int ME = 7;
    private readonly TableScene _scene = new();
    private readonly FakeArmyApi _api = new();

    /// <summary>
    /// The services are registered before the scene opens, so the window finds the fake API and a
    /// fresh catalogue. No Joined message is queued, which leaves the user a spectator.
    /// </summary>
    public ToolsWindowTests()
    {
        EnglishTexts.Use();
        ToolsPart.Register();
        Locator.Register<IRemoteCaller>(_api);
        // The catalogue outlives a table; each story starts with none fetched.
        Locator.Register(new ToolsCatalogue());
        _scene.Fake.Queue(CurrentData([]));
        _scene.Open();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Looks among inactive objects too, so the window is found whether or not it is open.
    /// </summary>
    private ToolsWindow Window => _scene.Screen.Windows.GetComponentInChildren<ToolsWindow>(includeInactive: true)!;

    /// <summary>
    /// Searches depth first, in child order, and returns the first match or null. The parent's own
    /// name is not compared, and a matching child is returned without looking inside it.
    /// </summary>
    private static Engine.Transform? Named(Engine.Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if ((child.SceneObject.Name == name ? child : Named(child, name)) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static ArmyDataModel Army(int id, params int[] models) =>
        new()
        {
            id = id,
            models =
            [
                .. models.Select(m => new ModelDataModel
                {
                    id = m,
                    name = "Tool " + m,
                    ismap = 3,
                }),
            ],
        };

    private void Open(bool player = true)
    {
        if (player)
        {
            // Delivered before the click, so the window opens for someone who may already play.
            _scene.Fake.Deliver(Joined(ME, spectator: false));
        }
        _scene.Host.Click(ToolsBlueprint.RAIL_BUTTON);
        _scene.Host.Step(2);
    }

    [Fact]
    public void A_spectator_is_told_that_only_players_put_tools_down_until_the_room_lets_them_play()
    {
        Open(player: false);
        var frame = _scene.Screen.Windows.Transform.Find(ToolsBlueprint.WINDOW_NAME)!;
        // Named walks inactive children too, so a hidden part is still found. ActiveSelf reads the
        // part's own flag, whatever the state of its parents.
        bool Shown(string name) => Named(frame, name)!.SceneObject.ActiveSelf;
        Assert.Equal((true, false), (Shown("SpectatorNote"), Shown("ToolsChoice")));
        // The window stays open here, so it must react to the change of role itself and not only
        // when it is opened.
        _scene.Fake.Deliver(Joined(ME, spectator: false));
        Assert.Equal((false, true), (Shown("SpectatorNote"), Shown("ToolsChoice")));
    }

    [Fact]
    public void The_window_lists_the_tape_then_the_meters_and_the_timer_and_note_then_the_symbols_each_fetched_once()
    {
        Open();
        var window = Window;
        var (endPoint, body, _) = Assert.Single(_api.Calls);
        Assert.Equal(EndPoints.Army, endPoint);
        var request = JsonDocument.Parse(body).RootElement;
        Assert.Equal(
            ("getModels", 18),
            (request.GetProperty("event").GetString(), request.GetProperty("id").GetInt32())
        );
        Assert.True(window.IsLoading);
        // Until this answer the window counts as loading. The list then starts with the built-in
        // tape, 27, followed by the fetched models in the order they came.
        _api.Answer(Army(18, 1801, 1802));
        Assert.Equal([27, 1801, 1802], window.Models.Select(m => m.id));
        Assert.Equal(ToolsWindow.Category.Meters, window.Shown);

        // Choosing the category already shown must not ask again: the count of two below is the
        // opening fetch plus the one for Symbols.
        window.SetCategory(ToolsWindow.Category.Meters);
        _scene.Host.Click("CategorySymbols");
        Assert.Equal(2, _api.Calls.Count);
        _api.Answer(Army(19, 1901));
        Assert.Equal([29, 28, 1901], window.Models.Select(m => m.id));
        Assert.Equal(("Note", "..."), (window.Models[1].name, window.Models[1].info));
        _scene.Host.Step(3);
        _scene.Host.SaveScreenshot(Path.Combine(Path.GetTempPath(), "vornhalix-tools.png"));

        // A failed fetch leaves the kind shown as it was; one fetched before comes back without asking.
        window.LoadCategoryModel(ToolsWindow.Category.Meters);
        // LoadCategoryModel asks the API even for a kind fetched before, which makes the third
        // call; null stands for its failure. SetCategory then takes Meters from the earlier fetch,
        // so the count stays at three and the failure has not erased that list.
        _api.Answer<ArmyDataModel>(null);
        Assert.Equal((ToolsWindow.Category.Symbols, false), (window.Shown, window.IsLoading));
        Assert.Equal(3, window.Models.Count);
        window.SetCategory(ToolsWindow.Category.Meters);
        Assert.Equal(3, _api.Calls.Count);
        Assert.Equal([27, 1801, 1802], window.Models.Select(m => m.id));
    }

    [Fact]
    public void Picking_a_tool_asks_the_room_for_one_shared_tool_named_as_its_entry()
    {
        Open();
        _api.Answer(Army(18));
        Window.AddModel(ToolsCatalogue.BuiltIns(ToolsWindow.Category.Symbols)[1]);

        var add = Assert.Single(_scene.Fake.SentOf(MessageTypeNames.AddModel));
        var record = add.GetBytes(0).GetObject<ElementBinaryData>();
        // User id 0 makes the tool shared, not owned by whoever picked it. Name and text come from
        // the catalogue's entry for the note.
        Assert.Equal(
            (0, 28, (byte)ElementType.Tool, "Note", "..."),
            (record.userId, record.modelId, record.elementType, record.name, record.info)
        );
        Assert.Equal((1, 1), (add.GetInt(1), add.GetInt(2)));
        Assert.Empty(add.GetBytes(5).GetObject<ElementsListBinaryData>().elements);
    }

    [Fact]
    public void A_new_tool_goes_down_in_the_middle_of_the_view_and_the_next_one_beside_it()
    {
        Open();
        _api.Answer(Army(18));
        var root = _scene.Tc.TableRoot;
        // Moves the table by 100 under a view that stays put, so the middle of the view now lies
        // at -100 on the table, divided by the root's scale.
        root.LocalPosition += new System.Numerics.Vector3(100f, 0f, 0f);
        var note = ToolsCatalogue.BuiltIns(ToolsWindow.Category.Symbols)[1];

        Window.AddModel(note);
        var first = _scene.Fake.SentOf(MessageTypeNames.AddModel).Last().GetBytes(0).GetObject<ElementBinaryData>();
        Assert.Equal(-100f / root.GetScale(), first.x, 3);
        Assert.Equal(0f, first.y, 3);

        // Plays the room's part: the sent record gets an id and is delivered back, so the table
        // knows that the place is taken. Without this the second tool would find the middle still
        // free.
        first.uniqueId = 1;
        _scene.Fake.Deliver(Added(0, first));
        Window.AddModel(note);
        var second = _scene.Fake.SentOf(MessageTypeNames.AddModel).Last().GetBytes(0).GetObject<ElementBinaryData>();
        // The second tool is shifted by one step along both axes, +x and -y, so that it does not
        // cover the first.
        Assert.Equal((first.x + ToolPlace.STEP_MM, first.y - ToolPlace.STEP_MM), (second.x, second.y));
    }
}
