using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation;

/// <summary>A states binder that turns time into a published value from 0 to 1, forwards or backwards, after a delay.</summary>
public sealed class TimeToPercentStatesBinder : StatesBinder<TimeToPercentStatesBinder.Properties>, IHasObservables
{
    /// <summary>The name under which the binder publishes its value.</summary>
    public const string PERCENT_NAME = "_percent";

    // Frames at least this long (seconds) are hitches that the timer waits out.
    private const float LONG_FRAME_SECONDS = 0.25f;

    private Observable<float> _percent;
    private bool _playing;
    private float _timeElapsed;
    private bool _forward;
    private float _duration;
    private float _delay;
    private ActionObserver? _onCompleteAction;

    /// <summary>A binder that publishes "_percent" from its creation on.</summary>
    public TimeToPercentStatesBinder() => this.AddObservable(PERCENT_NAME, ref _percent);

    /// <summary>A case: how long the value holds, how long it runs, which way, and what to call at the end.</summary>
    public sealed class Properties : PropertiesBase
    {
        public float Duration { get; set; }

        public float Delay { get; set; }

        public bool Invert { get; set; }

        public ActionObserver? OnCompleteAction { get; set; }

        /// <inheritdoc />
        public override PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (Properties)base.CopyFor(clone);
            copy.OnCompleteAction = OnCompleteAction?.CopyFor(clone);
            return copy;
        }
    }

    /// <inheritdoc />
    public Dictionary<string, IObservable>? Observables { get; set; }

    /// <summary>The published value.</summary>
    public float Percent => _percent.Value;

    /// <summary>Whether the timer is running.</summary>
    public bool Playing => _playing;

    /// <summary>Starts (or holds) the timer from its start, or from its end when inverted.</summary>
    public void StartTimer(bool play, bool invert)
    {
        _playing = play;
        _forward = !invert;
        _timeElapsed = invert ? _duration : 0f;
        Step();
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties properties)
    {
        _duration = properties.Duration;
        _delay = properties.Delay;
        _onCompleteAction = properties.OnCompleteAction;
        _playing = true;
        _forward = !properties.Invert;
        _timeElapsed = properties.Invert ? _duration : 0f;
        Step();
    }

    /// <inheritdoc />
    protected override void OnUpdate() => Step();

    private void Step()
    {
        var frame = Time.SmoothDeltaTime;
        if (!_playing || frame >= LONG_FRAME_SECONDS)
            return;
        if (_forward)
        {
            _timeElapsed += frame;
            if (_timeElapsed >= _duration + _delay)
            {
                _timeElapsed = _duration + _delay;
                Finish(1f);
            }
            else
            {
                _percent.Value = Math.Clamp((_timeElapsed - _delay) / _duration, 0f, 1f);
            }
        }
        else
        {
            _timeElapsed -= frame;
            if (_timeElapsed <= -_delay)
            {
                _timeElapsed = -_delay;
                Finish(0f);
            }
            else
            {
                _percent.Value = Math.Clamp((_timeElapsed + _delay) / _duration, 0f, 1f);
            }
        }
    }

    private void Finish(float end)
    {
        _percent.Value = end;
        _playing = false;
        if (_onCompleteAction is { } action && action.IsSet())
            action.Invoke();
    }
}
