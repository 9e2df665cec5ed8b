using Vornhalix.Framework.Analytics;

namespace Vornhalix.Framework.Tests.Services.Analytics;

/// <summary>A back end that writes down what reaches it, and may add a parameter or fail on the way.</summary>
internal sealed class RecordingProvider(string name, List<string> journal) : IAnalyticsProvider
{
    public Action<IAnalyticsEvent>? OnEvent { get; init; }

    public List<object> Seen { get; } = [];

    public void Initialize() => journal.Add(name + " init");

    public void LogEvent(IAnalyticsEvent e) => Take("event", e);

    public void LogProgression(ProgressionEvent e) => Take("progression", e);

    public void LogPurchase(PurchaseEvent e) => Take("purchase", e);

    public void LogError(ErrorEvent e) => Take("error", e);

    private void Take(string kind, IAnalyticsEvent e)
    {
        journal.Add(name + " " + kind);
        Seen.Add(e);
        OnEvent?.Invoke(e);
    }
}
