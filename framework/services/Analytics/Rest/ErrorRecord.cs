using System.Text.Json.Serialization;

namespace Vornhalix.Framework.Analytics;

/// <summary>An error record: its severity name and message.</summary>
internal sealed class ErrorRecord : AnalyticsRecord
{
    [JsonPropertyName("severity")]
    public string? Severity { get; set; }

    [JsonPropertyName("message")]
    public string? Message { get; set; }
}
