namespace Vornhalix.Framework.Commodity;

/// <summary>Something to do later, run once by <see cref="ActionsListService"/>.</summary>
public abstract class BaseAction
{
    public virtual void Execute() { }
}
