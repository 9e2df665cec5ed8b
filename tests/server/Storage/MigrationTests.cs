/*
 * Checks the schema version and journal mode of a database the server has just created, then that
 * a start on a database marked one version newer throws and leaves the mark as it was. The first
 * server runs only to create the file and is disposed before the test touches it. From then on the
 * test reads and writes the file through short-lived SQLite connections of its own.
 */
using Microsoft.Data.Sqlite;
using Vornhalix.Server.Hosting;
using Vornhalix.Server.Storage;
using Vornhalix.Server.Tests.Support;

namespace Vornhalix.Server.Tests.Storage;

public sealed class MigrationTests
{
    [Fact]
    public async Task A_new_database_is_at_the_newest_schema_in_WAL_mode_and_a_newer_one_is_left_alone()
    {
        using var data = new TemporaryFolder();
        await using (await ApiServer.StartIn(data)) { }

        var file = Path.Combine(data.Path, Database.FILE_NAME);
        Assert.Equal(Migrations.LatestVersion, Pragma(file, "user_version"));
        Assert.Equal("wal", Pragma<string>(file, "journal_mode"));

        using (var connection = Open(file))
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"PRAGMA user_version = {Migrations.LatestVersion + 1}";
            command.ExecuteNonQuery();
        }
        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            ServerHost.StartAsync("http://127.0.0.1:0", data.Path, "--content", Path.Combine(data.Path, "none"))
        );
        Assert.Equal(Migrations.LatestVersion + 1, Pragma(file, "user_version"));
    }

    private static long Pragma(string file, string name) => Pragma<long>(file, name);

    private static T Pragma<T>(string file, string name)
    {
        using var connection = Open(file);
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA {name}";
        // SQLite returns integers as long and text as string, and unboxing needs the exact type,
        // so int for T would throw.
        return (T)command.ExecuteScalar()!;
    }

    private static SqliteConnection Open(string file)
    {
        // Without pooling, disposing the connection closes the file, so no idle handle outlives
        // the check.
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()
        );
        connection.Open();
        return connection;
    }
}
