using Vornhalix.Framework.Frame;

namespace Vornhalix.App;

/// <summary>This build's name and version; the server's version thresholds are compared with its code.</summary>
internal static class GameBuild
{
    /// <summary>Raised with every release that players install; a server can then turn older builds away.</summary>
    public const int VERSION_CODE = 1;

    public static GameVersion Version { get; } =
        new()
        {
            GameName = "Vornhalix",
            PackageName = "org.vornhalix.game",
            Version = new Vector3(0, 1, 0),
            VersionCode = VERSION_CODE,
        };
}
