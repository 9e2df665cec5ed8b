/*
 * Sends a running room server malformed input at two levels and checks that other players can go
 * on. The first test uses a normal client to send generated messages whose framing is sound but
 * whose types and entries are mostly nonsense; the generators build on each other, from ENTRY to
 * MESSAGE to a batch. The second bypasses the client library with a raw socket and sends one
 * broken frame from Frame. Both end with an ordinary message between players as proof that the
 * room still works.
 */
using System.Net.WebSockets;
using System.Text;
using CsCheck;
using Vornhalix.Common;
using Vornhalix.Rooms;
using static Vornhalix.Server.Tests.Rooms.TableMessages;

namespace Vornhalix.Server.Tests.Rooms;

public sealed class BadInputTests
{
    /// <summary>
    /// The real types let bad entries get as far as each type's own handling; the others are an
    /// empty, an unknown, a lower-case and a very long name.
    /// </summary>
    private static readonly string[] TYPES = [.. MessageTypeNames.All, "", "Nothing", "chat", new string('x', 300)];

    /// <summary>
    /// Well-formed records for ENTRY to damage. Static fields are set in the order they are
    /// written, and ENTRY reads this array's length while it is built, so this field must stay
    /// above it, as TYPES must stay above MESSAGE.
    /// </summary>
    private static readonly byte[][] RECORDS_TO_CUT =
    [
        RECORDS.Write(Model(5, "Cut", new string('é', 200))),
        List(Model(5), Model(0)),
        AddUnit(5, 3, 3).GetBytes(5),
        Move(5, (1, 1, 1, 1), (2, 2, 2, 2)).GetBytes(1),
        Delete(1, 2, 3).GetBytes(0),
    ];

    /// <summary>
    /// Mixes values of each kind with near misses. A cut record keeps 0 to Length - 1 bytes, so at
    /// least its last byte is missing; the final case keeps the length and spoils one byte.
    /// </summary>
    private static readonly Gen<RoomEntry> ENTRY = Gen.OneOf(
        Gen.Int.Select(RoomEntry.Int),
        Gen.Int[-2, 120].Select(RoomEntry.Int),
        Gen.Float.Select(RoomEntry.Float),
        Gen.Bool.Select(RoomEntry.Bool),
        Gen.String.Select(RoomEntry.Text),
        Gen.Char['a', 'z'].Array[1_000, 1_100].Select(c => RoomEntry.Text(new string(c))),
        Gen.Byte.Array[0, 64].Select(RoomEntry.Bytes),
        Gen.Int[0, RECORDS_TO_CUT.Length - 1]
            .SelectMany(i =>
                Gen.Int[0, RECORDS_TO_CUT[i].Length - 1].Select(n => RoomEntry.Bytes(RECORDS_TO_CUT[i][..n]))
            ),
        Gen.Int[0, RECORDS_TO_CUT.Length - 1]
            .SelectMany(
                i => Gen.Int[0, RECORDS_TO_CUT[i].Length - 1],
                (i, at) =>
                {
                    // The array is shared by all samples, so the damage is done to a copy. XOR
                    // with 0xFF turns over all eight bits, so the byte is sure to differ.
                    var flipped = (byte[])RECORDS_TO_CUT[i].Clone();
                    flipped[at] ^= 0xFF;
                    return RoomEntry.Bytes(flipped);
                }
            )
    );

    private static readonly Gen<RoomMessage> MESSAGE = Gen.Int[0, TYPES.Length - 1]
        .SelectMany(t => ENTRY.Array[0, 8], (t, entries) => new RoomMessage(TYPES[t], entries));

