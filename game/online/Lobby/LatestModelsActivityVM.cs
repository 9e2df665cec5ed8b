/*
 * Hands the view's Load request to the service and, at each model change, publishes the models
 * with a state derived from them.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;

namespace Vornhalix.Game.Online;

/// <summary>Publishes the lobby's feed of newest models and loads it on request.</summary>
public sealed class LatestModelsActivityVM : ViewModelService<LatestModelsActivityModel, LatestModelsActivityService>
{
    protected override void OnServiceInitialized() => SetAction("Load", () => S.Load());

    protected override void OnModelChange()
    {
        SetList<ModelDataModel>("Models", M?.Models, forceSet: false);
        Set("HasModels", M?.HasModels ?? false);
        // A null model or an empty array reads as Ready; null Models splits on LoadFailed.
        Set(
            "ModelsState",
            M is { Models: null } ? (M.LoadFailed ? ListState.Failed : ListState.Loading) : ListState.Ready
        );
    }
}
