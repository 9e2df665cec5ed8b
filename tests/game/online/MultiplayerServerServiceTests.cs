/*
 * Runs the real room client against a server on the loopback port and checks joining, message
 * order, lost connections and refused sign-ins. Each test starts its own LoopbackRooms, creates
 * players as guests or registered accounts, and waits by stepping the engine until a condition
 * holds. Results are read from a player's prompts, its received messages and its service's queue,
 * which need not agree: a message that a listener cannot read is missing from the received ones
 * but stays queued.
 */
using Vornhalix.Common;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Online;

public sealed class MultiplayerServerServiceTests
{
    private const int GUEST_ID = 11_111_321;

    [Fact]
    public async Task A_second_player_joins_a_protected_room_and_hears_the_first_in_order_past_a_malformed_message()
    {
        await using var rooms = await LoopbackRooms.Start();
        var guest = rooms.Guest(GUEST_ID, "Wanderer");
        var ann = await rooms.Account("Ann");
        Assert.True(await guest.Authenticate());
        Assert.True(await ann.Authenticate());

        Assert.True(await guest.Join(null, "Skirmish", "secret"));
        Assert.True(guest.Service.HasConnection());
        var listed = Assert.Single(await ann.ListRooms(), r => r.Data[RoomDataTypes.Name] == "Skirmish");
        // The listing shows that a password is set by an asterisk and does not carry the password
        // itself.
        Assert.Equal(
            ("*", "Wanderer"),
            (listed.Data[RoomDataTypes.Password], listed.Data[RoomDataTypes.RoomCreatedBy])
        );

        // A refused join must leave no connection behind, and the same client must then be able to
        // join with the right password.
        Assert.False(await ann.Join(listed.Id, "Skirmish", "guess"));
        Assert.Equal(["Error: Error Joining Room: Wrong password."], ann.Prompts);
        Assert.False(ann.Service.HasConnection());

        Assert.True(await ann.Join(listed.Id, "Skirmish", "secret"));
        // Waits until her own join is queued, so the listener is attached to a room that is
        // already running.
        await rooms.Until(
            () => ann.Service.GetQueuedMessages().Any(m => m.Type == MessageTypeNames.PlayerJoined),
            "Ann never heard herself join."
        );
        // ReadLikeChat fails on the malformed broadcast sent below, which is what puts the
        // client's handling of a throwing listener to the test.
        ann.Listen(ReadLikeChat);
        Assert.Equal(MessageTypeNames.RoomCurrentData, ann.Received[0].Type);

        guest.Service.SendMessage(MessageTypeNames.Chat, GUEST_ID, "one");
        // Sent between two good lines: text stands where the reader expects the sender's id, so a
        // client that stopped at the failure would never reach "two" and "three".
        guest.Service.SendMessage(MessageTypeNames.GenericBroadcastExceptSender, "not an id", new byte[] { 7, 7, 7 });
        guest.Service.SendMessage(MessageTypeNames.Chat, GUEST_ID, "two");
        guest.Service.SendMessage(MessageTypeNames.Chat, GUEST_ID, "three");
        await rooms.Until(() => ann.ChatTexts().Count() == 3, "Ann never heard the whole chat.");

        Assert.Equal(["one", "two", "three"], ann.ChatTexts());
        Assert.DoesNotContain(ann.Received, m => m.Type == MessageTypeNames.GenericBroadcastExceptSender);
        Assert.True(rooms.Logged("[RoomService] Dropped a malformed GenericBroadcastExceptSender message"));
        Assert.True(rooms.Logged("[RoomService] SendMessage: GenericBroadcastExceptSender [\"not an id\", bytes[3]]"));
        // The one extra entry is the malformed message: dropped on delivery, yet still in the
        // queue.
        Assert.Equal(ann.Received.Count + 1, ann.Service.GetQueuedMessages().Count);
        var replayed = new List<string>();
        // Replay walks the queue, so it meets the malformed message again and must carry on past
        // it to the remaining chat lines.
        ann.Service.Replay(
            (sender, message) =>
            {
                ReadLikeChat(sender, message);
                if (message.Type == MessageTypeNames.Chat)
                {
                    replayed.Add(message.GetText(1));
                }
            }
        );
        Assert.Equal(["one", "two", "three"], replayed);
        // Chat goes to the others in the room; the sender gets no copy back and has to show its
        // own line itself.
        Assert.DoesNotContain(guest.Service.GetQueuedMessages(), m => m.Type == MessageTypeNames.Chat);
    }

    // A broadcast is read as a chat line is, with the sender's id first; the malformed one cannot be read so.
    private static void ReadLikeChat(object? sender, RoomMessage message)
    {
        // Other message types have different layouts, so reading them this way would fail for
        // reasons the test is not about.
        if (message.Type is MessageTypeNames.Chat or MessageTypeNames.GenericBroadcastExceptSender)
        {
            _ = message.GetInt(0) + message.GetText(1).Length;
        }
    }

    [Fact]
    public async Task A_dropped_connection_is_told_and_leaves_no_connection()
    {
        await using var rooms = await LoopbackRooms.Start();
        var guest = rooms.Guest(GUEST_ID, "Wanderer");
        Assert.True(await guest.Authenticate());
        Assert.True(await guest.Join(null, "Skirmish", ""));

        // Disposing the server cuts the connection from the far side, without the client asking to
        // leave.
        await rooms.StopServer();
        // The state and the prompt are awaited separately, as the order in which they change is
        // not part of the contract checked here.
        await rooms.Until(() => !guest.Service.HasConnection(), "The lost connection still counts.");
        await rooms.Until(() => guest.Prompts.Count == 1, "Nobody was told of the lost connection.");
        Assert.StartsWith("Error: Disconnected: ", guest.Prompts[0], StringComparison.Ordinal);
    }

    [Fact]
    public async Task Before_authentication_nothing_is_sent_every_caller_hears_failure_and_a_false_token_is_refused()
    {
        await using var rooms = await LoopbackRooms.Start();
        var guest = rooms.Guest(GUEST_ID, "Wanderer");
        bool? joined = null;
        string? listError = null;

        guest.Service.JoinRoom(
            null,
            RoomDataTypes.RoomType,
            new Dictionary<string, string>(),
            new Dictionary<string, string>(),
            ok => joined = ok
        );
        guest.Service.ListRooms(RoomDataTypes.RoomType, _ => Assert.Fail("listed"), error => listError = error);
        guest.Service.SendMessage(MessageTypeNames.Chat, GUEST_ID, "nobody hears");
        guest.Service.Logout();

        // The variable is nullable, so this also fails when the callback never ran. No frame is
        // stepped before it, so the failure must be reported within the call.
        Assert.False(joined);
        Assert.NotNull(listError);
        Assert.False(guest.Service.HasConnection());

        var ann = await rooms.Account("Ann");
        // Spoils the credential after a valid sign-in through the web API, so the room server has
        // to check it itself.
        ann.User.hashedPassword = "not-the-token-of-the-web-api";
        Assert.False(await ann.Authenticate());
        Assert.Equal(["Error: Authentication Error: The user could not be authenticated."], ann.Prompts);
    }
}
