using System.Text.Json.Serialization;

namespace Vornhalix.Framework.Analytics;

/// <summary>A purchase record: the price in cents and the running number of purchases on this device.</summary>
internal sealed class BusinessRecord : AnalyticsRecord
{
    public const string USD = "USD";

    [JsonPropertyName("amount")]
    public uint Amount { get; set; }

    [JsonPropertyName("currency")]
    public string Currency { get; set; } = USD;

    [JsonPropertyName("transaction_num")]
    public uint TransactionNum { get; set; }
}
