/*
 * Tests the map panel on a table scene with a fake room and a scripted web API. Table opens the
 * scene, clicks "Map" and hands back the scene, the API and a list that gathers prompts as they
 * appear. The tests then press the panel's controls by name and compare three things: what is on
 * screen, the state of the table's map and the messages sent to the room. Grounds supplies the
 * list of basic maps and also serves the scenario test of this panel.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.MapPanel;
using static Vornhalix.Game.Tests.Table.TableScene;
using Panel = Vornhalix.Game.Table.MapPanel.MapPanel;

namespace Vornhalix.Game.Tests.Table.MapPanel;

public sealed class MapPanelTests
{
    private const int ME = 7;

    /// <summary>The basic maps as the web API lists them: two bare grounds around a map with scenery.</summary>
    internal static RawDBMatchDataModel[] Grounds() =>
        [
            new()
            {
                // A bare ground is one with no code, and the list holds both forms of that: an
                // empty string here and null for "Desert".
                id = 1,
                ground_id = 1,
                name = "Grass",
                code = "",
            },
            new()
            {
                id = 7,
                ground_id = 1,
                name = "Crossroads farm",
                code = "{\"elements\":[]}",
            },
            new()
            {
                id = 3,
                ground_id = 3,
                name = "Desert",
                code = null,
            },
        ];

    /// <summary>
    /// Starts a table of 48 by 24 with one piece of scenery and opens the panel on it. The caller
    /// disposes of the scene.
    /// </summary>
    private static (TableScene Scene, ScriptedWebApi Api, List<MessagePromptModel> Prompts) Table(bool spectator)
    {
        var scene = new TableScene();
        EnglishTexts.Use();
        var api = new ScriptedWebApi();
        Locator.Register<IRemoteCaller>(api);
        var prompts = new List<MessagePromptModel>();
        var delivery = Locator.Get<MessagePromptDeliveryService>().Model;
        delivery.OnChange += () =>
        {
            // The delivery model also raises changes when it holds no message, and those are not
            // prompts to record.
            if (delivery.Message is { } prompt)
            {
                prompts.Add(prompt);
            }
        };
        MapPanelPart.Register();
        // The room's messages are queued before the scene opens, so that it reads them as it
        // starts. Without the Joined message the user never becomes a player, which is how the
        // spectator case is made.
        scene.Fake.Queue(CurrentData([Model(1, type: ElementType.Scenic)], 48, 24));
        if (!spectator)
        {
            scene.Fake.Queue(Joined(ME, spectator: false));
        }
        scene.Open();
        scene.Host.Step(2);
        scene.Host.Click("Map");
        scene.Host.Step(2);
        return (scene, api, prompts);
    }

    [Fact]
    public void A_spectator_is_shown_a_note_in_place_of_everything_that_edits()
    {
        var (scene, _, _) = Table(spectator: true);
        using var _scene = scene;
        var panel = scene.Host.Find("MapPanel")!.GetComponentInChildren<Panel>(true)!;
        // The flag is checked before the screen: if it is right and the note is still missing, the
        // binding is at fault and not the role.
        Assert.True(panel.Get<bool>("_isSpectator"), "spectator flag");
        scene.Host.Step(2);
        Assert.NotNull(scene.Host.Find("SpectatorNote"));
        Assert.Null(scene.Host.Find("MapEditing"));
        Chat.TableScreen.Shoot(scene.Host, "map-panel-spectator");
    }

    [Fact]
    public void The_lock_goes_to_the_room_and_the_reset_asks_first_and_then_clears_the_scenery()
    {
        var (scene, api, prompts) = Table(spectator: false);
        using var _scene = scene;
        Assert.Null(scene.Host.Find("SpectatorNote"));
        // Opening the panel asks for the first category and for the grounds.
        Assert.Equal([EndPoints.Army, EndPoints.Map], api.Calls.Select(c => c.EndPoint).Order());

        scene.Host.Click("MapLock");
        Assert.True(scene.Map.Locked);
        Assert.True(Assert.Single(scene.Fake.SentOf(MessageTypeNames.LockMap)).GetBool(0));

        // Counted before and after the click: pressing reset only asks, and the scenery goes when
        // the prompt's yes is called.
        Assert.Single(scene.Tc.Scenics.Elements);
        scene.Host.Click("ResetMap");
        var prompt = Assert.Single(prompts);
        Assert.Equal("Reset the ground? Everything on the table is removed.", prompt.Message);
        Assert.Single(scene.Tc.Scenics.Elements);
        prompt.OnYes!();
        Assert.Empty(scene.Tc.Scenics.Elements);
        // The room is told of the whole clearing in one message.
        Assert.Single(scene.Fake.SentOf(MessageTypeNames.DeleteModels));
    }

    [Fact]
    public void The_ground_steps_round_the_bare_grounds_and_the_size_stays_within_the_room_s_bounds()
    {
        var (scene, api, _) = Table(spectator: false);
        using var _scene = scene;
        // The panel makes two calls on opening and their order does not matter here, so the
        // grounds request is found by endpoint; its index is what Answer needs.
        var grounds = api.Calls.Select((c, i) => (c, i)).Single(x => x.c.EndPoint == EndPoints.Map).i;
        Assert.Equal(Panel.BASIC_MAPS_OWNER_ID, (int)api.Calls[grounds].Body[Panel.OWNER_FIELD]!);
        api.Answer(grounds, Grounds());
        // The bare grounds are 1 and 3, with map 7 skipped. Going back lands on 3, the last of
        // them, and going forward from there wraps round to 1.
        scene.Host.Click("PreviousGround");
        Assert.Equal(3, scene.Map.GroundId);
        scene.Host.Click("NextGround");
        Assert.Equal(1, scene.Map.GroundId);

        // Each size is set straight to its bound and then pushed one press further, which must
        // leave it where it is. Ground 1 in the last message is the one chosen by the steps above.
        Locator.Get<TableMapService>().SetWidth(RoomLimits.MAX_GROUND_INCHES);
        scene.Host.Click("GroundWidthMore");
        Locator.Get<TableMapService>().SetHeight(RoomLimits.MIN_GROUND_INCHES);
        scene.Host.Click("GroundHeightLess");
        Assert.Equal((RoomLimits.MAX_GROUND_INCHES, RoomLimits.MIN_GROUND_INCHES), (scene.Map.Width, scene.Map.Height));
        var last = scene.Fake.SentOf(MessageTypeNames.SetGround).Last();
        Assert.Equal(
            (1, RoomLimits.MAX_GROUND_INCHES, RoomLimits.MIN_GROUND_INCHES),
            (last.GetInt(0), last.GetInt(1), last.GetInt(2))
        );
    }
}
