/*
 * Follows one guest through the lobby, a game room, an abandoned join, a refused join, a
 * disconnect and a logout, in a single ordered story. The guest moves through RoomServiceHelper,
 * which answers into a shared list whose length tells how far the story has come, while a second
 * player keeps the game room open and sends the line that proves the guest is still there. Later
 * steps depend on the room and queue left by earlier ones.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Online;

public sealed class RoomSwitchingTests
{
    private const int GUEST_ID = 11_111_654;

    [Fact]
    public async Task Moving_between_rooms_starts_a_fresh_queue_and_a_join_nobody_waits_for_or_a_refused_one_keeps_the_room()
    {
        await using var rooms = await LoopbackRooms.Start();
        var guest = rooms.Guest(GUEST_ID, "Wanderer");
        var ann = await rooms.Account("Ann");
        // The helper is static and is given no service or user, so both are registered in the
        // Locator before its first call.
        Locator.Register<IDataService>(new DataService { UserData = guest.User });
        Locator.Register<IMultiplayerServerService>(guest.Service);
        var answers = new List<bool>();
        using var authenticating = RoomServiceHelper.Authenticate(answers.Add);
        await rooms.Until(() => answers.Count == 1, "Authentication never answered.");
        Assert.True(await ann.Authenticate());

        using var toLobby = RoomServiceHelper.JoinRoom(
            RoomDataTypes.LOBBY_ROOM_ID,
            RoomDataTypes.LOBBY_NAME,
            "",
            answers.Add,
            isLobby: true
        );
        await rooms.Until(() => answers.Count == 2, "The lobby never answered.");
        Assert.True(await ann.Join(null, "Skirmish", ""));
        var skirmish = Assert.Single(await ann.ListRooms(), r => r.Data[RoomDataTypes.Name] == "Skirmish").Id;

        using var toSkirmish = RoomServiceHelper.JoinRoom(skirmish, "Skirmish", "", answers.Add, isLobby: false);
        await rooms.Until(() => answers.Count == 3, "The game room never answered.");
        Assert.Equal([true, true, true], answers);
        await rooms.Until(
            () => guest.Service.GetQueuedMessages().Any(m => m.Type == MessageTypeNames.PlayerJoined),
            "The guest never heard itself join."
        );
        // Index 0 is again a room record after the move, as the queue was begun anew for the game
        // room.
        Assert.Equal(MessageTypeNames.RoomCurrentData, guest.Service.GetQueuedMessages()[0].Type);
        Assert.Empty(guest.Prompts);

        var calls = 0;
        RoomMessageHandler counter = (_, m) => calls += m.Type == MessageTypeNames.Chat ? 1 : 0;
        guest.Service.SetOnMessageDelegate(counter, true);
        // Adding the same handler twice must count once; otherwise the single chat line below
        // would raise calls to 2.
        guest.Service.SetOnMessageDelegate(counter, true);
        var queued = guest.Service.GetQueuedMessages().Count;

        // Disposed at once, so its callback must stay silent: answers still holds 3 entries at the
        // end. The join itself goes on and the client leaves that room when it completes.
        var abandoned = RoomServiceHelper.JoinRoom(null, "Elsewhere", "", answers.Add, isLobby: false);
        abandoned.Dispose();
        await rooms.Until(
            () => rooms.Logged("[RoomService] Left the abandoned room"),
            "The abandoned join never ended."
        );
        Assert.False(await guest.Join("no-such-room", "Nowhere", ""));

        ann.Service.SendMessage(MessageTypeNames.Chat, ann.User.id, "still here?");
        await rooms.Until(() => calls > 0, "The guest left the game room.");
        Assert.Equal(1, calls);
        // Just the chat line was added, so neither failed join cleared the queue or put its own
        // messages into it.
        Assert.Equal(queued + 1, guest.Service.GetQueuedMessages().Count);
        Assert.Equal(3, answers.Count);
        Assert.True(guest.Service.HasConnection());

        guest.Service.DisconnectRoom();
        Assert.False(guest.Service.HasConnection());
        Assert.Empty(guest.Service.GetQueuedMessages());
        Assert.True(await guest.Join(skirmish, "Skirmish", ""));
        guest.Service.Logout();
        Assert.False(guest.Service.HasConnection());
        // The one join error belongs to the room that does not exist; the abandoned join prompts
        // nothing.
        Assert.Single(guest.Prompts, p => p.StartsWith("Error: Error Joining Room: ", StringComparison.Ordinal));
    }
}
