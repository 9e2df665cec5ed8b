namespace Vornhalix.Framework.Analytics;

/// <summary>One analytics back end, called synchronously on the main thread for every event the service passes on.</summary>
public interface IAnalyticsProvider
{
    void Initialize();

    void LogEvent(IAnalyticsEvent e);

    void LogProgression(ProgressionEvent e);

    void LogPurchase(PurchaseEvent e);

    void LogError(ErrorEvent e);
}
