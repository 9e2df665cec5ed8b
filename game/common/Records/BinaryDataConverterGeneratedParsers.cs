using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>Makes the parser of every record of the room protocol known to the registry.</summary>
public sealed class BinaryDataConverterGeneratedParsers
{
    public BinaryDataConverterGeneratedParsers(BinaryDataConverterParser parser)
    {
        parser.Add<ElementBinaryData>(new Binary_ElementBinaryData(parser));
        parser.Add<ElementPositionBinaryData>(new Binary_ElementPositionBinaryData(parser));
        parser.Add<ElementsListBinaryData>(new Binary_ElementsListBinaryData(parser));
        parser.Add<ElementsPositionsListBinaryData>(new Binary_ElementsPositionsListBinaryData(parser));
        parser.Add<ListIntBinaryData>(new Binary_ListIntBinaryData(parser));
        parser.Add<RoomData>(new Binary_RoomData(parser));
        parser.Add<PlayerBasicData>(new Binary_PlayerBasicData(parser));
        parser.Add<DiceRollData>(new Binary_DiceRollData(parser));
        parser.Add<DiceRollsList>(new Binary_DiceRollsList(parser));
    }

    /// <summary>A registry that knows every record of the room protocol.</summary>
    public static BinaryDataConverterParser CreateRegistry()
    {
        var registry = new BinaryDataConverterParser();
        _ = new BinaryDataConverterGeneratedParsers(registry);
        return registry;
    }
}
