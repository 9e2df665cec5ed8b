/*
 * Publishes a ModelDataModel under string names, once on construction so the names exist early,
 * and again whenever SetObservables runs.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Online;

/// <summary>Publishes a model's fields by name for list entries and panels.</summary>
public sealed class ModelDataModelVM : ViewModel<ModelDataModel>
{
    public ModelDataModelVM() => SetObservables();

    protected override void SetObservables()
    {
        // Without a model each value is null, not 0 or false.
        Set("id", (int?)M?.id);
        Set("army_id", (int?)M?.army_id);
        Set("version", (int?)M?.version);
        Set("modelType", (ModelType?)M?.modelType);
        Set("name", M?.name);
        Set("username", M?.username);
        Set("info", M?.info);
        Set("hasInfo", (bool?)M?.hasInfo);
    }
}
