namespace Vornhalix.Framework.Assets;

/// <summary>Checks on the names of assets before they become addresses or file paths.</summary>
public static class AssetNames
{
    /// <summary>
    /// True when the name is a relative path that stays below its base: not empty, no "..", no root or
    /// drive, no backslash. Names come from servers and saved data, so one that could climb out of the
    /// shipped or cached folders is never requested.
    /// </summary>
    public static bool IsSafe(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && !name.Contains("..", StringComparison.Ordinal)
        && !name.Contains('\\', StringComparison.Ordinal)
        && !name.Contains(':', StringComparison.Ordinal)
        && !name.Contains('\0', StringComparison.Ordinal)
        && !name.StartsWith('/')
        && !Path.IsPathRooted(name);

    /// <summary>The name without its query part ("?v=3").</summary>
    public static string WithoutQuery(string name)
    {
        var query = name.IndexOf('?', StringComparison.Ordinal);
        return query < 0 ? name : name[..query];
    }
}
