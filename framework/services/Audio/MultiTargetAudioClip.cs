using Vornhalix.Engine;

namespace Vornhalix.Framework.Audio;

/// <summary>The clips of one case, of which a states binder plays one at random.</summary>
public sealed class MultiTargetAudioClip(params AudioClip?[]? clips)
{
    /// <summary>The clips; a missing entry plays nothing when drawn.</summary>
    public AudioClip?[]? Targets { get; set; } = clips;

    /// <summary>A clip drawn uniformly from the list; none when it is empty.</summary>
    public AudioClip? Pick(Random random) => Targets is { Length: > 0 } clips ? clips[random.Next(clips.Length)] : null;
}
