/*
 * Keeps saved tables in one of two database tables with the same columns, chosen once by the Maps
 * or Matches factory. Records are read through the shared _select, which adds the owner's name,
 * while counts and writes name _table directly. Create checks the owner's limit and inserts in one
 * transaction; the other methods work on connections of their own. Update and Rename write first
 * and then read the record back through Find.
 */
using Dapper;
using Vornhalix.Common.WebApi;
using Vornhalix.Server.Storage;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Content;

/// <summary>Reads and writes saved tables: the maps and the match slots, which keep the same fields.</summary>
internal sealed class SavedTableStore
{
    private readonly Database _database;
    private readonly TimeProvider _clock;
    private readonly string _table;
    private readonly string _select;

    /// <summary>
    /// Private, because the table name goes into the SQL text itself, where a parameter cannot
    /// stand; only the two fixed names from the factories get here.
    /// </summary>
    private SavedTableStore(Database database, TimeProvider clock, string table)
    {
        _database = database;
        _clock = clock;
        _table = table;
        // LEFT JOIN keeps a record whose owner has no users row, and COALESCE fills in for the
        // missing name. Search relies on the aliases t and u set here.
        _select =
            $"SELECT t.id, t.name, t.user_id, t.ground_id, t.code, t.date, COALESCE(u.username, '') AS username "
            + $"FROM {table} t LEFT JOIN users u ON u.id = t.user_id";
    }

    public static SavedTableStore Maps(Database database, TimeProvider clock) => new(database, clock, "maps");

    public static SavedTableStore Matches(Database database, TimeProvider clock) => new(database, clock, "matches");

    public RawDBMatchDataModel? Find(int id)
    {
        using var connection = _database.Open();
        return connection.QuerySingleOrDefault<RawDBMatchDataModel>($"{_select} WHERE t.id = @id", new { id });
    }

    public RawDBMatchDataModel[] OwnedBy(int owner)
    {
        using var connection = _database.Open();
        return connection
            .Query<RawDBMatchDataModel>($"{_select} WHERE t.user_id = @owner ORDER BY t.id", new { owner })
            .ToArray();
    }

    /// <summary>
    /// Pages count from 0: page 2 skips 40 records and returns at most the next 20.
    /// </summary>
    public RawDBMatchDataModel[] Newest(int page)
    {
        using var connection = _database.Open();
        return connection
            .Query<RawDBMatchDataModel>(
                $"{_select} ORDER BY t.id DESC LIMIT @limit OFFSET @offset",
                new { limit = SearchFilter.PAGE_SIZE, offset = page * SearchFilter.PAGE_SIZE }
            )
            .ToArray();
    }

    public RawDBMatchDataModel[] Search(SearchFilter filter, int page)
    {
        using var connection = _database.Open();
        return connection
            .Query<RawDBMatchDataModel>(
                $"{_select} WHERE {filter.Where("t.id", "t.name")} ORDER BY t.id DESC LIMIT @limit OFFSET @offset",
                filter.Parameters(page)
            )
            .ToArray();
    }

    public int CountOwned(int owner)
    {
        using var connection = _database.Open();
        return connection.ExecuteScalar<int>($"SELECT COUNT(*) FROM {_table} WHERE user_id = @owner", new { owner });
    }

    /// <summary>Stores a new record unless its owner keeps the most allowed; <paramref name="afterInsert"/> runs before the commit.</summary>
    public RawDBMatchDataModel? Create(RawDBMatchDataModel record, int limit, Action<int>? afterInsert = null) =>
        _database.InTransaction(
            (connection, transaction) =>
            {
                // Counted in the same transaction as the insert below. With a limit of 10, an
                // owner of 9 records gets a tenth, while an owner of 10 gets null and nothing is
                // stored.
                var count = connection.ExecuteScalar<int>(
                    $"SELECT COUNT(*) FROM {_table} WHERE user_id = @user_id",
                    record,
                    transaction
                );
                if (count >= limit)
                {
                    return null;
                }
                var id = connection.ExecuteScalar<int>(
                    $"""
                    INSERT INTO {_table}(user_id, name, ground_id, code, date)
                    VALUES (@user_id, @name, @ground_id, @code, @date) RETURNING id
                    """,
                    Dated(record),
                    transaction
                );
                afterInsert?.Invoke(id);
                // The new row is not committed yet, so it is read on this connection; Find would
                // open another one, which cannot see it.
                return connection.QuerySingle<RawDBMatchDataModel>(
                    $"{_select} WHERE t.id = @id",
                    new { id },
                    transaction
                );
            }
        );

    /// <summary>
    /// Needs the id of an existing record. The owner stays as it was, since user_id is not in the
    /// SET list, and the date becomes the current time whatever the record carries.
    /// </summary>
    public RawDBMatchDataModel Update(RawDBMatchDataModel record)
    {
        using (var connection = _database.Open())
        {
            connection.Execute(
                $"UPDATE {_table} SET name = @name, ground_id = @ground_id, code = @code, date = @date WHERE id = @id",
                Dated(record)
            );
        }
        return Find(record.id)!;
    }

    /// <summary>
    /// Needs an existing id too, but unlike Update it leaves the date alone.
    /// </summary>
    public RawDBMatchDataModel Rename(int id, string name)
    {
        using (var connection = _database.Open())
        {
            connection.Execute($"UPDATE {_table} SET name = @name WHERE id = @id", new { id, name });
        }
        return Find(id)!;
    }

    public void Delete(int id)
    {
        using var connection = _database.Open();
        connection.Execute($"DELETE FROM {_table} WHERE id = @id", new { id });
    }

    /// <summary>
    /// Builds the parameters for Create and Update without changing the record: a null code is
    /// stored as empty text, and the record's own date gives way to the clock's.
    /// </summary>
    private object Dated(RawDBMatchDataModel record) =>
        new
        {
            record.id,
            record.user_id,
            record.name,
            record.ground_id,
            code = record.code ?? "",
            date = ApiDates.Now(_clock),
        };
}
