/*
 * Mirrors the start-up sequence's model into observables that the loading screen binds to. OnStart
 * takes the service from the locator, so IInitialLoaderService must be registered by then; after
 * that each OnChange of the model runs OnModelChange, which copies the three values across.
 */
using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Frame;

/// <summary>The loading screen's view of the start-up sequence: "_load" starts it, the rest show its state.</summary>
public sealed class InitialLoaderVM : ViewModel<InitialLoaderModel>
{
    private ObservableAction _load = null!;
    private Observable<bool> _isDone = null!;
    private Observable<bool> _isError = null!;
    private Observable<int> _stepId = null!;
    private InitialLoaderModel? _listened;

    protected override void SetObservables()
    {
        base.SetObservables();
        AddObservable("_load", ref _load);
        AddObservable("_isDone", ref _isDone, false);
        AddObservable("_isError", ref _isError, false);
        AddObservable("_stepId", ref _stepId, 0);
    }

    protected override void OnStart()
    {
        var service = Locator.Get<IInitialLoaderService>();
        _load.Value = service.Load;
        Model = service.Model;
        // The model is kept here because the service's Model has a setter: OnDestroyed must
        // unsubscribe from the very object subscribed to, even if the service holds another by
        // then.
        _listened = service.Model;
        _listened.OnChange += OnModelChange;
        base.OnStart();
    }

    protected override void OnModelChange()
    {
        if (M is not { } model)
        {
            return;
        }
        _isDone.Value = model.IsDone;
        _isError.Value = model.IsError;
        _stepId.Value = model.StepId;
    }

    protected override void OnDestroyed()
    {
        if (_listened is not null)
        {
            _listened.OnChange -= OnModelChange;
            _listened = null;
        }
        base.OnDestroyed();
    }
}
