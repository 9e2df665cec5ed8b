/*
 * Tests the chat service by feeding room messages through ChatFixture and reading the resulting
 * model: players, log lines, category, mutes and options. The fixture's room keeps a queue, and
 * RegisterToMultiplayer replays it, so the tests that register by themselves control what is
 * history and what is live. InRoom gives the others a room with Ben, Cal and the local player Ann
 * already in it. Change notifications are collected from the moment Changes is called, which is
 * why it comes after the setup.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Audio;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Chat;
using static Vornhalix.Game.Chat.ChatMessageInfo;
using static Vornhalix.Game.Tests.Table.Chat.ChatFixture;
using ElementsMovedEvent = Vornhalix.Game.Table.ElementsMovedEvent;

namespace Vornhalix.Game.Tests.Table.Chat;

public sealed class ChatServiceTests
{
    [Fact]
    public void Registering_rebuilds_the_players_and_log_from_the_whole_queue_and_answers_every_ping_again()
    {
        using var f = new ChatFixture();
        // These messages arrive before the chat registers, so it can learn of them only from the
        // queue.
        f.Room.Welcome("Ford", FakeChatRoom.Player(BEN, "Ben"));
        f.Room.Receive(MessageTypeNames.AlivePing);
        f.Room.Joined(FakeChatRoom.Player(ANN, "Ann"));
        f.Room.Receive(MessageTypeNames.Chat, BEN, "hello");

        f.Chat.RegisterToMultiplayer();
        // Mutes and the chosen category are set between the two registrations, to show that a
        // rebuild clears players and log but leaves these alone.
        f.Model.MutedPlayers.Add(CAL);
        f.Chat.SelectCategory(Category.Settings);
        f.Chat.RegisterToMultiplayer();

        Assert.Equal("Ford", f.Model.RoomName);
        Assert.Equal(["Ben", "Ann"], f.Model.Players.Select(p => p.username));
        // Ben came with the welcome and gets no join line; Ann was announced and gets one. The
        // second replay must not double either of them.
        Assert.Equal(
            [(ChatMessageType.UserJoined, "Ann"), (ChatMessageType.Chat, "Ben")],
            f.Model.ChatMessages.Select(l => (l.chatMessageType, l.playerBasicData.username))
        );
        // One ping is in the queue and the queue was replayed twice, which makes two answers.
        Assert.Equal(2, f.Room.SentOf(MessageTypeNames.AlivePing).Count());
        Assert.Equal([CAL], f.Model.MutedPlayers);
        Assert.Equal(Category.Settings, f.Model.Category);
    }

    [Fact]
    public void A_player_announced_again_adds_nobody_but_the_local_record_still_follows_the_room()
    {
        using var f = new ChatFixture().InRoom();
        var lines = f.Model.ChatMessages.Count;

        // Ann is already listed, so neither the list nor the log may grow, yet the changed
        // spectator flag must still reach the local player's record.
        f.Room.Joined(FakeChatRoom.Player(ANN, "Ann", spectator: true));

        Assert.Equal(3, f.Model.Players.Count);
        Assert.Equal(lines, f.Model.ChatMessages.Count);
        Assert.True(f.Data.PlayerBasicData.isSpectator);
    }

    [Theory]
    [InlineData(1, "INVITE")]
    [InlineData(2, "GRANT_PERMISSION")]
    [InlineData(3, null)]
    public void A_player_of_the_table_gets_a_hint_after_a_join_by_how_many_are_here(int count, string? hint)
    {
        using var f = new ChatFixture();
        f.Chat.RegisterToMultiplayer();
        // Ann's own join is counted too, so the loop adds one person fewer than count: none for 1,
        // P1 for 2, P1 and P2 for 3. Alone she is told to invite, with one other to grant
        // permission, and with two others nothing is added.
        for (var id = 1; id < count; id++)
        {
            f.Chat.InsertUser(FakeChatRoom.Player(100 + id, "P" + id), false);
        }
        f.Room.Joined(FakeChatRoom.Player(ANN, "Ann"));

        var expected = Text("12") + (hint is null ? "" : "\n \n" + Text(hint));
        Assert.Equal(expected, f.Model.ChatMessages[^1].message);
    }

    [Fact]
    public void A_spectator_gets_no_hint_when_somebody_joins()
    {
        // Ann is alone here, as in the INVITE case above, so only her being a spectator keeps the
        // hint away.
        using var f = new ChatFixture(spectator: true);
        f.Chat.RegisterToMultiplayer();
        f.Room.Joined(FakeChatRoom.Player(ANN, "Ann", spectator: true));
        Assert.Equal(Text("12"), f.Model.ChatMessages[^1].message);
    }

    [Fact]
    public void Sending_trims_shows_the_own_line_at_once_and_spaces_alone_send_nothing_yet_count_as_sent()
    {
        using var f = new ChatFixture().InRoom();
        var changes = f.Changes();

        f.Chat.SubmitStringMessage("  Guard moves up  ");
        f.Chat.SubmitStringMessage("   ");
        f.Chat.SubmitStringMessage("");

        var sent = Assert.Single(f.Room.SentOf(MessageTypeNames.Chat));
        Assert.Equal((ANN, "Guard moves up"), (sent.GetInt(0), sent.GetText(1)));
        Assert.Equal("Guard moves up", f.Model.ChatMessages[^1].message);
        // The first text adds a line and counts as sent. The spaces add no line but still raise
        // MessageSent, and the empty text raises nothing, which leaves three changes from three
        // calls.
        Assert.Equal([ChatService.ChatMessagesChanged, ChatService.MessageSent, ChatService.MessageSent], changes);
    }

    [Fact]
    public void Another_player_s_line_is_news_and_a_line_of_somebody_unknown_is_dropped()
    {
        using var f = new ChatFixture().InRoom();
        var changes = f.Changes();

        f.Room.Receive(MessageTypeNames.Chat, BEN, "<b>hi</b>");
        // No player has the id 404, so this message may add no line and raise no change.
        f.Room.Receive(MessageTypeNames.Chat, 404, "ghost");

        Assert.Equal("<b>hi</b>", f.Model.ChatMessages[^1].message);
        // Tags typed by a player are kept as plain characters; the line isn't flagged as markup,
        // as a dice line is.
        Assert.False(f.Model.ChatMessages[^1].HasMarkup);
        Assert.Equal([ChatService.ChatMessagesChanged, ChatService.ReceivedNewMessage], changes);
    }

    [Fact]
    public void Another_player_s_words_and_arrival_and_every_roll_are_heard_but_the_own_words_and_the_history_are_not()
    {
        using var f = new ChatFixture();
        var sounds = new HeardSounds();
        // Registered before Ann enters the room, so a sound made by the welcome or the first joins
        // would be caught as well.
        Locator.Register<ISoundPlayer>(sounds);
        try
        {
            f.InRoom();
            f.Chat.SubmitStringMessage("mine");
            f.Room.Receive(MessageTypeNames.Chat, BEN, "hi");
            f.Room.Joined(FakeChatRoom.Player(10, "Dee"));
            // The roller is Ann herself: her own roll is heard, while her own words above are not.
            f.Chat.InsertChatMessage(ChatMessageType.Dice, f.Data.PlayerBasicData, "6", null);

            Assert.Equal([SoundNames.MESSAGE, SoundNames.JOIN, SoundNames.DICE], sounds.Named);
            // Registering again replays the queue. Finding "hi" in the log proves that the replay
            // took place, so the empty list means it was silent and not skipped.
            sounds.Named.Clear();
            f.Chat.RegisterToMultiplayer();
            Assert.Contains(f.Model.ChatMessages, m => m.message == "hi");
            Assert.Empty(sounds.Named);
        }
        finally
        {
            // The Locator is shared with other tests, so the recorder has to go even when an
            // assertion fails.
            Locator.Unregister<ISoundPlayer>();
        }
    }

    /// <summary>
    /// Records sounds asked for by name, in order; clips played directly are ignored.
    /// </summary>
    private sealed class HeardSounds : ISoundPlayer, IDisposable
    {
        public List<string> Named { get; } = [];

        public void PlaySound(AudioClip clip, float delay) { }

        public void PlayNamed(string name) => Named.Add(name);

        public void Dispose() { }
    }

    [Fact]
    public void A_muted_player_s_lines_of_every_kind_are_dropped_but_their_grant_still_lets_the_grantee_play()
    {
        using var f = new ChatFixture(spectator: true).InRoom();
        f.Model.MutedPlayers.Add(BEN);
        var lines = f.Model.ChatMessages.Count;
        // Movement logging is switched on so that the mute, and not the switch, is what drops the
        // movement line below.
        f.Model.LogMovements = true;

        f.Room.Receive(MessageTypeNames.Chat, BEN, "one");
        f.Room.Receive(MessageTypeNames.PrivateChat, BEN, ANN, "two");
        f.Room.Receive(MessageTypeNames.Dice, BEN, 6, 2, "3,4");
        f.Room.Receive(MessageTypeNames.DirectionalDice, BEN, 90, true);
        f.Chat.LogMovingElement(BEN, 2f, 0f, "Spears");
        // Muting hides lines but must not stop what a message does: Ann's spectator flag is
        // cleared in the list and in her own record, and Ben is still removed when he leaves.
        f.Room.Receive(MessageTypeNames.GrantPermissionToPlay, BEN, ANN);
        f.Room.Receive(MessageTypeNames.PlayerLeft, BEN);

        Assert.Equal(lines, f.Model.ChatMessages.Count);
        Assert.False(f.Chat.GetPlayerBasicDataById(ANN)!.isSpectator);
        Assert.False(f.Data.PlayerBasicData.isSpectator);
        Assert.Null(f.Chat.GetPlayerBasicDataById(BEN));
    }

    [Fact]
    public void A_grant_is_written_by_the_granter_to_the_grantee_and_the_people_list_hears_of_it()
    {
        using var f = new ChatFixture().InRoom();
        // Starting from the people tab makes the jump back to the chat tab visible when the grant
        // arrives.
        f.Chat.SelectCategory(Category.People);
        var changes = f.Changes();

        f.Room.Receive(MessageTypeNames.GrantPermissionToPlay, ANN, CAL);

        var line = f.Model.ChatMessages[^1];
        Assert.Equal(
            (ChatMessageType.GrantPermissionToPlay, "Ann", "Cal", Text("112")),
            (
                line.chatMessageType,
                line.playerBasicData.username,
                line.privateReceiverPlayerBasicData!.username,
                line.message
            )
        );
        Assert.False(f.Chat.GetPlayerBasicDataById(CAL)!.isSpectator);
        Assert.Equal(Category.Chat, f.Model.Category);
        // The spectator flag is part of what the people list shows, so a grant must raise
        // PlayersChanged besides adding its line.
        Assert.Contains(ChatService.PlayersChanged, changes);
    }

    [Fact]
    public void A_private_line_shows_only_to_its_two_parties_and_always_brings_the_chat_tab_forward()
    {
        using var f = new ChatFixture().InRoom();
        f.Chat.SelectCategory(Category.People);
        var lines = f.Model.ChatMessages.Count;

        f.Room.Receive(MessageTypeNames.PrivateChat, BEN, CAL, "not for Ann");
        // The tab changes even for a whisper between two others, although Ann gets no line from
        // it.
        Assert.Equal(Category.Chat, f.Model.Category);
        Assert.Equal(lines, f.Model.ChatMessages.Count);

        f.Room.Receive(MessageTypeNames.PrivateChat, BEN, ANN, "for Ann");
        // A whisper to oneself is left out as well, so the single private line below is Ben's.
        f.Room.Receive(MessageTypeNames.PrivateChat, ANN, ANN, "to herself");
        var line = Assert.Single(f.Model.ChatMessages, l => l.chatMessageType == ChatMessageType.PrivateChat);
        Assert.Equal(
            ("Ben", "Ann", "for Ann"),
            (line.playerBasicData.username, line.privateReceiverPlayerBasicData!.username, line.message)
        );
    }

    [Fact]
    public void A_player_who_leaves_goes_from_the_list_with_a_named_change_and_a_line()
    {
        using var f = new ChatFixture().InRoom();
        var changes = f.Changes();

        f.Room.Receive(MessageTypeNames.PlayerLeft, BEN);
        // The second departure finds nobody with that id and must pass without harm to the list.
        f.Room.Receive(MessageTypeNames.PlayerLeft, BEN);

        Assert.Equal(["Cal", "Ann"], f.Model.Players.Select(p => p.username));
        Assert.Equal(
            (ChatMessageType.UserLeft, Text("11")),
            (f.Model.ChatMessages[^1].chatMessageType, f.Model.ChatMessages[^1].message)
        );
        // The list's change comes first, ahead of the one for the log line.
        Assert.Equal(ChatService.PlayersChanged, changes[0]);
    }

    [Fact]
    public void A_kick_takes_the_player_to_the_lobby_and_an_idle_disconnect_tells_them_and_signs_out()
    {
        using var f = new ChatFixture().InRoom();

        f.Room.Receive(MessageTypeNames.KickUser, ANN);
        // The pair counts kicks and sign-outs. A kick raises only the first; the idle disconnect
        // raises only the second.
        Assert.Equal((1, 0), (f.Kicked, f.SignedOut));

        f.Room.Receive(MessageTypeNames.InactivityDisconnect);
        Assert.Equal((1, 1), (f.Kicked, f.SignedOut));
        // One text was said in all, the one for the idle disconnect, so the kick itself told the
        // player nothing.
        Assert.Equal([Text("369")], f.Said);
    }

    [Fact]
    public void Dice_lines_need_a_known_roller_and_carry_their_own_tags()
    {
        using var f = new ChatFixture().InRoom();

        // Sides come before the number of dice: 6 and 3 read as "3d6", followed by the rolled
        // values. The same roll from the unknown id 404 leaves no line.
        f.Room.Receive(MessageTypeNames.Dice, BEN, 6, 3, "2,4,6");
        f.Room.Receive(MessageTypeNames.Dice, 404, 6, 3, "2,4,6");
        f.Room.Receive(MessageTypeNames.DirectionalDice, CAL, 135, false);

        Assert.Equal(
            [Text("10") + " <b>3d6</color></b>: <#888888>(2,4,6)\n", Text("259") + " 135°"],
            f.Model.ChatMessages.Where(l => l.chatMessageType == ChatMessageType.Dice).Select(l => l.message)
        );
        Assert.True(f.Model.ChatMessages[^1].HasMarkup);
    }

    [Fact]
    public void Moves_are_logged_only_while_switched_on_and_for_known_players_and_the_options_stick()
    {
        using var f = new ChatFixture().InRoom();
        var lines = f.Model.ChatMessages.Count;
        // Logging is off at this point, so the move is ignored even though Ben is known.
        f.Chat.LogMovingElement(BEN, 2f, 0f, "Spears");
        Assert.Equal(lines, f.Model.ChatMessages.Count);

        f.Chat.ToggleLogMovements();
        f.Chat.ToggleUseCentimeters();
        // Raised as a domain event to show that the chat listens for moves itself; the direct call
        // after it fails on the unknown id.
        DomainEvents.Raise(new ElementsMovedEvent(BEN, 2f, 0f, "Spears"));
        f.Chat.LogMovingElement(404, 2f, 0f, "Ghosts");

        Assert.Equal(lines + 1, f.Model.ChatMessages.Count);
        // Two inches are 2 × 2.54 = 5.08 cm, shown rounded to one decimal as 5.1.
        Assert.Equal("Spears -> " + Text("MOVE") + " 2'' (5.1 cm)", f.Model.ChatMessages[^1].message);
        // A newly built model already has both options on, so they are stored outside the model
        // that was toggled.
        Assert.True(new ChatModel() is { LogMovements: true, UseCentimeters: true });
        f.Chat.ToggleLogMovements();
        Assert.False(new ChatModel().LogMovements);
    }

    [Fact]
    public void The_clipboard_gets_every_line_with_its_kind_and_a_dice_line_without_tags()
    {
        using var f = new ChatFixture().InRoom();
        f.Room.Receive(MessageTypeNames.Dice, BEN, 6, 7, "1,2,3,4,5,6,6");
        f.Room.Receive(MessageTypeNames.GrantPermissionToPlay, ANN, CAL);

        f.Chat.CopyChatToClipboard();

        var text = f.Host.Platform.HeadlessClipboard.GetText();
        // The grant came after the dice, so the roll is the last line but one. Its own time is
        // formatted here because the copied text begins with it.
        var dice = f.Model.ChatMessages[^2].dateTime.ToString("G", System.Globalization.CultureInfo.CurrentCulture);
        Assert.Contains(
            $"[{dice}] Dice: Ben, {Text("10")} 7d6: (1,2,3,4,5,6,6)\n2+: 6, 3+: 5, 4+: 4, 5+: 3, 6+: 2\n",
            text
        );
        Assert.EndsWith($"GrantPermissionToPlay: Ann, {Text("112")}, to: Cal\n", text);
        // A copied entry has one "] " after its time, so the pieces minus one equal the number of
        // log lines.
        Assert.Equal(f.Model.ChatMessages.Count, text.Split("] ").Length - 1);
    }
}
