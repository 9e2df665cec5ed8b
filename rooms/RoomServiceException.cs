namespace Vornhalix.Rooms;

/// <summary>The room service refused a call or could not be reached; the message says why.</summary>
public sealed class RoomServiceException : Exception
{
    public RoomServiceException(string message)
        : base(message) { }

    public RoomServiceException(string message, Exception inner)
        : base(message, inner) { }
}
