using Vornhalix.Data;

namespace Vornhalix.Framework.Binding;

/// <summary>A view model of the one model that a located service owns; every such view model shares that model.</summary>
public abstract class ViewModelService<Mo, Se> : ViewModel<Mo>
    where Se : class, IModelService<Mo>, new()
{
    protected ViewModelService()
    {
        // Both hooks run while the model is still absent; actions are set by name here.
        OnServiceInitialized();
        OnModelChange();
    }

    /// <summary>The service, registered and created on first request.</summary>
    protected static Se S
    {
        get
        {
            if (!Locator.Exists<Se>())
            {
                Locator.Register<Se, Se>();
            }
            return Locator.Get<Se>();
        }
    }

    protected abstract override void OnModelChange();

    protected abstract void OnServiceInitialized();

    protected override void OnStart()
    {
        Model = S.Model;
        base.OnStart();
    }
}
