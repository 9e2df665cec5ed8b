/*
 * Pins down the JSON text in which a model's base and pieces are stored, as
 * ModelCodeDataModel.Parse reads it and ToCode writes it. The expected texts are exact, so the
 * order of members, the defaults and the number format all count as part of the format. Most of
 * them are spliced together from the constants at the top. Faults are not thrown but logged
 * through DataLog and answered with null or an empty object, so those tests listen to its static
 * event while they run. The last test tries the round trip on random codes.
 */
using CsCheck;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Tests.Editors.Pieces;

public sealed class ModelCodeTextTests
{
    /// <summary>
    /// The closing "[]}" occurs only once in this text, and the cases below replace it to put a
    /// piece into the list. A change that adds a second empty list at the end of an object would
    /// break that splice.
    /// </summary>
    private const string DEFAULT_CODE =
        "{\"modelbase\":{\"shape\":1,\"color\":4282993226,\"width\":20,\"length\":20},\"modelPiecePositions\":[]}";

    /// <summary>
    /// Scales and colour factors default to 1, while position, angle and ch default to 0. A reader
    /// that let absent numbers fall to 0 would give a piece without size or colour.
    /// </summary>
    private const string NEW_PIECE_12 =
        "{\"id\":12,\"x\":0,\"y\":0,\"sx\":1,\"sy\":1,\"r\":0,\"cr\":1,\"cg\":1,\"cb\":1,\"ch\":0,\"cs\":1,\"cv\":1,\"layers\":[]}";

    /// <summary>
    /// This text is already in the written form, so it has to come back unchanged: the angle of 450
    /// is not cut to 90, and the null variant is written out, not dropped.
    /// </summary>
    private const string TWO_ARMOUR_LAYERS =
        "{\"modelbase\":{\"shape\":2,\"color\":4286350168,\"width\":25,\"length\":50},\"modelPiecePositions\":["
        + "{\"id\":3,\"x\":-1.5,\"y\":2,\"sx\":-1,\"sy\":1,\"r\":450,\"cr\":0.5,\"cg\":1,\"cb\":1,\"ch\":0.25,\"cs\":0.9,\"cv\":1.1,\"layers\":["
        + "{\"n\":\"Armor_1\",\"i\":\"Armor-plate\",\"cr\":1,\"cg\":0.2,\"cb\":0.2,\"ch\":0,\"cs\":1,\"cv\":1},"
        + "{\"n\":\"Armor_2\",\"i\":null,\"cr\":1,\"cg\":1,\"cb\":1,\"ch\":0,\"cs\":1,\"cv\":1}]}]}";

    /// <summary>
    /// Each row holds the text to read and the text it must be written back as. In the replacement
    /// of the angle the opening quote matters: it keeps the match on r and away from cr.
    /// </summary>
    public static TheoryData<string?, string> Texts =>
        new()
        {
            // An absent or empty code is a new model's, and saving it unchanged writes every member.
            { null, DEFAULT_CODE },
            { "", DEFAULT_CODE },
            // A piece with only an id (and a member the format does not know) takes every default.
            {
                "{\"modelbase\":{\"shape\":2},\"modelPiecePositions\":[{\"id\":12,\"extra\":true}]}",
                DEFAULT_CODE.Replace("\"shape\":1", "\"shape\":2").Replace("[]}", "[" + NEW_PIECE_12 + "]}")
            },
            // Members out of order and a missing base read as the written order and the default base.
            {
                "{\"modelPiecePositions\":[{\"layers\":[],\"r\":2.0,\"id\":12}]}",
                DEFAULT_CODE.Replace("[]}", "[" + NEW_PIECE_12.Replace("\"r\":0", "\"r\":2") + "]}")
            },
            // Names, variants, colours, a mirrored scale, an angle past a turn and a variant of none all survive.
            { TWO_ARMOUR_LAYERS, TWO_ARMOUR_LAYERS },
        };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_code_reads_and_writes_back_as_models_store_it(string? text, string written)
    {
        Assert.Equal(written, ModelCodeDataModel.Parse(text)!.ToCode());
    }

    /// <summary>
    /// Here the defaults come from the class's own starting values and not from reading a text, so
    /// the two sources are held to the same result.
    /// </summary>
    [Fact]
    public void A_piece_as_the_editor_adds_it_is_written_with_every_member()
    {
        var code = new ModelCodeDataModel { modelPiecePositions = [new ModelPiecePositionModel { id = 12 }] };

        Assert.Equal(DEFAULT_CODE.Replace("[]}", "[" + NEW_PIECE_12 + "]}"), code.ToCode());
    }

    /// <summary>
    /// A value too small for six decimals is written as 0, and a negative one loses its sign and
    /// does not become -0. Trailing zeros and a bare decimal point are dropped, so 2.0 gives 2.
    /// </summary>
    [Theory]
    [InlineData(1.0f, "1")]
    [InlineData(2.0f, "2")]
    [InlineData(-10.25f, "-10.25")]
    [InlineData(0.1234567f, "0.123457")]
    [InlineData(0.0000004f, "0")]
    [InlineData(-0.0000004f, "0")]
    [InlineData(-1f, "-1")]
    [InlineData(12.5f, "12.5")]
    [InlineData(360.75f, "360.75")]
    // 138 / 255 as a float lies just below 0.5411765, so it rounds down.
    [InlineData(138 / 255f, "0.541176")]
    public void Floats_are_written_in_fixed_notation_with_at_most_six_decimals(float value, string written)
    {
        var code = new ModelCodeDataModel { modelPiecePositions = [new ModelPiecePositionModel { sx = value }] };

        // The comma closes the number: without it, an expected 1 would also match a written 1.5.
        Assert.Contains($"\"sx\":{written},", code.ToCode());
        Assert.Equal(written, CodeNumberConverter.Format(value));
    }

