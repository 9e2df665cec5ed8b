using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>
/// Plays one run at a time that eases a progress from 0 to 1 and writes begin + diff × progress into every animated
/// property of one scene object.
/// </summary>
public partial class TweenerManager : IUpdate
{
    // Frames at least this long (seconds) are hitches, and a tween waits them out rather than jumping.
    private const float LONG_FRAME_SECONDS = 0.25f;

    // Runs this short (seconds) are stepped even in a hitch, since they only place their end.
    private const float INSTANT_RUN_SECONDS = 0.0001f;

    private const int CALLBACK_GROWTH = 3;

    private static readonly TweenerTypeInitializer _tweenerTypeInitializer;

    private TweenEquation.EquationEnum _tweenEquation = TweenEquation.EquationEnum.CubicEaseOut;
    private float _durationInSeconds;
    private float _delayInSeconds;
    private Actions _onUpdateDelegate;
    private Actions _onCompleteDelegate;
    private List<TweenerAction>? _tweenerActions;
    private float _percentage;
    private Transform? _transform;

    // An explicit static constructor runs before the first manager exists, so the registry is full by then.
    static TweenerManager() => _tweenerTypeInitializer = new TweenerTypeInitializer();

    /// <summary>A manager with no object yet.</summary>
    public TweenerManager() { }

    /// <summary>A manager that animates the given object.</summary>
    public TweenerManager(Transform? transform) => _transform = transform;

    /// <summary>Time of the run so far, in seconds.</summary>
    public float TimeElapsed { get; private set; }

    /// <summary>The curve applied to the progress when the equation is <c>Custom</c>.</summary>
    public Curve? AnimationCurve { get; set; }

    /// <summary>Factor on the frame time for delay and progress.</summary>
    public float SpeedMultiplier { get; set; } = 1f;

    /// <summary>True from <see cref="Tween"/> until the run ends or is stopped.</summary>
    public bool IsTweening { get; private set; }

    /// <summary>The easing of the run.</summary>
    public TweenEquation.EquationEnum Equation => _tweenEquation;

    /// <summary>The length of the current run in seconds.</summary>
    public float DurationInSeconds => _durationInSeconds;

    /// <summary>The eased progress that every setter reads.</summary>
    public float Percentage
    {
        get => _percentage;
        set => _percentage = ThroughCurve(value);
    }

    /// <summary>The object whose properties the builders animate; another object drops every animated property.</summary>
    public Transform? Transform
    {
        get => _transform;
        set
        {
            if (!ReferenceEquals(_transform, value))
                _tweenerActions = null;
            _transform = value;
        }
    }

    /// <summary>The number of animated properties held, enabled or not.</summary>
    public int ActionCount => _tweenerActions?.Count ?? 0;

    /// <summary>Starts or restarts a run; nothing is applied until the next step.</summary>
    public TweenerManager Tween(float durationInSeconds, float delayInSeconds)
    {
        _durationInSeconds = durationInSeconds;
        _delayInSeconds = delayInSeconds;
        TimeElapsed = 0f;
        _percentage = ThroughCurve(0f);
        IsTweening = true;
        return this;
    }

    /// <summary>One step of the run, by the engine's smoothed frame time.</summary>
    public virtual void Update()
    {
        if (!IsTweening)
            return;
        var frame = Time.SmoothDeltaTime;
        if (TimeElapsed < _durationInSeconds && frame >= LONG_FRAME_SECONDS && _durationInSeconds > INSTANT_RUN_SECONDS)
            return;
        if (_delayInSeconds > 0f)
        {
            _delayInSeconds -= frame * SpeedMultiplier;
            return;
        }
        TimeElapsed += frame * SpeedMultiplier;
        float p;
        if (TimeElapsed >= _durationInSeconds)
        {
            TimeElapsed = _durationInSeconds;
            p = ThroughCurve(1f);
        }
        else
        {
            p = ThroughCurve(TweenEquation.EvaluateEquation(_tweenEquation, TimeElapsed, _durationInSeconds));
        }
        _percentage = p;
        _onUpdateDelegate.Invoke();
        InvokeCurrentActions();
        if (TimeElapsed >= _durationInSeconds)
        {
            IsTweening = false;
            OnComplete();
            EndUpdate();
        }
    }

    /// <summary>Runs the completion callbacks.</summary>
    public virtual void OnComplete() => _onCompleteDelegate.Invoke();

    /// <summary>Called after <see cref="OnComplete"/> when a run ends by time.</summary>
    public virtual void EndUpdate() { }

