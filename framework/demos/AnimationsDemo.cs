using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Demos;

/// <summary>The animation scene's values: which way the clip runs, what the state machine is told, and the finishes counted.</summary>
public sealed class AnimationsDemo : ObservableBehaviour
{
    public const int FORWARD = 1;
    public const int BACKWARD = 2;
    public const int GROW = 1;
    public const int SHRINK = 2;

    private Observable<int> _direction = null!;
    private Observable<int> _machine = null!;
    private Observable<int> _runs = null!;
    private Observable<int> _clipFinished = null!;
    private Observable<int> _timelineFinished = null!;

    protected override void SetObservables()
    {
        AddObservable("_direction", ref _direction, 0);
        AddObservable("_machine", ref _machine, 0);
        AddObservable("_runs", ref _runs, 0);
        AddObservable("_clipFinished", ref _clipFinished, 0);
        AddObservable("_timelineFinished", ref _timelineFinished, 0);
        SetAction("_forward", () => _direction.Value = FORWARD);
        SetAction("_backward", () => _direction.Value = BACKWARD);
        SetAction("_grow", () => _machine.Value = GROW);
        SetAction("_shrink", () => _machine.Value = SHRINK);
        SetAction("_play", () => _runs.Value++);
        SetAction("_clipDone", () => _clipFinished.Value++);
        SetAction("_timelineDone", () => _timelineFinished.Value++);
    }
}
