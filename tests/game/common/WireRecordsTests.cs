/*
 * Checks the binary form of the table's data records by turning them into bytes and back through
 * one converter registry. Some tests fix the exact size or byte layout, so a reordered, widened or
 * dropped field shows up even when writer and reader still agree with each other. The others
 * compare the values read back, or test rules that the records hold themselves: the rank fallback,
 * who may edit an element, and copying without a change notice. The element tests share a helper
 * that fills the fields of all the kind-specific blocks, whatever the kind, so a block that comes
 * back as zeros was left out of the bytes.
 */
using Vornhalix.Common;
using Vornhalix.Data;

namespace Vornhalix.Game.Tests.Common;

public sealed class WireRecordsTests
{
    private readonly BinaryDataConverterParser _registry = BinaryDataConverterGeneratedParsers.CreateRegistry();

    /// <summary>
    /// The values differ from the defaults and mostly from each other, so a skipped or swapped
    /// field is noticed. The default info "é" takes two bytes in UTF-8, which keeps byte length and
    /// character count apart.
    /// </summary>
    internal static ElementBinaryData FullElement(ElementType kind, string name = "Spearmen", string info = "é") =>
        new()
        {
            userId = 3,
            uniqueId = 41,
            modelId = 12,
            ElementType = kind,
            x = 1.5f,
            y = -2.25f,
            rotation = 90f,
            name = name,
            info = info,
            width = 20f,
            length = 25f,
            pivot_x = 0.5f,
            pivot_y = 0.25f,
            texture_width = 128,
            texture_height = 64,
            image_scale = 1.25f,
            version = 4,
            containerColumns = 5,
            containerRows = 2,
            containerFormationSpace = 1.5f,
            base_shape = 1,
            containerUniqueId = 40,
            wounds = 2,
        };

    /// <summary>
    /// Sizes are for empty texts. Shared fields take 35 bytes: three ints (12), the kind (1), three
    /// floats (12), two text lengths (2) and width with length (8). A container adds three 4-byte
    /// fields, giving 47. A scenic adds six image fields, giving 59. Models and tools add three
    /// more, giving 71.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Container, 47)]
    [InlineData(ElementType.Scenic, 59)]
    [InlineData(ElementType.Model, 71)]
    [InlineData(ElementType.Tool, 71)]
    public void Each_kind_carries_its_own_blocks(ElementType kind, int emptyTextsSize)
    {
        var element = FullElement(kind, "ab", "ü");

        var bytes = _registry.GetBinaryData(element);

        // "ab" is two bytes and "ü" is also two, one character though it is. A model therefore
        // takes 71 + 2 + 2 = 75 bytes.
        Assert.Equal(emptyTextsSize + 2 + 2, bytes.Length);
        var read = _registry.GetObject<ElementBinaryData>(bytes);
        Assert.Equal(
            (3, 41, 12, kind, 1.5f, -2.25f, 90f, "ab", "ü", 20f, 25f),
            (
                read.userId,
                read.uniqueId,
                read.modelId,
                read.ElementType,
                read.x,
                read.y,
                read.rotation,
                read.name,
                read.info,
                read.width,
                read.length
            )
        );
        // These flags choose what to expect: the filled values where the kind writes the block,
        // and a tuple of zeros where the reader had nothing to fill in.
        var hasImage = kind != ElementType.Container;
        var hasBase = kind is ElementType.Model or ElementType.Tool;
        Assert.Equal(
            hasImage ? (0.5f, 0.25f, 128, 64, 1.25f, 4) : default,
            (read.pivot_x, read.pivot_y, read.texture_width, read.texture_height, read.image_scale, read.version)
        );
        Assert.Equal(
            hasImage ? default : (5, 2, 1.5f),
            (read.containerColumns, read.containerRows, read.containerFormationSpace)
        );
        Assert.Equal(hasBase ? (1, 40, 2) : default, (read.base_shape, read.containerUniqueId, read.wounds));
    }

