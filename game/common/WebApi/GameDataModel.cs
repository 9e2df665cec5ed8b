namespace Vornhalix.Common.WebApi;

/// <summary>The game data loaded at start-up: settings, model pieces and unit symbols.</summary>
public sealed class GameDataModel
{
    public GameConfigsDataModel game_configs { get; set; } = new();

    public ModelPieceDataModel[] model_pieces { get; set; } = [];

    public ModelDataModel[] unit_symbols { get; set; } = [];

    public ModelPieceDataModel? GetModelPieceById(int id) => Array.Find(model_pieces, p => p.id == id);

    public ModelDataModel? GetUnitSymbolById(int id) => Array.Find(unit_symbols, s => s.id == id);
}
