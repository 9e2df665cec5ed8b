using Vornhalix.Common;

namespace Vornhalix.Game.Table.Commands;

/// <summary>Which records are bases, models and the table's own tools (tape, note, timer).</summary>
/// <remarks>A tool is known by its catalogue id only when it is also a Tool: a loaded base may carry 27 to 29.</remarks>
public static class TableElementKinds
{
    public const int MEASURING_TAPE_ID = LocalConstants.SPECIAL_METER_ID;
    public const int TEXT_NOTE_ID = LocalConstants.TEXT_ON_TABLE_ID;
    public const int TIMER_ID = LocalConstants.TIMER_ON_TABLE_ID;

    public static bool IsBase(ElementBinaryData e) => e.elementType == (byte)ElementType.Container;

    public static bool IsModel(ElementBinaryData e) => e.elementType == (byte)ElementType.Model;

    public static bool IsScenic(ElementBinaryData e) => e.elementType == (byte)ElementType.Scenic;

    public static bool IsTool(ElementBinaryData e) => e.elementType == (byte)ElementType.Tool;

    public static bool IsMeasuringTape(ElementBinaryData e) => IsTool(e) && e.modelId == MEASURING_TAPE_ID;

    public static bool IsTextNote(ElementBinaryData e) => IsTool(e) && e.modelId == TEXT_NOTE_ID;

    public static bool IsTimer(ElementBinaryData e) => IsTool(e) && e.modelId == TIMER_ID;

    /// <summary>Tapes and timers keep their facing when turned with others, and have no rotation arrow.</summary>
    public static bool KeepsFacing(ElementBinaryData e) => IsMeasuringTape(e) || IsTimer(e);
}
