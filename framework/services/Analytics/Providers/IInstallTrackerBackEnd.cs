namespace Vornhalix.Framework.Analytics;

/// <summary>An install-attribution service: it takes its own standard in-app events with text values.</summary>
public interface IInstallTrackerBackEnd
{
    void SendInAppEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> values);
}

/// <summary>The back end of a build without install attribution: it drops every event.</summary>
public sealed class NoInstallTracker : IInstallTrackerBackEnd
{
    public void SendInAppEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> values) { }
}
