using Dapper;
using Microsoft.Extensions.DependencyInjection;
using Vornhalix.Server.Storage;

namespace Vornhalix.Server.Tests.Support;

/// <summary>Everything a user can change, written out as text, so that a test can tell whether anything changed.</summary>
internal static class StoredState
{
    private static readonly string[] Queries =
    [
        "SELECT id, username, email, password_hash, default_army_id, reset_hash FROM users ORDER BY id",
        "SELECT * FROM armies ORDER BY id",
        "SELECT * FROM favourite_armies ORDER BY user_id, army_id",
        "SELECT * FROM models ORDER BY id",
        "SELECT * FROM maps ORDER BY id",
        "SELECT * FROM matches ORDER BY id",
    ];

    public static string Of(ApiServer server)
    {
        using var connection = server.Services.GetRequiredService<Database>().Open();
        var rows = Queries.SelectMany(q =>
            connection.Query(q).Select(row => string.Join(",", (IDictionary<string, object?>)row))
        );
        var files = Directory
            .EnumerateFiles(Path.Combine(server.Folder.Path, "pictures"), "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(server.Folder.Path, f) + ":" + new FileInfo(f).Length)
            .Order(StringComparer.Ordinal);
        return string.Join("\n", rows.Concat(files));
    }
}
