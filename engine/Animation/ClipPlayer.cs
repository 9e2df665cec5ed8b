namespace Vornhalix.Engine;

/// <summary>
/// Plays one of its clips on its own object at a time, forwards or backwards, and stops at the clip's end unless
/// the clip loops.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Dictionary<string, ClipState> _states = new(StringComparer.Ordinal);
    private AnimationClip? _clip;

    /// <summary>The clip that <see cref="Play"/> plays; setting one also adds it.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null)
            {
                AddClip(value);
            }
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Starts playing the clip when the object starts.</summary>
    public bool PlayOnStart { get; set; }

    public IEnumerable<AnimationClip> Clips => _states.Values.Select(s => s.Clip);

    /// <summary>The playback state of a clip by name.</summary>
    /// <exception cref="KeyNotFoundException">The player has no clip of that name.</exception>
    public ClipState this[string name] => _states[name];

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_states.ContainsKey(clip.Name))
        {
            _states[clip.Name] = new ClipState(clip);
        }
    }

    /// <summary>Plays the current clip from where its state stands.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            return;
        }
        IsPlaying = true;
        _clip.Sample(SceneObject, _states[_clip.Name].Time);
        EngineLoop.Current?.RequestFrame();
    }

    /// <summary>Plays the named clip, which becomes the current one.</summary>
    public void Play(string name)
    {
        Clip = _states[name].Clip;
        Play();
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ClipPlayer)template;
        foreach (var state in source._states.Values)
        {
            AddClip(state.Clip);
        }
        _clip = source._clip;
        PlayOnStart = source.PlayOnStart;
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || _clip is null)
        {
            return;
        }
        var state = _states[_clip.Name];
        var time = state.Time + Time.DeltaTime * state.Speed;
        var length = _clip.Length;
        if (_clip.Loops)
        {
            time = ((time % length) + length) % length;
        }
        else if ((state.Speed > 0 && time >= length) || (state.Speed < 0 && time <= 0))
        {
            time = Math.Clamp(time, 0, length);
            IsPlaying = false;
        }
        state.Time = time;
        _clip.Sample(SceneObject, time);
        MarkChanged();
        if (IsPlaying)
        {
            EngineLoop.Current?.RequestFrame();
        }
    }
}
