/*
 * Supplies the records, parsers and registry that binary conversion tests work with. One Parse
 * method serves both directions: it hands each field's current value to the converter and stores
 * what comes back, so the order of the Get calls is the layout of the data. Registry ties the
 * parsers together, and container parsers pass it on to reach the parsers of their items.
 */
using Vornhalix.Data;

namespace Vornhalix.Framework.Tests.Core.Data;

/// <summary>A small record with one field of each common kind.</summary>
internal sealed class Badge
{
    public int id;
    public string name = "initial";
    public int rank;
    public bool flag;
}

internal sealed class BadgeParser(BinaryDataConverterParser parser) : BinaryDataParser<Badge>(parser)
{
    public override void Parse(BinaryDataConverter c, Badge o)
    {
        o.id = c.GetInt(o.id);
        o.name = c.GetString(o.name);
        o.rank = c.GetInt(o.rank);
        o.flag = c.GetBool(o.flag);
    }
}

/// <summary>A record that holds records, a list of them and plain collections.</summary>
internal sealed class Shelf
{
    public Badge single = new();
    /// <summary>
    /// The only collection here declared nullable, so a shelf can also carry a null list.
    /// </summary>
    public List<Badge>? badges = [];
    public Badge[] row = [];
    public List<int> numbers = [];
    public string[] labels = [];
    public int tiny;
}

internal sealed class ShelfParser(BinaryDataConverterParser parser) : BinaryDataParser<Shelf>(parser)
{
    public override void Parse(BinaryDataConverter c, Shelf o)
    {
        o.single = c.GetT(_parser, o.single);
        o.badges = c.GetListT(_parser, o.badges);
        o.row = c.GetArrayT(_parser, o.row);
        o.numbers = c.GetListInt(o.numbers);
        o.labels = c.GetArrayString(o.labels);
        o.tiny = c.GetTinyInt(o.tiny);
    }
}

/// <summary>A record whose parser reads one field fewer than it writes, as an older build's reader would.</summary>
internal sealed class Stub
{
    public int id;
}

internal sealed class StubParser(BinaryDataConverterParser parser) : BinaryDataParser<Stub>(parser)
{
    public override void Parse(BinaryDataConverter c, Stub o)
    {
        // With id 7 the writer emits 7 and then 99, while the reader takes only 7 and leaves 99
        // unread.
        o.id = c.GetInt(o.id);
        if (c.IsSerializing)
        {
            c.GetInt(99);
        }
    }
}

internal sealed class StubList
{
    public List<Stub> items = [];
    /// <summary>
    /// Follows the stubs in the data, so it reads back correctly only if each stub's unread 99 has
    /// been passed over.
    /// </summary>
    public int after;
}

internal sealed class StubListParser(BinaryDataConverterParser parser) : BinaryDataParser<StubList>(parser)
{
    public override void Parse(BinaryDataConverter c, StubList o)
    {
        o.items = c.GetListT(_parser, o.items);
        o.after = c.GetInt(o.after);
    }
}

internal static class BinaryFixtures
{
    public static BinaryDataConverterParser Registry()
    {
        var registry = new BinaryDataConverterParser();
        // Parsers receive the registry they are added to, which lets ShelfParser find BadgeParser
        // through it.
        registry.Add<Badge>(new BadgeParser(registry));
        registry.Add<Shelf>(new ShelfParser(registry));
        registry.Add<Stub>(new StubParser(registry));
        registry.Add<StubList>(new StubListParser(registry));
        return registry;
    }

    public static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
}
