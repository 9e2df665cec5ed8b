namespace Vornhalix.Framework.Presentation;

/// <summary>Routes the back button to the registered handlers, those whose ids stand later in the priority list first.</summary>
public sealed class BackButtonService
{
    private readonly List<IBackButtonHandler> _handlers = [];
    private string[] _priorityIds = [];

    /// <summary>The ids that rank handlers; replaced, not merged, by each setting. Unlisted ids rank last.</summary>
    public string[] PriorityIds
    {
        set => _priorityIds = value ?? [];
    }

    /// <summary>The handlers in the order they are asked.</summary>
    public IReadOnlyList<IBackButtonHandler> Handlers => _handlers;

    /// <summary>Adds a handler before the first one that ranks lower; equal ranks keep the order they came in.</summary>
    public void Register(IBackButtonHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var rank = Rank(handler);
        for (var i = 0; i < _handlers.Count; i++)
        {
            if (Rank(_handlers[i]) < rank)
            {
                _handlers.Insert(i, handler);
                return;
            }
        }
        _handlers.Add(handler);
    }

    /// <summary>Removes the first occurrence of a handler.</summary>
    public void Unregister(IBackButtonHandler handler) => _handlers.Remove(handler);

    /// <summary>Asks the handlers in order until one handles the back button.</summary>
    public void Raise()
    {
        // A handler may register or unregister others while it runs; the asking goes on over a copy.
        foreach (var handler in _handlers.ToArray())
        {
            if (handler.OnBackButton())
            {
                return;
            }
        }
    }

    private int Rank(IBackButtonHandler handler) => Array.IndexOf(_priorityIds, handler.GetId());
}
