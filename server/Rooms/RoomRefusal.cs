namespace Vornhalix.Server.Rooms;

/// <summary>A call or message the room service turns down; the message is what the client is told.</summary>
internal sealed class RoomRefusal(string message) : Exception(message);
