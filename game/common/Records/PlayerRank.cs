namespace Vornhalix.Common;

/// <summary>The ranks of players; the number travels as an int.</summary>
public enum PlayerRank
{
    Guest = 0,
    Registered = 1,

    /// <summary>A further rank of registered users.</summary>
    Senior = 2,

    Moderator = 3,
}
