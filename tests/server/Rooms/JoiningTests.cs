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
        await host.UntilCountAsync(MessageTypeNames.PlayerJoined, 1);
        await guest.JoinAsync(roomId);
        await guest.UntilCountAsync(MessageTypeNames.PlayerJoined, 1);
        await host.UntilCountAsync(MessageTypeNames.PlayerJoined, 2);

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
        Assert.Equal("!$2Host,$0Guest", listing.Data[RoomDataTypes.PlayersNames]);
        Assert.Equal(2, listing.Online);
    }
}
