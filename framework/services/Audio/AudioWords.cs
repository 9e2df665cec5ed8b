using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Audio;

/// <summary>The keys of the audio switches' words, with the English ones for runs before the texts are loaded.</summary>
internal static class AudioWords
{
    public static readonly LocalizableString SOUNDS = new("AUDIO_SOUNDS", "Sound effects");
}