    [Fact]
    public void Two_layers_of_one_part_keep_their_own_settings_and_a_null_variant_stays_null()
    {
        var piece = ModelCodeDataModel.Parse(TWO_ARMOUR_LAYERS)!.modelPiecePositions[0];

        // Both layers belong to the same part, so they must stay separate entries in their order;
        // merging them would lose the plate variant or the null one.
        Assert.Equal(["Armor_1", "Armor_2"], piece.layers.Select(l => l.n));
        Assert.Equal(("Armor-plate", 0.2f), (piece.layers[0].i, piece.layers[0].cg));
        Assert.Null(piece.layers[1].i);
        Assert.Equal((-1f, 450f), (piece.sx, piece.r));
    }

    /// <summary>
    /// Only the first text is broken JSON. The others are well formed but do not fit: a word for a
    /// number, a fraction for an id, a number too large for a float, null entries in either list,
    /// and an array at the root.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{\"modelbase\":{\"shape\":\"round\"}}")]
    [InlineData("{\"modelPiecePositions\":[{\"id\":1.5}]}")]
    [InlineData("{\"modelPiecePositions\":[{\"x\":1e60}]}")]
    [InlineData("{\"modelPiecePositions\":[null]}")]
    [InlineData("{\"modelPiecePositions\":[{\"layers\":[null]}]}")]
    [InlineData("[]")]
    public void A_text_that_is_no_model_code_logs_the_fault_and_gives_none(string text)
    {
        var log = new List<string>();
        void Write(DataLogLevel level, string line) => log.Add(line);
        // The handler is attached before Parse, since the line is written during the call and
        // would otherwise be missed.
        DataLog.Written += Write;
        try
        {
            Assert.Null(ModelCodeDataModel.Parse(text));
        }
        finally
        {
            // The event is static, so the handler is taken off even when the assertion fails;
            // otherwise it would go on collecting lines from other tests.
            DataLog.Written -= Write;
        }
        Assert.Contains(log, l => l.StartsWith("Error decoding JSON: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_code_that_cannot_be_written_logs_the_fault_and_gives_an_empty_object()
    {
        var log = new List<string>();
        void Write(DataLogLevel level, string line) => log.Add(line);
        // JSON has no number for NaN, so writing this piece has to fail. The answer is an empty
        // object and not a half-written text.
        var code = new ModelCodeDataModel { modelPiecePositions = [new ModelPiecePositionModel { x = float.NaN }] };
        DataLog.Written += Write;
        try
        {
            Assert.Equal("{}", code.ToCode());
        }
        finally
        {
            DataLog.Written -= Write;
        }
        Assert.Contains(log, l => l.StartsWith("Error encoding JSON: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_keeps_its_parsed_code_until_a_new_text_replaces_it()
    {
        var record = new ModelDataModel { code = "" };

        var first = record.parsedCode;
        // The edit is made on the parsed object itself. If the record parsed its text again at
        // each access, this change would be lost.
        first.modelbase.width = 40;
        Assert.Same(first, record.parsedCode);

        record.ReplaceData(new ModelDataModel { code = TWO_ARMOUR_LAYERS });

        Assert.NotSame(first, record.parsedCode);
        // A width of 25 comes from the new text: the edited object had 40 and a new model has 20,
        // so neither of those is still in use.
        Assert.Equal(25, record.parsedCode.modelbase.width);
        Assert.Same(record.parsedCode, record.parsedCode);
    }

    [Fact]
    public void A_record_whose_code_does_not_read_opens_as_a_new_model()
    {
        // Parse gives null for a broken text, and the record puts a new model's code in its place,
        // so whoever opens the record still gets something to edit.
        var record = new ModelDataModel { code = "{\"modelbase\":" };

        Assert.Equal(DEFAULT_CODE, record.parsedCode.ToCode());
    }

    [Fact]
    public void Every_written_code_reads_back_to_the_same_text()
    {
        // The range keeps NaN and the infinities out, as ToCode cannot write them and would answer
        // with an empty object.
        var number = Gen.Float[-1000, 1000];
        // The variant may be null, empty or a name, so null and empty text have to stay distinct
        // on the way through. Members not set here keep their defaults.
        var layer = Gen.Select(
                Gen.String[Gen.Char.AlphaNumeric, 1, 8],
                Gen.String[Gen.Char.AlphaNumeric, 0, 8].Null(),
                number,
                number
            )
            .Select(t => new LayerNameIndexColor
            {
                n = t.Item1,
                i = t.Item2,
                cr = t.Item3,
                ch = t.Item4,
            });
        var piece = Gen.Select(Gen.Int[0, 500], number, number, number, layer.List[0, 3])
            .Select(t => new ModelPiecePositionModel
            {
                id = t.Item1,
                x = t.Item2,
                sy = t.Item3,
                r = t.Item4,
                layers = t.Item5,
            });
        var code = Gen.Select(Gen.Int[1, 2], Gen.UInt, Gen.Int[1, 200], piece.List[0, 4])
            .Select(t => new ModelCodeDataModel
            {
                modelbase = new ModelBaseDataModel
                {
                    shape = t.Item1,
                    color = t.Item2,
                    width = t.Item3,
                    length = t.Item3,
                },
                modelPiecePositions = t.Item4,
            });

        // Texts are compared and not objects, because the first writing rounds: 0.1234567 becomes
        // 0.123457 and reads back as a slightly different float. What must hold is that writing
        // again changes nothing more.
        code.Sample(c =>
        {
            var text = c.ToCode();
            Assert.Equal(text, ModelCodeDataModel.Parse(text)!.ToCode());
        });
    }
}
