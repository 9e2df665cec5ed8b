using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>The sound service as the tweens and controls use it: plays a clip after a delay in seconds, or a sound of the game by name.</summary>
public interface ISoundPlayer
{
    /// <summary>Plays the clip once, after the delay.</summary>
    void PlaySound(AudioClip clip, float delay);

    /// <summary>Plays one of the game's own sounds at once, by name; a name with no sound plays nothing.</summary>
    void PlayNamed(string name);
}
