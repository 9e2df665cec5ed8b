using Vornhalix.Common;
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
        Assert.Equal(
            ("*", "Wanderer"),
            (listed.Data[RoomDataTypes.Password], listed.Data[RoomDataTypes.RoomCreatedBy])
        );

        Assert.False(await ann.Join(listed.Id, "Skirmish", "guess"));
        Assert.Equal(["Error: Error Joining Room: Wrong password."], ann.Prompts);
        Assert.False(ann.Service.HasConnection());

        Assert.True(await ann.Join(listed.Id, "Skirmish", "secret"));
        await rooms.Until(
            () => ann.Service.GetQueuedMessages().Any(m => m.Type == MessageTypeNames.PlayerJoined),
            "Ann never heard herself join."
        );
        // A broadcast is read as a chat line is, with the sender's id first; this one's cannot be read so.
        ann.Listen(
            (_, message) =>
            {
                if (message.Type is MessageTypeNames.Chat or MessageTypeNames.GenericBroadcastExceptSender)
                {
                    _ = message.GetInt(0) + message.GetText(1).Length;
                }
            }
        );
        Assert.Equal(MessageTypeNames.RoomCurrentData, ann.Received[0].Type);

        guest.Service.SendMessage(MessageTypeNames.Chat, GUEST_ID, "one");
        guest.Service.SendMessage(MessageTypeNames.GenericBroadcastExceptSender, "not an id");
        guest.Service.SendMessage(MessageTypeNames.Chat, GUEST_ID, "two");
        guest.Service.SendMessage(MessageTypeNames.Chat, GUEST_ID, "three");
        await rooms.Until(() => ann.ChatTexts().Count() == 3, "Ann never heard the whole chat.");

        Assert.Equal(["one", "two", "three"], ann.ChatTexts());
        Assert.DoesNotContain(ann.Received, m => m.Type == MessageTypeNames.GenericBroadcastExceptSender);
        Assert.True(rooms.Logged("[RoomService] Dropped a malformed GenericBroadcastExceptSender message"));
        Assert.Equal(ann.Received.Count + 1, ann.Service.GetQueuedMessages().Count);
        Assert.DoesNotContain(guest.Service.GetQueuedMessages(), m => m.Type == MessageTypeNames.Chat);
    }

    [Fact]
    public async Task A_dropped_connection_is_told_and_leaves_no_connection()
    {
        await using var rooms = await LoopbackRooms.Start();
        var guest = rooms.Guest(GUEST_ID, "Wanderer");
        Assert.True(await guest.Authenticate());
        Assert.True(await guest.Join(null, "Skirmish", ""));

        await rooms.StopServer();
        await rooms.Until(() => !guest.Service.HasConnection(), "The lost connection still counts.");
        await rooms.Until(() => guest.Prompts.Count == 1, "Nobody was told of the lost connection.");
        Assert.StartsWith("Error: Disconnected: ", guest.Prompts[0], StringComparison.Ordinal);
    }

    [Fact]
    public async Task Before_authentication_nothing_is_sent_and_every_caller_hears_failure()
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

        Assert.False(joined);
        Assert.NotNull(listError);
        Assert.False(guest.Service.HasConnection());
    }
}
