/*
 * Fixes the binary format byte by byte and the way its reader treats damaged input. A registry
 * maps record types to parsers, and a parser passes each field through a BinaryDataConverter. The
 * same Get methods serve both directions: after Init with null they write their argument, after
 * Init with bytes they read. Most tests therefore go through the registry and compare with hex
 * text, while those about single fields drive a converter directly.
 */
using Vornhalix.Data;
using static Vornhalix.Framework.Tests.Core.Data.BinaryFixtures;

namespace Vornhalix.Framework.Tests.Core.Data;

public sealed class BinaryDataConverterTests
{
    /// <summary>
    /// The id 7 in four bytes, lowest first, then a length byte of 2 and "ab", the rank 2 in four
    /// bytes, and the flag in one: 4 + 1 + 2 + 4 + 1 = 12 bytes.
    /// </summary>
    private const string BADGE_HEX = "07000000 02 6162 02000000 01";

    private readonly BinaryDataConverterParser _registry = Registry();

    /// <summary>
    /// Each call makes a new badge, so a test may change one without touching another.
    /// </summary>
    private static Badge SampleBadge() =>
        new()
        {
            id = 7,
            name = "ab",
            rank = 2,
            flag = true,
        };

    [Fact]
    public void The_worked_example_writes_and_reads_its_twelve_bytes()
    {
        var bytes = _registry.GetBinaryData(SampleBadge());

        Assert.Equal(Hex(BADGE_HEX), bytes);
        var read = _registry.GetObject<Badge>(bytes);
        Assert.Equal((7, "ab", 2, true), (read.id, read.name, read.rank, read.flag));
    }

    [Fact]
    public void Nested_records_carry_their_length_and_lists_their_count()
    {
        var shelf = new Shelf
        {
            single = SampleBadge(),
            badges = [SampleBadge(), SampleBadge()],
            row = [],
            numbers = [1, -1],
            labels = ["", "x"],
            tiny = 300,
        };

        var bytes = _registry.GetBinaryData(shelf);

        // 0C000000 is the length 12 before each badge, and each list starts with a four-byte
        // count. The empty row is a bare zero count, the empty label a single 00, and "x" becomes
        // 01 78.
        var expected =
            $"0C000000 {BADGE_HEX}"
            + $" 02000000 0C000000 {BADGE_HEX} 0C000000 {BADGE_HEX}"
            + " 00000000"
            + " 02000000 01000000 FFFFFFFF"
            + " 02000000 00 0178"
            + " 2C";
        Assert.Equal(Hex(expected), bytes);
        // 300 is 0x12C and only the low byte 2C is stored; writing also puts the cut value 44 back
        // into the object.
        Assert.Equal(44, shelf.tiny);
        var read = _registry.GetObject<Shelf>(bytes);
        Assert.Equal("ab", read.single.name);
        Assert.Equal(2, read.badges!.Count);
        Assert.Empty(read.row);
        Assert.Equal([1, -1], read.numbers);
        Assert.Equal(["", "x"], read.labels);
        Assert.Equal(44, read.tiny);
    }

    [Fact]
    public void Writing_hands_back_new_lists_and_a_null_record_list_as_count_zero()
    {
        var badges = new List<Badge> { SampleBadge() };
        var shelf = new Shelf { badges = badges };
        _registry.GetBinaryData(shelf);
        // Writing replaces the list in the object but keeps its elements, so a reference to the
        // old list no longer follows the shelf.
        Assert.NotSame(badges, shelf.badges);
        Assert.Same(badges[0], shelf.badges![0]);

        var converter = new BinaryDataConverter().Init(null, 0);
        converter.GetListT<Badge>(_registry, null);
        Assert.Equal(new byte[4], converter.ToArray());
    }

    [Fact]
    public void An_empty_text_leaves_the_field_as_it_was()
    {
        var bytes = _registry.GetBinaryData(new Badge { name = null! });
        // Byte 4 is the length of the name, right after the four bytes of the id; null and the
        // empty text both write 0.
        Assert.Equal(0, bytes[4]);
        Assert.Equal(bytes, _registry.GetBinaryData(new Badge { name = "" }));

        // A length of 0 leaves the field alone, so a new badge keeps its initial name, and an
        // existing one cannot have its name emptied this way.
        Assert.Equal("initial", _registry.GetObject<Badge>(bytes).name);
        var existing = new Badge { name = "kept" };
        _registry.SetObject(existing, bytes);
        Assert.Equal("kept", existing.name);
    }

