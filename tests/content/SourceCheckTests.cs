/*
 * Checks how ContentLoader treats content sources and which names the build accepts. The fault
 * cases write one file into the folder ContentFixture sets up and expect a ContentError that names
 * the file and the fault; another test loads a valid army and looks at the layer the loader
 * completed. The last two theories call the name rules directly, without a folder. Each run that
 * loads makes its own fixture, so a broken source can't reach another test.
 */
using Vornhalix.Content.Builder;
using Vornhalix.Content.Builder.Sources;

namespace Vornhalix.Content.Tests;

public sealed class SourceCheckTests
{
    /// <summary>Each case breaks one source of a sound folder; the build must name that file and the fault.</summary>
    public static TheoryData<string, string, string, string> Faults =>
        new()
        {
            {
                "pieces/warriors/block.svg",
                "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\"><g id=\"Body\">",
                "block.svg",
                "not readable SVG"
            },
            {
                "pieces/warriors/block.svg",
                "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\"><rect width=\"1\" height=\"1\"/></svg>",
                "block.svg",
                "inside a layer"
            },
            {
                "pieces/warriors/block.svg",
                ContentFixture.PIECE_SVG.Replace("Head-square", "Head-round"),
                "block.svg",
                "\"Head-round\" is repeated"
            },
            {
                "pieces/warriors/block.svg",
                ContentFixture.PIECE_SVG.Replace("id=\"Body\"", "id=\"Helmet\""),
                "block.svg",
                "\"Helmet\" is not a part name"
            },
            {
                "pieces/catalogue.json",
                "[ { \"id\": 1, \"language_id\": 5002, \"category\": \"warriors\", \"filename\": \"block\" } ]",
                "catalogue.json",
                "text 5002 is missing"
            },
            {
                "pieces/catalogue.json",
                "[ { \"id\": 1, \"language_id\": 5001, \"category\": \"warriors\", \"filename\": \"../block\" } ]",
                "catalogue.json",
                "must be lower-case"
            },
            {
                "pieces/catalogue.json",
                "[ { \"id\": 1, \"language_id\": 5001, \"category\": \"tools\", \"filename\": \"block\" } ]",
                "catalogue.json",
                "not a catalogue category"
            },
            {
                "pieces/catalogue.json",
                "[ { \"id\": 1, \"language_id\": 5001, \"category\": \"warriors\", \"filename\": \"block\" }, { \"id\": 1, \"language_id\": 5001, \"category\": \"weapons\", \"filename\": \"block\" } ]",
                "catalogue.json",
                "piece id 1 is already used"
            },
            {
                "armies/17-test.json",
                ContentFixture.Army(ContentFixture.ModelWith("{ \"piece\": \"warriors/nothing\" }")),
                "17-test.json",
                "\"warriors/nothing\" is unknown"
            },
            {
                "armies/17-test.json",
                ContentFixture.Army(ContentFixture.ModelWith("{ \"id\": 9 }")),
                "17-test.json",
                "piece 9 is unknown"
            },
            {
                "armies/17-test.json",
                ContentFixture.Army(
                    ContentFixture.ModelWith("{ \"id\": 1, \"layers\": [ { \"n\": \"Head\", \"i\": \"Head-oval\" } ] }")
                ),
                "17-test.json",
                "no variant \"Head-oval\""
            },
            {
                "armies/17-test.json",
                ContentFixture.Army(ContentFixture.ModelWith("{ \"id\": 1, \"layers\": [ { \"n\": \"Hat\" } ] }")),
                "17-test.json",
                "no layer \"Hat\""
            },
            {
                "armies/17-test.json",
                ContentFixture.Army(ContentFixture.ModelWith("{ \"id\": 1 }").Replace("\"Guard\"", "\" \"")),
                "17-test.json",
                "text \"name\" is missing"
            },
            {
                "armies/17-test.json",
                "{ \"id\": 17, \"user_id\": 1, \"name\": \"Test\", \"models\": [",
                "17-test.json",
                "not readable JSON"
            },
            {
                "armies/18-other.json",
                ContentFixture.Army(ContentFixture.ModelWith("{ \"id\": 1 }", 1801)),
                "18-other.json",
                "army id 17 is already used in 17-test.json"
            },
            {
                "armies/18-other.json",
                ContentFixture.Army(ContentFixture.ModelWith("{ \"id\": 1 }"), 18),
                "18-other.json",
                "model id 1701 is already used"
            },
            {
                "maps/1-grass.json",
                "{ \"id\": 1, \"name\": \"Grass\", \"ground_id\": 1, \"width\": 48, \"height\": 48, \"elements\": [ { \"id\": 5 } ] }",
                "1-grass.json",
                "scenery model 5 is unknown"
            },
        };

