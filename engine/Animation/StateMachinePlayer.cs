namespace Vornhalix.Engine;

/// <summary>
/// Plays one clip per state and moves between states when a trigger is set or a flag takes a value; a
/// transition consumes the trigger that fired it.
/// </summary>
public sealed class StateMachinePlayer : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    private readonly List<Transition> _transitions = [];
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _flags = new(StringComparer.Ordinal);

    /// <summary>
    /// A way from one state (any state when <see cref="From"/> is null) to another, taken when its trigger is set
    /// or, without a trigger, when its flag has the value.
    /// </summary>
    public sealed record Transition(
        string? From,
        string To,
        string? Trigger = null,
        string? Flag = null,
        bool FlagValue = true
    );

    public string? CurrentState { get; private set; }

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    public IReadOnlyCollection<string> SetTriggers => _triggers;

    /// <summary>Adds a state; the first one added is where the machine starts.</summary>
    public StateMachinePlayer AddState(string name, AnimationClip clip)
    {
        _states[name] = clip;
        CurrentState ??= name;
        return this;
    }

    public StateMachinePlayer AddTransition(Transition transition)
    {
        ArgumentNullException.ThrowIfNull(transition);
        _transitions.Add(transition);
        return this;
    }

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        EngineLoop.Current?.RequestFrame();
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value)
    {
        _flags[name] = value;
        EngineLoop.Current?.RequestFrame();
    }

    public bool GetBool(string name) => _flags.GetValueOrDefault(name);

    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (StateMachinePlayer)template;
        foreach (var (name, clip) in source._states)
        {
            _states[name] = clip;
        }
        _transitions.AddRange(source._transitions);
        CurrentState = source.CurrentState;
    }

    protected override void OnStart() => Pose();

    protected internal override void OnUpdate()
    {
        if (CurrentState is null)
        {
            return;
        }
        foreach (var transition in _transitions)
        {
            if (transition.To == CurrentState || (transition.From is not null && transition.From != CurrentState))
            {
                continue;
            }
            var fires = transition.Trigger is { } trigger
                ? _triggers.Remove(trigger)
                : transition.Flag is { } flag && GetBool(flag) == transition.FlagValue;
            if (fires)
            {
                CurrentState = transition.To;
                StateTime = 0;
                break;
            }
        }
        var clip = _states[CurrentState];
        var before = StateTime;
        StateTime += Time.DeltaTime;
        if (clip.Loops || before < clip.Length)
        {
            Pose();
            MarkChanged();
            EngineLoop.Current?.RequestFrame();
        }
    }

    private void Pose()
    {
        if (CurrentState is null)
        {
            return;
        }
        var clip = _states[CurrentState];
        clip.Sample(SceneObject, clip.Loops ? StateTime % clip.Length : Math.Min(StateTime, clip.Length));
    }
}
