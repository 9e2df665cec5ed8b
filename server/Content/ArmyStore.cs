using Dapper;
using Microsoft.Data.Sqlite;
using Vornhalix.Common.WebApi;
using Vornhalix.Server.Storage;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Content;

/// <summary>Reads and writes armies; the favourite flag is the viewer's own.</summary>
internal sealed class ArmyStore(Database database, TimeProvider clock)
{
    private const string SELECT = """
        SELECT a.id, a.user_id, COALESCE(u.username, '') AS username, a.name, a.date,
            EXISTS(SELECT 1 FROM favourite_armies f WHERE f.user_id = @viewer AND f.army_id = a.id) AS favourite
        FROM armies a LEFT JOIN users u ON u.id = a.user_id
        """;

    public ArmyDataModel? Find(int id, int viewer)
    {
        using var connection = database.Open();
        return Find(connection, null, id, viewer);
    }

    /// <summary>
    /// This overload lets other code look up an army inside its own transaction, as ModelEndPoint
    /// does when it saves. It then also sees rows that the transaction has written but not yet
    /// committed.
    /// </summary>
    public static ArmyDataModel? Find(
        SqliteConnection connection,
        SqliteTransaction? transaction,
        int id,
        int viewer
    ) => connection.QuerySingleOrDefault<ArmyDataModel>($"{SELECT} WHERE a.id = @id", new { id, viewer }, transaction);

    public ArmyDataModel[] OwnedBy(int owner, int viewer)
    {
        using var connection = database.Open();
        return connection
            .Query<ArmyDataModel>($"{SELECT} WHERE a.user_id = @owner ORDER BY a.id", new { owner, viewer })
            .ToArray();
    }

    /// <summary>
    /// The marks decide, not the owner: armies of other players are listed as well.
    /// </summary>
    public ArmyDataModel[] Favourites(int viewer)
    {
        using var connection = database.Open();
        return connection
            .Query<ArmyDataModel>(
                $"{SELECT} WHERE a.id IN (SELECT army_id FROM favourite_armies WHERE user_id = @viewer) ORDER BY a.id",
                new { viewer }
            )
            .ToArray();
    }

    public ArmyDataModel[] Search(SearchFilter filter, int page, int viewer)
    {
        var parameters = filter.Parameters(page);
        parameters.Add("viewer", viewer);
        using var connection = database.Open();
        return connection
            .Query<ArmyDataModel>(
                $"{SELECT} WHERE {filter.Where("a.id", "a.name")} ORDER BY a.id DESC LIMIT @limit OFFSET @offset",
                parameters
            )
            .ToArray();
    }

    /// <summary>Creates an army unless its owner already keeps as many as the limit allows.</summary>
    public ArmyDataModel? Create(int owner, string name, int limit) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                // Counting in the same transaction as the insert keeps the count true until the
                // row is written, so two requests at once cannot both take the last place. With a
                // limit of 3, a count of 2 still inserts and a count of 3 returns null.
                var count = connection.ExecuteScalar<int>(
                    "SELECT COUNT(*) FROM armies WHERE user_id = @owner",
                    new { owner },
                    transaction
                );
                if (count >= limit)
                {
                    return null;
                }
                var id = connection.ExecuteScalar<int>(
                    "INSERT INTO armies(user_id, name, date) VALUES (@owner, @name, @date) RETURNING id",
                    new
                    {
                        owner,
                        name,
                        date = ApiDates.Now(clock),
                    },
                    transaction
                );
                // Read back through SELECT to fill in the username and the flag. It must use this
                // transaction, as the new row is not committed yet.
                var army = Find(connection, transaction, id, owner)!;
                // A new army has no models, so an empty list is exact and saves a query.
                army.models = [];
                return army;
            }
        );

    /// <summary>
    /// A rename also renews the date. An id without a row changes nothing and raises no error.
    /// </summary>
    public void Rename(int id, string name)
    {
        using var connection = database.Open();
        connection.Execute(
            "UPDATE armies SET name = @name, date = @date WHERE id = @id",
            new
            {
                id,
                name,
                date = ApiDates.Now(clock),
            }
        );
    }

    public void Delete(int id)
    {
        using var connection = database.Open();
        connection.Execute("DELETE FROM armies WHERE id = @id", new { id });
    }

    /// <summary>Flips the viewer's favourite mark on an army and answers the new state.</summary>
    public bool ToggleFavourite(int viewer, int armyId) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                // The delete doubles as the test: one removed row means the mark was set and is
                // now gone, so the answer is false. No removed row means it was not set, and the
                // insert below sets it.
                var removed = connection.Execute(
                    "DELETE FROM favourite_armies WHERE user_id = @viewer AND army_id = @armyId",
                    new { viewer, armyId },
                    transaction
                );
                if (removed > 0)
                {
                    return false;
                }
                connection.Execute(
                    "INSERT INTO favourite_armies(user_id, army_id) VALUES (@viewer, @armyId)",
                    new { viewer, armyId },
                    transaction
                );
                return true;
            }
        );
}
