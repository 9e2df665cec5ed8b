using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>A list of elements, sent whole.</summary>
public sealed class ElementsListBinaryData
{
    public List<ElementBinaryData> elements = [];
}

/// <summary>Writes and reads an <see cref="ElementsListBinaryData"/>.</summary>
public sealed class Binary_ElementsListBinaryData(BinaryDataConverterParser parser)
    : BinaryDataParser<ElementsListBinaryData>(parser)
{
    public override void Parse(BinaryDataConverter c, ElementsListBinaryData o) =>
        o.elements = c.GetListT(_parser, o.elements);
}
