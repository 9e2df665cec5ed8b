/*
 * Pairs an element's id with its new place; one Parse both writes and reads it, passing each field
 * in and storing what comes back.
 */
using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>One element's new place and facing.</summary>
public sealed class ElementPositionBinaryData
{
    public int uniqueId;
    public float x;
    public float y;
    public float rotation;
}

/// <summary>Writes and reads an <see cref="ElementPositionBinaryData"/>.</summary>
public sealed class Binary_ElementPositionBinaryData(BinaryDataConverterParser parser)
    : BinaryDataParser<ElementPositionBinaryData>(parser)
{
    public override void Parse(BinaryDataConverter c, ElementPositionBinaryData o)
    {
        // The order of these calls is the byte layout, so writer and reader must keep it alike.
        o.uniqueId = c.GetInt(o.uniqueId);
        o.x = c.GetFloat(o.x);
        o.y = c.GetFloat(o.y);
        o.rotation = c.GetFloat(o.rotation);
    }
}
