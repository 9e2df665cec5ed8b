/*
 * Checks how the table follows its room: what messages do to the table, and what the user's own
 * actions send. Messages given to Fake.Queue before Open are taken while the screen starts, and
 * those given to Fake.Deliver reach a table that is already open. Without a queued Joined message
 * the user stays a spectator, which several tests rely on. Results are read from the table's
 * content and the map model, and from the messages the fake room recorded as sent.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Game.Table;
using Vornhalix.Rooms;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table;

public sealed class TableRoomTests
{
    private const int ME = 7;
    private const int OTHER = 9;

    [Fact]
    public void The_rooms_state_and_early_messages_build_the_table_in_arrival_order_before_the_screen_publishes()
    {
        using var scene = new TableScene();
        // The base takes id 100 and its 5 by 2 models take 101 to 110, which gives the 11 elements
        // expected below.
        var unit = Unit(100, 5, 2, userId: OTHER);
        scene.Fake.Queue(CurrentData(unit, 48, 24, locked: true));
        var moved = new ElementsPositionsListBinaryData
        {
            elements =
            [
                new()
                {
                    uniqueId = 100,
                    x = 40,
                    y = -20,
                    rotation = 90,
                },
            ],
        };
        // Queued behind the room's state, this move finds unit 100 only if the messages are
        // handled in order.
        scene.Fake.Queue(Message(MessageTypeNames.MoveElements, OTHER, Bytes(moved), 1.8f, 90f));
        scene.Open();

        Assert.Equal((48, 24, true), (scene.Map.Width, scene.Map.Height, scene.Map.Locked));
        Assert.Equal(11, scene.Content.AllElementsOnTable.Count);
        var unitBase = Assert.IsType<ModelsBaseContainer>(scene.Content.AllElementsOnTable[100]);
        Assert.Equal(10, unitBase.ModelsOnTable.Count);
        // The record holds the target of the move as soon as the screen is open; the transform is
        // checked only after more time has passed.
        Assert.Equal((40f, -20f, 90f), (unitBase.Model.x, unitBase.Model.y, unitBase.Model.rotation));
        Assert.Empty(scene.Content.SelectedModels);
        Assert.True(scene.IsSpectator);
        // The ground is sized in inches and scaled by 25.4, so 48 becomes 1219.2. The borders add
        // 48 to that, giving 1267.2, and the tiling is a thousandth of it, 1.2192.
        Assert.Equal(48 * 25.4f, scene.Tc.Ground.Transform.LocalScale.X, 3);
        Assert.Equal(new Vector2(48 * 25.4f + 48, 24 * 25.4f + 48), scene.Tc.TableBorders.Size);
        Assert.Equal(48 * 25.4f / 1000f, scene.Tc.Ground.Tiling.X, 4);

        scene.Host.Step(0.5);
        Assert.Equal(new Vector3(40, -20, 0), unitBase.Transform.LocalPosition);
    }

    [Fact]
    public void A_spectator_becomes_a_player_only_when_the_room_names_them_and_then_stays_one()
    {
        using var scene = new TableScene();
        scene.Fake.Queue(CurrentData([Model(1, userId: ME), Model(2, userId: 0), Model(3, userId: OTHER)]));
        scene.Open();
        var elements = scene.Content.AllElementsOnTable;
        Assert.All(elements.Values, e => Assert.False(e.IsInteractable));

        scene.Fake.Deliver(Joined(ME, spectator: true));
        // The second entry names who receives the permission. Here that is the other player, so
        // this user stays a spectator.
        scene.Fake.Deliver(Message(MessageTypeNames.GrantPermissionToPlay, ME, OTHER));
        Assert.True(scene.IsSpectator);

        scene.Fake.Deliver(Message(MessageTypeNames.GrantPermissionToPlay, OTHER, ME));
        Assert.False(scene.IsSpectator);
        // A player may handle their own elements and those with user id 0, but not another
        // player's.
        Assert.Equal(
            [true, true, false],
            [elements[1].IsInteractable, elements[2].IsInteractable, elements[3].IsInteractable]
        );
        Assert.True(elements[1].Get<bool>("_isInteractable"));

        // A later join message that calls the user a spectator does not take the permission back.
        scene.Fake.Deliver(Joined(ME, spectator: true));
        Assert.False(scene.IsSpectator);
    }

    [Fact]
    public void The_top_bar_names_the_room_when_its_state_comes_after_the_screen_opened()
    {
        // A joiner's screen opens before the room's state arrives, and a spectator hears of no change of their own.
        using var scene = new TableScene();
        scene.Open();
        scene.Fake.Deliver(
            Message(MessageTypeNames.RoomCurrentData, Bytes(new RoomData { name = "Ford at Harrowmere" }))
        );
        scene.Host.Step(2);

        Assert.True(scene.IsSpectator);
        Assert.Equal("Ford at Harrowmere", scene.Host.Find("RoomName")!.GetComponent<ThemedText>()!.Text);
    }

    [Fact]
    public void A_spectator_may_not_add_lock_reset_or_change_the_ground_and_nothing_changes_here()
    {
        using var scene = new TableScene();
        scene.Fake.Queue(CurrentData([], 48, 24));
        scene.Open();
        var map = Locator.Get<TableMapService>();

        // No join message was queued, so the user is a spectator. The add request reports its
        // refusal by returning false, while the map calls are checked through what was sent and
        // what the model still holds.
        Assert.False(scene.Content.RequestToAddModels(new(), ElementType.Model, null, null, ME, 1, 1, 0, 0, null));
        map.ToggleLock();
        map.SetWidth(60);
        map.SetGround(3);
        map.ResetMap();

        Assert.Empty(scene.Fake.Sent);
        Assert.Equal((0, 48, false), (scene.Map.GroundId, scene.Map.Width, scene.Map.Locked));
    }

    [Fact]
    public void A_player_sends_the_ground_within_the_rooms_bounds_and_the_lock_disables_every_scenery_piece()
    {
        using var scene = new TableScene();
        scene.Fake.Queue(CurrentData([Model(1, type: ElementType.Scenic), Model(2, type: ElementType.Scenic)]));
        scene.Fake.Queue(Joined(ME, spectator: false));
        scene.Open();
        var map = Locator.Get<TableMapService>();

        // This equals the present width, yet it is still sent. The height that follows is cut to
        // the room's upper bound, and its message carries the unchanged width along.
        map.SetWidth(48);
        map.SetHeight(10_000);
        map.ToggleLock();

        // In a ground message, entry 0 is the ground id, entry 1 the width and entry 2 the height.
        var sizes = scene.Fake.SentOf(MessageTypeNames.SetGround).Select(m => (m.GetInt(1), m.GetInt(2))).ToList();
        Assert.Equal([(48, 24), (48, RoomLimits.MAX_GROUND_INCHES)], sizes);
        Assert.True(Assert.Single(scene.Fake.SentOf(MessageTypeNames.LockMap)).GetBool(0));
        Assert.All(scene.Tc.Scenics.Elements, e => Assert.False(((ModelOnTable)e).BoxCollider2d.Enabled));

        // A piece that arrives after the lock must start with its collider off too, not just those
        // present when the lock was set.
        scene.Fake.Deliver(Added(0, Model(3, type: ElementType.Scenic)));
        Assert.False(((ModelOnTable)scene.Content.AllElementsOnTable[3]).BoxCollider2d.Enabled);
    }

    [Fact]
    public void A_lock_left_from_an_earlier_room_gives_way_to_the_rooms_own()
    {
        // The block disposes the first scene, and with it its engine, before the second scene
        // creates another.
        using (var first = new TableScene())
        {
            first.Fake.Queue(CurrentData([], locked: true));
            first.Open();
            Assert.True(first.Map.Locked);
        }
        var map = Locator.Get<TableMapService>();
        using var second = new TableScene();
        // The second scene's constructor registered a new map service. Putting the old one back,
        // with its lock still set, must come after that and before Open, or the test would start
        // from an unlocked model.
        Locator.Register(map);
        second.Fake.Queue(CurrentData([], locked: false));
        second.Open();
        Assert.False(second.Map.Locked);
    }

    [Fact]
    public void Updates_replace_known_records_and_skip_unknown_ones_and_a_malformed_message_changes_nothing()
    {
        using var scene = new TableScene();
        scene.Fake.Queue(CurrentData([Model(1)]));
        scene.Open();
        var changed = Model(1, x: 30, y: 5);
        changed.wounds = 2;
        changed.info = "Veteran";

        // Model 99 is not on the table, so its record must be skipped without being added, while
        // model 1 takes its new values from the same message.
        scene.Fake.Deliver(
            Message(
                MessageTypeNames.UpdateElements,
                Bytes(new ElementsListBinaryData { elements = [changed, Model(99)] })
            )
        );
        // Three loose bytes stand where a record belongs, and the next message carries a plain
        // number instead of bytes. The text change sent after them shows that the table still
        // handles messages, and it replaces "Veteran" with "Captain".
        scene.Fake.Deliver(Message(MessageTypeNames.DeleteModels, RoomEntry.Bytes([1, 2, 3])));
        scene.Fake.Deliver(Message(MessageTypeNames.MoveElements, 1));
        scene.Fake.Deliver(Message(MessageTypeNames.ChangeModelInfo, 1, "Captain"));

        var record = scene.Content.AllElementsOnTable[1].Model;
        Assert.Equal((30f, 5f, 2, "Captain"), (record.x, record.y, record.wounds, record.info));
        Assert.Single(scene.Content.AllElementsOnTable);
        Assert.Equal(new Vector3(30, 5, 0), scene.Content.AllElementsOnTable[1].Transform.LocalPosition);
    }

    [Fact]
    public void Leaving_detaches_the_table_and_a_second_leave_only_reports_again()
    {
        using var scene = new TableScene();
        scene.Open();
        var service = Locator.Get<TableService>();
        // Other parts of the screen may listen to the room too; the table's own handler is the one counted here.
        var handlers = scene.Fake.Handlers;
        Assert.True(service.IsAttached);
        var triggers = 0;
        var trigger = (ObservableTrigger)scene.Screen.Root.GetComponent<TableVM>()!.Observables["GoToLobbyTrigger"];
        // Only true pulses are counted, so a trigger falling back to false adds nothing.
        trigger.AddListener(pulse => triggers += pulse ? 1 : 0);

        service.GoToLobbyRoom();
        service.GoToLobbyRoom();

        Assert.False(service.IsAttached);
        // Two leaves remove one handler in total, yet each of them pulses the trigger, hence the
        // count of 2.
        Assert.Equal(handlers - 1, scene.Fake.Handlers);
        Assert.Equal(2, triggers);
        Assert.True(scene.Screen.Root.GetComponent<Vornhalix.Game.Online.ScreenSwitch>()!.Switching);
    }
}
