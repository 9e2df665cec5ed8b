using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Analytics;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Loads;

/// <summary>
/// Keeps the rating prompt's answers in the preferences, opens the store page on an accept and tells analytics;
/// authored rules decide from "TIMES_RATED" and "TIMES_DECLINED_RATE_US" when to ask.
/// </summary>
public sealed class RateUsService : IModelService<RateUsModel>
{
    public const string TIMES_RATED = "TIMES_RATED";
    public const string TIMES_DECLINED_RATE_US = "TIMES_DECLINED_RATE_US";

    private const string STORE_PAGE = "market://details?id=";

    private string? _id;

    public RateUsService()
    {
        Model.TimesRated = KeyValueStoreProxy.GetInt(TIMES_RATED, 0);
        Model.TimesDeclinedRateUs = KeyValueStoreProxy.GetInt(TIMES_DECLINED_RATE_US, 0);
        var rules = Locator.Get<StateRulerService>();
        rules.AddEvaluation(TIMES_RATED, () => Model.TimesRated);
        rules.AddEvaluation(TIMES_DECLINED_RATE_US, () => Model.TimesDeclinedRateUs);
    }

    public RateUsModel Model { get; } = new();

    /// <summary>The application's id in the store; whoever shows the prompt supplies it.</summary>
    public void SetId(string id) => _id = id;

    public void NativeRateUs()
    {
        Model.TimesRated = KeyValueStoreProxy.SetInt(TIMES_RATED, Model.TimesRated + 1);
        Application.OpenUrl(STORE_PAGE + _id);
        Model.GotPromptedThisSession = true;
        Model.RaiseChange();
        Report(RateUsEvent.ACCEPT);
    }

    public void Decline()
    {
        Model.TimesDeclinedRateUs = KeyValueStoreProxy.SetInt(TIMES_DECLINED_RATE_US, Model.TimesDeclinedRateUs + 1);
        Model.GotPromptedThisSession = true;
        Model.RaiseChange();
        Report(RateUsEvent.DECLINE);
    }

    private static void Report(string action)
    {
        if (Locator.Exists<IAnalyticsService>())
        {
            Locator.Get<IAnalyticsService>().LogEvent(new RateUsEvent(action));
        }
    }
}
