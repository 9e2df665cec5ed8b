using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Web;

namespace Vornhalix.Game.Online;

/// <summary>Fetches the newest models for the lobby's feed.</summary>
public sealed class LatestModelsActivityService : ModelService<LatestModelsActivityModel>
{
    public const string LATEST_MODELS_EVENT = "getLatestModels";

    /// <summary>Asks the web API for the newest models; the answer replaces the feed.</summary>
    public void Load() =>
        Locator
            .Get<IRemoteCaller>()
            .Call<ModelDataModel[]>(
                EndPoints.Model,
                GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, LATEST_MODELS_EVENT),
                OnLoadLatestModels
            );

    /// <summary>A missing answer leaves the feed as it was.</summary>
    public void OnLoadLatestModels(ModelDataModel[]? models)
    {
        if (models is null)
        {
            // The feed keeps what it showed; only an empty feed says that it failed.
            if (Model.Models is null && !Model.LoadFailed)
            {
                Model.LoadFailed = true;
                Model.RaiseChange();
            }
            return;
        }
        Model.LoadFailed = false;
        Model.Models = models;
        Model.RaiseChange();
    }
}
