namespace Vornhalix.Framework.Analytics;

/// <summary>Builds the game's analytics service with its back ends in the order the start-up adds them.</summary>
public static class AnalyticsSetup
{
    /// <summary>
    /// The service with the REST back end first and the platform's second; it still needs
    /// <see cref="IAnalyticsService.Initialize"/>. With empty settings the REST back end sends nothing.
    /// </summary>
    public static AnalyticsService Create(
        AnalyticsSettings settings,
        string userId,
        IEngineAnalyticsBackEnd? engineBackEnd = null
    )
    {
        var service = new AnalyticsService();
        service
            .AddProvider(new RestAnalyticsProvider(settings, userId))
            .AddProvider(new EngineAnalyticsProvider(engineBackEnd));
        return service;
    }
}
