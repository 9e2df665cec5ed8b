using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>One element on the table, as it travels in room messages and as the table keeps it.</summary>
public sealed class ElementBinaryData : ObservableModel, IElementInfo
{
    public int userId;
    public int uniqueId;
    public int modelId;
    public byte elementType;
    public float x;
    public float y;
    public float rotation;
    public string name = "";
    public string info = "";
    public float width;
    public float length;

    // Every kind but a base.
    public float pivot_x;
    public float pivot_y;
    public int texture_width;
    public int texture_height;
    public float image_scale;
    public int version;

    // A base only.
    public int containerColumns;
    public int containerRows;
    public float containerFormationSpace;

    // Models and tools only.
    public int base_shape;
    public int containerUniqueId;
    public int wounds;

    /// <summary>The kind; a byte that names no kind fails on reading, and setting one leaves the byte as it was.</summary>
    public ElementType ElementType
    {
        get =>
            IsKnownType(elementType)
                ? (ElementType)elementType
                : throw new ArgumentOutOfRangeException(nameof(elementType), elementType, "No element kind has it.");
        set
        {
            if (IsKnownType((int)value))
            {
                elementType = (byte)value;
            }
        }
    }

    public int UserId => userId;

    public string Name
    {
        get => name;
        set => name = value;
    }

    public string Info
    {
        get => info;
        set => info = value;
    }

    public bool IsEditableByPlayer(PlayerBasicData player) =>
        !player.isSpectator && (userId == 0 || userId == player.id);

    /// <summary>Copies every field of the other element, ids included, and raises no change.</summary>
    public void ReplaceData(ElementBinaryData element)
    {
        userId = element.userId;
        uniqueId = element.uniqueId;
        modelId = element.modelId;
        elementType = element.elementType;
        x = element.x;
        y = element.y;
        rotation = element.rotation;
        name = element.name;
        info = element.info;
        width = element.width;
        length = element.length;
        pivot_x = element.pivot_x;
        pivot_y = element.pivot_y;
        texture_width = element.texture_width;
        texture_height = element.texture_height;
        image_scale = element.image_scale;
        version = element.version;
        containerColumns = element.containerColumns;
        containerRows = element.containerRows;
        containerFormationSpace = element.containerFormationSpace;
        base_shape = element.base_shape;
        containerUniqueId = element.containerUniqueId;
        wounds = element.wounds;
    }

    internal static bool IsKnownType(int type) => type is >= (int)ElementType.Container and <= (int)ElementType.Tool;
}
