using System.Text.Json;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Storage;

/// <summary>The starter content: reserved users, the game's armies, maps and game data.</summary>
/// <remarks>
/// It comes from the built content's seed.json when there is one, and otherwise from the few files in "Seed" beside
/// the server. The game's settings and limits always come from "Seed", as they are the server's own.
/// </remarks>
internal sealed class SeedContent
{
    public const string FOLDER_NAME = "Seed";
    public const string BUILT_SEED_FILE = "seed.json";

    public required SeedUser[] Users { get; init; }
    public required SeedArmy[] Armies { get; init; }
    public required RawDBMatchDataModel[] Maps { get; init; }
    public required GameDataModel GameData { get; init; }

    /// <summary>Records that stand in no army but whose pictures the table shows: unit symbols and tool icons.</summary>
    public ModelDataModel[] LooseModels { get; init; } = [];

    /// <summary>The folder that holds starter pictures as models/ID.png and maps/ID.png.</summary>
    public required string PicturesFolder { get; init; }

    public static SeedContent Load(string folder, string? builtContent)
    {
        var gameData = Read<GameDataModel>(folder, "gamedata.json");
        SeedContent content;
        if (builtContent is not null && File.Exists(Path.Combine(builtContent, BUILT_SEED_FILE)))
        {
            var built = Read<BuiltSeed>(builtContent, BUILT_SEED_FILE);
            gameData.model_pieces = built.model_pieces;
            gameData.unit_symbols = built.unit_symbols;
            content = new SeedContent
            {
                Users = built.users,
                Armies = built.armies,
                Maps = built.maps,
                GameData = gameData,
                LooseModels = [.. built.unit_symbols, .. built.tools],
                PicturesFolder = builtContent,
            };
        }
        else
        {
            content = new SeedContent
            {
                Users = Read<SeedUser[]>(folder, "users.json"),
                Armies = Read<SeedArmy[]>(folder, "armies.json"),
                Maps = Read<RawDBMatchDataModel[]>(folder, "maps.json"),
                GameData = gameData,
                PicturesFolder = Path.Combine(folder, "pictures"),
            };
        }
        content.Check();
        return content;
    }

    private static T Read<T>(string folder, string name) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(folder, name)), ApiJson.Options)
        ?? throw new InvalidDataException($"The starter file {name} is empty.");

    private void Check()
    {
        if (Users.Any(u => u.id is <= 0 or >= Migrations.FIRST_USER_ACCOUNT_ID))
        {
            throw new InvalidDataException("Starter users must have ids between 1 and the first account id.");
        }
        var models = Armies.SelectMany(a => a.models ?? []);
        if (
            Armies.Any(a => a.id is <= 0 or >= Migrations.FIRST_USER_CONTENT_ID)
            || Maps.Any(m => m.id is <= 0 or >= Migrations.FIRST_USER_CONTENT_ID)
            || models.Any(m => m.id is <= 0 or >= Migrations.FIRST_USER_CONTENT_ID || ReservedIds.IsToolModel(m.id))
            || LooseModels.Any(m => m.id is <= 0 or >= Migrations.FIRST_USER_CONTENT_ID)
        )
        {
            throw new InvalidDataException("Starter content must keep to its own range of ids.");
        }
        var owners = Users.Select(u => u.id).ToHashSet();
        if (Armies.Any(a => !owners.Contains(a.user_id)) || Maps.Any(m => !owners.Contains(m.user_id)))
        {
            throw new InvalidDataException("Starter content must belong to starter users.");
        }
    }
}

/// <summary>The starter records as the content builder writes them.</summary>
internal sealed class BuiltSeed
{
    public SeedUser[] users { get; init; } = [];
    public ModelPieceDataModel[] model_pieces { get; init; } = [];
    public ModelDataModel[] unit_symbols { get; init; } = [];
    public ModelDataModel[] tools { get; init; } = [];
    public SeedArmy[] armies { get; init; } = [];
    public RawDBMatchDataModel[] maps { get; init; } = [];
}

/// <summary>A reserved account of the starter content; it has no password, so nobody signs in as it.</summary>
internal sealed class SeedUser
{
    public int id { get; init; }
    public string username { get; init; } = "";
    public int rank { get; init; } = (int)PlayerRank.Registered;
}

/// <summary>A starter army with its models.</summary>
internal sealed class SeedArmy
{
    public int id { get; init; }
    public int user_id { get; init; }
    public string name { get; init; } = "";
    public ModelDataModel[]? models { get; init; }
}
