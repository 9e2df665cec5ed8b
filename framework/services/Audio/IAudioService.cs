using Vornhalix.Engine;

namespace Vornhalix.Framework.Audio;

/// <summary>Plays short sounds and one music track, and keeps the user's switches for both across runs.</summary>
public interface IAudioService
{
    /// <summary>The two switches.</summary>
    AudioModel Model { get; }

    /// <summary>The volume of music while it is on, from 0 to 1.</summary>
    float MusicVolume { get; set; }

    /// <summary>Plays the clip once on the shared sound source, after the delay in seconds; returns that source.</summary>
    AudioSource? PlaySound(AudioClip? audioClip, float delay);

    /// <summary>Makes the clip the music, cross-fading over the given seconds; returns the music source.</summary>
    AudioSource PlayMusic(AudioClip? audioClip, float delay, float fadeVolumeTime, bool loop);

    /// <summary>Switches sounds on or off and remembers the choice.</summary>
    void ToggleSounds();

    /// <summary>Switches music on or off and remembers the choice.</summary>
    void ToggleMusic();
}
