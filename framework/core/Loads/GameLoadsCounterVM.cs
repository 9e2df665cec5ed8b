/*
 * Hands the action to the service, which counts and raises the model's change, and republishes
 * both values on a change, null without a model.
 */
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Loads;

/// <summary>Publishes the loads count and offers "SetDone".</summary>
public sealed class GameLoadsCounterVM : ViewModelService<GameLoadsCounterModel, GameLoadsCounterService>
{
    protected override void OnServiceInitialized() => SetAction("SetDone", () => S.SetDone());

    protected override void OnModelChange()
    {
        Set("TimesLoaded", M?.TimesLoaded);
        Set("Done", M?.Done);
    }
}
