using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Audio;

/// <summary>Plays one of its clips by number, for button actions and animation events of a screen.</summary>
public sealed class AudioPlayer : Behaviour
{
    /// <summary>The clips, in the order their numbers count.</summary>
    public List<AudioClip> AudioClips { get; set; } = [];

    /// <summary>Plays the clip of the number through the audio service; a number outside the list plays nothing.</summary>
    public void PlaySoundById(int i)
    {
        if (i < 0 || i >= AudioClips.Count)
        {
            Log.Warning($"[AudioPlayer] {SceneObject.Name} has no clip {i}.");
            return;
        }
        Locator.Get<IAudioService>().PlaySound(AudioClips[i], 0f);
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        AudioClips = [.. ((AudioPlayer)template).AudioClips];
    }
}
