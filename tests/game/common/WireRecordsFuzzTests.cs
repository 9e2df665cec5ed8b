/*
 * Feeds damaged input to the decoders of the protocol's records. Random, cut and overwritten byte
 * arrays all pass through DecodeOrRefuse, which runs each listed decoder and measures what it
 * allocates. CsCheck generates the arrays, partly from two valid encoded samples, and a fixed
 * theory covers extreme counts.
 */
using CsCheck;
using Vornhalix.Common;
using Vornhalix.Data;

namespace Vornhalix.Game.Tests.Common;

/// <summary>Bytes from outside may be cut, oversized or mistyped; decoding must refuse them cleanly.</summary>
public sealed class WireRecordsFuzzTests
{
    // Reading may allocate records, strings and lists in proportion to the bytes it is given, never more.
    private const long ALLOCATION_PER_INPUT_BYTE = 200;
    /// <summary>
    /// Flat allowance for costs that do not grow with the input, such as a thrown exception. For 16
    /// bytes the limit is 16 * 200 + 65,536 = 68,736 bytes.
    /// </summary>
    private const long ALLOCATION_SLACK_BYTES = 64 * 1024;

    /// <summary>
    /// Must stay above the other static fields: initialisers run in textual order, and those below
    /// already use the registry.
    /// </summary>
    private static readonly BinaryDataConverterParser _registry = BinaryDataConverterGeneratedParsers.CreateRegistry();

    /// <summary>
    /// A record type missing from this list is not fuzzed, so new ones need an entry here.
    /// </summary>
    private static readonly Func<byte[], object>[] _decoders =
    [
        _registry.GetObject<ElementBinaryData>,
        _registry.GetObject<ElementPositionBinaryData>,
        _registry.GetObject<ElementsListBinaryData>,
        _registry.GetObject<ElementsPositionsListBinaryData>,
        _registry.GetObject<ListIntBinaryData>,
        _registry.GetObject<RoomData>,
        _registry.GetObject<PlayerBasicData>,
        _registry.GetObject<DiceRollData>,
        _registry.GetObject<DiceRollsList>,
    ];

    private static readonly byte[] _room = _registry.GetBinaryData(
        new RoomData
        {
            name = "Hill",
            players = [new PlayerBasicData { id = 1, username = "Ann" }],
            elements =
            [
                WireRecordsTests.FullElement(ElementType.Container),
                WireRecordsTests.FullElement(ElementType.Scenic),
                WireRecordsTests.FullElement(ElementType.Model),
            ],
        }
    );

    private static readonly byte[] _history = _registry.GetBinaryData(
        new DiceRollsList { diceRolls = [new DiceRollData { faces = 6, results = [1, 2, 6] }] }
    );

    private static void DecodeOrRefuse(byte[] bytes)
    {
        foreach (var decode in _decoders)
        {
            // The counter covers the current thread alone, so samples running in parallel do not
            // disturb the measurement.
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                decode(bytes);
            }
            catch (BinaryDataException) { }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(
                allocated <= bytes.Length * ALLOCATION_PER_INPUT_BYTE + ALLOCATION_SLACK_BYTES,
                $"{allocated} bytes allocated for {bytes.Length} bytes of input"
            );
        }
    }

    [Fact]
    public void Random_bytes_are_read_or_refused()
    {
        Gen.Byte.Array[0, 300].Sample(DecodeOrRefuse, iter: 3000);
    }

    [Fact]
    public void Cut_records_are_refused()
    {
        Gen.Select(Gen.Int[0, 1].Select(i => i == 0 ? _room : _history), Gen.Double[0, 1])
            .Sample(
                (bytes, fraction) =>
                {
                    // The length is at most one byte short of the whole, since the fraction is
                    // applied to bytes.Length - 1; a complete record must not slip in, as the next
                    // line demands a refusal.
                    var cut = bytes[..(int)(fraction * (bytes.Length - 1))];
                    Assert.Throws<BinaryDataException>(() => _registry.GetObject<RoomData>(cut));
                    DecodeOrRefuse(cut);
                },
                iter: 1000
            );
    }

    [Fact]
    public void Records_with_bytes_overwritten_are_read_or_refused()
    {
        var edits = Gen.Select(Gen.Int[0, int.MaxValue], Gen.Byte, (at, value) => (at, value)).Array[1, 6];
        Gen.Select(Gen.Int[0, 1].Select(i => i == 0 ? _room : _history), edits)
            .Sample(
                (bytes, changes) =>
                {
                    // The samples are shared static arrays, so edits go to a copy; otherwise one
                    // sample's damage would carry into the next.
                    var changed = (byte[])bytes.Clone();
                    foreach (var (at, value) in changes)
                    {
                        // Positions are non-negative and wrap by the array length, so each edit
                        // lands inside the record.
                        changed[at % changed.Length] = value;
                    }
                    DecodeOrRefuse(changed);
                },
                iter: 3000
            );
    }

    [Theory]
    [InlineData(0x7FFFFFFF)]
    [InlineData(0x10000000)]
    [InlineData(-5)]
    public void Huge_or_negative_counts_at_the_front_are_refused_without_allocating(int count)
    {
        var bytes = new byte[16];
        // Writes the count into the first four bytes and leaves twelve zero bytes, far too few for
        // the large counts. Reserving 0x10000000 ints up front would take a gigabyte and break the
        // allocation limit.
        BitConverter.TryWriteBytes(bytes, count);

        DecodeOrRefuse(bytes);
        if (count < 0)
        {
            // A negative count reads as an empty list, whereas a count beyond the remaining bytes
            // is refused.
            Assert.Empty(_registry.GetObject<ListIntBinaryData>(bytes).ints);
        }
        else
        {
            Assert.Throws<BinaryDataException>(() => _registry.GetObject<ElementsListBinaryData>(bytes));
        }
    }
}
