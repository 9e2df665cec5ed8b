/*
 * Reads the JSON answers in the Mocks folder back into the game's records and checks that they
 * agree with one another and with the built pictures.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Data;

namespace Vornhalix.Content.Tests;

/// <summary>The offline substitute's answers, as the real starter content builds them.</summary>
[Collection(StarterContent.NAME)]
public sealed class MockAnswersTests(StarterContentTests.Built built)
{
    /// <summary>
    /// A missing file throws on reading, and a text that parses to null throws with the answer's
    /// name, so no assertion meets a null record.
    /// </summary>
    private T Read<T>(string name) =>
        JSONParser.FromJsonString<T>(File.ReadAllText(Path.Combine(built.Folder, "Mocks", name + ".json")))
        ?? throw new InvalidDataException(name + " does not read");

    [Fact]
    public void The_answers_read_as_the_game_records_and_name_only_models_that_have_pictures()
    {
        var gameData = Read<GameDataModel>("GameDataMock");
        var user = Read<UserDataModel>("LoadUser");
        var army = Read<ArmyDataModel>("Army-GetModels");
        var armies = Read<ArmyDataModel[]>("Army-GetArmies");
        var all = Read<ModelDataModel[]>("Model-GetListOfModelsBasedOnIDs");

        Assert.NotEmpty(gameData.game_configs!.max_models_per_army);
        Assert.NotEmpty(gameData.model_pieces!);
        Assert.NotEmpty(gameData.unit_symbols!);
        // The user's default army must be the one delivered with its models, and it must also
        // appear in the list of armies.
        Assert.Equal(user.defaultArmyId, army.id);
        Assert.Contains(armies, a => a.id == army.id);
        Assert.NotEmpty(army.models!);
        // The models of three answers are gathered, so an id without its picture in any of them
        // fails and is named.
        Assert.All(
            all.Concat(Read<ModelDataModel[]>("Model-GetLatestModels")).Append(Read<ModelDataModel>("Model-Save")),
            m => Assert.True(File.Exists(Path.Combine(built.Folder, "models", $"{m.id}.png")), $"model {m.id}")
        );
        Assert.Empty(Read<RawDBMatchDataModel[]>("Match"));
    }
}
