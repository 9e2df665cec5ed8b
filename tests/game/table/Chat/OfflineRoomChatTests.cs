/*
 * Runs chat and table screen against the offline substitute for the room server, whose scripted
 * people talk by themselves. Its answers come from timers, so the test steps frames until a
 * callback has set its variable. The point is the path from the join callback, which builds the
 * screen in the middle of a frame, to chat lines and people rows that are filled and laid out.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Game.Chat;
using Vornhalix.Game.Online;
using Vornhalix.Game.Online.Mocks;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Windows;
using Vornhalix.Game.Tests.Online.Mocks;

namespace Vornhalix.Game.Tests.Table.Chat;

public sealed class OfflineRoomChatTests
{
    [Fact]
    public void A_table_that_the_offline_rooms_open_from_their_timer_shows_the_scripted_chat_and_people()
    {
        using var frame = new MockFrame();
        frame.Host.Resize(1280, 720);
        EnglishTexts.Use();
        TableWindowsPart.Register();
        var rooms = new MultiplayerServerMockService();
        var chat = Locator.Register(new ChatService());
        var signedIn = false;
        rooms.Authenticate("game", ok => signedIn = ok);
        frame.Until(() => signedIn);
        // Comes after the wait for sign-in, because the user data is read at this moment.
        using var table = new TableScene(Locator.Get<IDataService>().UserData, rooms, frame.Host);
        TableScreenParts? screen = null;
        // The substitute answers a join from a timer, in the middle of a frame, and the lobby opens the table there.
        rooms.JoinRoom(
            null,
            RoomDataTypes.RoomType,
            new Dictionary<string, string> { [RoomDataTypes.Name] = "Ford", [RoomDataTypes.IsLobby] = "0" },
            new Dictionary<string, string>(),
            _ =>
            {
                screen = TableScreenBlueprint.Build();
                screen.Root.Transform.SetParent(null);
            }
        );
        frame.Until(() => screen is not null);
        frame.Host.Step(4);

        // Mirren is one of the scripted people, so a row of hers shows that the script reaches the
        // visible log.
        Assert.Contains(
            Shown<ChatMessageInfoVM>(frame, "ChatLog"),
            line => line.Model?.playerBasicData.id == MockScene.MIRREN
        );
        chat.SelectCategory(Vornhalix.Game.Chat.Category.People);
        frame.Host.Step(4);
        // Every person stands inside the list, from its top down, in the order they came.
        var rows = Shown<ChatPlayerRowVM>(frame, "People");
        var content = frame.Host.Find("People")!.Transform.Find("Rows")!.SceneObject.RectTransform!;
        Assert.Equal(chat.Model.Players.Select(p => p.username), rows.Select(r => r.Get<string>("_username")));
        // The bounds treat a row's position as its centre, measured down from the top of the
        // content. In a content 200 high, a row 40 high must lie between -180 and -20, give or
        // take 0.01 for rounding.
        Assert.All(
            rows.Select(r => r.SceneObject.RectTransform!),
            r => Assert.InRange(r.AnchoredPosition.Y, -content.Size.Y + r.Size.Y / 2 - 0.01f, -r.Size.Y / 2 + 0.01f)
        );

        // A grant arriving while the people are shown brings the log back at its newest line.
        rooms.SendMessage(MessageTypeNames.GrantPermissionToPlay, MockFrame.USER_ID, MockScene.MIRREN);
        frame.Host.Step(6);
        Assert.Equal(Vornhalix.Game.Chat.Category.Chat, chat.Model.Category);
        Assert.Equal(ChatMessageInfo.ChatMessageType.GrantPermissionToPlay, chat.Model.LastMessageType);
        // Zero is the end of the scroll where the newest line stands; the small range allows for
        // layout rounding.
        Assert.InRange(frame.Host.Find("ChatLog")!.GetComponent<ScrollView>()!.VerticalNormalizedPosition, 0f, 0.02f);
        // The screen goes first, while the chat service its views use is still registered.
        screen!.Root.DestroyNow();
        Locator.Unregister<ChatService>();
    }

    /// <summary>
    /// Collects active components only, in hierarchy order, which the comparison with the player
    /// order relies on.
    /// </summary>
    private static List<T> Shown<T>(MockFrame frame, string list)
        where T : class
    {
        var rows = new List<T>();
        frame.Host.Find(list)!.GetComponentsInChildren(rows, includeInactive: false);
        return rows;
    }
}
