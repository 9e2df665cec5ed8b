using Vornhalix.Engine;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Online;

/// <summary>Hands room messages to handlers so that one message a handler cannot read costs only that message.</summary>
public static class RoomMessageDelivery
{
    /// <summary>Calls the handler; a failure is logged and the message dropped for it.</summary>
    public static void Deliver(RoomMessageHandler handler, object? sender, RoomMessage message)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(message);
        try
        {
            handler(sender, message);
        }
        catch (Exception e)
        {
            // A handler's failure must not cost the other handlers, or the messages after it, their turn.
            Log.Error($"[RoomService] Dropped a malformed {message.Type} message ({message}): {e.Message}");
        }
    }

    /// <summary>Replays the queue of the current room to a handler that has just attached, oldest first.</summary>
    public static void Replay(this IMultiplayerServerService service, RoomMessageHandler handler)
    {
        ArgumentNullException.ThrowIfNull(service);
        var queue = service.GetQueuedMessages();
        // A handler may join another room while it replays, which empties the queue under it.
        for (var i = 0; i < queue.Count; i++)
        {
            Deliver(handler, service, queue[i]);
        }
    }
}
