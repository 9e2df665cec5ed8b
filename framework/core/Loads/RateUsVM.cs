/*
 * Forwards both answers to the service, which stores the raised count, marks the prompt as seen
 * and raises the model's change; the three values are then published again, null without a model.
 */
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Loads;

/// <summary>Publishes the rating prompt's counts and offers "NativeRateUs" and "Decline".</summary>
public sealed class RateUsVM : ViewModelService<RateUsModel, RateUsService>
{
    protected override void OnServiceInitialized()
    {
        SetAction("NativeRateUs", () => S.NativeRateUs());
        SetAction("Decline", () => S.Decline());
    }

    protected override void OnModelChange()
    {
        Set("TimesRated", M?.TimesRated);
        Set("TimesDeclinedRateUs", M?.TimesDeclinedRateUs);
        Set("GotPromptedThisSession", M?.GotPromptedThisSession);
    }
}
