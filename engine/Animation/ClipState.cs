namespace Vornhalix.Engine;

/// <summary>How far a clip has played and how fast it goes; a negative speed plays it backwards.</summary>
public sealed class ClipState(AnimationClip clip)
{
    public AnimationClip Clip { get; } = clip;

    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>The time as a part of the clip's length, 0 at its start and 1 at its end.</summary>
    public float NormalizedTime
    {
        get => Time / Clip.Length;
        set => Time = value * Clip.Length;
    }
}
