using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vornhalix.App.Launch;

/// <summary>
/// The optional "settings.json" in the data folder: the server to play on, the product's web site, the
/// analytics keys, and the developer switches that only a Debug build obeys.
/// </summary>
internal sealed record SettingsFile
{
    public const string FILE_NAME = "settings.json";

    /// <summary>The server's address; empty for the one inside the game.</summary>
    [JsonPropertyName("server")]
    public string Server { get; init; } = "";

    /// <summary>The product's web site, opened where no download link fits the system.</summary>
    [JsonPropertyName("website")]
    public string Website { get; init; } = "";

    [JsonPropertyName("analyticsGameKey")]
    public string AnalyticsGameKey { get; init; } = "";

    [JsonPropertyName("analyticsSecretKey")]
    public string AnalyticsSecretKey { get; init; } = "";

    [JsonPropertyName("analyticsUrl")]
    public string AnalyticsUrl { get; init; } = "";

    [JsonPropertyName("logger")]
    public bool Logger { get; init; }

    [JsonPropertyName("console")]
    public bool Console { get; init; }

    [JsonPropertyName("offlineWebApi")]
    public bool OfflineWebApi { get; init; }

    [JsonPropertyName("offlineRooms")]
    public bool OfflineRooms { get; init; }

    /// <summary>
    /// The settings in the folder; none gives the defaults, and so does a damaged file, after one line on
    /// <paramref name="complaints"/> that names it.
    /// </summary>
    public static SettingsFile Read(string dataFolder, TextWriter complaints)
    {
        var path = Path.Combine(dataFolder, FILE_NAME);
        if (!File.Exists(path))
            return new SettingsFile();
        try
        {
            return JsonSerializer.Deserialize<SettingsFile>(
                    File.ReadAllText(path),
                    new JsonSerializerOptions
                    {
                        ReadCommentHandling = JsonCommentHandling.Skip,
                        AllowTrailingCommas = true,
                    }
                ) ?? new SettingsFile();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            complaints.WriteLine($"Vornhalix: {path} does not read ({e.Message}); using the default settings.");
            return new SettingsFile();
        }
    }
}
