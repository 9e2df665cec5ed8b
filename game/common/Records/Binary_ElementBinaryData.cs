using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>Writes and reads an <see cref="ElementBinaryData"/>; which fields follow the sizes depends on its kind.</summary>
public sealed class Binary_ElementBinaryData(BinaryDataConverterParser parser)
    : BinaryDataParser<ElementBinaryData>(parser)
{
    public override void Parse(BinaryDataConverter c, ElementBinaryData o)
    {
        o.userId = c.GetInt(o.userId);
        o.uniqueId = c.GetInt(o.uniqueId);
        o.modelId = c.GetInt(o.modelId);
        o.elementType = c.GetByte(o.elementType);
        // Checked before anything else is read, so a bad kind never allocates the texts that follow.
        var kind = CheckedKind(c, o.elementType);
        o.x = c.GetFloat(o.x);
        o.y = c.GetFloat(o.y);
        o.rotation = c.GetFloat(o.rotation);
        o.name = c.GetString(o.name);
        o.info = c.GetString(o.info);
        o.width = c.GetFloat(o.width);
        o.length = c.GetFloat(o.length);
        if (kind == ElementType.Container)
        {
            o.containerColumns = c.GetInt(o.containerColumns);
            o.containerRows = c.GetInt(o.containerRows);
            o.containerFormationSpace = c.GetFloat(o.containerFormationSpace);
            return;
        }
        o.pivot_x = c.GetFloat(o.pivot_x);
        o.pivot_y = c.GetFloat(o.pivot_y);
        o.texture_width = c.GetInt(o.texture_width);
        o.texture_height = c.GetInt(o.texture_height);
        o.image_scale = c.GetFloat(o.image_scale);
        o.version = c.GetInt(o.version);
        if (kind is ElementType.Model or ElementType.Tool)
        {
            o.base_shape = c.GetInt(o.base_shape);
            o.containerUniqueId = c.GetInt(o.containerUniqueId);
            o.wounds = c.GetInt(o.wounds);
        }
    }

    private static ElementType CheckedKind(BinaryDataConverter c, byte type)
    {
        if (ElementBinaryData.IsKnownType(type))
        {
            return (ElementType)type;
        }
        // Bytes from outside are refused like any malformed record; writing one is the writer's own fault.
        return c.IsSerializing
            ? throw new ArgumentOutOfRangeException(nameof(type), type, "No element kind has it.")
            : throw new BinaryDataException($"The element kind {type} is out of range.");
    }
}
