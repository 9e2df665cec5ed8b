namespace Vornhalix.Common;

/// <summary>The keys of the join data that a client sends, in this order, with every create-or-join.</summary>
public static class JoinDataTypes
{
    /// <summary>The signed-in user's id in decimal.</summary>
    public const string UserId = "userId";

    public const string Username = "username";

    /// <summary>The user's rank number in decimal.</summary>
    public const string Rank = "rank";
}
