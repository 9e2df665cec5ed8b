using System.Text.Json.Serialization;

namespace Vornhalix.Framework.Gateway;

/// <summary>The JSON messages of the room gateway: what a client sends, what the gateway delivers, who is in a room.</summary>
public static class RoomGateway
{
    public const string ACTION_ONMESSAGE = "onMessage";

    /// <summary>Deliver to everybody in the room.</summary>
    public const string EMIT_ALL = "A";

    /// <summary>Deliver to everybody in the room but the sender.</summary>
    public const string EMIT_ALL_NO_SELF = "ANS";

    public const string TYPE_JOIN = "J";
    public const string TYPE_LEAVE = "L";
    public const string TYPE_MESSAGE = "M";

    /// <summary>A message as the gateway delivers it: the sender's connection id and what they sent.</summary>
    public sealed class Message
    {
        [JsonPropertyName("cid")]
        public string? Cid { get; set; }

        [JsonPropertyName("body")]
        public Body? Content { get; set; }

        /// <summary>What a client sends, on its own.</summary>
        public sealed class Body
        {
            [JsonPropertyName("action")]
            public string Action { get; set; } = ACTION_ONMESSAGE;

            [JsonPropertyName("emit")]
            public string? Emit { get; set; }

            [JsonPropertyName("type")]
            public string? Type { get; set; }

            [JsonPropertyName("room")]
            public string? Room { get; set; }

            [JsonPropertyName("data")]
            public string[] Data { get; set; } = [];
        }
    }

    /// <summary>One person in a gateway room.</summary>
    public sealed record User(string ConnectionId, string UserId, string UserName, bool Connected);
}
