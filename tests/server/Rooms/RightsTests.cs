/*
 * Checks who may change what on a table. RoomWithUnitAsync builds the common scene, and the
 * refusal theory sends a message from Attempt, waits for the refusal and compares the table before
 * and after through SnapshotAsync. Two further tests cover what is allowed: a spectator's talking,
 * rolling and drawing, and a player undoing a loaded match whose pieces belong to others.
 * JoinLateAsync supplies a fresh client to see the room's current state and is also used by other
 * test classes.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;
using static Vornhalix.Server.Tests.Rooms.TableMessages;

namespace Vornhalix.Server.Tests.Rooms;

public sealed class RightsTests
{
    /// <summary>
    /// These are user ids. The late joiners below use 10, 11 and 12, since joining with an id
    /// already in the room would push out that connection.
    /// </summary>
    private const int HOST = 1;
    private const int WATCHER = 2;
    private const int OTHER = 3;

    /// <summary>A host with a unit of two models (base 1, models 2 and 3), a spectator, and a player who owns nothing there.</summary>
    private static async Task<(RoomServer, TestPlayer, TestPlayer, TestPlayer, string)> RoomWithUnitAsync()
    {
        // Server and clients are handed over undisposed, so the caller has to dispose all four.
        var server = await RoomServer.StartAsync();
        var host = await server.PlayerAsync(HOST);
        var watcher = await server.PlayerAsync(WATCHER);
        var other = await server.PlayerAsync(OTHER);
        var roomId = await host.JoinAsync(null);
        await watcher.JoinAsync(roomId);
        await other.JoinAsync(roomId);
        host.Room!.Send(AddUnit(HOST, 2, 1));
        // Makes OTHER a player, so its refusals come from not owning the unit; WATCHER gets no
        // such grant and stays a spectator.
        host.Send(MessageTypeNames.GrantPermissionToPlay, HOST, OTHER);
        // Everybody has exactly one grant and one element list when the method returns, which
        // later counts and indexes build on.
        foreach (var player in new[] { host, watcher, other })
        {
            await player.UntilCountAsync(MessageTypeNames.GrantPermissionToPlay, 1);
            await player.UntilCountAsync(MessageTypeNames.AddElementsList, 1);
        }
        return (server, host, watcher, other, roomId);
    }

    /// <summary>
    /// The watcher is refused table edits and host actions alike. The other player may play but
    /// touches what is not its own, or adds a unit in the host's name. The host owns the unit, yet
    /// may not change a model's owner or kind, nor restore a model under another owner.
    /// </summary>
    public static TheoryData<int, string> Refused =>
        new()
        {
            { WATCHER, nameof(AddUnit) },
            { WATCHER, nameof(Paste) },
            { WATCHER, nameof(Ground) },
            { WATCHER, "Lock" },
            { WATCHER, "Grant" },
            { WATCHER, "Kick" },
            { WATCHER, "Broadcast" },
            { WATCHER, nameof(Move) },
            { OTHER, nameof(Move) },
            { OTHER, "MoveModelOnly" },
            { OTHER, nameof(Delete) },
            { OTHER, nameof(Info) },
            { OTHER, nameof(Link) },
            { OTHER, nameof(Resize) },
            { OTHER, nameof(Update) },
            { OTHER, nameof(AddToBase) },
            { OTHER, "UnitForSomeoneElse" },
            { HOST, "UpdateOwner" },
            { HOST, "UpdateKind" },
            { HOST, "RestoreAsAnother" },
        };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task An_edit_without_the_right_is_refused_and_changes_nothing(int senderId, string attempt)
    {
        var (server, host, watcher, other, roomId) = await RoomWithUnitAsync();
        // Disposal runs in reverse order of declaration, so the clients close before the server.
        await using var _ = server;
        await using var h = host;
        await using var w = watcher;
        await using var o = other;
        var sender = new[] { host, watcher, other }.Single(p => p.Id == senderId);
        // A restore needs something deleted, so model 3 is removed first, ahead of the snapshot it
        // must be compared with.
        if (attempt == "RestoreAsAnother")
        {
            host.Room!.Send(Delete(3));
        }
        var unit = Elements(host.Received(MessageTypeNames.AddElementsList)[0]);
        var before = await SnapshotAsync(server, roomId, 10);
        var type = Attempt(attempt, unit).Type;
        // Counts are taken per player and compared later, rather than expecting zero, because the
        // setup already delivered messages of some types, such as the grant and the element list.
        var seen = new[] { host, watcher, other }.ToDictionary(p => p.Id, p => p.Received(type).Count);

        sender.Room!.Send(Attempt(attempt, unit));
        await sender.UntilAsync(p => p.Refusals().Count > 0, "a refusal");
        // A roll to everybody marks the point by which any relayed edit would have arrived.
        host.Send(MessageTypeNames.Dice, HOST, 6, 1);
        foreach (var player in new[] { host, watcher, other })
        {
            await player.UntilCountAsync(MessageTypeNames.Dice, 1);
            Assert.Equal(seen[player.Id], player.Received(type).Count);
        }
        // Both snapshots come from newcomers, so the comparison covers the server's state and not
        // just what was relayed.
        Assert.Equal(before, await SnapshotAsync(server, roomId, 11));
    }

    [Fact]
    public async Task A_spectator_may_chat_roll_and_draw()
    {
        var (server, host, watcher, other, _) = await RoomWithUnitAsync();
        await using var s = server;
        await using var h = host;
        await using var w = watcher;
        await using var o = other;
        watcher.Send(MessageTypeNames.Chat, WATCHER, "hi");
        watcher.Send(MessageTypeNames.Drawing, 0, 1f, 2f);
        watcher.Send(MessageTypeNames.PrivateChat, WATCHER, HOST, "psst");
        watcher.Send(MessageTypeNames.Dice, WATCHER, 20, 3);
        // The roll was sent last, so the chat, the drawing and the private message are in by the
        // time the host has it.
        await host.UntilCountAsync(MessageTypeNames.Dice, 1);
        Assert.Single(host.Received(MessageTypeNames.Chat));
        Assert.Single(host.Received(MessageTypeNames.Drawing));
        Assert.Single(host.Received(MessageTypeNames.PrivateChat));
        Assert.Empty(other.Received(MessageTypeNames.PrivateChat));
        Assert.Empty(watcher.Refusals());
    }

    [Fact]
    public async Task Undoing_a_loaded_match_removes_and_brings_back_what_others_own()
    {
        var (server, host, watcher, other, roomId) = await RoomWithUnitAsync();
        await using var s = server;
        await using var h = host;
        await using var w = watcher;
        await using var o = other;
        var unitBase = Elements(other.Received(MessageTypeNames.AddElementsList)[0])[0];
        // The pasted models belong to users 77 and 78, neither of whom is in the room, as happens
        // with a saved match.
        var strangers = new[] { Model(77, "Stranger"), Model(78, "Other stranger") };
        other.Room!.Send(Paste(strangers));
        // The second list holds the ids the server gave the pasted models, which the deletion and
        // the restore need.
        await other.UntilCountAsync(MessageTypeNames.AddElementsList, 2);
        var loaded = Elements(other.Received(MessageTypeNames.AddElementsList)[1]);

        // User 3 owns neither model, yet may remove and bring back both; the check below that it
        // got no refusal depends on this.
        other.Room.Send(Delete([.. loaded.Select(e => e.uniqueId)]));
        other.Room.Send(Restore([.. loaded]));
        // Moving the host's base carries its models along; the host may do that, the other player may not.
        host.Room!.Send(Move(HOST, (unitBase.uniqueId, 5, 5, 0), (2, 5, 0, 0), (3, 5, 10, 0)));
        host.Send(MessageTypeNames.Dice, HOST, 6, 1);
        await watcher.UntilCountAsync(MessageTypeNames.Dice, 1);

        Assert.Empty(other.Refusals());
        Assert.Empty(host.Refusals());
        var room = RoomOf(await JoinLateAsync(server, roomId, 12));
        // The host's base and two models plus the two restored strangers make 5.
        Assert.Equal(5, room.elements.Count);
        Assert.Contains(room.elements, e => e.userId == 77);
        Assert.Equal((5f, 10f), room.elements.Where(e => e.uniqueId == 3).Select(e => (e.x, e.y)).Single());
    }

    /// <summary>
    /// Builds the message for a theory name from the unit: entry 0 is the base, 1 and 2 its models.
    /// The theory calls this twice with the same list, once for the type and once to send, so
    /// changes are made on copies. A name without an arm throws instead of quietly testing
    /// something else.
    /// </summary>
    private static RoomMessage Attempt(string attempt, List<ElementBinaryData> unit)
    {
        var (unitBase, model) = (unit[0], unit[1]);
        var changed = Copy(model);
        changed.wounds = 3;
        var otherOwner = Copy(model);
        otherOwner.userId = OTHER;
        var otherKind = Copy(model);
        otherKind.elementType = (byte)ElementType.Scenic;
        // The record of the deleted model with its owner set to 0, so that the restore differs
        // from what was removed.
        var deleted = Copy(unit[2]);
        deleted.userId = 0;
        return attempt switch
        {
            nameof(AddUnit) => AddUnit(WATCHER, 1, 1),
            nameof(Paste) => Paste(Model(0)),
            nameof(Ground) => Ground(2, 48, 48),
            "Lock" => RoomMessage.Create(MessageTypeNames.LockMap, true),
            "Grant" => RoomMessage.Create(MessageTypeNames.GrantPermissionToPlay, WATCHER, WATCHER),
            "Kick" => RoomMessage.Create(MessageTypeNames.KickUser, HOST),
            "Broadcast" => RoomMessage.Create(MessageTypeNames.GenericBroadcastExceptSender, 1),
            nameof(Move) => Move(0, (unitBase.uniqueId, 9, 9, 0), (model.uniqueId, 9, 9, 0)),
            "MoveModelOnly" => Move(0, (model.uniqueId, 9, 9, 0)),
            nameof(Delete) => Delete(unitBase.uniqueId, model.uniqueId, unit[2].uniqueId),
            nameof(Info) => Info(model.uniqueId, "mine now"),
            nameof(Link) => Link(model.uniqueId, unitBase.uniqueId, false),
            nameof(Resize) => Resize(unitBase.uniqueId, 1, 2, (model.uniqueId, 0, 0, 0)),
            nameof(Update) => Update(changed),
            nameof(AddToBase) => AddToBase(unitBase.uniqueId, Model(OTHER)),
            "UnitForSomeoneElse" => AddUnit(HOST, 1, 1),
            "UpdateOwner" => Update(otherOwner),
            "UpdateKind" => Update(otherKind),
            "RestoreAsAnother" => Restore(deleted),
            _ => throw new ArgumentOutOfRangeException(nameof(attempt), attempt, null),
        };
    }

    private static ElementBinaryData Copy(ElementBinaryData element)
    {
        var copy = new ElementBinaryData();
        copy.ReplaceData(element);
        return copy;
    }

    /// <summary>
    /// Joins an existing room and returns once the room's data has arrived, so RoomOf can be read
    /// at once. The id must not be in use in the room, and the caller disposes the client.
    /// </summary>
    internal static async Task<TestPlayer> JoinLateAsync(RoomServer server, string roomId, int id)
    {
        var late = await server.PlayerAsync(id);
        await late.JoinAsync(roomId);
        await late.UntilCountAsync(MessageTypeNames.RoomCurrentData, 1);
        return late;
    }

    /// <summary>The table as a newcomer receives it: elements, ground and lock, without the players.</summary>
    private static async Task<string> SnapshotAsync(RoomServer server, string roomId, int id)
    {
        await using var late = await JoinLateAsync(server, roomId, id);
        var room = RoomOf(late);
        // Who is present can differ between two snapshots, for example while an earlier newcomer
        // is leaving, and would make equal tables look different.
        room.players = [];
        // A hex string lets Assert.Equal compare the whole serialized room by value.
        return Convert.ToHexString(RECORDS.Write(room));
    }
}
