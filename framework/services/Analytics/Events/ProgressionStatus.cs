namespace Vornhalix.Framework.Analytics;

/// <summary>How far a player got in a level that a progression event reports.</summary>
public enum ProgressionStatus
{
    Start = 0,
    Complete = 1,
    Fail = 2,
}
