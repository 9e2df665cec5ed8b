using System.Collections.Concurrent;

namespace Vornhalix.Engine;

/// <summary>
/// The one queue by which work from other threads (network and dialog results) reaches the main thread;
/// the loop runs what was posted at the start of each frame.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static int _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>True on the thread that runs the frame.</summary>
    public static bool IsCurrent => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>
    /// Raised on the posting thread after an action was queued, so that a host which sleeps until its next
    /// event can wake for it.
    /// </summary>
    public static event Action? Posted;

    /// <summary>Queues an action for the start of the next frame; callable from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Queue.Enqueue(action);
        Posted?.Invoke();
    }

    internal static bool HasPending => !Queue.IsEmpty;

    internal static void Capture() => _mainThreadId = Environment.CurrentManagedThreadId;

    internal static void Clear() => Queue.Clear();

    internal static void RunPending()
    {
        // Only what was queued before this pass runs now; work posted by these actions waits a frame.
        var count = Queue.Count;
        for (var i = 0; i < count && Queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
