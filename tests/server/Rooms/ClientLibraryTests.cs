/*
 * Checks the client side of the room protocol: how entries are written and read with MessagePack,
 * how a message's getters fail, and how a connected client delivers its callbacks. The format
 * tests need no server and go through RoomWire.SerializerOptions in both directions. The last test
 * joins a real server and runs the posted callbacks by hand from a queue, which lets it decide
 * when handlers are called.
 */
using System.Collections.Concurrent;
using CsCheck;
using MessagePack;
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Tests.Rooms;

public sealed class ClientLibraryTests
{
    /// <summary>
    /// One generator for each kind of entry. Byte arrays go up to 300, past the 255 that a one-byte
    /// length can hold.
    /// </summary>
    private static readonly Gen<RoomEntry> ENTRY = Gen.OneOf(
        Gen.Int.Select(RoomEntry.Int),
        Gen.Float.Select(RoomEntry.Float),
        Gen.Bool.Select(RoomEntry.Bool),
        Gen.String.Select(RoomEntry.Text),
        Gen.Byte.Array[0, 300].Select(RoomEntry.Bytes)
    );

    [Fact]
    public void Entries_keep_their_kind_and_value_on_the_wire()
    {
        ENTRY
            .Array[0, 10]
            .Sample(entries =>
            {
                var bytes = MessagePackSerializer.Serialize(entries, RoomWire.SerializerOptions);
                var back = MessagePackSerializer.Deserialize<RoomEntry[]>(bytes, RoomWire.SerializerOptions);
                Assert.Equal(entries, back);
            });
    }

    /// <summary>
    /// The kind must travel with the value: 1f must not come back as the int 1, and an empty text
    /// and an empty byte array must stay apart.
    /// </summary>
    [Fact]
    public void Small_numbers_stay_ints_and_whole_floats_stay_floats()
    {
        RoomEntry[] entries = [0, 1f, -1, 2f, true, "", Array.Empty<byte>()];
        var back = MessagePackSerializer.Deserialize<RoomEntry[]>(
            MessagePackSerializer.Serialize(entries, RoomWire.SerializerOptions),
            RoomWire.SerializerOptions
        );
        Assert.Equal(
            [
                RoomEntryKind.Int,
                RoomEntryKind.Float,
                RoomEntryKind.Int,
                RoomEntryKind.Float,
                RoomEntryKind.Bool,
                RoomEntryKind.Text,
                RoomEntryKind.Bytes,
            ],
            back.Select(e => e.Kind)
        );
    }

    /// <summary>
    /// In MessagePack terms the rows are a pair with kind 9, an array of three instead of two, kind
    /// 0 with a text as its value, and kind 0 with the largest unsigned 64-bit number, which no int
    /// can hold.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x92, 0x09, 0x01 })]
    [InlineData(new byte[] { 0x93, 0x00, 0x01, 0x02 })]
    [InlineData(new byte[] { 0x92, 0x00, 0xA1, 0x41 })]
    [InlineData(new byte[] { 0x92, 0x00, 0xCF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF })]
    public void An_entry_that_is_not_one_is_not_read(byte[] bytes)
    {
        Assert.ThrowsAny<MessagePackSerializationException>(() =>
            MessagePackSerializer.Deserialize<RoomEntry>(bytes, RoomWire.SerializerOptions)
        );
    }

    [Fact]
    public void A_getter_of_the_wrong_kind_or_past_the_end_says_so()
    {
        var message = RoomMessage.Create("Chat", 1, "hi");
        Assert.Equal((1, "hi"), (message.GetInt(0), message.GetText(1)));
        // The error names both the kind found and the kind asked for. The message has two entries,
        // so index 2 is the first one past its end.
        Assert.Contains("text, not int", Assert.Throws<InvalidCastException>(() => message.GetInt(1)).Message);
        Assert.Throws<IndexOutOfRangeException>(() => message.GetBool(2));
    }

    [Fact]
    public async Task Callbacks_arrive_through_the_callers_queue_and_the_first_handler_gets_the_early_messages()
    {
        await using var server = await RoomServer.StartAsync();
        var queue = new ConcurrentQueue<Action>();
        // Post only puts callbacks in the queue; none runs until this test takes it out, so the
        // list and the counter below are touched by the test's own flow alone.
        var options = new RoomClientOptions { ServiceUri = server.Uri, Post = queue.Enqueue };
        await using var client = await RoomServiceClient.AuthenticateAsync(
            options,
            RoomServer.GAME_ID,
            new Dictionary<string, string>
            {
                ["userId"] = "4",
                ["username"] = "Ann",
                ["secret"] = TestAuthenticator.Secret(4),
            }
        );
        var room = await client.CreateOrJoinRoomAsync(
            null,
            RoomDataTypes.RoomType,
            TestPlayer.GameRoomData("Queued"),
            new Dictionary<string, string>()
        );
        var seen = new List<string>();
        var disconnections = 0;
        // The room's data and the join message belong to the joining, before any handler exists.
        // They have to be kept and given to the first handler, ahead of the dice roll sent later.
        room.AddMessageHandler((_, m) => seen.Add(m.Type));
        room.AddDisconnectHandler(_ => disconnections++);
        room.Send(MessageTypeNames.Dice, 4, 6, 2);

        var deadline = DateTime.UtcNow + TestPlayer.WAIT;
        // Runs queued callbacks until three messages are seen, with a short pause for the network
        // and a deadline so that a lost message fails the test instead of hanging it.
        while (seen.Count < 3 && DateTime.UtcNow < deadline)
        {
            while (queue.TryDequeue(out var action))
            {
                action();
            }
            await Task.Delay(10);
        }
        Assert.Equal([MessageTypeNames.RoomCurrentData, MessageTypeNames.PlayerJoined, MessageTypeNames.Dice], seen);
        Assert.Equal("Ann", client.User.Name);

        await room.DisconnectAsync();
        // A client that leaves by its own call gets no disconnect callback. The queue is emptied
        // first, since a callback still waiting there would not have been counted.
        while (queue.TryDequeue(out var action))
        {
            action();
        }
        Assert.Equal(0, disconnections);
    }
}
