using System.Globalization;
using System.Text.Json.Serialization;

namespace Vornhalix.Framework.Analytics;

/// <summary>The part of the service's reply the game reads.</summary>
internal sealed class AnalyticsReply
{
    [JsonPropertyName("enabled")]
    public bool Enabled { get; set; }

    /// <summary>The service's clock, in seconds since 1970.</summary>
    [JsonPropertyName("server_ts")]
    public uint ServerTs { get; set; }

    public override string ToString() =>
        "{\"enabled\":"
        + (Enabled ? "true" : "false")
        + ",\"server_ts\":"
        + ServerTs.ToString(CultureInfo.InvariantCulture)
        + "}";
}
