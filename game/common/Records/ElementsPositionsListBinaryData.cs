using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>A list of element places and facings.</summary>
public sealed class ElementsPositionsListBinaryData
{
    public List<ElementPositionBinaryData> elements = [];
}

/// <summary>Writes and reads an <see cref="ElementsPositionsListBinaryData"/>.</summary>
public sealed class Binary_ElementsPositionsListBinaryData(BinaryDataConverterParser parser)
    : BinaryDataParser<ElementsPositionsListBinaryData>(parser)
{
    public override void Parse(BinaryDataConverter c, ElementsPositionsListBinaryData o) =>
        o.elements = c.GetListT(_parser, o.elements);
}
