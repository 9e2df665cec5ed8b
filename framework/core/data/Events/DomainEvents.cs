namespace Vornhalix.Data;

/// <summary>A process-wide bus keyed by message type, for parts of the game that hold no reference to each other.</summary>
public static class DomainEvents
{
    /// <summary>Registers the handler once; registering it again moves it to the end of the order.</summary>
    public static void Register<T>(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Container<T>.Delegates = [.. Without(Container<T>.Delegates, handler), handler];
    }

    /// <summary>Removes the handler; one that is not registered changes nothing.</summary>
    public static void Unregister<T>(Action<T> handler) =>
        Container<T>.Delegates = Without(Container<T>.Delegates, handler);

    /// <summary>Calls every handler registered for exactly T, in registration order, before returning.</summary>
    public static void Raise<T>(T message)
    {
        // Handlers that register or leave meanwhile take effect from the next message.
        foreach (var handler in Container<T>.Delegates)
        {
            handler(message);
        }
    }

    private static Action<T>[] Without<T>(Action<T>[] handlers, Action<T> handler)
    {
        var index = Array.IndexOf(handlers, handler);
        return index < 0 ? handlers : [.. handlers[..index], .. handlers[(index + 1)..]];
    }

    private static class Container<T>
    {
        public static Action<T>[] Delegates = [];
    }
}
