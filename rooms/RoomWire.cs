using MessagePack;
using MessagePack.Resolvers;

namespace Vornhalix.Rooms;

/// <summary>The names and settings that the room service and its clients share on the wire.</summary>
public static class RoomWire
{
    /// <summary>Where the service is mapped on its host.</summary>
    public const string PATH = "/rooms";

    /// <summary>Largest frame either side accepts: a whole room of the largest size, with room to spare.</summary>
    public const long MAX_MESSAGE_BYTES = 16 * 1024 * 1024;

    /// <summary>What a listing shows in place of a room's password.</summary>
    public const string PASSWORD_MARKER = "*";

    // Calls from a client.
    public const string AUTHENTICATE = "Authenticate";
    public const string LIST_ROOMS = "ListRooms";
    public const string LOGOUT = "Logout";
    public const string JOIN = "Join";
    public const string SEND = "Send";

    // Calls to a client.
    public const string MESSAGE = "Message";
    public const string REFUSED = "Refused";
    public const string CLOSING = "Closing";

    /// <summary>The serializer settings both sides use: entries by their own formatter, input treated as untrusted.</summary>
    public static MessagePackSerializerOptions SerializerOptions { get; } =
        MessagePackSerializerOptions
            .Standard.WithResolver(StandardResolver.Instance)
            .WithSecurity(MessagePackSecurity.UntrustedData);
}
