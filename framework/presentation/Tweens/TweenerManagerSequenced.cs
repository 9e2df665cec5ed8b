using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>A tween manager that plays a queued range of authored steps back to back, a number of times or for ever.</summary>
public sealed class TweenerManagerSequenced : TweenerManager
{
    private const int REPEAT_FOR_EVER = -1;

    private TweenerSequence[]? _tempTweenerSequences;
    private int _tempSequenceIndex;
    private int _repeatCounter;

    /// <summary>A sequenced manager with no object yet.</summary>
    public TweenerManagerSequenced() { }

    /// <summary>A sequenced manager that animates the given object.</summary>
    public TweenerManagerSequenced(Transform? transform)
        : base(transform) { }

    /// <summary>The authored steps, shared with the owner rather than copied.</summary>
    public List<TweenerSequence>? TweenerSequences { get; set; }

    /// <summary>The step being played, or last played.</summary>
    public TweenerSequence? CurrentSequence { get; private set; }

    /// <summary>Queues the steps from an index on (every step for a negative index) and starts the first.</summary>
    public void StartTweeningSequence(int sequenceIndex, uint length, int repeat)
    {
        var steps = TweenerSequences;
        if (steps is null || steps.Count == 0 || sequenceIndex >= steps.Count)
            return;
        _tempSequenceIndex = 0;
        _repeatCounter = repeat;
        if (sequenceIndex < 0)
        {
            _tempTweenerSequences = [.. steps];
        }
        else
        {
            var count = (int)Math.Min(length, (uint)(steps.Count - sequenceIndex));
            _tempTweenerSequences = steps.GetRange(sequenceIndex, count).ToArray();
        }
        DequeueFromTweenerSequences(false);
    }

    /// <summary>Plays the first step of that name once; no step of that name changes nothing.</summary>
    public void StartTweeningSequenceByName(string sequenceName)
    {
        var index = TweenerSequences?.FindIndex(s => string.Equals(s.name, sequenceName, StringComparison.Ordinal));
        if (index is >= 0)
            StartTweeningSequence(index.Value, 1, 0);
    }

    /// <summary>Ends the current step now and starts the next.</summary>
    public void NextTweenStep() => DequeueFromTweenerSequences(false);

    /// <summary>Runs the current step's completion action, when it has one.</summary>
    public void InvokeOnCompleteSequence()
    {
        if (CurrentSequence?.onCompleteAction is { } action && action.IsSet())
            action.Invoke();
    }

    /// <summary>Starts the next queued step, going round again while repeats are left.</summary>
    public void DequeueFromTweenerSequences(bool calledByUpdate)
    {
        var queue = _tempTweenerSequences;
        if (queue is null)
            return;
        if (_tempSequenceIndex >= queue.Length && (_repeatCounter == REPEAT_FOR_EVER || _repeatCounter > 0))
        {
            if (_repeatCounter > 0)
                _repeatCounter--;
            _tempSequenceIndex = 0;
        }
        if (_tempSequenceIndex >= queue.Length)
            return;
        StopTween(true);
        var step = queue[_tempSequenceIndex++];
        CurrentSequence = step;
        AnimationCurve = step.curve;
        var duration = Observed(step.useDurationObserver, step.durationObserver, step.duration);
        var delay = Observed(step.useDelayObserver, step.delayObserver, step.delay);
        Tween(duration, delay);
        SetEquation(step.equation);
        for (var i = 0; i < step.tweenTypeValues.Count; i++)
            SetTweenType(step.tweenTypeValues[i]);
        if (!calledByUpdate && Transform.IsAlive() && Transform.SceneObject.ActiveInHierarchy)
            Update();
    }

    /// <inheritdoc />
    public override void OnComplete()
    {
        base.OnComplete();
        InvokeOnCompleteSequence();
    }

    /// <inheritdoc />
    public override void EndUpdate() => DequeueFromTweenerSequences(true);

    /// <inheritdoc />
    protected override void BeginFastForward()
    {
        // A queue that repeats for ever has no end to jump to, so fast-forwarding finishes the current round.
        if (_repeatCounter == REPEAT_FOR_EVER)
            _repeatCounter = 0;
    }

    private static float Observed(bool use, Observer? observer, float fixedValue)
    {
        if (!use || observer is null || !observer.IsSet())
            return fixedValue;
        var value = observer.Observable!.GetValueObject();
        return value is null ? fixedValue : Convert.ToSingle(value, CultureInfo.InvariantCulture);
    }
}
