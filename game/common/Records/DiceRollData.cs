using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>One roll kept in the room's dice history; the results are ascending, each from 1 to the faces.</summary>
public sealed class DiceRollData
{
    public int userId;
    public int faces;
    public List<int> results = [];
}

/// <summary>Writes and reads a <see cref="DiceRollData"/>.</summary>
public sealed class Binary_DiceRollData(BinaryDataConverterParser parser) : BinaryDataParser<DiceRollData>(parser)
{
    public override void Parse(BinaryDataConverter c, DiceRollData o)
    {
        o.userId = c.GetInt(o.userId);
        o.faces = c.GetInt(o.faces);
        o.results = c.GetListInt(o.results);
    }
}
