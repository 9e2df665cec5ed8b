namespace Vornhalix.Framework.Analytics;

/// <summary>The platform's own analytics service, which takes named events with a dictionary of values.</summary>
public interface IEngineAnalyticsBackEnd
{
    void SendCustomEvent(string name, IDictionary<string, object> data);
}

/// <summary>The back end of a build without a platform analytics service: it drops every event.</summary>
public sealed class NoEngineAnalytics : IEngineAnalyticsBackEnd
{
    public void SendCustomEvent(string name, IDictionary<string, object> data) { }
}
