using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>The room's dice history, oldest first.</summary>
public sealed class DiceRollsList
{
    public List<DiceRollData> diceRolls = [];
}

/// <summary>Writes and reads a <see cref="DiceRollsList"/>.</summary>
public sealed class Binary_DiceRollsList(BinaryDataConverterParser parser) : BinaryDataParser<DiceRollsList>(parser)
{
    public override void Parse(BinaryDataConverter c, DiceRollsList o) =>
        o.diceRolls = c.GetListT(_parser, o.diceRolls);
}
