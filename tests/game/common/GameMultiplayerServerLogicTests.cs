/*
 * Checks the room rules the server applies to grids of models, dice and pasted elements. Templates
 * and symbols travel as encoded bytes, which the logic decodes, checks, numbers from the room's
 * autoincrementModelId, and then stores both in the room's element list and in the dictionary
 * keyed by id. Tests compare the returned elements with both stores and confirm that refused
 * requests change neither them nor the counter. Random draws come from a scripted source where
 * exact results matter.
 */
using Vornhalix.Common;
using Vornhalix.Data;

namespace Vornhalix.Game.Tests.Common;

public sealed class GameMultiplayerServerLogicTests
{
    /// <summary>
    /// Rotated positions pass through floating-point trigonometry, so a quarter turn may miss exact
    /// zero by a tiny amount.
    /// </summary>
    private const float TOLERANCE = 1e-4f;

    private readonly BinaryDataConverterParser _registry = BinaryDataConverterGeneratedParsers.CreateRegistry();
    private readonly GameMultiplayerServerLogic _logic;
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so the room and the dictionary start
    /// empty and the first id given is 1.
    /// </summary>
    private readonly RoomData _room = new();
    private readonly Dictionary<int, ElementBinaryData> _byId = [];

    public GameMultiplayerServerLogicTests() => _logic = new GameMultiplayerServerLogic(_registry);

    /// <summary>Hands out the given draws in order and records the ranges asked for.</summary>
    private sealed class ScriptedRandom(params int[] draws) : Random
    {
        /// <summary>
        /// Position of the next scripted draw; asking for more draws than were given throws, which
        /// exposes unexpected rolls.
        /// </summary>
        private int _next;

        public List<(int, int)> Ranges { get; } = [];

        public override int Next(int minValue, int maxValue)
        {
            // The draw is returned without checking it against the range, so tests that care about
            // the range assert on this list.
            Ranges.Add((minValue, maxValue));
            return draws[_next++];
        }
    }

    /// <summary>
    /// The arguments run in the order of the parameters, ending with the expected x and y. Column 0
    /// of 2, width 20 and space 5 gives (0 - 0.5) * 25 = -12.5. Row 0 of 3 lies at +20 and row 2 at
    /// -20, so y falls as rows rise. A rotation of 90 carries (10, 0) to (0, 10).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, 20, 0, 1, 1, 0, 0, 0)]
    [InlineData(0, 0, 20, 20, 0, 2, 1, 0, -10, 0)]
    [InlineData(1, 0, 20, 20, 0, 2, 1, 0, 10, 0)]
    [InlineData(0, 0, 20, 20, 0, 2, 1, 5, -12.5, 0)]
    [InlineData(1, 0, 20, 20, 0, 2, 1, 5, 12.5, 0)]
    [InlineData(0, 0, 20, 20, 0, 1, 3, 0, 0, 20)]
    [InlineData(0, 2, 20, 20, 0, 1, 3, 0, 0, -20)]
    [InlineData(1, 0, 20, 20, 90, 2, 1, 0, 0, 10)]
    [InlineData(0, 0, 20, 20, 0, 3, 1, 0, -20, 0)]
    public void Cells_lie_around_the_base_centre(
        int column,
        int row,
        float width,
        float length,
        float rotation,
        int columns,
        int rows,
        float space,
        float x,
        float y
    )
    {
        var cell = _logic.GetModelColumnRowPositionInBase(column, row, width, length, rotation, columns, rows, space);

        Assert.Equal(x, cell.x, TOLERANCE);
        Assert.Equal(y, cell.y, TOLERANCE);
    }

    [Fact]
    public void A_base_is_its_cells_and_the_gaps_between_them()
    {
        // Five widths and four gaps make 5 * 20 + 4 * 5 = 120; two lengths and one gap make 2 * 20
        // + 5 = 45.
        Assert.Equal(new Size(120, 45), _logic.GetContainerSize(20, 20, 5, 2, 5));
    }

    [Fact]
    public void Dice_are_sorted_joined_and_kept_in_the_history()
    {
        var history = new DiceRollsList();
        // Draws are zero-based: 5, 0, 2, 2 become faces 6, 1, 3, 3, which sort to 1,3,3,6. The
        // upper bound of the range is exclusive, hence (0, 6) for six faces.
        var random = new ScriptedRandom(5, 0, 2, 2);

        var answer = _logic.GetDiceRoll(history, random, 7, 6, 4);

        Assert.Equal(new DiceRollAnswer(7, 6, 4, "1,3,3,6"), answer);
        Assert.All(random.Ranges, r => Assert.Equal((0, 6), r));
        var kept = Assert.Single(history.diceRolls);
        Assert.Equal((7, 6), (kept.userId, kept.faces));
        Assert.Equal([1, 3, 3, 6], kept.results);
    }

