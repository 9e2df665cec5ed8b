using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Analytics;

/// <summary>Registers context for the next purchase report when a case matches.</summary>
public sealed class AnalyticsPurchaseParamsStatesBinder : StatesBinder<AnalyticsPurchaseParamsStatesBinder.Properties>
{
    /// <summary>A case: whether its parameters replace the registered ones, and the parameters.</summary>
    public sealed class Properties : PropertiesBase
    {
        public bool IsOrigin { get; set; }

        public AnalyticsParam[] Params { get; set; } = [];

        public override PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (Properties)base.CopyFor(clone);
            copy.Params = Array.ConvertAll(Params, p => p.CopyFor(clone));
            return copy;
        }
    }

    protected override void OnProperties(Properties properties)
    {
        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var param in properties.Params)
            parameters[param.Key] = param.GetStringValue();
        Locator.Get<IAnalyticsService>().RegisterPurchaseParams(properties.IsOrigin, parameters);
    }
}