    /// <summary>Ends the run at once and disables every setter and callback.</summary>
    public void StopTween(bool callOnComplete)
    {
        if (IsTweening)
        {
            IsTweening = false;
            TimeElapsed = _durationInSeconds + 1f;
            if (callOnComplete)
                OnComplete();
        }
        ClearTweenerActions();
        _onUpdateDelegate.Clear();
        _onCompleteDelegate.Clear();
    }

    /// <summary>Jumps the run, and every step queued behind it, to its end.</summary>
    public void FastForward()
    {
        BeginFastForward();
        while (IsTweening)
        {
            // A frozen manager would never use up its delay.
            if (SpeedMultiplier <= 0f)
                _delayInSeconds = 0f;
            TimeElapsed = _durationInSeconds + 1f;
            Update();
        }
    }

    /// <summary>Applies the run at an outside progress instead of time; no delay, no completion.</summary>
    public void AffectTweenWithPercentage(float p)
    {
        _percentage = ThroughCurve(TweenEquation.EvaluateEquation(_tweenEquation, p, 1f));
        _onUpdateDelegate.Invoke();
        InvokeCurrentActions();
    }

    /// <summary>Sets the easing of the run.</summary>
    public TweenerManager SetEquation(TweenEquation.EquationEnum equation)
    {
        _tweenEquation = equation;
        return this;
    }

    /// <summary>Adds a callback run on every timed step; the same callback may be added twice.</summary>
    public TweenerManager SetUpdateDelegate(Action callback)
    {
        _onUpdateDelegate.Add(callback, CALLBACK_GROWTH);
        return this;
    }

    /// <summary>Adds a completion callback, replacing an equal one.</summary>
    public TweenerManager SetCompleteDelegate(Action callback)
    {
        _onCompleteDelegate.Remove(callback);
        _onCompleteDelegate.Add(callback, CALLBACK_GROWTH);
        return this;
    }

    /// <summary>The enabled action of a tween type name, made when missing.</summary>
    public TweenerAction GetTweenerAction(int nameHashCode)
    {
        if (_tweenerActions is not null)
        {
            foreach (var existing in _tweenerActions)
            {
                if (existing.nameHashCode == nameHashCode)
                {
                    existing.enabled = true;
                    return existing;
                }
            }
        }
        _tweenerActions ??= new List<TweenerAction>(1);
        var created = new TweenerAction { nameHashCode = nameHashCode, enabled = true };
        _tweenerActions.Add(created);
        return created;
    }

    /// <summary>The enabled action of a tween type name, with its start and change set.</summary>
    public TweenerAction GetTweenerActionFloat(int nameHashCode, float begin, float end)
    {
        var action = GetTweenerAction(nameHashCode);
        action.begin = begin;
        action.diff = end - begin;
        return action;
    }

    /// <summary>Runs the setter of every enabled action, in order.</summary>
    public void InvokeCurrentActions()
    {
        if (_tweenerActions is null)
            return;
        for (var i = 0; i < _tweenerActions.Count; i++)
        {
            var a = _tweenerActions[i];
            if (a.enabled)
                a.action?.Invoke();
        }
    }

    /// <summary>Disables every action, keeping them for reuse.</summary>
    public void ClearTweenerActions()
    {
        if (_tweenerActions is null)
            return;
        foreach (var a in _tweenerActions)
            a.enabled = false;
    }

    /// <summary>A routine that steps the manager once per frame while it is tweening.</summary>
    public IEnumerator<object?> UpdateEnumerator()
    {
        while (IsTweening)
        {
            Update();
            yield return null;
        }
    }

    /// <summary>Applies one authored target through the tween type registry.</summary>
    public void SetTweenType(TweenTypeValue tweenTypeValue)
    {
        if (TweenTypeValue.Types.TryGetValue(tweenTypeValue.typeName, out var entry))
            entry.action(this, tweenTypeValue);
        else
            Log.Warning($"TweenType Name Error: {tweenTypeValue.typeName} on {ObjectPath()}");
    }

    /// <summary>Applies authored targets in list order.</summary>
    public TweenerManager SetTweenTypes(IReadOnlyList<TweenTypeValue> tweenTypeValues)
    {
        for (var i = 0; i < tweenTypeValues.Count; i++)
            SetTweenType(tweenTypeValues[i]);
        return this;
    }

    /// <summary>Called by <see cref="FastForward"/> before it runs; a sequence that repeats for ever ends there.</summary>
    protected virtual void BeginFastForward() { }

    private float ThroughCurve(float p) =>
        _tweenEquation == TweenEquation.EquationEnum.Custom && AnimationCurve is not null
            ? AnimationCurve.Evaluate(p)
            : p;

    private string ObjectPath()
    {
        if (!_transform.IsAlive())
            return "(no object)";
        var parent = _transform.Parent;
        return $"{(parent.IsAlive() ? parent.Name : "(no parent)")}/{_transform.Name}";
    }
}
