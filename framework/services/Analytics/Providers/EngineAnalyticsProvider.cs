using System.Globalization;

namespace Vornhalix.Framework.Analytics;

/// <summary>Hands events to the platform's analytics service as custom events named "domain.name".</summary>
public sealed class EngineAnalyticsProvider(IEngineAnalyticsBackEnd? backEnd = null) : IAnalyticsProvider
{
    private readonly IEngineAnalyticsBackEnd _backEnd = backEnd ?? new NoEngineAnalytics();

    public void Initialize() { }

    public void LogEvent(IAnalyticsEvent e) =>
        Send(e, new Dictionary<string, object>(e.GetParams() ?? [], StringComparer.Ordinal));

    // Progression writes its facts into the event's own parameters, so the caller sees them afterwards.
    public void LogProgression(ProgressionEvent e)
    {
        e.Params ??= new(StringComparer.Ordinal);
        e.Params["status"] = e.Status.ToString().ToLowerInvariant();
        e.Params["worldId"] = e.WorldId.ToString(CultureInfo.InvariantCulture);
        e.Params["levelId"] = e.LevelId.ToString(CultureInfo.InvariantCulture);
        Send(e, e.Params);
    }

    /// <summary>Only a purchase with parameters is reported, renamed after its product.</summary>
    public void LogPurchase(PurchaseEvent e)
    {
        if (e.GetParams().Count == 0)
            return;
        e.SetName(e.ProductId);
        LogEvent(e);
    }

    public void LogError(ErrorEvent e) { }

    private void Send(IAnalyticsEvent e, IDictionary<string, object> data)
    {
        if (BaseEvent.HasKeyMetric(e))
        {
            var metric = e.GetKeyMetric();
            data[metric.Key] = metric.Value;
        }
        _backEnd.SendCustomEvent(e.GetDomain().ToString().ToLowerInvariant() + "." + e.GetName(), data);
    }
}