    [Fact]
    public void A_roll_of_no_dice_is_still_kept()
    {
        var history = new DiceRollsList();

        // The script holds no draws, so rolling even one die here would throw. Twenty faces is
        // accepted, while the next test has 21 refused.
        Assert.Equal("", _logic.GetDiceRoll(history, new ScriptedRandom(), 1, 20, 0).Results);
        Assert.Empty(Assert.Single(history.diceRolls).results);
    }

    /// <summary>
    /// Each row breaks one bound and keeps the other value valid; zero dice is allowed, so only a
    /// negative or too large amount is refused.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(21, 1)]
    [InlineData(6, -1)]
    [InlineData(6, 101)]
    public void Rolls_out_of_bounds_are_refused_and_not_kept(int faces, int amount)
    {
        var history = new DiceRollsList();

        Assert.Throws<RoomRuleException>(() => _logic.GetDiceRoll(history, Random.Shared, 1, faces, amount));
        Assert.Empty(history.diceRolls);
    }

    [Theory]
    [InlineData(123, 0, true)]
    [InlineData(359, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(45, 5, false)]
    public void The_directional_die_draws_an_angle_then_a_hit_on_two_sides_in_six(int angle, int side, bool hit)
    {
        // The angle must be drawn before the side, as the script answers by position. Sides 0 and
        // 1 count as a hit, and the angle does not affect it.
        var random = new ScriptedRandom(angle, side);

        Assert.Equal(new DirectionalDiceAnswer(4, angle, hit), _logic.GetDirectionalDiceRoll(random, 4));
        Assert.Equal([(0, 360), (0, 6)], random.Ranges);
    }

    /// <summary>
    /// Encodes the element as a client would send it; x and y default to zero, so positions in most
    /// tests read as offsets from the origin.
    /// </summary>
    private byte[] Template(ElementType kind, float width = 20, float length = 20, float x = 0, float y = 0) =>
        _registry.GetBinaryData(
            new ElementBinaryData
            {
                ElementType = kind,
                width = width,
                length = length,
                x = x,
                y = y,
                name = "Spear",
                userId = 3,
            }
        );

    /// <summary>
    /// A count of zero still yields a valid encoded list, which is how tests ask for no symbols.
    /// </summary>
    private byte[] Symbols(int count) =>
        _registry.GetBinaryData(
            new ElementsListBinaryData
            {
                elements =
                [
                    .. Enumerable.Range(0, count).Select(_ => new ElementBinaryData { ElementType = ElementType.Tool }),
                ],
            }
        );

    [Fact]
    public void A_five_by_two_unit_with_two_symbols_numbers_base_models_then_symbols()
    {
        // Expects one base, 5 * 2 models and two symbols: 13 elements, with ids 1 to 13 in that
        // order.
        var made = _logic.AddModel(_room, _byId, Template(ElementType.Model), 5, 2, 5, 0, Symbols(2)).elements;

        Assert.Equal(Enumerable.Range(1, 13), made.Select(e => e.uniqueId));
        Assert.Equal(13, _room.autoincrementModelId);
        var unitBase = made[0];
        Assert.Equal(
            (ElementType.Container, 120f, 45f, 5, 2, 5f),
            (
                unitBase.ElementType,
                unitBase.width,
                unitBase.length,
                unitBase.containerColumns,
                unitBase.containerRows,
                unitBase.containerFormationSpace
            )
        );
        // Models and symbols alike point to the base, which holds id 1.
        Assert.All(made.Skip(1), e => Assert.Equal(1, e.containerUniqueId));
        // The pitch is 20 + 5 = 25, so the first model stands at (-2 * 25, 0.5 * 25) and the tenth
        // at the opposite corner.
        Assert.Equal((-50f, 12.5f), (made[1].x, made[1].y));
        Assert.Equal((50f, -12.5f), (made[10].x, made[10].y));
        // The two symbols stand 25 apart around the centre line. Their y of 45 equals half of two
        // 20-long rows, without the gap, plus 25.
        Assert.Equal((-12.5f, 45f), (made[11].x, made[11].y));
        Assert.Equal((12.5f, 45f), (made[12].x, made[12].y));
        Assert.Equal(made, _room.elements);
        // Nothing is removed from the dictionary, so its keys come out in insertion order and
        // match the list.
        Assert.Equal(made.Select(e => e.uniqueId), _byId.Keys);
    }

    [Fact]
    public void A_single_model_makes_no_base_and_a_lone_symbol_stands_centred()
    {
        // A 1 by 1 grid gets no container, so both elements keep containerUniqueId 0, which means
        // no base.
        var made = _logic.AddModel(_room, _byId, Template(ElementType.Model), 1, 1, 0, 90, Symbols(1)).elements;

        Assert.Equal(2, made.Count);
        Assert.Equal(
            (ElementType.Model, 0, 0f, 0f),
            (made[0].ElementType, made[0].containerUniqueId, made[0].x, made[0].y)
        );
        Assert.Equal(0, made[1].containerUniqueId);
        // In front of the row (10 + 25) turned by 90 degrees.
        Assert.Equal(-35f, made[1].x, TOLERANCE);
        Assert.Equal(0f, made[1].y, TOLERANCE);
        Assert.All(made, e => Assert.Equal(90f, e.rotation));
    }

    [Fact]
    public void A_unit_asked_for_at_a_place_stands_there_with_its_models_and_symbols_around_it()
    {
        var template = Template(ElementType.Model, x: 100, y: -40);
        var made = _logic.AddModel(_room, _byId, template, 2, 1, 0, 0, Symbols(1)).elements;

        // The template's position shifts everything: the base takes (100, -40), the models sit 10
        // to each side, and the symbol is 35 further up, at -40 + 35 = -5.
        Assert.Equal([(100f, -40f), (90f, -40f), (110f, -40f), (100f, -5f)], made.Select(e => (e.x, e.y)));
    }

    [Fact]
    public void Scenery_in_a_grid_gets_copies_without_a_base()
    {
        // Only the kind differs from a unit of models: a 2 by 2 grid of scenery yields four
        // elements and no fifth for a base.
        var made = _logic.AddModel(_room, _byId, Template(ElementType.Scenic), 2, 2, 0, 0, Symbols(0)).elements;

        Assert.Equal(4, made.Count);
        Assert.All(made, e => Assert.Equal((ElementType.Scenic, 0), (e.ElementType, e.containerUniqueId)));
    }

    [Theory]
    [InlineData(0, 1, 0f, 0f)]
    [InlineData(101, 1, 0f, 0f)]
    [InlineData(1, 0, 0f, 0f)]
    [InlineData(2, 2, float.NaN, 0f)]
    [InlineData(2, 2, 0f, float.PositiveInfinity)]
    public void Units_out_of_bounds_are_refused_and_leave_the_room_alone(
        int columns,
        int rows,
        float space,
        float rotation
    )
    {
        Assert.Throws<RoomRuleException>(() =>
            _logic.AddModel(_room, _byId, Template(ElementType.Model), columns, rows, space, rotation, Symbols(1))
        );

        // The checks must come before any id is taken, or a refused request would leave a hole in
        // the numbering.
        Assert.Equal((0, 0, 0), (_room.autoincrementModelId, _room.elements.Count, _byId.Count));
    }

    [Fact]
    public void A_room_takes_no_more_than_its_element_limit()
    {
        // Leaves room for exactly 100 elements. The fillers go straight into the list, so neither
        // the counter nor the dictionary knows them.
        _room.elements.AddRange(
            Enumerable.Range(0, RoomLimits.MAX_ELEMENTS_PER_ROOM - 100).Select(_ => new ElementBinaryData())
        );

        // Ten by ten models also need a base, 101 in all, one too many. Scenery needs just 100 and
        // fits, so the limit itself is allowed, and the refused call must have added nothing.
        Assert.Throws<RoomRuleException>(() =>
            _logic.AddModel(_room, _byId, Template(ElementType.Model), 10, 10, 0, 0, Symbols(0))
        );
        _logic.AddModel(_room, _byId, Template(ElementType.Scenic), 10, 10, 0, 0, Symbols(0));
        Assert.Equal(RoomLimits.MAX_ELEMENTS_PER_ROOM, _room.elements.Count);
    }

    [Fact]
    public void Elements_with_numbers_that_are_not_finite_are_refused()
    {
        // A NaN can arrive inside the encoded template or as a plain argument, so both ways in are
        // tried.
        var bad = _registry.GetBinaryData(new ElementBinaryData { ElementType = ElementType.Model, width = float.NaN });

        Assert.Throws<RoomRuleException>(() => _logic.AddModel(_room, _byId, bad, 1, 1, 0, 0, Symbols(0)));
        Assert.Throws<RoomRuleException>(() => _logic.AddNewModelToBase(_room, _byId, 1, bad, 0, 0, 0));
        Assert.Throws<RoomRuleException>(() =>
            _logic.AddNewModelToBase(_room, _byId, 1, Template(ElementType.Model), float.NaN, 0, 0)
        );
        Assert.Empty(_room.elements);
    }

    [Fact]
    public void An_unknown_kind_is_refused_before_anything_is_added()
    {
        var bytes = Template(ElementType.Model);
        // Overwrites the encoded kind with a value outside the known ones. The offset depends on
        // the record layout, so moving fields before it means changing this index.
        bytes[12] = 4;

        // The failure comes from decoding, hence BinaryDataException and not RoomRuleException.
        Assert.Throws<BinaryDataException>(() => _logic.AddModel(_room, _byId, bytes, 1, 1, 0, 0, Symbols(0)));
        Assert.Throws<BinaryDataException>(() => _logic.AddNewModelToBase(_room, _byId, 1, bytes, 0, 0, 0));
        Assert.Equal(0, _room.autoincrementModelId);
    }

    [Fact]
    public void A_model_added_to_a_base_takes_the_next_id_and_its_place()
    {
        // The counter holds the last id given, so the new model gets 10.
        _room.autoincrementModelId = 9;

        var model = Assert.Single(
            _logic.AddNewModelToBase(_room, _byId, 4, Template(ElementType.Model), 1, 2, 30).elements
        );

        Assert.Equal((10, 4, 1f, 2f, 30f), (model.uniqueId, model.containerUniqueId, model.x, model.y, model.rotation));
        // The dictionary and the room's list must hold the same object, or a later change through
        // one would not show in the other.
        Assert.Same(model, _byId[10]);
        Assert.Same(model, Assert.Single(_room.elements));
    }

    [Fact]
    public void An_id_already_on_the_table_is_a_fault_that_adds_nothing()
    {
        // The counter is still 0, so the next id is 1 and collides. The dictionary must refuse it
        // before the list grows, or the two would disagree.
        _byId[1] = new ElementBinaryData();

        Assert.Throws<ArgumentException>(() =>
            _logic.AddNewModelToBase(_room, _byId, 0, Template(ElementType.Model), 0, 0, 0)
        );
        Assert.Empty(_room.elements);
    }

    /// <summary>
    /// One column and one row make a container that passes the grid check; a zero there gets the
    /// paste refused.
    /// </summary>
    private static ElementBinaryData Pasted(ElementType kind, int id, int baseId = 0) =>
        new()
        {
            ElementType = kind,
            uniqueId = id,
            containerUniqueId = baseId,
            containerColumns = 1,
            containerRows = 1,
        };

    [Fact]
    public void A_paste_numbers_bases_first_and_models_follow_their_base()
    {
        _room.autoincrementModelId = 40;
        var list = new ElementsListBinaryData
        {
            elements =
            [
                Pasted(ElementType.Model, 1, 7),
                Pasted(ElementType.Container, 7),
                Pasted(ElementType.Model, 2),
            ],
        };

        // Bases are numbered in a first pass, so the container takes 41 although a model precedes
        // it. That model's link to 7 can then become 41, and the models take 42 and 43 without the
        // list being reordered.
        _logic.AddElementsList(_room, _byId, list);

        Assert.Equal([(42, 41), (41, 0), (43, 0)], list.elements.Select(e => (e.uniqueId, e.containerUniqueId)));
        Assert.Equal(list.elements, _room.elements);
        Assert.Equal(43, _room.autoincrementModelId);
        Assert.Same(list.elements[1], _byId[41]);
    }

    [Fact]
    public void Two_pasted_bases_with_one_old_id_each_keep_an_id_of_their_own()
    {
        var list = new ElementsListBinaryData
        {
            elements =
            [
                Pasted(ElementType.Container, 5),
                Pasted(ElementType.Container, 5),
                Pasted(ElementType.Model, 9, 5),
                Pasted(ElementType.Model, 9, 8),
            ],
        };

        _logic.AddElementsList(_room, _byId, list);

        // With two bases of old id 5, the later one wins, so the first model follows id 2. No
        // pasted base had id 8, so the last model keeps that link unchanged.
        Assert.Equal([(1, 0), (2, 0), (3, 2), (4, 8)], list.elements.Select(e => (e.uniqueId, e.containerUniqueId)));
        Assert.Equal(4, _byId.Count);
    }

    [Fact]
    public void A_paste_with_a_bad_base_is_refused_whole()
    {
        var badBase = Pasted(ElementType.Container, 5);
        badBase.containerColumns = 0;
        var list = new ElementsListBinaryData { elements = [Pasted(ElementType.Model, 1), badBase] };

        Assert.Throws<RoomRuleException>(() => _logic.AddElementsList(_room, _byId, list));

        // The valid model comes before the bad base, yet both keep their old ids: the whole list
        // must be checked before any renumbering.
        Assert.Equal((1, 5), (list.elements[0].uniqueId, list.elements[1].uniqueId));
        Assert.Empty(_room.elements);
    }
}
