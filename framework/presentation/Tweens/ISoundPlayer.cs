using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>The sound service as the tweens use it: plays a clip after a delay in seconds.</summary>
public interface ISoundPlayer
{
    /// <summary>Plays the clip once, after the delay.</summary>
    void PlaySound(AudioClip clip, float delay);
}