    /// <summary>
    /// The length byte allows 255 bytes at most, and a character that would only partly fit is
    /// dropped. 128 two-byte characters need 256 bytes, so 127 with 254 remain; 64 four-byte ones
    /// also need 256, so 63 with 252 remain.
    /// </summary>
    [Theory]
    [InlineData(255, "a", 255, 255)]
    [InlineData(256, "a", 255, 255)]
    [InlineData(128, "é", 127, 254)]
    [InlineData(85, "€", 85, 255)]
    [InlineData(86, "€", 85, 255)]
    [InlineData(64, "\U0001F600", 63, 252)]
    public void Long_texts_are_cut_whole_characters_first(
        int repeats,
        string unit,
        int expectedUnits,
        int expectedBytes
    )
    {
        var text = string.Concat(Enumerable.Repeat(unit, repeats));
        var badge = new Badge { name = text };

        var bytes = _registry.GetBinaryData(badge);

        Assert.Equal(expectedBytes, bytes[4]);
        Assert.Equal(4 + 1 + expectedBytes + 4 + 1, bytes.Length);
        var expected = string.Concat(Enumerable.Repeat(unit, expectedUnits));
        Assert.Equal(expected, _registry.GetObject<Badge>(bytes).name);
        Assert.Equal(expected, BinaryDataConverter.CutToFit(text));
        // The cut applies to the written bytes only; the object keeps its long text.
        Assert.Same(text, badge.name);
    }

    /// <summary>
    /// Half of a surrogate pair has no UTF-8 form, so the text does not come back unchanged, but
    /// writing it does not fail either.
    /// </summary>
    [Fact]
    public void An_unpaired_surrogate_travels_as_the_replacement_character()
    {
        var bytes = _registry.GetBinaryData(new Badge { name = "a\uD800b" });

        Assert.Equal("a\uFFFDb", _registry.GetObject<Badge>(bytes).name);
    }

    [Fact]
    public void A_nested_record_shorter_than_its_prefix_still_lets_the_reader_go_on_after_the_prefix()
    {
        var list = new StubList { items = [new Stub { id = 1 }, new Stub { id = 2 }], after = 5 };

        var read = _registry.GetObject<StubList>(_registry.GetBinaryData(list));

        Assert.Equal([1, 2], read.items.Select(s => s.id));
        // The reader goes on where the prefix says the record ends, not where the parser stopped,
        // or this field would come out wrong.
        Assert.Equal(5, read.after);
    }

    [Fact]
    public void A_write_after_a_grown_buffer_starts_clean()
    {
        var big = new Badge { name = new string('z', 200) };
        // Four bytes of id, 201 for the length byte and the text, and five for rank and flag.
        Assert.Equal(4 + 201 + 5, _registry.GetBinaryData(big).Length);

        // The same registry writes the small badge next, and no byte of the long one may be left
        // in the result.
        Assert.Equal(Hex(BADGE_HEX), _registry.GetBinaryData(SampleBadge()));
    }

    [Fact]
    public void A_negative_count_reads_as_no_plain_values_but_refuses_records()
    {
        // The two counts are -1 and -2. The passed lists hold a value, so the empty results show
        // that the arguments are not handed back.
        var converter = new BinaryDataConverter().Init(Hex("FFFFFFFF FEFFFFFF"), 0);
        Assert.Empty(converter.GetListInt([9]));
        Assert.Empty(converter.GetArrayString(["x"]));

        var records = new BinaryDataConverter().Init(Hex("FFFFFFFF"), 0);
        Assert.Throws<BinaryDataException>(() => records.GetListT<Badge>(_registry, null));
    }

    /// <summary>
    /// The cuts fall inside the id, inside a name that promises five bytes and has two, and inside
    /// the rank. GetObject throws in these cases, while TryGetObject returns false.
    /// </summary>
    [Theory]
    [InlineData("0500")]
    [InlineData("07000000 05 6162")]
    [InlineData("07000000 02 6162 0200")]
    public void Cut_bytes_are_refused(string hex)
    {
        Assert.Throws<BinaryDataException>(() => _registry.GetObject<Badge>(Hex(hex)));
        Assert.False(_registry.TryGetObject<Badge>(Hex(hex), out _));
    }

