using Dapper;

namespace Vornhalix.Server.Storage;

/// <summary>Writes the starter content into the database on every start, leaving users' records alone.</summary>
internal static class Seeder
{
    private const string SEED_DATE = "2026-01-01 00:00:00";

    public static void Apply(Database database, SeedContent seed, PictureStore pictures)
    {
        database.InTransaction(
            (connection, transaction) =>
            {
                foreach (var user in seed.Users)
                {
                    connection.Execute(
                        """
                        INSERT INTO users(id, username, rank, default_army_id, created)
                        VALUES (@id, @username, @rank, 0, @date)
                        ON CONFLICT(id) DO UPDATE SET username = excluded.username, rank = excluded.rank
                        """,
                        new
                        {
                            user.id,
                            user.username,
                            user.rank,
                            date = SEED_DATE,
                        },
                        transaction
                    );
                }
                foreach (var army in seed.Armies)
                {
                    connection.Execute(
                        """
                        INSERT INTO armies(id, user_id, name, date) VALUES (@id, @user_id, @name, @date)
                        ON CONFLICT(id) DO UPDATE SET user_id = excluded.user_id, name = excluded.name
                        """,
                        new
                        {
                            army.id,
                            army.user_id,
                            army.name,
                            date = SEED_DATE,
                        },
                        transaction
                    );
                    var order = 0;
                    foreach (var model in army.models ?? [])
                    {
                        model.army_id = army.id;
                        model.user_id = army.user_id;
                        model.position_order = order++;
                        model.version = Math.Max(1, model.version);
                        model.date = SEED_DATE;
                        connection.Execute(
                            $"""
                            INSERT INTO models({ModelColumns.NAMES}) VALUES ({ModelColumns.PARAMETERS})
                            ON CONFLICT(id) DO UPDATE SET {ModelColumns.UPDATES}
                            """,
                            model,
                            transaction
                        );
                        pictures.SeedModel(seed.PicturesFolder, model.id, model.version);
                    }
                }
                foreach (var model in seed.LooseModels)
                {
                    pictures.SeedModel(seed.PicturesFolder, model.id, Math.Max(1, model.version));
                }
                foreach (var map in seed.Maps)
                {
                    connection.Execute(
                        """
                        INSERT INTO maps(id, user_id, name, ground_id, code, date)
                        VALUES (@id, @user_id, @name, @ground_id, @code, @date)
                        ON CONFLICT(id) DO UPDATE SET user_id = excluded.user_id, name = excluded.name,
                            ground_id = excluded.ground_id, code = excluded.code
                        """,
                        new
                        {
                            map.id,
                            map.user_id,
                            map.name,
                            map.ground_id,
                            code = map.code ?? "",
                            date = SEED_DATE,
                        },
                        transaction
                    );
                    pictures.SeedMap(seed.PicturesFolder, map.id);
                }
                return 0;
            }
        );
    }
}
