/*
 * Checks the registry that turns records into bytes and back, as one shared object. A registry
 * built once is used from several threads at a time, through the extension shortcuts that fetch it
 * from the Locator, and with a second registration of the same records.
 */
using Vornhalix.Common;
using Vornhalix.Data;

namespace Vornhalix.Game.Tests.Common;

public sealed class RecordRegistryTests
{
    /// <summary>
    /// The seed fixes the content, so a room can be rebuilt and compared. Element counts run from 0
    /// to 6 and names grow by 30 characters each, giving records of different lengths.
    /// </summary>
    private static RoomData Room(int seed) =>
        new()
        {
            name = $"Room {seed}",
            autoincrementModelId = seed,
            elements =
            [
                .. Enumerable
                    .Range(0, seed % 7)
                    .Select(i => WireRecordsTests.FullElement((ElementType)(i % 4), new string('n', i * 30))),
            ],
        };

    [Fact]
    public async Task Threads_sharing_the_registry_each_get_their_own_bytes()
    {
        var registry = BinaryDataConverterGeneratedParsers.CreateRegistry();
        // Encoded on one thread beforehand, as the reference for the parallel runs.
        var expected = Enumerable.Range(0, 20).Select(i => registry.GetBinaryData(Room(i))).ToArray();

        var results = await Task.WhenAll(
            Enumerable
                .Range(0, 8)
                .Select(worker =>
                    Task.Run(() =>
                    {
                        for (var round = 0; round < 200; round++)
                        {
                            // Workers start at different rooms, so in the same round each encodes
                            // another one; bytes leaking between calls would show as a mismatch.
                            var i = (worker + round) % expected.Length;
                            var bytes = registry.GetBinaryData(Room(i));
                            if (
                                !bytes.AsSpan().SequenceEqual(expected[i])
                                || registry.GetObject<RoomData>(bytes).autoincrementModelId != i
                            )
                            {
                                return false;
                            }
                        }
                        return true;
                    })
                )
        );

        Assert.All(results, Assert.True);
    }

    [Fact]
    public void The_shortcuts_use_the_registry_the_locator_holds()
    {
        var registry = Locator.Register(BinaryDataConverterGeneratedParsers.CreateRegistry());
        var player = new PlayerBasicData { id = 5, username = "Cy" };

        var bytes = player.GetBinaryData();
        var copy = new PlayerBasicData { username = "kept" };
        // Fills an existing object in place, so the earlier username must be overwritten.
        copy.SetObject(bytes);

        Assert.Equal(registry.GetBinaryData(player), bytes);
        Assert.Equal((5, "Cy"), (bytes.GetObject<PlayerBasicData>().id, copy.username));
    }

    [Fact]
    public void Every_record_of_the_protocol_is_registered_once()
    {
        var registry = BinaryDataConverterGeneratedParsers.CreateRegistry();

        // A second pass over the same registry meets types already registered and must throw, not
        // replace them silently.
        Assert.Throws<ArgumentException>(() => new BinaryDataConverterGeneratedParsers(registry));
        // Four zero bytes are a count of zero, so they decode to an empty list; null input returns
        // false instead of throwing.
        Assert.True(registry.TryGetObject<DiceRollsList>(new byte[4], out var empty));
        Assert.Empty(empty.diceRolls);
        Assert.False(registry.TryGetObject<DiceRollsList>(null, out _));
    }
}