    [Fact]
    public void A_model_with_empty_texts_is_laid_out_field_by_field()
    {
        var element = new ElementBinaryData
        {
            userId = 1,
            uniqueId = 2,
            modelId = 3,
            elementType = (byte)ElementType.Model,
            x = 1f,
            width = 2f,
            image_scale = 1f,
            wounds = 5,
        };

        // The groups follow the field order, little-endian: ids 1, 2 and 3, kind 02, x as 0000803F
        // (1.0f), y and rotation, one zero length byte for each text, then width 00000040 (2.0f)
        // and length. The second line is the image block with its scale fifth, and the third ends
        // with the five wounds. Changing this layout breaks every reader of the old bytes.
        var expected =
            "01000000 02000000 03000000 02 0000803F 00000000 00000000 00 00 00000040 00000000"
            + " 00000000 00000000 00000000 00000000 0000803F 00000000"
            + " 00000000 00000000 05000000";
        Assert.Equal(
            Convert.FromHexString(expected.Replace(" ", "", StringComparison.Ordinal)),
            _registry.GetBinaryData(element)
        );
        var read = _registry.GetObject<ElementBinaryData>(_registry.GetBinaryData(element));
        // The texts were never set, yet they read back as empty strings and not as null.
        Assert.Equal(("", ""), (read.name, read.info));
    }

    [Fact]
    public void A_text_of_255_bytes_travels_whole_and_a_longer_one_is_cut()
    {
        // 253 one-byte letters and a two-byte "é" make exactly 255 bytes, the largest length one
        // byte can hold.
        var exact = new string('a', 253) + "é";
        var read = _registry.GetObject<ElementBinaryData>(
            _registry.GetBinaryData(FullElement(ElementType.Model, exact))
        );
        Assert.Equal(exact, read.name);

        // Here the text needs 256 bytes. Cutting at 255 would split the "é", so the whole
        // character goes and 254 letters remain. The info after it still reads correctly, which
        // shows that the written length matches the shortened text.
        var over = new string('a', 254) + "é";
        var cut = _registry.GetObject<ElementBinaryData>(_registry.GetBinaryData(FullElement(ElementType.Model, over)));
        Assert.Equal(new string('a', 254), cut.name);
        Assert.Equal("é", cut.info);
    }

