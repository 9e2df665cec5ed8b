namespace Vornhalix.Framework.Commodity;

/// <summary>Holds pending actions and runs them one at a time by type.</summary>
public sealed class ActionsListService
{
    private readonly ActionsList _model = new();

    public IReadOnlyList<BaseAction> PendingActions => _model.PendingActions;

    public void Add(BaseAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _model.PendingActions.Add(action);
    }

    /// <summary>Runs and removes the first pending action that is a T; nothing when there is none.</summary>
    public void Execute<T>()
        where T : BaseAction
    {
        var index = _model.PendingActions.FindIndex(a => a is T);
        if (index < 0)
        {
            return;
        }
        var action = _model.PendingActions[index];
        // Removed first, so an action that adds another of its kind does not find itself again.
        _model.PendingActions.RemoveAt(index);
        action.Execute();
    }
}
