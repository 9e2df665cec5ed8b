namespace Vornhalix.Framework.Frame;

/// <summary>Whether this is the release build, in which developer switches read false whatever is set.</summary>
public static class BuildConfiguration
{
#if DEBUG
    /// <summary>True in a Release build.</summary>
    public const bool IsRelease = false;
#else
    /// <summary>True in a Release build.</summary>
    public const bool IsRelease = true;
#endif
}
