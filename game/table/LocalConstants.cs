namespace Vornhalix.Game.Table;

/// <summary>The catalogue ids kept for the table's tools, and the table's length unit.</summary>
public static class LocalConstants
{
    /// <summary>The measuring tape.</summary>
    public const int SPECIAL_METER_ID = 27;

    /// <summary>A text note.</summary>
    public const int TEXT_ON_TABLE_ID = 28;

    /// <summary>A timer.</summary>
    public const int TIMER_ON_TABLE_ID = 29;

    /// <summary>Millimetres to the inch; one table unit is one millimetre.</summary>
    public const float INCH_TO_PIXEL = 25.4f;
}
