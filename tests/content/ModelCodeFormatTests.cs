/*
 * Pins the text form of a model code between ModelCodeReader and ModelCodeWriter: member order,
 * defaults, number format and refusals. Most tests compare with a fixed text, since the exact
 * characters matter. The last one generates random codes and checks that writing, reading and
 * writing again gives the same text.
 */
using CsCheck;
using Vornhalix.Content.Builder.Code;

namespace Vornhalix.Content.Tests;

public sealed class ModelCodeFormatTests
{
    /// <summary>
    /// Ends in an empty piece list, which a test below replaces to build its expected text.
    /// </summary>
    private const string DEFAULT_CODE =
        "{\"modelbase\":{\"shape\":1,\"color\":4282993226,\"width\":20,\"length\":20},\"modelPiecePositions\":[]}";

    private const string NEW_PIECE_12 =
        "{\"id\":12,\"x\":0,\"y\":0,\"sx\":1,\"sy\":1,\"r\":0,\"cr\":1,\"cg\":1,\"cb\":1,\"ch\":0,\"cs\":1,\"cv\":1,\"layers\":[]}";

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_absent_code_reads_as_the_default_and_writes_back_exactly(string? text)
    {
        Assert.Equal(DEFAULT_CODE, ModelCodeWriter.Write(ModelCodeReader.Read(text)));
    }

    [Fact]
    public void A_piece_as_the_editor_adds_it_is_written_with_every_member()
    {
        var code = ModelCode.Default with { Pieces = [new PiecePlacement(12)] };

        var text = ModelCodeWriter.Write(code);

        // The default text contains []} once, at its end, so Replace puts the piece exactly there.
        // The doubled brace in the interpolated string stands for a single one.
        Assert.Equal(DEFAULT_CODE.Replace("[]}", $"[{NEW_PIECE_12}]}}"), text);
    }

    [Fact]
    public void A_piece_with_only_an_id_takes_the_defaults()
    {
        // The unknown member is skipped without an error and is gone from the rewritten text.
        // Members missing from modelbase are filled in like those of the piece.
        var code = ModelCodeReader.Read(
            "{\"modelbase\":{\"shape\":2},\"modelPiecePositions\":[{\"id\":12,\"extra\":true}]}"
        );

        Assert.Equal(
            "{\"modelbase\":{\"shape\":2,\"color\":4282993226,\"width\":20,\"length\":20},\"modelPiecePositions\":["
                + NEW_PIECE_12
                + "]}",
            ModelCodeWriter.Write(code)
        );
    }

    /// <summary>
    /// The sixth decimal is rounded, so 0.1234567 gives 0.123457, and trailing zeros are dropped. A
    /// tiny negative value rounds to zero and must lose its minus sign too.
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
    public void Floats_are_written_in_fixed_notation_with_at_most_six_decimals(float value, string written)
    {
        Assert.Equal(written, ModelCodeWriter.Number(value));
    }

    [Fact]
    public void Layers_keep_their_names_variants_and_colours_and_a_missing_variant_is_null()
    {
        // Unusual values must survive unchanged: 450 is not reduced to 90, -1 keeps its sign and
        // 1.1 is not cut to 1.
        const string text =
            "{\"modelbase\":{\"shape\":2,\"color\":4286350168,\"width\":25,\"length\":50},\"modelPiecePositions\":["
            + "{\"id\":3,\"x\":-1.5,\"y\":2,\"sx\":-1,\"sy\":1,\"r\":450,\"cr\":0.5,\"cg\":1,\"cb\":1,\"ch\":0.25,\"cs\":0.9,\"cv\":1.1,\"layers\":["
            + "{\"n\":\"Armor_1\",\"i\":\"Armor-plate\",\"cr\":1,\"cg\":0.2,\"cb\":0.2,\"ch\":0,\"cs\":1,\"cv\":1},"
            + "{\"n\":\"Armor_2\",\"i\":null,\"cr\":1,\"cg\":1,\"cb\":1,\"ch\":0,\"cs\":1,\"cv\":1}]}]}";

        var code = ModelCodeReader.Read(text);

        var layers = code.Pieces[0].LayerSettings;
        Assert.Equal(["Armor_1", "Armor_2"], layers.Select(l => l.Name));
        Assert.Null(layers[1].Variant);
        Assert.Equal(-1, code.Pieces[0].Sx);
        Assert.Equal(text, ModelCodeWriter.Write(code));
    }

    /// <summary>
    /// The three cases are broken JSON, a word where a number belongs and a fraction where a whole
    /// id belongs. Assert.Throws accepts the exact type only, so the JSON parser's own exception
    /// would fail the test.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{\"modelbase\":{\"shape\":\"round\"}}")]
    [InlineData("{\"modelPiecePositions\":[{\"id\":1.5}]}")]
    public void A_text_that_is_no_model_code_is_refused(string text)
    {
        Assert.Throws<FormatException>(() => ModelCodeReader.Read(text));
    }

    [Fact]
    public void Every_written_code_reads_back_to_the_same_text()
    {
        // The bounds leave out NaN and infinity, which JSON numbers cannot express.
        var number = Gen.Float[-1000, 1000];
        var tint = Gen.Select(number, number, number, (r, g, b) => new Tint(r, g, b, 0, 1, 1));
        // A variant may be null or empty here, so both are generated and each must keep its own
        // written form.
        var layer = Gen.Select(
                Gen.String[Gen.Char.AlphaNumeric, 1, 8],
                Gen.String[Gen.Char.AlphaNumeric, 0, 8].Null(),
                tint
            )
            .Select(t => new LayerSetting(t.Item1, t.Item2, t.Item3));
        var piece = Gen.Select(Gen.Int[0, 500], number, number, number, layer.List[0, 3])
            .Select(t => new PiecePlacement(t.Item1, t.Item2, t.Item3, R: t.Item4, Layers: t.Item5));
        // The third value serves as both sides of the base, so generated bases are square.
        var code = Gen.Select(Gen.Int[1, 2], Gen.UInt, Gen.Int[1, 200], piece.List[0, 4])
            .Select(t => new ModelCode(new ModelBase(t.Item1, t.Item2, t.Item3, t.Item3), t.Item4));

        code.Sample(c =>
        {
            // The code itself is not compared, because the first write may round: 0.1234567 comes
            // back as 0.123457. From then on the text must stay the same.
            var text = ModelCodeWriter.Write(c);
            Assert.Equal(text, ModelCodeWriter.Write(ModelCodeReader.Read(text)));
        });
    }
}
