namespace Vornhalix.Framework.Analytics;

/// <summary>
/// Where and as whom the game reports to the analytics REST service. Empty as shipped: a build without all three
/// values sends nothing anywhere.
/// </summary>
public sealed record AnalyticsSettings
{
    /// <summary>The service's base address, ending in "/".</summary>
    public string BaseUrl { get; init; } = "";

    /// <summary>The game's identifier at the service; it becomes part of the request address.</summary>
    public string GameKey { get; init; } = "";

    /// <summary>The key that signs every request; it is never logged or sent.</summary>
    public string SecretKey { get; init; } = "";

    /// <summary>
    /// True when the three values are set and well formed: the address is absolute http or https and ends in "/",
    /// and the game key holds only letters and digits, so it cannot steer the request anywhere else.
    /// </summary>
    public bool IsConfigured =>
        SecretKey.Length > 0
        && GameKey.Length > 0
        && GameKey.All(char.IsAsciiLetterOrDigit)
        && BaseUrl.EndsWith('/')
        && Uri.TryCreate(BaseUrl, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && string.IsNullOrEmpty(uri.Query);

    // A record's printed form would show the secret, and records get logged.
    public override string ToString() => $"AnalyticsSettings {{ BaseUrl = {BaseUrl}, GameKey = {GameKey} }}";
}
