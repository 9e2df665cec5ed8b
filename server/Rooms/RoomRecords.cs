using Vornhalix.Common;
using Vornhalix.Data;

namespace Vornhalix.Server.Rooms;

/// <summary>The binary records of room messages and the room rules shared with the game, as the service uses them.</summary>
internal sealed class RoomRecords
{
    public RoomRecords()
    {
        Parser = BinaryDataConverterGeneratedParsers.CreateRegistry();
        Logic = new GameMultiplayerServerLogic(Parser);
    }

    public BinaryDataConverterParser Parser { get; }

    public GameMultiplayerServerLogic Logic { get; }

    public byte[] Write<T>(T record) => Parser.GetBinaryData(record);

    /// <summary>Reads a record that a client sent; bytes that hold no such record are refused.</summary>
    public T Read<T>(byte[] bytes)
        where T : new()
    {
        try
        {
            return Parser.GetObject<T>(bytes);
        }
        catch (Exception e) when (e is BinaryDataException or ArgumentOutOfRangeException)
        {
            throw new RoomRefusal($"The bytes do not hold a {typeof(T).Name}: {e.Message}");
        }
    }

    /// <summary>Runs a room rule and turns its refusal into the room's.</summary>
    public static T Rule<T>(Func<T> rule)
    {
        try
        {
            return rule();
        }
        catch (Exception e) when (e is RoomRuleException or BinaryDataException or ArgumentOutOfRangeException)
        {
            throw new RoomRefusal(e.Message);
        }
    }
}
