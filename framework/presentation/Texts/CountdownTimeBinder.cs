using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Texts;

/// <summary>Counts down to an observed Unix time, publishing "_formattedString", and runs an action at zero.</summary>
public sealed class CountdownTimeBinder : ObservableBehaviour
{
    private const float DEFAULT_EVALUATE_SECONDS = 1f;

    private readonly Observable<string> _formattedString;
    private TickerTimeout? _tickerTimeout;
    private long _lastTimeStamp;

    public CountdownTimeBinder() => _formattedString = AddObservable("_formattedString", ref _formattedString, "");

    /// <summary>The moment to count down to, in whole seconds since the Unix epoch.</summary>
    public Observer? TimeStamp { get; set; }

    public float EvaluateEverySeconds { get; set; } = DEFAULT_EVALUATE_SECONDS;

    public TimeSpanExtensions.RangeDisplay RangeDisplay { get; set; } = TimeSpanExtensions.RangeDisplay.SHORT;

    public bool LexicalDisplay { get; set; } = true;

    public ActionObserver? OnCompleteAction { get; set; }

    /// <summary>The clock in Unix seconds; tests put a stepped one in.</summary>
    internal Func<long> Clock { get; set; } = Timestamp.Now;

    protected override void OnStart() => TimeStamp?.AddListener<long>(OnTimeStamp);

    protected override void OnDestroyed()
    {
        // The timeout would otherwise go on calling into a destroyed binder.
        _tickerTimeout?.Dispose();
        _tickerTimeout = null;
        TimeStamp?.Dispose();
        Dispose();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (CountdownTimeBinder)template;
        TimeStamp = source.TimeStamp?.CopyFor(clone);
        EvaluateEverySeconds = source.EvaluateEverySeconds;
        RangeDisplay = source.RangeDisplay;
        LexicalDisplay = source.LexicalDisplay;
        OnCompleteAction = source.OnCompleteAction?.CopyFor(clone);
        Clock = source.Clock;
    }

    private void OnTimeStamp(long stamp)
    {
        _tickerTimeout?.Dispose();
        _tickerTimeout = null;
        if (stamp <= 0 || Clock() >= stamp)
        {
            return;
        }
        _lastTimeStamp = stamp;
        _tickerTimeout = TickerController.AddTimeout(EvaluateEverySeconds, Tick, repeat: true);
        Tick();
    }

    private void Tick()
    {
        var remaining = _lastTimeStamp - Clock();
        _formattedString.Value = TimeSpan.FromSeconds(remaining).FormatTime(RangeDisplay, LexicalDisplay);
        if (remaining <= 0)
        {
            _tickerTimeout?.Dispose();
            _tickerTimeout = null;
            OnCompleteAction?.Invoke();
        }
    }
}
