using System.Security.Cryptography;
using System.Text;

namespace Vornhalix.App.Online;

/// <summary>
/// Where a player's preferences and secrets for one server live. Stored credentials belong to the server they
/// were typed for, so every other server gets a folder of its own and never sees them.
/// </summary>
internal static class PlayerProfile
{
    public const string SERVERS_FOLDER = "servers";

    private const int PATH_HASH_CHARACTERS = 8;

    /// <summary>The data folder itself for the local server, else a folder named after the server under it.</summary>
    public static string Folder(string dataFolder, Uri server) =>
        server == ServerChoice.LOCAL ? dataFolder : Path.Combine(dataFolder, SERVERS_FOLDER, Name(server));

    /// <summary>A name safe in any path: scheme, host and port, and a short hash of the path when there is one.</summary>
    public static string Name(Uri server)
    {
        var name = new StringBuilder(server.Scheme).Append('-');
        foreach (var c in server.Host.ToLowerInvariant())
            name.Append(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' ? c : '_');
        name.Append('-').Append(server.Port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (server.AbsolutePath != "/")
            name.Append('-')
                .Append(
                    Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsolutePath)))[
                        ..PATH_HASH_CHARACTERS
                    ]
                );
        return name.ToString();
    }
}
