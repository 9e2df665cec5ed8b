using Vornhalix.Common.WebApi;

namespace Vornhalix.Game.Table.Tools;

/// <summary>
/// The tools of each category as the tools window lists them, built-ins first, fetched once while the game runs
/// and shared by every tools window of every table.
/// </summary>
public sealed class ToolsCatalogue
{
    private readonly Dictionary<ToolsWindow.Category, ModelDataModel[]> _models = [];

    /// <summary>The entries every list starts with: the tape among meters; the timer and a note among symbols.</summary>
    public static ModelDataModel[] BuiltIns(ToolsWindow.Category category) =>
        category switch
        {
            ToolsWindow.Category.Meters => [new ModelDataModel { id = LocalConstants.SPECIAL_METER_ID }],
            ToolsWindow.Category.Symbols =>
            [
                new ModelDataModel { id = LocalConstants.TIMER_ON_TABLE_ID },
                new ModelDataModel
                {
                    id = LocalConstants.TEXT_ON_TABLE_ID,
                    name = ToolsWindow.NOTE_NAME,
                    info = ToolsWindow.NOTE_TEXT,
                },
            ],
            _ => [],
        };

    public bool TryGet(ToolsWindow.Category category, out ModelDataModel[] models) =>
        _models.TryGetValue(category, out models!);

    /// <summary>Keeps the web API's entries of a category behind its built-ins, replacing what was kept, and returns them.</summary>
    public ModelDataModel[] Store(ToolsWindow.Category category, IEnumerable<ModelDataModel> fetched)
    {
        ModelDataModel[] models = [.. BuiltIns(category), .. fetched];
        _models[category] = models;
        return models;
    }
}
