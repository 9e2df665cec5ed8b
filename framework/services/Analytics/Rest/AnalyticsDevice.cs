using System.Globalization;
using System.Runtime.InteropServices;

namespace Vornhalix.Framework.Analytics;

/// <summary>What the analytics records say of the machine: its model and the system's language.</summary>
public sealed record AnalyticsDevice(string Model, string Language)
{
    /// <summary>The running machine: its system's description as the model, and the user's language by its English name.</summary>
    public static AnalyticsDevice Current()
    {
        var culture = CultureInfo.CurrentUICulture;
        // "English (United Kingdom)" and "English" are one language to the reports.
        if (!culture.IsNeutralCulture && !Equals(culture.Parent, CultureInfo.InvariantCulture))
            culture = culture.Parent;
        return new(RuntimeInformation.OSDescription, culture.EnglishName);
    }
}
