namespace Vornhalix.Game.Online.Export;

/// <summary>Joins path components with the platform's rules.</summary>
public static class Paths
{
    /// <summary>The components joined in order.</summary>
    /// <exception cref="ArgumentException">No component was given.</exception>
    public static string Combine(params string[] components)
    {
        ArgumentNullException.ThrowIfNull(components);
        if (components.Length == 0)
            throw new ArgumentException("At least one component must be provided!", nameof(components));
        return Path.Combine(components);
    }
}
