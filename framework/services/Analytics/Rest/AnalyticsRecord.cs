using System.Text.Json.Serialization;

namespace Vornhalix.Framework.Analytics;

/// <summary>One event as the analytics REST service reads it: the fields every record carries.</summary>
internal class AnalyticsRecord
{
    public const int PROTOCOL_VERSION = 2;
    public const string SDK_VERSION = "rest api v2";

    // Fixed texts on every system the game runs on; only the device and the build come from the running system.
    public const string MANUFACTURER = "google";
    public const string PLATFORM = "android";
    public const string OS_VERSION = "android 6";

    [JsonPropertyName("device")]
    public string? Device { get; set; }

    [JsonPropertyName("v")]
    public int Version { get; set; } = PROTOCOL_VERSION;

    [JsonPropertyName("category")]
    public string? Category { get; set; }

    [JsonPropertyName("event_id")]
    public string? EventId { get; set; }

    [JsonPropertyName("value")]
    public float Value { get; set; } = 1f;

    [JsonPropertyName("user_id")]
    public string? UserId { get; set; }

    [JsonPropertyName("client_ts")]
    public uint ClientTs { get; set; }

    [JsonPropertyName("session_id")]
    public string? SessionId { get; set; }

    [JsonPropertyName("session_num")]
    public int SessionNum { get; set; }

    [JsonPropertyName("android_id")]
    public string? AndroidId { get; set; }

    [JsonPropertyName("sdk_version")]
    public string SdkVersion { get; set; } = SDK_VERSION;

    [JsonPropertyName("manufacturer")]
    public string? Manufacturer { get; set; }

    [JsonPropertyName("build")]
    public string? Build { get; set; }

    [JsonPropertyName("platform")]
    public string? Platform { get; set; }

    [JsonPropertyName("os_version")]
    public string? OsVersion { get; set; }
}
