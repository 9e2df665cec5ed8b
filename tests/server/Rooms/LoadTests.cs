/*
 * Puts rooms under load: a client that sends too much, a host that legitimately sends a lot, and a
 * client that stops reading. In the first and last case the offender has to be cut off while the
 * other members keep receiving; in the middle one nobody may be cut off. The tests lower a server
 * option where a limit has to be reached quickly, and use later messages or counts to know when
 * the earlier traffic has been handled.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;
using static Vornhalix.Server.Tests.Rooms.TableMessages;

namespace Vornhalix.Server.Tests.Rooms;

public sealed class LoadTests
{
    [Fact]
    public async Task A_client_that_floods_is_disconnected_and_the_others_go_on()
    {
        await using var server = await RoomServer.StartAsync(o =>
        {
            // Small limits make 1,000 quick messages exceed the allowance, which is a burst of 200
            // plus 20 more for each second that passes.
            o.FloodBurstMessages = 200;
            o.FloodMessagesPerSecond = 20;
        });
        await using var host = await server.PlayerAsync(1);
        await using var flooder = await server.PlayerAsync(2);
        var roomId = await host.JoinAsync(null);
        await flooder.JoinAsync(roomId);

        for (var i = 0; i < 1_000; i++)
        {
            flooder.Send(MessageTypeNames.Chat, 2, "spam");
        }

        await flooder.UntilAsync(p => p.DisconnectReason is not null, "the flooder's disconnection");
        Assert.Contains("Too many messages", flooder.DisconnectReason);
        await host.UntilCountAsync(MessageTypeNames.PlayerLeft, 1);
        // Around the burst of 200 should get through. The range is wide because timing varies:
        // reaching 600 would take (600 - 200) / 20 = 20 seconds of refill.
        Assert.InRange(host.Received(MessageTypeNames.Chat).Count, 150, 600);
        // A roll that comes back shows the room still serves the host after the disconnection.
        host.Send(MessageTypeNames.Dice, 1, 6, 1);
        await host.UntilCountAsync(MessageTypeNames.Dice, 1);
    }

    [Fact]
    public async Task Drawing_fast_and_loading_a_full_room_stay_within_the_limits()
    {
        await using var server = await RoomServer.StartAsync();
        await using var host = await server.PlayerAsync(1);
        await using var guest = await server.PlayerAsync(2);
        var roomId = await host.JoinAsync(null);
        await guest.JoinAsync(roomId);
        var full = new ElementBinaryData[10_000];
        for (var i = 0; i < full.Length; i++)
        {
            // The longest names and texts a record holds, so the room is as large as a room gets.
            full[i] = Model(1, new string('n', 255), new string('i', 255));
        }

        // The 10,000 models go out as one message, and the guest is later expected to get them as
        // one list too.
        host.Room!.Send(Paste(full));
        for (var i = 0; i < 3_000; i++)
        {
            host.Send(MessageTypeNames.Drawing, i == 0 ? 0 : 1, i * 0.5f, i * 0.25f);
        }
        // Sent last on the same connection, so once the guest has this roll the paste and the
        // drawings before it have arrived, and the counts are final.
        host.Send(MessageTypeNames.Dice, 1, 6, 1);

        await guest.UntilCountAsync(MessageTypeNames.Dice, 1);
        Assert.Equal(10_000, Elements(guest.Received(MessageTypeNames.AddElementsList).Single()).Count);
        Assert.Equal(3_000, guest.Received(MessageTypeNames.Drawing).Count);
        Assert.Null(host.DisconnectReason);
        await using var late = await RightsTests.JoinLateAsync(server, roomId, 3);
        Assert.Equal(10_000, RoomOf(late).elements.Count);
        // The room already holds 10,000 elements, so even one more is refused.
        host.Room.Send(Paste(Model(1)));
        await host.UntilRefusedAsync(MessageTypeNames.AddElementsList);
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_disconnected_and_slows_nobody()
    {
        // The host will send 40 x 20 = 800 texts of 20,000 characters, 16,000,000 in all, far
        // beyond this limit of 4,194,304 bytes on what waits for one client.
        await using var server = await RoomServer.StartAsync(o => o.OutboxMaxBytes = 4 * 1024 * 1024);
        await using var proxy = new StallingProxy(server.Uri);
        await using var host = await server.PlayerAsync(1);
        // Only this client connects through the proxy, so stalling it leaves the other two
        // untouched.
        await using var stuck = await TestPlayer.AuthenticateAsync(server, 2, "stuck", 1, proxy.Uri);
        await using var reader = await server.PlayerAsync(3);
        var roomId = await host.JoinAsync(null);
        await stuck.JoinAsync(roomId);
        await reader.JoinAsync(roomId);
        // The stuck client has to be a full member before the stall, or its departure could not be
        // observed.
        await host.UntilCountAsync(MessageTypeNames.PlayerJoined, 3);
        proxy.Stall();

        // Batches that the reader keeps up with, while the one who reads nothing falls ever further behind.
        var text = new string('x', 20_000);
        for (var batch = 1; batch <= 40; batch++)
        {
            for (var i = 0; i < 20; i++)
            {
                host.Send(MessageTypeNames.Chat, 1, text);
            }
            // Waiting after each batch keeps the reader at most 20 messages behind, so it stays
            // clear of the limit that the stuck client runs into.
            await reader.UntilCountAsync(MessageTypeNames.Chat, 20 * batch);
        }
        await host.UntilCountAsync(MessageTypeNames.PlayerLeft, 1);
        Assert.Equal(2, host.Received(MessageTypeNames.PlayerLeft).Single().GetInt(0));
        Assert.Null(reader.DisconnectReason);
    }
}
