using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>A list of element ids.</summary>
public sealed class ListIntBinaryData
{
    public List<int> ints = [];
}

/// <summary>Writes and reads a <see cref="ListIntBinaryData"/>.</summary>
public sealed class Binary_ListIntBinaryData(BinaryDataConverterParser parser)
    : BinaryDataParser<ListIntBinaryData>(parser)
{
    public override void Parse(BinaryDataConverter c, ListIntBinaryData o) => o.ints = c.GetListInt(o.ints);
}
