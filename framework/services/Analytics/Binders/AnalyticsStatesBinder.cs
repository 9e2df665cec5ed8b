using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Analytics;

/// <summary>Reports an event when a case matches, so that a screen can count what happens without code.</summary>
public sealed class AnalyticsStatesBinder : StatesBinder<AnalyticsStatesBinder.Properties>
{
    /// <summary>A case: the event to report, its parameters and an optional observed key metric.</summary>
    public sealed class Properties : PropertiesBase
    {
        public Domain Domain { get; set; }

        public string EventName { get; set; } = "";

        public AnalyticsParam[] Params { get; set; } = [];

        public Binding.Observer? KeyMetric { get; set; }

        public override PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (Properties)base.CopyFor(clone);
            copy.Params = Array.ConvertAll(Params, p => p.CopyFor(clone));
            copy.KeyMetric = KeyMetric?.CopyFor(clone);
            return copy;
        }
    }

    protected override void OnProperties(Properties properties)
    {
        var e = new BaseEvent(properties.Domain, properties.EventName);
        foreach (var param in properties.Params)
            e.AddParam(param.Key, param.GetStringValue());
        if (properties.KeyMetric is { } metric && metric.IsSet())
        {
            var value = metric.GetValueType() == typeof(int) ? metric.GetValue<int>() : metric.GetValue<float>();
            e.SetKeyMetric(metric.ObservableName, value);
        }
        Locator.Get<IAnalyticsService>().LogEvent(e);
    }
}