    [Fact]
    public async Task Generated_bad_messages_are_refused_and_harm_no_other_client()
    {
        await using var server = await RoomServer.StartAsync();
        await using var host = await server.PlayerAsync(1);
        await using var attacker = await server.PlayerAsync(5);
        var roomId = await host.JoinAsync(null);
        await attacker.JoinAsync(roomId);
        host.Room!.Send(AddUnit(1, 2, 2));
        // With leave to play, and the host's unit on the table, the messages are not turned away
        // merely because their sender is a spectator.
        host.Send(MessageTypeNames.GrantPermissionToPlay, 1, 5);
        await attacker.UntilCountAsync(MessageTypeNames.GrantPermissionToPlay, 1);
        var round = 0;

        await MESSAGE
            .Array[20, 40]
            .SampleAsync(
                async batch =>
                {
                    round++;
                    foreach (var message in batch)
                    {
                        attacker.Room!.Send(message);
                    }
                    // A valid chat follows the batch on the same connection. When the host
                    // receives it, the sender is still connected and the room still passes
                    // messages on; the round number tells it from earlier chats.
                    attacker.Send(MessageTypeNames.Chat, 5, "still here " + round);
                    await host.UntilAsync(
                        p => p.Received(MessageTypeNames.Chat).Any(m => m.GetText(1) == "still here " + round),
                        "the attacker's chat after its round"
                    );
                    Assert.Null(attacker.DisconnectReason);
                    // Refusing a message for breaking a rule is the wanted outcome; a server fault
                    // would mean that the message broke the room's own code.
                    Assert.DoesNotContain(
                        attacker.Refusals(),
                        r => r.Reason == Vornhalix.Server.Rooms.Room.SERVER_FAULT
                    );
                },
                iter: 60
            );

        // Without a single refusal the generator would have tested nothing bad.
        Assert.NotEmpty(attacker.Refusals());
        host.Send(MessageTypeNames.Dice, 1, 6, 2);
        await host.UntilCountAsync(MessageTypeNames.Dice, 1);
        Assert.Null(host.DisconnectReason);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut")]
    [InlineData("oversized")]
    [InlineData("wrong arguments")]
    public async Task A_broken_frame_closes_only_its_own_connection(string kind)
    {
        await using var server = await RoomServer.StartAsync();
        await using var host = await server.PlayerAsync(1);
        await using var guest = await server.PlayerAsync(2);
        var roomId = await host.JoinAsync(null);
        await guest.JoinAsync(roomId);
        using var raw = new ClientWebSocket();
        await raw.ConnectAsync(new UriBuilder(server.Uri) { Scheme = "ws" }.Uri, CancellationToken.None);
        // The SignalR handshake is JSON ended by the 0x1E character. Its answer is read before the
        // frame goes out, so that the frame is taken as a message and not as part of the
        // handshake.
        await SendAsync(raw, Encoding.UTF8.GetBytes("{\"protocol\":\"messagepack\",\"version\":1}\u001e"));
        await ReceiveAsync(raw);

        await SendAsync(raw, Frame(kind));
        if (kind == "cut")
        {
            // The rest of a cut frame never comes: the sender goes, and the service must drop the half it has.
            await raw.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        }

        var deadline = DateTime.UtcNow + TestPlayer.WAIT;
        // Other data may arrive before the close, so reading goes on until the socket leaves the
        // open state or the time is up.
        while (raw.State == WebSocketState.Open && DateTime.UtcNow < deadline)
        {
            await ReceiveAsync(raw);
        }
        Assert.NotEqual(WebSocketState.Open, raw.State);
        guest.Send(MessageTypeNames.Chat, 2, "fine");
        await host.UntilCountAsync(MessageTypeNames.Chat, 1);
    }

    /// <summary>What the room answers when a message broke it rather than a rule; it must never be seen.</summary>
    private const string ServerFault = "The room could not take this message.";

    /// <summary>
    /// Each frame starts with its length. The call is 16 bytes long: the cut frame announces 21 and
    /// sends 16, while the wrong arguments frame announces 15 truly but lacks the last argument,
    /// though its array still promises two.
    /// </summary>
    private static byte[] Frame(string kind)
    {
        // A call of "Send" with no answer expected: [1, {}, null, "Send", ["Chat", []]], after its length.
        byte[] send = [0x95, 0x01, 0x80, 0xC0, 0xA4, .. "Send"u8, 0x92, 0xA4, .. "Chat"u8, 0x90];
        return kind switch
        {
            "garbage" => [0x05, 0xC1, 0xC1, 0xC1, 0xC1, 0xC1],
            "cut" => [(byte)(send.Length + 5), .. send],
            "oversized" => Oversized(),
            _ => [(byte)(send.Length - 1), .. send[..^1]],
        };
    }

    private static byte[] Oversized()
    {
        var length = (int)RoomWire.MAX_MESSAGE_BYTES + 1;
        var prefix = new List<byte>();
        // Writes the length seven bits at a time, lowest first, with the high bit set on each byte
        // that has another after it; 300 becomes 0xAC 0x02. The test for the end comes after the
        // write, so even zero would give one byte.
        for (var n = (uint)length; ; n >>= 7)
        {
            prefix.Add((byte)(n > 0x7F ? (n & 0x7F) | 0x80 : n));
            if (n <= 0x7F)
            {
                break;
            }
        }
        return [.. prefix, .. new byte[length]];
    }

    private static Task SendAsync(ClientWebSocket socket, byte[] bytes) =>
        socket.SendAsync(bytes, WebSocketMessageType.Binary, true, CancellationToken.None);

    /// <summary>
    /// Waits for one read and drops what it brings; the caller learns the outcome from the socket's
    /// state.
    /// </summary>
    private static async Task ReceiveAsync(ClientWebSocket socket)
    {
        var buffer = new byte[4096];
        using var timeout = new CancellationTokenSource(TestPlayer.WAIT);
        try
        {
            await socket.ReceiveAsync(buffer, timeout.Token);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            // A socket closed under the read ends the wait as well.
        }
    }
}
