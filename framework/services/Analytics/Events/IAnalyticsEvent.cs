namespace Vornhalix.Framework.Analytics;

/// <summary>One thing that happened, as every analytics back end receives it.</summary>
public interface IAnalyticsEvent
{
    Domain GetDomain();

    string GetName();

    Dictionary<string, object> GetParams();

    /// <summary>The event's one measured value; an empty key means the event has none.</summary>
    KeyValuePair<string, float> GetKeyMetric();

    void SetKeyMetric(string key, float metric);
}
