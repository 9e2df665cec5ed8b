using Vornhalix.Common.WebApi;
using Vornhalix.Data;

namespace Vornhalix.Game.Online;

/// <summary>The newest models published on the web API, for the lobby's feed.</summary>
public sealed class LatestModelsActivityModel : ObservableModel
{
    /// <summary>Null until the first answer.</summary>
    public ModelDataModel[]? Models { get; set; }

    /// <summary>True while the last request brought nothing and no models were ever shown.</summary>
    public bool LoadFailed { get; set; }

    public bool HasModels => Models is { Length: > 0 };
}
