using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vornhalix.Content.Builder.Output;

/// <summary>
/// The answers of the game's substitute web API: the hand-written files of "Mocks" as they stand, the game data
/// filled with the starter pieces and symbols, and the army and model answers made of the starter content.
/// </summary>
internal static class MockAnswers
{
    public const string FOLDER = "Mocks";

    /// <summary>The army the substitute's user plays with; its id is the default army in "LoadUser".</summary>
    public const int DEFAULT_ARMY_ID = 17;

    private const int LATEST_MODELS = 12;

    public static void Write(string sources, string output, SeedRecord seed)
    {
        var from = Path.Combine(sources, FOLDER);
        // Content without the substitutes' files ships without them.
        if (!Directory.Exists(from))
        {
            return;
        }
        var to = Path.Combine(output, FOLDER);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*.json"))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }
        var gameData =
            JsonNode.Parse(File.ReadAllText(Path.Combine(from, "GameDataMock.json")))?.AsObject()
            ?? throw new ContentError(Path.Combine(from, "GameDataMock.json"), "is not a JSON object");
        gameData["model_pieces"] = Node(seed.ModelPieces);
        gameData["unit_symbols"] = Node(seed.UnitSymbols);
        File.WriteAllText(Path.Combine(to, "GameDataMock.json"), gameData.ToJsonString(RecordJson.Options));

        var army =
            seed.Armies.FirstOrDefault(a => a.Id == DEFAULT_ARMY_ID)
            ?? throw new ContentError(from, $"the starter content has no army {DEFAULT_ARMY_ID} for the substitute");
        var models = seed.Armies.SelectMany(a => a.Models).ToList();
        WriteJson(to, "Army-GetArmies", seed.Armies);
        WriteJson(to, "Army-GetModels", army);
        WriteJson(to, "Model-Save", army.Models[0]);
        WriteJson(to, "Model-GetLatestModels", models.Where(m => m.Ismap == 0).Take(LATEST_MODELS));
        WriteJson(to, "Model-GetListOfModelsBasedOnIDs", seed.UnitSymbols.Concat(seed.Tools).Concat(models));
    }

    private static JsonNode? Node<T>(T value) => JsonSerializer.SerializeToNode(value, RecordJson.Options);

    private static void WriteJson<T>(string folder, string name, T value) =>
        File.WriteAllBytes(
            Path.Combine(folder, name + ".json"),
            JsonSerializer.SerializeToUtf8Bytes(value, RecordJson.Options)
        );
}