    /// <summary>
    /// Where two files clash, the second army file is blamed, not 17-test.json. The two
    /// 18-other.json cases each repeat a single id, so that one fault can't hide the other: with
    /// model 1801 the army id 17 clashes, and with army id 18 the model id 1701 does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_source_fails_the_build_with_its_file_and_fault(
        string file,
        string text,
        string named,
        string fault
    )
    {
        using var fixture = new ContentFixture();
        // The clash cases rely on the fixture's own 17-test.json staying in place beside the file
        // written here.
        fixture.Write(file, text);

        // Load hands back content that must be disposed. Should it succeed by mistake, Dispose
        // releases it and Assert.Throws then fails the test. The exception type must match
        // exactly, so a bare parser exception for unreadable SVG or JSON would not pass.
        var error = Assert.Throws<ContentError>(() => ContentLoader.Load(fixture.Root).Dispose());

        // Comparing only the end lets the error carry a folder in front of the name.
        Assert.EndsWith(named, error.File);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void A_sound_folder_loads_and_a_layer_only_recoloured_keeps_its_first_variant()
    {
        using var fixture = new ContentFixture();
        // The layer gives a colour but no "i", the key that picks a variant in the fault cases
        // above.
        fixture.Write(
            "armies/17-test.json",
            ContentFixture.Army(
                ContentFixture.ModelWith(
                    "{ \"piece\": \"warriors/block\", \"layers\": [ { \"n\": \"Head\", \"color\": \"#FF0000\" } ] }"
                )
            )
        );

        // Declared after the fixture, the content is disposed before it.
        using var content = ContentLoader.Load(fixture.Root);

        var layer = content.Armies[0].Models[0].Code.modelPiecePositions[0].layers[0];
        // The loader fills in the first variant of Head, although the piece also has a
        // Head-square.
        Assert.Equal("Head-round", layer.i);
        // The colour splits into channels from 0 to 1: FF is 255 / 255 = 1 for red, and 00 is 0
        // for green.
        Assert.Equal(1f, layer.cr);
        Assert.Equal(0f, layer.cg);
    }

    [Theory]
    [InlineData("soldier", true)]
    [InlineData("bolt-engine", true)]
    [InlineData("ruler_12", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("../grounds/1", false)]
    [InlineData("a/b", false)]
    [InlineData("Soldier", false)]
    [InlineData("-x", false)]
    [InlineData("c:x", false)]
    [InlineData("x\\y", false)]
    public void Only_plain_names_may_become_bundle_paths(string name, bool plain)
    {
        // Lower-case letters, digits, hyphens and underscores pass inside a name. An empty name, a
        // leading hyphen, a capital, "..", slashes, backslashes and colons are refused, which
        // keeps a name such as ../grounds/1 from climbing out of its folder.
        Assert.Equal(plain, Vornhalix.Game.Editors.Pieces.ModelPieceAddress.IsPlain(name));
    }

    [Theory]
    [InlineData("Head", true)]
    [InlineData("HEAD", true)]
    [InlineData("Armor_1", true)]
    [InlineData("Armor_left_arm", true)]
    [InlineData("Armorplate", false)]
    [InlineData("Helmet", false)]
    [InlineData("_Armor", false)]
    public void Layers_are_named_after_parts_or_prefixed_with_one(string name, bool accepted)
    {
        // A name passes when it is a part name, as Head or HEAD, or a part name followed by an
        // underscore and more. Armor_left_arm passes through Armor; Armorplate fails for want of
        // the underscore, and _Armor because no part name stands before it.
        Assert.Equal(accepted, Vornhalix.Content.Builder.Pieces.PartNames.IsLayerName(name));
    }
}
