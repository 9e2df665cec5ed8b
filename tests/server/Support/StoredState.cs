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

    // The records of users only: the starter content keeps to lower ids.
    private static readonly string[] UsersQueries =
    [
        "SELECT id, username, email, password_hash, default_army_id, reset_hash FROM users WHERE id >= 1000 ORDER BY id",
        "SELECT * FROM armies WHERE id >= 1000000 ORDER BY id",
        "SELECT * FROM favourite_armies ORDER BY user_id, army_id",
        "SELECT * FROM models WHERE id >= 1000000 ORDER BY id",
        "SELECT * FROM maps WHERE id >= 1000000 ORDER BY id",
        "SELECT * FROM matches ORDER BY id",
    ];

    /// <summary>What users made, leaving out the starter content that a new version may change.</summary>
    public static string OfUsers(ApiServer server) => Rows(server, UsersQueries);

    public static string Of(ApiServer server) => Rows(server, Queries) + "\n" + Files(server);

    private static string Rows(ApiServer server, string[] queries)
    {
        using var connection = server.Services.GetRequiredService<Database>().Open();
        return string.Join(
            "\n",
            queries.SelectMany(q =>
                connection.Query(q).Select(row => string.Join(",", (IDictionary<string, object?>)row))
            )
        );
    }

    private static string Files(ApiServer server)
    {
        var files = Directory
            .EnumerateFiles(Path.Combine(server.Folder.Path, "pictures"), "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(server.Folder.Path, f) + ":" + new FileInfo(f).Length)
            .Order(StringComparer.Ordinal);
        return string.Join("\n", files);
    }
}
