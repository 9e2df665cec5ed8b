namespace Vornhalix.Common;

/// <summary>Raised when a request to the room breaks one of its limits; the room refuses it and changes nothing.</summary>
public sealed class RoomRuleException(string message) : Exception(message);