    /// <summary>
    /// The first count is the largest int with no bytes after it; the second is 64 with only four
    /// bytes left. Each is read as a list of ints, a list of records and a record length.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF7F")]
    [InlineData("40000000 00000000")]
    public void Counts_and_lengths_beyond_the_bytes_left_are_refused_before_allocating(string hex)
    {
        var bytes = Hex(hex);
        Assert.Throws<BinaryDataException>(() => new BinaryDataConverter().Init(bytes, 0).GetListInt([]));
        Assert.Throws<BinaryDataException>(() =>
            new BinaryDataConverter().Init(bytes, 0).GetListT<Badge>(_registry, null)
        );
        Assert.Throws<BinaryDataException>(() =>
            new BinaryDataConverter().Init(bytes, 0).GetT<Badge>(_registry, new())
        );
    }

    [Fact]
    public void A_nested_record_cannot_read_past_its_own_length()
    {
        // The prefix says 4 bytes, but a badge needs 10; the bytes after it belong to the outer record.
        var bytes = Hex("04000000 07000000 02 6162 02000000 01");

        // The id uses up the four bytes, so reading the length of the name already crosses the
        // limit although the buffer goes on.
        Assert.Throws<BinaryDataException>(() =>
            new BinaryDataConverter().Init(bytes, 0).GetT<Badge>(_registry, new())
        );
    }

    /// <summary>
    /// A type without a parser, a type added twice and a parser for another type each throw a
    /// standard exception, not the BinaryDataException used for damaged bytes.
    /// </summary>
    [Fact]
    public void Registry_mistakes_are_programming_errors()
    {
        var registry = new BinaryDataConverterParser();
        Assert.Throws<KeyNotFoundException>(() => registry.GetBinaryData(SampleBadge()));
        registry.Add<Badge>(new BadgeParser(registry));
        Assert.Throws<ArgumentException>(() => registry.Add<Badge>(new BadgeParser(registry)));
        Assert.Throws<ArgumentException>(() => registry.Add<Shelf>(new BadgeParser(registry)));
    }

    [Fact]
    public void Null_plain_collections_fail_on_writing()
    {
        var converter = new BinaryDataConverter().Init(null, 0);

        Assert.Throws<ArgumentNullException>(() => converter.GetListInt(null!));
        Assert.Throws<ArgumentNullException>(() => converter.GetArrayT<Badge>(_registry, null!));
        // A fresh converter makes sure that the four zero bytes come from the null list alone,
        // which GetListUInt writes as an empty one.
        var unsigned = new BinaryDataConverter().Init(null, 0);
        Assert.Empty(unsigned.GetListUInt(null));
        Assert.Equal(new byte[4], unsigned.ToArray());
    }

    [Fact]
    public void Plain_values_have_their_fixed_widths_and_byte_order()
    {
        var converter = new BinaryDataConverter().Init(null, 0);
        converter.GetByte(0xAB);
        converter.GetTinyUint(0x1FF);
        converter.GetBool(true);
        converter.GetInt(-2);
        converter.GetUInt(0x01020304);
        // The value is 0xFFFFFF0000000000, so lowest byte first it starts with five zero bytes and
        // ends with three of FF.
        converter.GetLong(-1L << 40);
        converter.GetFloat(1f);
        converter.GetArrayFloat([0.5f]);
        converter.GetArrayBool([true, false]);
        var bytes = converter.ToArray();

        var expected = "AB FF 01 FEFFFFFF 04030201 0000000000FFFFFF 0000803F 01000000 0000003F 02000000 0100";
        Assert.Equal(Hex(expected), bytes);
        // The reads must follow the order of the writes, since the bytes carry no field names or
        // types.
        var reader = new BinaryDataConverter().Init(bytes, 0);
        Assert.Equal(0xAB, reader.GetByte(0));
        // 0x1FF was written as its low byte only, so 0xFF comes back.
        Assert.Equal(0xFFu, reader.GetTinyUint(0));
        Assert.True(reader.GetBool(false));
        Assert.Equal(-2, reader.GetInt(0));
        Assert.Equal(0x01020304u, reader.GetUInt(0));
        Assert.Equal(-1L << 40, reader.GetLong(0));
        Assert.Equal(1f, reader.GetFloat(0));
        Assert.Equal([0.5f], reader.GetArrayFloat([]));
        Assert.Equal([true, false], reader.GetArrayBool([]));
    }

    [Fact]
    public void Any_non_zero_byte_reads_as_true()
    {
        // The writer puts 01 for true, but the reader accepts other non-zero bytes such as this 7.
        Assert.True(new BinaryDataConverter().Init([7], 0).GetBool(false));
    }
}
