using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Analytics;

/// <summary>One parameter that an authored screen attaches to an event: a fixed text or an observed value.</summary>
public sealed class AnalyticsParam
{
    public string Key { get; set; } = "";

    public bool UseObserverValue { get; set; }

    public Observer? Observer { get; set; }

    public string Value { get; set; } = "";

    /// <summary>The fixed text, or the observed value: an int in decimal, anything else as text.</summary>
    public string GetStringValue()
    {
        if (!UseObserverValue)
            return Value;
        if (Observer is null)
            return "";
        if (Observer.GetValueType() == typeof(int))
            return Observer.GetValue<int>().ToString(CultureInfo.InvariantCulture);
        return Convert.ToString(Observer.Observable?.GetValueObject(), CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>The same parameter for a copy of a template.</summary>
    public AnalyticsParam CopyFor(CloneContext clone) =>
        new()
        {
            Key = Key,
            UseObserverValue = UseObserverValue,
            Observer = Observer?.CopyFor(clone),
            Value = Value,
        };
}
