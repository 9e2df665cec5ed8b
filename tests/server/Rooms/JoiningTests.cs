/*
 * Tests how players enter a room and the lobby, and what joining tells the newcomer, the others
 * and the room listing. Test methods start their own server, connect clients under chosen user ids
 * and call JoinAsync, where null creates a room and an id enters an existing one. Messages arrive
 * asynchronously, so the tests wait for a count or a condition before reading what a client
 * received. Payloads are decoded through the shared RECORDS reader, while listings come from a
 * separate request through the client.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Tests.Rooms;

public sealed class JoiningTests
{
    private static readonly BinaryRecords RECORDS = new();

    [Fact]
    public async Task The_creator_plays_and_a_newcomer_watches_and_learns_who_is_there()
    {
        await using var server = await RoomServer.StartAsync();
        await using var host = await server.PlayerAsync(1, "Host", rank: 2);
        await using var guest = await server.PlayerAsync(2, "Guest", rank: 0);
        var roomId = await host.JoinAsync(null);
        // The host's own arrival has to be in before the guest joins, so that entry 0 of its
        // PlayerJoined messages is itself and entry 1 the guest, as the checks below index them.
        await host.UntilCountAsync(MessageTypeNames.PlayerJoined, 1);
        await guest.JoinAsync(roomId);
        await guest.UntilCountAsync(MessageTypeNames.PlayerJoined, 1);
        await host.UntilCountAsync(MessageTypeNames.PlayerJoined, 2);

        // The room's data must be the very first message a newcomer gets. It names just the host,
        // so it describes the room before the guest was added; the guest's own arrival follows as
        // PlayerJoined.
        var first = guest.Received()[0];
        Assert.Equal(MessageTypeNames.RoomCurrentData, first.Type);
        var room = RECORDS.Read<RoomData>(first.GetBytes(0));
        Assert.Equal("Table", room.name);
        Assert.Equal("Host", room.roomCreatedBy);
        var present = Assert.Single(room.players);
        Assert.Equal((1, "Host", 2, false), (present.id, present.username, present.rank, present.isSpectator));

        var hostSelf = RECORDS.Read<PlayerBasicData>(host.Received(MessageTypeNames.PlayerJoined)[0].GetBytes(0));
        var guestAsSeen = RECORDS.Read<PlayerBasicData>(host.Received(MessageTypeNames.PlayerJoined)[1].GetBytes(0));
        Assert.False(hostSelf.isSpectator);
        Assert.Equal((2, "Guest", true), (guestAsSeen.id, guestAsSeen.username, guestAsSeen.isSpectator));

        var listing = Assert.Single(await guest.Client.ListRoomsAsync(RoomDataTypes.RoomType));
        // An entry is an optional "!" for somebody who plays, then "$", the rank and the name. The
        // host with rank 2 plays, giving "!$2Host"; the guest with rank 0 watches, giving
        // "$0Guest".
        Assert.Equal("!$2Host,$0Guest", listing.Data[RoomDataTypes.PlayersNames]);
        Assert.Equal(2, listing.Online);
    }

    [Fact]
    public async Task A_second_connection_of_the_same_user_takes_the_place_of_the_first()
    {
        await using var server = await RoomServer.StartAsync();
        await using var host = await server.PlayerAsync(1);
        await using var laptop = await server.PlayerAsync(2);
        // The same user id as the laptop on a second connection, which is what makes the later
        // join a takeover.
        await using var phone = await server.PlayerAsync(2);
        var roomId = await host.JoinAsync(null);
        await laptop.JoinAsync(roomId);
        await phone.JoinAsync(roomId);

        await laptop.UntilAsync(p => p.DisconnectReason is not null, "the first connection's end");
        Assert.Equal("You joined this room from another connection.", laptop.DisconnectReason);
        // The chat shows that the new connection is the one that now gets the room's messages.
        host.Send(MessageTypeNames.Chat, 1, "who is here?");
        await phone.UntilCountAsync(MessageTypeNames.Chat, 1);
        var listing = Assert.Single(await host.Client.ListRoomsAsync(RoomDataTypes.RoomType));
        // Three connections joined, but the two of user 2 count once.
        Assert.Equal(2, listing.Online);
        // The takeover is not announced as a departure, since the user is still in the room.
        Assert.Empty(host.Received(MessageTypeNames.PlayerLeft));
    }

    [Fact]
    public async Task The_lobby_holds_everybody_as_a_spectator_has_no_table_and_is_never_pinged()
    {
        await using var server = await RoomServer.StartAsync();
        await using var ann = await server.PlayerAsync(1);
        await using var bob = await server.PlayerAsync(2);
        // The lobby is entered by its fixed id with no room data, and the join gives back that
        // same id.
        Assert.Equal(RoomDataTypes.LOBBY_ROOM_ID, await ann.JoinAsync(RoomDataTypes.LOBBY_ROOM_ID, []));
        await bob.JoinAsync(RoomDataTypes.LOBBY_ROOM_ID, []);
        await ann.UntilCountAsync(MessageTypeNames.PlayerJoined, 2);

        var lobby = TableMessages.RoomOf(ann);
        Assert.True(lobby.isLobby);
        Assert.Equal(RoomDataTypes.LOBBY_NAME, lobby.name);
        Assert.True(
            RECORDS.Read<PlayerBasicData>(ann.Received(MessageTypeNames.PlayerJoined)[0].GetBytes(0)).isSpectator
        );
        // Chat is accepted in the lobby while a unit is refused, because there is no table to put
        // it on.
        ann.Send(MessageTypeNames.Chat, 1, "hello lobby");
        ann.Room!.Send(TableMessages.AddUnit(1, 1, 1));
        await bob.UntilCountAsync(MessageTypeNames.Chat, 1);
        await ann.UntilRefusedAsync(MessageTypeNames.AddModel);

        var listing = Assert.Single(await ann.Client.ListRoomsAsync(RoomDataTypes.RoomType));
        Assert.Equal(
            ("Lobby", "1", ""),
            (
                listing.Data[RoomDataTypes.Name],
                listing.Data[RoomDataTypes.IsLobby],
                listing.Data[RoomDataTypes.Password]
            )
        );
        // The listing gives no check interval at all for the lobby, rather than a zero.
        Assert.False(listing.Data.ContainsKey(RoomDataTypes.InactivityCheckInterval));
    }

    /// <summary>
    /// The empty id in the last case stands for creating a room, since the test turns it into null;
    /// attributes and the join call can then share one string parameter.
    /// </summary>
    [Theory]
    [InlineData("OtherGame_v1", null, "This service holds no rooms of the type")]
    [InlineData(RoomDataTypes.RoomType, "no-such-room", "The room is gone.")]
    [InlineData(RoomDataTypes.RoomType, "", "A room needs a name.")]
    public async Task A_join_that_cannot_be_is_refused_with_its_reason(string roomType, string? roomId, string reason)
    {
        await using var server = await RoomServer.StartAsync();
        await using var player = await server.PlayerAsync(1);
        // The name is empty in all three cases, so the expected reasons also fix the order of the
        // checks: a foreign type or a missing room is reported, and the name only when neither
        // applies.
        var data = TestPlayer.GameRoomData("");
        var refused = await Assert.ThrowsAsync<RoomServiceException>(() =>
            player.Client.CreateOrJoinRoomAsync(
                roomId?.Length == 0 ? null : roomId,
                roomType,
                data,
                new Dictionary<string, string>()
            )
        );
        // Only the start is compared, so a message may go on after the reason, for instance with
        // details of the request.
        Assert.StartsWith(reason, refused.Message);
    }
}
