namespace Vornhalix.Server.WebApi;

/// <summary>Ids and names that no account or record of a user may take.</summary>
internal static class ReservedIds
{
    /// <summary>Nobody: the owner of shared scenery and tools on a table.</summary>
    public const int NOBODY_USER_ID = 0;

    /// <summary>Guests pick their ids on their device from this range, upper bound excluded.</summary>
    public const int FIRST_GUEST_ID = 11_111_111;

    public const int GUEST_ID_END = 99_999_999;

    /// <summary>The tape, note and timer are built into the game and never stored.</summary>
    public const int FIRST_TOOL_MODEL_ID = 27;

    public const int LAST_TOOL_MODEL_ID = 29;

    /// <summary>The army a new account starts with as its default: the starter army that guests use too.</summary>
    public const int STARTER_ARMY_ID = 17;

    private static readonly string[] ReservedNames = ["Tools", "Terrain"];

    public static bool IsGuest(int userId) => userId is >= FIRST_GUEST_ID and < GUEST_ID_END;

    public static bool IsToolModel(int modelId) => modelId is >= FIRST_TOOL_MODEL_ID and <= LAST_TOOL_MODEL_ID;

    public static bool IsReservedName(string name) =>
        ReservedNames.Any(r => string.Equals(r, name.Trim(), StringComparison.OrdinalIgnoreCase));
}
