namespace Vornhalix.Framework.Analytics;

/// <summary>The one place the game reports what happened; it hands every event to each of its back ends in turn.</summary>
public interface IAnalyticsService
{
    /// <summary>Starts every back end, in the order they were added.</summary>
    void Initialize();

    void LogEvent(IAnalyticsEvent e);

    void LogProgression(ProgressionEvent e);

    /// <summary>Reports the purchase with the parameters registered since the last one, then forgets them.</summary>
    void LogPurchase(PurchaseEvent e);

    void LogError(ErrorEvent e);

    /// <summary>Context for the next purchase: an origin set replaces what was registered, any other merges into it.</summary>
    void RegisterPurchaseParams(bool isOrigin, Dictionary<string, string> parameters);

    /// <summary>Adds a back end and returns the service, so that additions chain.</summary>
    IAnalyticsService AddProvider(IAnalyticsProvider provider);
}
