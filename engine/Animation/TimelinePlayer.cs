namespace Vornhalix.Engine;

/// <summary>Plays clips on several objects against one clock, each from its own start, and stops at the end of the last.</summary>
public sealed class TimelinePlayer : Behaviour
{
    private readonly List<Entry> _entries = [];

    /// <summary>A clip played on an object from a number of seconds into the timeline.</summary>
    public sealed record Entry(SceneObject Target, AnimationClip Clip, float Start);

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the timeline.</summary>
    public float Time { get; set; }

    /// <summary>Where the last clip ends.</summary>
    public float Duration => _entries.Count == 0 ? 0 : _entries.Max(e => e.Start + e.Clip.Length);

    public TimelinePlayer Add(SceneObject target, AnimationClip clip, float start = 0)
    {
        _entries.Add(new Entry(target, clip, start));
        return this;
    }

    /// <summary>Plays from the current time, from the start again once it has reached the end.</summary>
    public void Play()
    {
        if (Time >= Duration)
        {
            Time = 0;
        }
        IsPlaying = true;
        EngineLoop.Current?.RequestFrame();
    }

    /// <summary>Stops and returns to the start.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Time = 0;
    }

    /// <summary>Poses every object as the timeline has it at the current time.</summary>
    public void Evaluate()
    {
        foreach (var entry in _entries)
        {
            if (entry.Target.IsAlive())
            {
                entry.Clip.Sample(entry.Target, Math.Clamp(Time - entry.Start, 0, entry.Clip.Length));
            }
        }
        MarkChanged();
    }

    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        foreach (var entry in ((TimelinePlayer)template)._entries)
        {
            _entries.Add(entry with { Target = clone.Map(entry.Target)! });
        }
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }
        Time += Engine.Time.DeltaTime;
        if (Time >= Duration)
        {
            Time = Duration;
            IsPlaying = false;
        }
        Evaluate();
        if (IsPlaying)
        {
            EngineLoop.Current?.RequestFrame();
        }
    }
}
