using System.Globalization;

namespace Vornhalix.Server.WebApi;

/// <summary>Dates of records as the web API writes them: UTC, invariant, to the second.</summary>
internal static class ApiDates
{
    public const string FORMAT = "yyyy-MM-dd HH:mm:ss";

    public static string Now(TimeProvider clock) =>
        clock.GetUtcNow().UtcDateTime.ToString(FORMAT, CultureInfo.InvariantCulture);
}
