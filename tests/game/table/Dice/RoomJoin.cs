/*
 * Signs the client in, joins the room and returns once the room's state is among the client's
 * queued messages. A caller can then open its scene on a state that has already come.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Table.Dice;

/// <summary>Brings a client into a room of the loopback server, as the lobby does, and waits for the room's state.</summary>
internal static class RoomJoin
{
    public static async Task JoinAsync(
        TableServer server,
        MultiplayerServerService client,
        UserDataModel user,
        string roomId
    )
    {
        Assert.True(await server.Answer(done => client.Authenticate(RoomServiceHelper.RoomserviceGameId, done)));
        Assert.True(
            await server.Answer(done =>
                client.JoinRoom(
                    roomId,
                    RoomDataTypes.RoomType,
                    RoomServiceHelper.GetRoomData("", "", false, user),
                    RoomServiceHelper.GetJoinData(user),
                    done
                )
            )
        );
        // A join answered with true is not enough: the state is a message of its own. The queue is
        // fetched again at each check.
        await server.Until(
            () => client.GetQueuedMessages().Any(m => m.Type == MessageTypeNames.RoomCurrentData),
            "No room state came."
        );
    }
}
