namespace Vornhalix.Rooms;

/// <summary>Where the room service is and how its callbacks reach the caller's thread.</summary>
public sealed class RoomClientOptions
{
    /// <summary>The service's address, for example http://127.0.0.1:5000/rooms.</summary>
    public required Uri ServiceUri { get; init; }

    /// <summary>Runs a callback on the caller's thread; without one, callbacks run on the network thread.</summary>
    public Action<Action>? Post { get; init; }

    internal void Deliver(Action action)
    {
        if (Post is null)
        {
            action();
        }
        else
        {
            Post(action);
        }
    }
}
