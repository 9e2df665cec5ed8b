/*
 * Checks that a room has one order of messages and puts the real sender on chat. The first test
 * sends chat under a foreign id and looks at what each side gets. The second lets four clients
 * roll at the same time and compares complete sequences, using Key to reduce a roll to the fields
 * that identify it.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Tests.Rooms;

public sealed class OrderTests
{
    [Fact]
    public async Task Chat_reaches_the_others_only_under_the_connections_own_id()
    {
        await using var server = await RoomServer.StartAsync();
        await using var a = await server.PlayerAsync(1);
        await using var b = await server.PlayerAsync(2);
        var roomId = await a.JoinAsync(null);
        await b.JoinAsync(roomId);
        await a.UntilCountAsync(MessageTypeNames.PlayerJoined, 2);

        // The sender claims id 99, but the receiver must see 1, the id the connection was opened
        // with.
        a.Send(MessageTypeNames.Chat, 99, "hello");
        // A roll goes to everybody, the sender included. Since it follows the chat on the same
        // connection, its arrival at both clients means the chat has been dealt with.
        a.Send(MessageTypeNames.Dice, 1, 6, 1);
        await a.UntilCountAsync(MessageTypeNames.Dice, 1);
        await b.UntilCountAsync(MessageTypeNames.Dice, 1);

        var chat = Assert.Single(b.Received(MessageTypeNames.Chat));
        Assert.Equal((1, "hello"), (chat.GetInt(0), chat.GetText(1)));
        // The sender gets no echo of its own chat.
        Assert.Empty(a.Received(MessageTypeNames.Chat));
    }

    [Fact]
    public async Task Everybody_receives_the_rooms_messages_in_one_order()
    {
        const int PLAYERS = 4;
        const int ROLLS_EACH = 150;
        await using var server = await RoomServer.StartAsync();
        var players = new List<TestPlayer>();
        for (var id = 1; id <= PLAYERS; id++)
        {
            players.Add(await server.PlayerAsync(id));
        }
        var roomId = await players[0].JoinAsync(null);
        foreach (var player in players.Skip(1))
        {
            await player.JoinAsync(roomId);
        }
        // The creator sees its own arrival too, so the count is 4; rolling starts after all are
        // in, or somebody would miss the first rolls.
        await players[0].UntilCountAsync(MessageTypeNames.PlayerJoined, PLAYERS);

        // Faces and amount tell each roll apart, so every client's sequence can be compared with the others'.
        await Task.WhenAll(
            players.Select(p =>
                Task.Run(() =>
                {
                    for (var i = 0; i < ROLLS_EACH; i++)
                    {
                        // i is split into faces and amount so that both stay valid: 0 gives 2
                        // faces and 0 dice, 100 gives 2 and 100, 101 gives 3 and 0, and 149 gives
                        // 3 and 48.
                        p.Send(MessageTypeNames.Dice, p.Id, 2 + i / 101, i % 101);
                    }
                })
            )
        );
        foreach (var player in players)
        {
            // 4 x 150 = 600 rolls for each client, its own included.
            await player.UntilCountAsync(MessageTypeNames.Dice, PLAYERS * ROLLS_EACH);
        }

        var sequences = players.Select(p => string.Join(' ', p.Received(MessageTypeNames.Dice).Select(Key))).ToList();
        Assert.All(sequences, s => Assert.Equal(sequences[0], s));
        // Each sender's own rolls keep the order it sent them in.
        foreach (var player in players)
        {
            var own = players[0].Received(MessageTypeNames.Dice).Where(m => m.GetInt(0) == player.Id);
            // Reverses the split above: 3 faces and 48 dice give (3 - 2) * 101 + 48 = 149. One
            // client's view is enough, as the sequences were just found equal.
            Assert.Equal(Enumerable.Range(0, ROLLS_EACH), own.Select(m => (m.GetInt(1) - 2) * 101 + m.GetInt(2)));
        }
        foreach (var player in players)
        {
            await player.DisposeAsync();
        }
    }

    /// <summary>
    /// Sender, faces and amount; the rolled results are not needed, because no sender repeats a
    /// pair.
    /// </summary>
    private static string Key(RoomMessage dice) => $"{dice.GetInt(0)}:{dice.GetInt(1)}:{dice.GetInt(2)}";
}
