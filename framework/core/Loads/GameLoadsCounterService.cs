using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Loads;

/// <summary>Counts finished loads in the preferences, so that authored rules can ask "TIMES_LOADED".</summary>
public sealed class GameLoadsCounterService : ModelService<GameLoadsCounterModel>
{
    public const string TIMES_LOADED = "TIMES_LOADED";

    /// <summary>Counts one load; the loading screen calls it once the application is up.</summary>
    public void SetDone()
    {
        Model.TimesLoaded = KeyValueStoreProxy.GetInt(TIMES_LOADED, 0) + 1;
        Model.Done = true;
        Model.RaiseChange();
        KeyValueStoreProxy.SetInt(TIMES_LOADED, Model.TimesLoaded);
        Locator.Get<StateRulerService>().AddEvaluation(TIMES_LOADED, () => Model.TimesLoaded);
    }
}
