/*
 * Covers the life of a room and of membership in it: passwords, an emptied room's grace period,
 * kicking, granting, the inactivity check and logging out. Time and attempt limits are shortened
 * through server options where a test has to reach them. Several tests leave a room and join it
 * again, then read the first PlayerJoined message to see whether the user returns as a player or
 * as a spectator. Disconnections and refusals are awaited through the client's recorded state.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;
using static Vornhalix.Server.Tests.Rooms.TableMessages;

namespace Vornhalix.Server.Tests.Rooms;

public sealed class RoomLifeTests
{
    [Fact]
    public async Task A_password_is_checked_by_the_room_never_listed_and_guessing_is_slowed()
    {
        await using var server = await RoomServer.StartAsync(o => o.WrongPasswordAttempts = 3);
        await using var host = await server.PlayerAsync(1);
        await using var guesser = await server.PlayerAsync(2);
        await using var friend = await server.PlayerAsync(3);
        var roomId = await host.JoinAsync(null, TestPlayer.GameRoomData("Secret", "s3cret"));

        var listed = Assert.Single(await guesser.Client.ListRoomsAsync(RoomDataTypes.RoomType));
        // The listing tells that there is a password by a marker put in its place. The host, who
        // set the password, gets the same marker in the room's data.
        Assert.Equal(RoomWire.PASSWORD_MARKER, listed.Data[RoomDataTypes.Password]);
        await host.UntilCountAsync(MessageTypeNames.RoomCurrentData, 1);
        Assert.Equal(RoomWire.PASSWORD_MARKER, RoomOf(host).password);
        // The three allowed mistakes, "guess0" to "guess2", are each answered as a plain wrong
        // password.
        for (var i = 0; i < 3; i++)
        {
            var wrong = await Assert.ThrowsAsync<RoomServiceException>(() =>
                guesser.JoinAsync(roomId, TestPlayer.GameRoomData("Secret", "guess" + i))
            );
            Assert.Equal("Wrong password.", wrong.Message);
        }
        // The fourth try has the right password and is still refused, so the block is decided
        // before the password can help.
        var blocked = await Assert.ThrowsAsync<RoomServiceException>(() =>
            guesser.JoinAsync(roomId, TestPlayer.GameRoomData("Secret", "s3cret"))
        );
        Assert.Contains("Too many wrong passwords", blocked.Message);

        // Another user gets in with the same password, so the block holds for the guesser and not
        // for the room.
        Assert.Equal(roomId, await friend.JoinAsync(roomId, TestPlayer.GameRoomData("Secret", "s3cret")));
    }

    [Fact]
    public async Task An_emptied_room_is_kept_and_listed_for_a_while_then_joining_it_fails()
    {
        await using var server = await RoomServer.StartAsync(o => o.EmptyRoomLifetime = TimeSpan.FromSeconds(1));
        await using var host = await server.PlayerAsync(1);
        await using var other = await server.PlayerAsync(2);
        var roomId = await host.JoinAsync(null);
        host.Room!.Send(AddUnit(1, 1, 1));
        await host.UntilCountAsync(MessageTypeNames.AddElementsList, 1);
        // The only member leaves, which starts the room's one-second lifetime.
        await host.Room.DisconnectAsync();

        // Back within the lifetime, the match is as it was and its creator plays again.
        Assert.Single(await other.Client.ListRoomsAsync(RoomDataTypes.RoomType));
        await host.JoinAsync(roomId);
        // Entry 0 is read as this visit's arrival, so the check relies on JoinAsync starting the
        // received messages afresh.
        await host.UntilCountAsync(MessageTypeNames.PlayerJoined, 1);
        Assert.Single(RoomOf(host).elements);
        Assert.False(
            RECORDS.Read<PlayerBasicData>(host.Received(MessageTypeNames.PlayerJoined)[0].GetBytes(0)).isSpectator
        );
        await host.Room!.DisconnectAsync();

        var deadline = DateTime.UtcNow + TestPlayer.WAIT;
        // Polls because removal happens at some point after the lifetime ends. The deadline only
        // stops the loop; the assertion after it decides.
        while ((await other.Client.ListRoomsAsync(RoomDataTypes.RoomType)).Length > 0 && DateTime.UtcNow < deadline)
        {
            await Task.Delay(50);
        }
        Assert.Empty(await other.Client.ListRoomsAsync(RoomDataTypes.RoomType));
        var gone = await Assert.ThrowsAsync<RoomServiceException>(() => other.JoinAsync(roomId));
        Assert.Equal("The room is gone.", gone.Message);
    }

    [Fact]
    public async Task A_kicked_player_is_out_even_if_it_ignores_the_notice_and_watches_when_it_returns()
    {
        await using var server = await RoomServer.StartAsync();
        await using var host = await server.PlayerAsync(1);
        await using var guest = await server.PlayerAsync(2);
        var roomId = await host.JoinAsync(null);
        await guest.JoinAsync(roomId);
        // The grant comes first so that returning as a spectator shows the kick took the right
        // away.
        host.Send(MessageTypeNames.GrantPermissionToPlay, 1, 2);
        await guest.UntilCountAsync(MessageTypeNames.GrantPermissionToPlay, 1);

        host.Send(MessageTypeNames.KickUser, 2);
        await guest.UntilCountAsync(MessageTypeNames.KickUser, 1);
        await host.UntilCountAsync(MessageTypeNames.PlayerLeft, 1);
        // This client does not leave on the notice but goes on sending; the room must refuse it
        // and relay nothing.
        guest.Send(MessageTypeNames.Chat, 2, "still here?");
        await guest.UntilRefusedAsync(MessageTypeNames.Chat);
        Assert.Empty(host.Received(MessageTypeNames.Chat));
        // "$1player2" is contained in both the playing form "!$1player2" and the watching form, so
        // either would fail the check.
        Assert.DoesNotContain(
            "$1player2",
            (await host.Client.ListRoomsAsync(RoomDataTypes.RoomType))[0].Data[RoomDataTypes.PlayersNames]
        );

        await guest.JoinAsync(roomId);
        await guest.UntilCountAsync(MessageTypeNames.PlayerJoined, 1);
        Assert.True(
            RECORDS.Read<PlayerBasicData>(guest.Received(MessageTypeNames.PlayerJoined)[0].GetBytes(0)).isSpectator
        );
    }

    [Fact]
    public async Task A_granted_player_plays_again_when_it_comes_back()
    {
        await using var server = await RoomServer.StartAsync();
        await using var host = await server.PlayerAsync(1);
        await using var guest = await server.PlayerAsync(2);
        var roomId = await host.JoinAsync(null);
        await guest.JoinAsync(roomId);
        // The grant claims to come from 99, but the guest must see 1, the id of the connection
        // that sent it.
        host.Send(MessageTypeNames.GrantPermissionToPlay, 99, 2);
        await guest.UntilCountAsync(MessageTypeNames.GrantPermissionToPlay, 1);
        Assert.Equal(1, guest.Received(MessageTypeNames.GrantPermissionToPlay)[0].GetInt(0));

        await guest.JoinAsync(roomId);
        await guest.UntilCountAsync(MessageTypeNames.PlayerJoined, 1);
        var self = RECORDS.Read<PlayerBasicData>(guest.Received(MessageTypeNames.PlayerJoined)[0].GetBytes(0));
        Assert.False(self.isSpectator);
        // Both entries carry the "!" of somebody who plays, so the grant outlived the guest's
        // connection.
        Assert.Equal(
            "!$1player1,!$1player2",
            (await host.Client.ListRoomsAsync(RoomDataTypes.RoomType))[0].Data[RoomDataTypes.PlayersNames]
        );
    }

    [Fact]
    public async Task A_silent_connection_is_dropped_by_the_inactivity_check_and_an_answering_one_stays()
    {
        // The lowered minimum of 100 ms leaves room for the 700 ms interval this room asks for.
        await using var server = await RoomServer.StartAsync(o => o.MinInactivityIntervalMs = 100);
        await using var host = await server.PlayerAsync(1);
        await using var silent = await server.PlayerAsync(2);
        await using var lobbyist = await server.PlayerAsync(3);
        var roomId = await host.JoinAsync(null, TestPlayer.GameRoomData("Quick", intervalMs: 700));
        await lobbyist.JoinAsync(RoomDataTypes.LOBBY_ROOM_ID);
        // The host answers an AlivePing with one of its own. The silent client gets no such
        // handler, and that is the only difference the check should act on.
        host.Room!.AddMessageHandler(
            (room, message) =>
            {
                if (message.Type == MessageTypeNames.AlivePing)
                {
                    room.Send(MessageTypeNames.AlivePing);
                }
            }
        );
        await silent.JoinAsync(roomId);

        await silent.UntilCountAsync(MessageTypeNames.InactivityDisconnect, 1);
        await silent.UntilAsync(p => p.DisconnectReason is not null, "the silent one's disconnection");
        // Three pings mean the host has been through several rounds of the check and is still
        // connected.
        await host.UntilCountAsync(MessageTypeNames.AlivePing, 3);
        Assert.Null(host.DisconnectReason);
        Assert.Empty(host.Received(MessageTypeNames.InactivityDisconnect));
        // The lobbyist is connected all this time but is not pinged, as the lobby has no
        // inactivity check.
        Assert.Empty(lobbyist.Received(MessageTypeNames.AlivePing));
        Assert.Equal(2, host.Received(MessageTypeNames.PlayerLeft).Single().GetInt(0));
    }

    [Fact]
    public async Task Joining_needs_a_ticket_of_a_client_that_has_not_logged_out()
    {
        await using var server = await RoomServer.StartAsync();
        await using var player = await server.PlayerAsync(1);
        await player.Client.LogoutAsync();
        var refused = await Assert.ThrowsAsync<RoomServiceException>(() => player.JoinAsync(null));
        // Two refusals are accepted, as the logout may show up either as a missing authentication
        // or as a lost connection.
        Assert.True(
            refused.Message.Contains("Authenticate", StringComparison.Ordinal)
                || refused.Message.Contains("lost", StringComparison.Ordinal)
        );
        // A client with a wrong secret is turned down while authenticating, before it could try to
        // join.
        await Assert.ThrowsAsync<RoomServiceException>(() =>
            TestPlayer.AuthenticateAsync(server, 2, "liar", 3, null, secret: "not the secret")
        );
    }
}