    [Fact]
    public void An_unknown_kind_is_refused_both_ways()
    {
        var bytes = _registry.GetBinaryData(FullElement(ElementType.Scenic));
        // The kind sits at offset 12, right behind the three 4-byte ids.
        bytes[12] = 4;

        Assert.Throws<BinaryDataException>(() => _registry.GetObject<ElementBinaryData>(bytes));
        var element = new ElementBinaryData { elementType = 9 };
        Assert.Throws<ArgumentOutOfRangeException>(() => _registry.GetBinaryData(element));
        Assert.Throws<ArgumentOutOfRangeException>(() => element.ElementType);
        // Assigning an undefined kind through the property leaves the raw byte as it was, at 9.
        // The raw field accepts any number, and the refusal comes when it is read as a kind or
        // written.
        element.ElementType = (ElementType)7;
        Assert.Equal(9, element.elementType);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 24)]
    [InlineData(3, 64)]
    public void Position_lists_take_four_bytes_and_twenty_per_position(int count, int size)
    {
        // The size is 4 + 20 × count, so three positions take 64 bytes. A position written alone
        // takes 16, so each one costs four bytes more inside a list.
        var list = new ElementsPositionsListBinaryData
        {
            elements =
            [
                .. Enumerable
                    .Range(1, count)
                    .Select(i => new ElementPositionBinaryData
                    {
                        uniqueId = i,
                        x = i,
                        y = -i,
                        rotation = 45,
                    }),
            ],
        };

        var bytes = _registry.GetBinaryData(list);

        Assert.Equal(size, bytes.Length);
        var read = _registry.GetObject<ElementsPositionsListBinaryData>(bytes);
        Assert.Equal(
            list.elements.Select(p => (p.uniqueId, p.x, p.y, p.rotation)),
            read.elements.Select(p => (p.uniqueId, p.x, p.y, p.rotation))
        );
        Assert.Equal(16, _registry.GetBinaryData(new ElementPositionBinaryData()).Length);
    }

    [Fact]
    public void Small_records_have_their_sizes()
    {
        // A list record that was never filled writes a zero count and does not fail on the missing
        // items.
        Assert.Equal(new byte[4], _registry.GetBinaryData(new ElementsListBinaryData()));
        // Three results add four bytes each to the fixed 12, making 24.
        Assert.Equal(12 + 4 * 3, _registry.GetBinaryData(new DiceRollData { results = [1, 3, 6] }).Length);
        Assert.Equal(12, _registry.GetBinaryData(new DiceRollData()).Length);
        Assert.Equal(10 + 3, _registry.GetBinaryData(new PlayerBasicData { username = "Ann" }).Length);
        Assert.Equal(4 + 8, _registry.GetBinaryData(new ListIntBinaryData { ints = [5, 6] }).Length);
    }

    /// <summary>
    /// The raw number survives the trip unchanged, even 4 or -1. Only the derived Rank falls back
    /// to guest, so an unknown number gives no higher standing.
    /// </summary>
    [Theory]
    [InlineData(0, PlayerRank.Guest)]
    [InlineData(2, PlayerRank.Senior)]
    [InlineData(3, PlayerRank.Moderator)]
    [InlineData(4, PlayerRank.Guest)]
    [InlineData(-1, PlayerRank.Guest)]
    public void A_rank_from_outside_that_names_no_rank_reads_as_a_guest(int number, PlayerRank rank)
    {
        var player = new PlayerBasicData
        {
            id = 8,
            username = "Bo",
            rank = number,
            isSpectator = true,
        };

        var read = _registry.GetObject<PlayerBasicData>(_registry.GetBinaryData(player));

        Assert.Equal((8, "Bo", number, true, rank), (read.id, read.username, read.rank, read.isSpectator, read.Rank));
    }

    [Fact]
    public void A_room_round_trips_with_its_players_elements_and_defaults()
    {
        var fresh = new RoomData();
        Assert.Equal((1, 72, 48), (fresh.groundId, fresh.groundWidth, fresh.groundHeight));
        // The ground values differ from the defaults checked above, so they can only have come
        // from the bytes and not from the constructor.
        var room = new RoomData
        {
            name = "Hill",
            password = "pw",
            roomCreatedBy = "Ann",
            autoincrementModelId = 13,
            players =
            [
                new PlayerBasicData
                {
                    id = 1,
                    username = "Ann",
                    rank = 1,
                },
            ],
            elements = [FullElement(ElementType.Container), FullElement(ElementType.Model)],
            groundId = 3,
            groundWidth = 60,
            groundHeight = 44,
            mapLocked = true,
        };

        var read = _registry.GetObject<RoomData>(_registry.GetBinaryData(room));

        Assert.Equal(
            ("Hill", "pw", "Ann", false, 13),
            (read.name, read.password, read.roomCreatedBy, read.isLobby, read.autoincrementModelId)
        );
        Assert.Equal("Ann", Assert.Single(read.players).username);
        Assert.Equal([ElementType.Container, ElementType.Model], read.elements.Select(e => e.ElementType));
        Assert.Equal((3, 60, 44, true), (read.groundId, read.groundWidth, read.groundHeight, read.mapLocked));
    }

    [Fact]
    public void A_dice_history_round_trips_oldest_first()
    {
        var history = new DiceRollsList
        {
            diceRolls =
            [
                new DiceRollData
                {
                    userId = 1,
                    faces = 6,
                    results = [1, 3],
                },
                new DiceRollData { userId = 2, faces = 20 },
            ],
        };

        // The second roll has no results, and joining them gives "" after the trip, so the reader
        // supplies an empty array and not null.
        var read = _registry.GetObject<DiceRollsList>(_registry.GetBinaryData(history));

        Assert.Equal(
            [(1, 6, "1,3"), (2, 20, "")],
            read.diceRolls.Select(d => (d.userId, d.faces, string.Join(',', d.results)))
        );
    }

    /// <summary>
    /// Owner 0 marks a shared element that any player may edit. Otherwise the ids must match, so
    /// player 5 may not edit an element of owner 6. Being a spectator overrides both.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false, true)]
    [InlineData(5, 5, false, true)]
    [InlineData(6, 5, false, false)]
    [InlineData(0, 5, true, false)]
    [InlineData(5, 5, true, false)]
    public void Owners_and_shared_elements_are_editable_by_players_not_spectators(
        int owner,
        int playerId,
        bool spectator,
        bool editable
    )
    {
        var element = new ElementBinaryData { userId = owner };

        Assert.Equal(
            editable,
            element.IsEditableByPlayer(new PlayerBasicData { id = playerId, isSpectator = spectator })
        );
    }

    [Fact]
    public void Replacing_data_copies_every_field_and_raises_nothing()
    {
        var source = FullElement(ElementType.Tool);
        var target = new ElementBinaryData();
        var raised = 0;
        target.OnChange += () => raised++;

        target.ReplaceData(source);

        // Comparing bytes covers the fields a tool writes, including the image and base blocks.
        Assert.Equal(_registry.GetBinaryData(source), _registry.GetBinaryData(target));
        Assert.Equal(0, raised);
    }
}
