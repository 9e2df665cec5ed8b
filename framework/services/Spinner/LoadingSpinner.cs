using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Spinner;

/// <summary>The busy indicator's component: publishes whether any awaited request is alive, for how long, and a cancel.</summary>
public sealed class LoadingSpinner : ObservableBehaviour
{
    private double _secondsOnStart;
    private Observable<int> _elapsedSeconds = null!;
    private Observable<bool> _active = null!;
    private ObservableAction _cancel = null!;

    public LoadingSpinner()
    {
        AddObservable("_elapsedSeconds", ref _elapsedSeconds, 0);
        AddObservable("_active", ref _active, false);
        AddObservable("_cancel", ref _cancel);
        Set("_elapsedText", "");
    }

    private static LoadingSpinnerService Service => Locator.Get<LoadingSpinnerService>();

    protected override void OnStart() => _cancel.Value = Cancel;

    protected override void OnEnabled() => _secondsOnStart = Time.RealTimeSinceStart;

    protected override void OnUpdate()
    {
        // The observables send only on a new value, so an idle spinner tells nobody anything.
        var elapsed = (int)(Time.RealTimeSinceStart - _secondsOnStart);
        if (elapsed != _elapsedSeconds.Value)
        {
            _elapsedSeconds.Value = elapsed;
            Set("_elapsedText", elapsed > 0 ? $"{elapsed.ToString(CultureInfo.InvariantCulture)} s" : "");
        }
        _active.Value = Service.IsAnyProcessAlive();
    }

    protected override void OnDestroyed() => Dispose();

    private void Cancel()
    {
        Service.KillAllProcesses();
        _active.Value = false;
        _elapsedSeconds.Value = 0;
        Set("_elapsedText", "");
    }
}
