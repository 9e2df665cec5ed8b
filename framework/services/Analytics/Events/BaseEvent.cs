namespace Vornhalix.Framework.Analytics;

/// <summary>An analytics event of a domain and a name with free parameters; the base of every kind of event.</summary>
public class BaseEvent : IAnalyticsEvent
{
    private KeyValuePair<string, float> _keyMetric = new("", 0f);

    public BaseEvent(Domain domain, string name)
    {
        Domain = domain;
        Name = name;
    }

    public Domain Domain { get; }

    public string Name { get; set; }

    public Dictionary<string, object> Params { get; set; } = new(StringComparer.Ordinal);

    public void SetName(string name) => Name = name;

    /// <summary>Sets the parameter, replacing an earlier value of the key, and returns the event for chaining.</summary>
    public BaseEvent AddParam(string key, object value)
    {
        Params[key] = value;
        return this;
    }

    public virtual Domain GetDomain() => Domain;

    public virtual string GetName() => Name;

    public virtual Dictionary<string, object> GetParams() => Params;

    public virtual KeyValuePair<string, float> GetKeyMetric() => _keyMetric;

    public void SetKeyMetric(string key, float metric) => _keyMetric = new(key ?? "", metric);

    /// <summary>True when the event carries a key metric, which needs a non-empty key.</summary>
    public static bool HasKeyMetric(IAnalyticsEvent e) => !string.IsNullOrEmpty(e.GetKeyMetric().Key);
}
