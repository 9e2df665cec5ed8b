namespace Vornhalix.Framework.Commodity;

/// <summary>The actions waiting to be run, in the order they were added.</summary>
public sealed class ActionsList
{
    public List<BaseAction> PendingActions { get; } = [];
}
