/*
 * Fans reports out to a list of providers, one after another on the caller's thread. Providers are
 * added first and started by Initialize; each Log method then walks the same list and returns
 * early when it is empty. Purchase context is held between calls: RegisterPurchaseParams gathers
 * it, and the next LogPurchase copies it into the event and lets it go.
 */
using System.Globalization;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Analytics;

/// <summary>Passes each event, unchanged and in order, to every back end added, then writes one log line.</summary>
public sealed class AnalyticsService : IAnalyticsService
{
    private const string TAG = "[Analytics] ";

    private readonly List<IAnalyticsProvider> _providers = [];
    private Dictionary<string, string> _purchaseParams = new(StringComparer.Ordinal);

    /// <summary>The parameters that will travel with the next purchase report.</summary>
    public IReadOnlyDictionary<string, string> PurchaseParams => _purchaseParams;

    public IReadOnlyList<IAnalyticsProvider> Providers => _providers;

    public void Initialize()
    {
        foreach (var provider in _providers)
            provider.Initialize();
    }

    public IAnalyticsService AddProvider(IAnalyticsProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _providers.Add(provider);
        return this;
    }

    // A back end that throws ends the report: later ones are skipped, no line is written and the caller hears of it.
    public void LogEvent(IAnalyticsEvent e)
    {
        if (_providers.Count == 0)
            return;
        foreach (var provider in _providers)
            provider.LogEvent(e);
        // An event whose metric was never set has an empty key and 0, which prints as "KeyMetrics:
        // [, 0]".
        var metric = e.GetKeyMetric();
        Log.Info(
            TAG
                + "Event: "
                + e.GetName()
                + ", KeyMetrics: ["
                + metric.Key
                + ", "
                + metric.Value.ToString(CultureInfo.InvariantCulture)
                + "]"
        );
    }

    public void LogProgression(ProgressionEvent e)
    {
        if (_providers.Count == 0)
            return;
        foreach (var provider in _providers)
            provider.LogProgression(e);
        Log.Info(TAG + "Progression: " + e.Status + ", Name: " + e.GetName());
    }

    public void LogPurchase(PurchaseEvent e)
    {
        if (_providers.Count == 0)
            return;
        // Copied in before the loop so that each provider sees them; a registered key replaces the
        // event's own value for it.
        foreach (var (key, value) in _purchaseParams)
            e.AddParam(key, value);
        foreach (var provider in _providers)
            provider.LogPurchase(e);
        Log.Info(TAG + "Purchase: " + e.ProductId + ", amount: " + e.PriceLocalized);
        // A new dictionary instead of Clear, because the current one may belong to the caller that
        // registered it. A provider that throws skips this, so the parameters stay for the next
        // purchase.
        _purchaseParams = new(StringComparer.Ordinal);
    }

    public void LogError(ErrorEvent e)
    {
        if (_providers.Count == 0)
            return;
        foreach (var provider in _providers)
            provider.LogError(e);
        Log.Info(TAG + "Error: " + e.Message + ", " + e.Severity);
    }

    public void RegisterPurchaseParams(bool isOrigin, Dictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        if (_providers.Count == 0)
            return;
        if (isOrigin)
        {
            // Keeps the caller's own dictionary, so later merges write into it.
            _purchaseParams = parameters;
            return;
        }
        // On a shared key the newer value wins: a=1, b=2 merged with b=3 gives a=1, b=3.
        foreach (var (key, value) in parameters)
            _purchaseParams[key] = value;
    }
}
