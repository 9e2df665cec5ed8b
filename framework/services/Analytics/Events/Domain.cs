namespace Vornhalix.Framework.Analytics;

/// <summary>The area of the game an analytics event belongs to; back ends send its name lower-cased.</summary>
public enum Domain
{
    GAME = 0,
    LEVEL = 1,
    DEVICE = 2,
    PURCHASE = 3,
    POPUP = 4,
    BUTTON = 5,
    ERROR = 6,
}
