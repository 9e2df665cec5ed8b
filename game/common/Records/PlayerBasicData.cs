using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>A player as the room knows them.</summary>
public sealed class PlayerBasicData
{
    public int id;
    public string username = "";
    public int rank;
    public bool isSpectator;

    /// <summary>The rank; a number that names no rank, as may come from outside, reads as a guest.</summary>
    public PlayerRank Rank
    {
        get => Enum.IsDefined((PlayerRank)rank) ? (PlayerRank)rank : PlayerRank.Guest;
        set => rank = (int)value;
    }
}

/// <summary>Writes and reads a <see cref="PlayerBasicData"/>.</summary>
public sealed class Binary_PlayerBasicData(BinaryDataConverterParser parser) : BinaryDataParser<PlayerBasicData>(parser)
{
    public override void Parse(BinaryDataConverter c, PlayerBasicData o)
    {
        o.id = c.GetInt(o.id);
        o.username = c.GetString(o.username);
        o.rank = c.GetInt(o.rank);
        o.isSpectator = c.GetBool(o.isSpectator);
    }
}
