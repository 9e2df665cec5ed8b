namespace Vornhalix.Game.Table.Dice;

/// <summary>One player's rolls in the room's dice history, per kind of die in the order each first came up.</summary>
public sealed class PlayerRollerData
{
    public int userId;
    public string username = "";
    public Dictionary<int, DiceRollOccurrencesData> diceRollOccurrences = [];
}

/// <summary>How often each face of one kind of die came up for one player.</summary>
public sealed class DiceRollOccurrencesData
{
    public int faces;

    /// <summary>How many dice of this kind the player rolled in all.</summary>
    public int amount;

    /// <summary>The count of each face, face 1 first.</summary>
    public List<int> occurrences = [];
}

/// <summary>One face's bar: its count, its length against the die's most frequent face, and its share in percent.</summary>
public sealed class DiceFaceOccurrenceData
{
    public int id;
    public int amount;
    public float normalizedValue;
    public string percentString = "";
}
