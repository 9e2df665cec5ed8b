/*
 * Reads and writes models through Dapper, taking whole rows through ModelColumns.SELECT. Most
 * instance methods open a connection of their own and dispose it on return, while the static ones
 * work on a connection and transaction handed in, so that a caller can count, insert and update as
 * one unit. Reorder runs its ownership check and its writes inside one Database.InTransaction
 * call. Long id lists are cut into chunks before they reach an IN clause.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Vornhalix.Common.WebApi;
using Vornhalix.Server.Storage;

namespace Vornhalix.Server.Content;

/// <summary>Reads and writes models, each in the army it belongs to.</summary>
internal sealed class ModelStore(Database database)
{
    public const int LATEST_COUNT = 20;

    // Ids asked for at once in one statement, well below SQLite's limit on parameters.
    private const int IDS_PER_QUERY = 500;

    public ModelDataModel? Find(int id)
    {
        using var connection = database.Open();
        return Find(connection, null, id);
    }

    /// <summary>
    /// Gives null when no row has the id. The instance overload passes no transaction; a caller
    /// inside one passes its own, so that the read belongs to it.
    /// </summary>
    public static ModelDataModel? Find(SqliteConnection connection, SqliteTransaction? transaction, int id) =>
        connection.QuerySingleOrDefault<ModelDataModel>(
            $"{ModelColumns.SELECT} WHERE m.id = @id",
            new { id },
            transaction
        );

    /// <summary>
    /// Models that share a position fall back to id order, which keeps the list stable between
    /// calls.
    /// </summary>
    public ModelDataModel[] InArmy(int armyId)
    {
        using var connection = database.Open();
        return connection
            .Query<ModelDataModel>(
                $"{ModelColumns.SELECT} WHERE m.army_id = @armyId ORDER BY m.position_order, m.id",
                new { armyId }
            )
            .ToArray();
    }

    public ModelDataModel[] Latest()
    {
        using var connection = database.Open();
        return connection
            .Query<ModelDataModel>(
                $"{ModelColumns.SELECT} ORDER BY m.date DESC, m.id DESC LIMIT @n",
                new { n = LATEST_COUNT }
            )
            .ToArray();
    }

    /// <summary>The known models among the ids, in the order first asked for; unknown ids are left out.</summary>
    public ModelDataModel[] ByIds(IReadOnlyList<int> ids)
    {
        var distinct = ids.Distinct().ToArray();
        // An IN query promises no row order, so the rows are gathered by id and read out in the
        // order of distinct: for ids 7, 3, 7, 9 with 9 unknown, the result is 7, 3. An empty list
        // runs no query and gives an empty array.
        var found = new Dictionary<int, ModelDataModel>();
        using var connection = database.Open();
        foreach (var chunk in distinct.Chunk(IDS_PER_QUERY))
        {
            foreach (
                var model in connection.Query<ModelDataModel>(
                    $"{ModelColumns.SELECT} WHERE m.id IN @chunk",
                    new { chunk }
                )
            )
            {
                found[model.id] = model;
            }
        }
        return distinct.Where(found.ContainsKey).Select(id => found[id]).ToArray();
    }

    public static int CountInArmy(SqliteConnection connection, SqliteTransaction transaction, int armyId) =>
        connection.ExecuteScalar<int>(
            "SELECT COUNT(*) FROM models WHERE army_id = @armyId",
            new { armyId },
            transaction
        );

    /// <summary>
    /// RETURNING makes the INSERT yield the new row's id, which ExecuteScalar reads as its single
    /// value.
    /// </summary>
    public static int Insert(SqliteConnection connection, SqliteTransaction transaction, ModelDataModel model) =>
        connection.ExecuteScalar<int>(
            $"INSERT INTO models({ModelColumns.NEW_NAMES}) VALUES ({ModelColumns.NEW_PARAMETERS}) RETURNING id",
            model,
            transaction
        );

    public static void Update(SqliteConnection connection, SqliteTransaction transaction, ModelDataModel model) =>
        connection.Execute($"UPDATE models SET {ModelColumns.UPDATES} WHERE id = @id", model, transaction);

    public void Delete(int id)
    {
        using var connection = database.Open();
        connection.Execute("DELETE FROM models WHERE id = @id", new { id });
    }

    /// <summary>Puts the models in the order given; false, and nothing changed, unless the owner owns every one.</summary>
    public bool Reorder(int owner, int[] ids) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                var distinct = ids.Distinct().ToArray();
                var owned = 0;
                foreach (var chunk in distinct.Chunk(IDS_PER_QUERY))
                {
                    owned += connection.ExecuteScalar<int>(
                        "SELECT COUNT(*) FROM models WHERE user_id = @owner AND id IN @chunk",
                        new { owner, chunk },
                        transaction
                    );
                }
                // An id that is unknown or belongs to someone else leaves owned short, and a
                // repeated id makes distinct shorter than ids. With 4, 4, 6 distinct holds two of
                // the three, so the answer is false before an UPDATE has run.
                if (owned != distinct.Length || distinct.Length != ids.Length)
                {
                    return false;
                }
                // The index becomes the position, counted from 0, which InArmy sorts by.
                for (var i = 0; i < ids.Length; i++)
                {
                    connection.Execute(
                        "UPDATE models SET position_order = @i WHERE id = @id",
                        new { i, id = ids[i] },
                        transaction
                    );
                }
                return true;
            }
        );
}
