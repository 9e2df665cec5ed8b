/*
 * Holds the schema as an ordered list of SQL steps and runs those a database still lacks. SQLite's
 * user_version, stored in the database file, records how many steps have been applied, so Apply
 * can run at each start and does nothing when the file is current. It has to run before other code
 * uses the tables. The id constants also set where the database starts numbering new rows.
 */
using Dapper;

namespace Vornhalix.Server.Storage;

/// <summary>Brings the database schema up to the newest version, one numbered step at a time.</summary>
internal static class Migrations
{
    /// <summary>Ids below these belong to the starter content, so it can grow without touching users' records.</summary>
    public const int FIRST_USER_ACCOUNT_ID = 1000;

    /// <summary>
    /// Applies to armies, models and maps; accounts have their own, lower limit. SeedContent checks
    /// starter ids against both limits.
    /// </summary>
    public const int FIRST_USER_CONTENT_ID = 1_000_000;

    /// <summary>
    /// The index is the version a step starts from: Steps[0] takes version 0 to 1. Add new steps at
    /// the end, since a database past a step never runs it again and would miss an edit to it. The
    /// sqlite_sequence rows come last because SQLite creates that table with the first
    /// AUTOINCREMENT table. A stored 999 makes the first new account 1000, and 999,999 makes the
    /// first new army 1,000,000. The cascades work only with foreign_keys on, which Database.Open
    /// sets for its connections.
    /// </summary>
    private static readonly string[] Steps =
    [
        $"""
            CREATE TABLE users(
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                username TEXT NOT NULL UNIQUE COLLATE NOCASE,
                email TEXT UNIQUE COLLATE NOCASE,
                password_hash TEXT,
                rank INTEGER NOT NULL,
                default_army_id INTEGER NOT NULL,
                reset_hash TEXT,
                reset_expires INTEGER,
                created TEXT NOT NULL);
            CREATE TABLE tokens(
                token_hash TEXT PRIMARY KEY,
                user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
                created INTEGER NOT NULL);
            CREATE INDEX tokens_user ON tokens(user_id);
            CREATE TABLE guests(
                id INTEGER PRIMARY KEY,
                secret_hash TEXT NOT NULL,
                created INTEGER NOT NULL);
            CREATE TABLE armies(
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                user_id INTEGER NOT NULL,
                name TEXT NOT NULL,
                date TEXT NOT NULL);
            CREATE INDEX armies_user ON armies(user_id);
            CREATE TABLE favourite_armies(
                user_id INTEGER NOT NULL,
                army_id INTEGER NOT NULL REFERENCES armies(id) ON DELETE CASCADE,
                PRIMARY KEY(user_id, army_id));
            CREATE TABLE models(
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                army_id INTEGER NOT NULL REFERENCES armies(id) ON DELETE CASCADE,
                user_id INTEGER NOT NULL,
                name TEXT NOT NULL,
                base_shape INTEGER NOT NULL,
                width INTEGER NOT NULL,
                length INTEGER NOT NULL,
                pivot_x REAL NOT NULL,
                pivot_y REAL NOT NULL,
                texture_width INTEGER NOT NULL,
                texture_height INTEGER NOT NULL,
                image_scale REAL NOT NULL,
                tags TEXT NOT NULL,
                info TEXT NOT NULL,
                ismap INTEGER NOT NULL,
                code TEXT NOT NULL,
                position_order INTEGER NOT NULL,
                version INTEGER NOT NULL,
                date TEXT NOT NULL);
            CREATE INDEX models_army ON models(army_id);
            CREATE TABLE maps(
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                user_id INTEGER NOT NULL,
                name TEXT NOT NULL,
                ground_id INTEGER NOT NULL,
                code TEXT NOT NULL,
                date TEXT NOT NULL);
            CREATE INDEX maps_user ON maps(user_id);
            CREATE TABLE matches(
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                user_id INTEGER NOT NULL,
                name TEXT NOT NULL,
                ground_id INTEGER NOT NULL,
                code TEXT NOT NULL,
                date TEXT NOT NULL);
            CREATE INDEX matches_user ON matches(user_id);
            INSERT INTO sqlite_sequence(name, seq) VALUES
                ('users', {FIRST_USER_ACCOUNT_ID - 1}),
                ('armies', {FIRST_USER_CONTENT_ID - 1}),
                ('models', {FIRST_USER_CONTENT_ID - 1}),
                ('maps', {FIRST_USER_CONTENT_ID - 1}),
                ('matches', 0);
            """,
    ];

    public static int LatestVersion => Steps.Length;

    public static void Apply(Database database)
    {
        using var connection = database.Open();
        // SQLite cannot switch to write-ahead logging inside a transaction, so this comes before
        // the steps. The mode is stored in the file, so connections opened later find it already
        // set.
        using (var wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode=WAL;";
            wal.ExecuteNonQuery();
        }
        // A newly created file reports 0, so all the steps run on it.
        var version = connection.ExecuteScalar<int>("PRAGMA user_version;");
        // Stops before any step runs, as this server does not know what a newer schema holds. An
        // equal version passes and the loop below has nothing to do.
        if (version > Steps.Length)
        {
            throw new InvalidOperationException(
                $"The database has schema version {version}, newer than this server's {Steps.Length}."
            );
        }
        for (var step = version; step < Steps.Length; step++)
        {
            // The step and its new version number commit together. If either statement fails,
            // disposing the transaction rolls both back, so the next start repeats that same step
            // on an unchanged schema, while steps committed earlier stay.
            using var transaction = connection.BeginTransaction();
            connection.Execute(Steps[step], transaction: transaction);
            // PRAGMA takes no parameters; the value is this server's own step number.
            connection.Execute($"PRAGMA user_version = {step + 1};", transaction: transaction);
            transaction.Commit();
        }
    }
}
