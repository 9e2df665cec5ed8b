/*
 * Checks how JSONParser writes, reads and clones objects, and what it does when it can't. Failures
 * don't reach the caller as exceptions: reading gives null, writing gives an empty object, and one
 * line goes to DataLog. Capture listens to that log while an action runs, so a test can check the
 * result and the line together.
 */
using CsCheck;
using Vornhalix.Data;

namespace Vornhalix.Framework.Tests.Core.Data;

public sealed class JSONParserTests
{
    internal class Record
    {
        public int id;
        public string? name = "first";
        public float scale;
        public double ratio;
        public List<int> ids = [];
    }

    /// <summary>
    /// Adds a property and a field to an inherited set of fields, to show that both kinds are
    /// handled and that base members come first.
    /// </summary>
    internal sealed class Army : Record
    {
        public int Size { get; set; }
        public int user_id;
    }

    private static List<string> Capture(Action action)
    {
        var lines = new List<string>();
        void Record(DataLogLevel level, string line) => lines.Add($"{level} {line}");
        // Written is a static event, so the handler must be removed even if the action throws, or
        // it would go on collecting lines from later tests.
        DataLog.Written += Record;
        try
        {
            action();
        }
        finally
        {
            DataLog.Written -= Record;
        }
        return lines;
    }

    [Fact]
    public void Members_are_written_compactly_base_first_in_declaration_order()
    {
        var army = new Army
        {
            id = 4,
            name = null,
            scale = 2.5f,
            ratio = 0.25,
            ids = [1, 2],
            Size = 3,
            user_id = 9,
        };

        Assert.Equal(
            "{\"id\":4,\"name\":null,\"scale\":2.5,\"ratio\":0.25,\"ids\":[1,2],\"Size\":3,\"user_id\":9}",
            JSONParser.ToJsonString(army)
        );
    }

    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f, "1")]
    [InlineData(-0.0000004f, "-0")]
    [InlineData(1.2345678f, "1.234568")]
    [InlineData(1e20f, "100000000000000000000")]
    [InlineData(1e-7f, "0")]
    public void Floats_are_written_in_fixed_notation_with_at_most_six_decimals(float value, string text)
    {
        var json = JSONParser.ToJsonString(new Record { scale = value });

        // The closing comma, present because ratio follows scale, makes sure the whole number is
        // matched and not just its first digits.
        Assert.Contains($"\"scale\":{text},", json, StringComparison.Ordinal);
    }

    [Fact]
    public void Reading_keeps_absent_members_and_skips_unknown_keys()
    {
        // name is absent and keeps its initial "first", the nested extra value is skipped whole,
        // and 1e2 is accepted for a float.
        var army = JSONParser.FromJsonString<Army>("{\"id\":7,\"extra\":{\"a\":[1]},\"scale\":1e2,\"Size\":2}");

        Assert.NotNull(army);
        Assert.Equal((7, "first", 100f, 2), (army.id, army.name, army.scale, army.Size));
    }

    [Theory]
    [InlineData("{\"id\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"id\":\"seven\"}")]
    [InlineData("{\"scale\":1e999}")]
    [InlineData("{\"id\":1e3}")]
    [InlineData("")]
    public void Text_that_does_not_parse_gives_null_and_logs_it(string text)
    {
        // Starts as an object, so the null below can only have come from the parser.
        Army? army = new();

        var lines = Capture(() => army = JSONParser.FromJsonString<Army>(text));

        Assert.Null(army);
        // The first "Error" is the log level added by Capture, the second belongs to the message.
        Assert.StartsWith("Error Error decoding JSON: ", Assert.Single(lines), StringComparison.Ordinal);
        Assert.EndsWith(" " + text, lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_number_json_cannot_hold_gives_an_empty_object_and_logs_it()
    {
        var text = "";

        var lines = Capture(() => text = JSONParser.ToJsonString(new Record { ratio = double.NaN }));

        Assert.Equal("{}", text);
        Assert.StartsWith("Error Error encoding JSON: ", Assert.Single(lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_clone_is_a_deep_copy()
    {
        var army = new Army
        {
            id = 1,
            ids = [3],
            Size = 2,
        };

        var copy = JSONParser.Clone<Army>(army);

        Assert.NotNull(copy);
        // Equal JSON alone would not show that the list was copied, since a shared list gives the
        // same text.
        Assert.NotSame(army.ids, copy.ids);
        Assert.Equal(JSONParser.ToJsonString(army), JSONParser.ToJsonString(copy));
    }

    [Fact]
    public void Any_text_reads_as_a_record_or_as_null_without_throwing()
    {
        // Fragments of valid JSON reach deeper into the parser than random characters would,
        // because many combinations begin correctly and break later.
        string[] pieces =
        [
            "{",
            "}",
            "[",
            "]",
            ",",
            ":",
            "\"id\"",
            "\"ids\"",
            "\"scale\"",
            "1e999",
            "-0",
            "null",
            "\"x\"",
            " ",
        ];

        // Nothing is asserted on the result: an exception is what fails the sample.
        Gen.OneOf(pieces)
            .Array[0, 30]
            .Select(string.Concat)
            .Sample(text => JSONParser.FromJsonString<Army>(text), iter: 2000);
    }
}
