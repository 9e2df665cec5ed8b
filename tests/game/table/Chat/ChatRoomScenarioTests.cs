/*
 * Plays one evening of chat between three accounts on a loopback room server. Ann has the full
 * client with its screen, Ben has a chat service without one, and Cal only listens, as a witness
 * to what the room hands to others. Messages cross a real connection, so a step that depends on
 * one waits with Until before it asserts. The steps build on each other: Ben must hold the grant
 * before he can kick Ann at the end.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Popups;
using Vornhalix.Game.Chat;
using Vornhalix.Game.Online;
using Vornhalix.Game.Tests.Online;
using static Vornhalix.Game.Chat.ChatMessageInfo;

namespace Vornhalix.Game.Tests.Table.Chat;

public sealed class ChatRoomScenarioTests
{
    [Fact]
    public async Task Players_chat_whisper_mute_grant_and_kick_through_the_real_room()
    {
        await using var rooms = await LoopbackRooms.Start();
        EnglishTexts.Use();
        var ann = await rooms.Account("Ann");
        var ben = await rooms.Account("Ben");
        var cal = await rooms.Account("Cal");
        var annData = new DataService { UserData = ann.User };
        // Ann's services go through the Locator, which the screen also uses. Ben's chat gets his
        // own through constructor delegates instead, so two chats can live in one process without
        // sharing an account.
        Locator.Register<IDataService>(annData);
        Locator.Register<IMultiplayerServerService>(ann.Service);
        Locator.Register(new MessagePromptDeliveryService());
        var annChat = Locator.Register(new ChatService());
        foreach (var player in new[] { ann, ben, cal })
        {
            Assert.True(await player.Authenticate());
        }
        Assert.True(await ann.Join(null, "Ford", ""));
        // Ann joined without a room id; the others look the room up by its name and join by id, so
        // all three end up in the same one.
        var ford = Assert.Single(await ben.ListRooms(), r => r.Data[RoomDataTypes.Name] == "Ford").Id;
        Assert.True(await ben.Join(ford, "Ford", ""));
        Assert.True(await cal.Join(ford, "Ford", ""));
        cal.Listen();
        var benData = new DataService { UserData = ben.User };
        var benChat = new ChatService(() => ben.Service, () => benData, () => { }, () => { });
        benChat.RegisterToMultiplayer();

        var host = rooms.Host;
        TableScreen.Show(host, ChatPanelBlueprint.Build(), ChatBlueprints.PANEL_WIDTH);
        // Ann's list has to hold all three before anybody speaks, because a line from an unknown
        // player is dropped.
        await rooms.Until(() => annChat.Model.Players.Count == 3, "Ann never saw Ben and Cal.");

        host.Click("ChatInput");
        host.Type("Spears hold the ford");
        host.TapKey(Key.Enter);
        await rooms.Until(() => Said(benChat, "Ann").Contains("Spears hold the ford"), "Ben never heard Ann.");
        benChat.SubmitStringMessage("<b>Drake</b> lands on the hill");
        await rooms.Until(() => Shown(host).Contains("<b>Drake</b> lands on the hill"), "Ann's log never showed Ben.");
        // Submitting with Enter must also empty the input field.
        Assert.Equal("", host.Find("ChatInput")!.GetComponentInChildren<Engine.Ui.Fields.TextField>()!.Text);

        var entry = Entry(host, annChat, ben.User.id);
        entry.Set("_message", "Your flank is open");
        entry.SendPrivateMessage();
        await rooms.Until(() => Said(benChat, "Ann").Contains("Your flank is open"), "The whisper never reached Ben.");
        // The whisper has reached Ben by now; Cal, who is in the same room, must not have been
        // sent it.
        Assert.DoesNotContain(cal.Received, m => m.Type == MessageTypeNames.PrivateChat);
        Assert.Contains(annChat.Model.ChatMessages, l => l.chatMessageType == ChatMessageType.PrivateChat);

        entry.ToggleMuteUser();
        benChat.SubmitStringMessage("muted words");
        benChat.SubmitStringMessage("still muted");
        // Absence can't be waited for, so Cal serves as the marker: once she has the second line,
        // Ann is given two more frames and then checked. Both texts contain "muted", so one search
        // covers the two.
        await rooms.Until(() => cal.ChatTexts().Contains("still muted"), "Cal never heard Ben.");
        host.Step(2);
        Assert.DoesNotContain(annChat.Model.ChatMessages, l => l.message.Contains("muted", StringComparison.Ordinal));
        entry.ToggleMuteUser();

        Assert.True(benData.PlayerBasicData.isSpectator);
        entry.AllowUserToPlay();
        // The grant has to arrive in two places that are updated separately: Ben's own record, and
        // the copy of Ben in Ann's player list.
        await rooms.Until(() => !benData.PlayerBasicData.isSpectator, "Ben's own record never learnt of the grant.");
        await rooms.Until(
            () => annChat.GetPlayerBasicDataById(ben.User.id) is { isSpectator: false },
            "Ann's list kept Ben watching."
        );
        entry.SceneObject.Destroy();
        // The entries are roller, sides and number of dice, so 6 and 10 must show as "10d6".
        ann.Service.SendMessage(MessageTypeNames.Dice, ann.User.id, 6, 10);
        await rooms.Until(
            () => annChat.Model.ChatMessages.Any(l => l.chatMessageType == ChatMessageType.Dice),
            "no dice " + rooms.Logged("Dice")
        );
        await rooms.Until(
            () => Shown(host).Any(s => s.Contains("10d6", StringComparison.Ordinal)),
            "Ann's log never showed her roll."
        );
        host.Step(4);
        TableScreen.Shoot(host, "chat-panel");
        annChat.SelectCategory(Category.People);
        host.Step(4);
        Assert.Equal(3, host.Find("People")!.GetComponentsInChildrenCount<ChatPlayerRowVM>());
        TableScreen.Shoot(host, "chat-people");

        // Ben, now a player, puts Ann out of the room; her chat takes her to the lobby.
        var table = Locator.Get<Game.Table.TableService>();
        var toLobby = false;
        // The flag is latched with |= because later changes of the table model name other
        // properties and would otherwise reset it. The handler is attached before the kick is
        // sent, so the request can't be missed.
        table.Model.OnChange += () =>
            toLobby |= table.Model.GetChangedProperty() == Game.Table.TableService.GO_TO_LOBBY;
        ben.Service.SendMessage(MessageTypeNames.KickUser, ann.User.id);
        await rooms.Until(() => benChat.GetPlayerBasicDataById(ann.User.id) is null, "Ann never left Ford.");
        // Entering the lobby is recognised by Ann's queue starting with a welcome whose room data
        // is marked as a lobby.
        await rooms.Until(
            () =>
                ann.Service.GetQueuedMessages() is [{ Type: MessageTypeNames.RoomCurrentData } first, ..]
                && IsLobby(first),
            "Ann was never taken to the lobby."
        );
        await rooms.Until(() => toLobby, "The table never asked for the lobby screen.");
    }

    /// <summary>
    /// The welcome carries the room as a binary record in its first entry.
    /// </summary>
    private static bool IsLobby(Rooms.RoomMessage welcome) =>
        BinaryDataConverterGeneratedParsers.CreateRegistry().GetObject<RoomData>(welcome.GetBytes(0)).isLobby;

    /// <summary>
    /// Matches on the sender's name alone, so public lines and whispers are both returned.
    /// </summary>
    private static List<string> Said(ChatService chat, string who) =>
        [.. chat.Model.ChatMessages.Where(l => l.playerBasicData.username == who).Select(l => l.message)];

    /// <summary>Every message shown in the log's rows, as the rows show them.</summary>
    private static List<string> Shown(Engine.Headless.HeadlessHost host)
    {
        var rows = new List<ChatMessageInfoVM>();
        host.Find("ChatLog")!.GetComponentsInChildren(rows, includeInactive: false);
        return [.. rows.Select(vm => vm.MessageText!.Text)];
    }

    /// <summary>Ann opens Ben's entry from the people list; its content is built as the popup shows it.</summary>
    private static ChatPlayerBasicVM Entry(Engine.Headless.HeadlessHost host, ChatService chat, int playerId)
    {
        // A new stack replaces the registered one, so the popup that Open adds is the single one
        // in it. The content is then built by hand from the popup's own asset source and model,
        // which also checks what the opener put there.
        var stack = Locator.Register<IPopupsStackService>(new PopupsStackService());
        host.Find("ChatPanel")!.GetComponent<ChatPlayerPopupOpener>()!.Open(chat.GetPlayerBasicDataById(playerId));
        var popup = Assert.Single(stack.Model.Popups);
        Assert.Equal(ChatBlueprints.ChatUserPopup, popup.ContentAssetSource);
        ChatBlueprints.Register();
        var content = Blueprints.Build(popup.ContentAssetSource)!;
        content.Transform.SetParent(host.Find("Table")!.Transform);
        var vm = content.GetComponent<ChatPlayerBasicVM>()!;
        vm.Model = (PlayerBasicData)popup.ContentModel!;
        host.Step(2);
        return vm;
    }
}
