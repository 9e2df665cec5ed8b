namespace Vornhalix.Engine.Platform;

/// <summary>Where the application keeps its files.</summary>
public interface IStoragePaths
{
    /// <summary>The folder of the user's persistent data (preferences, caches, protected store).</summary>
    string DataFolder { get; }

    /// <summary>The read-only folder of files that ship with the application.</summary>
    string ContentFolder { get; }
}
