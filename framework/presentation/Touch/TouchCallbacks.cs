namespace Vornhalix.Framework.Presentation;

/// <summary>One event's subscribers on a touch manager, each kept once, in the order they last subscribed.</summary>
/// <remarks>
/// The list is replaced, never changed in place, so a callback may subscribe or unsubscribe while the event is
/// told: that telling goes on with the list it began with, and telling allocates nothing.
/// </remarks>
internal sealed class TouchCallbacks<TCallback>
    where TCallback : Delegate
{
    public TCallback[] Current { get; private set; } = [];

    /// <summary>Takes the callback out (its last occurrence), then puts it back at the end when <paramref name="add"/> is set.</summary>
    public void Set(TCallback callback, bool add)
    {
        var list = new List<TCallback>(Current);
        var index = list.LastIndexOf(callback);
        if (index >= 0)
        {
            list.RemoveAt(index);
        }
        if (add)
        {
            list.Add(callback);
        }
        Current = [.. list];
    }
}
