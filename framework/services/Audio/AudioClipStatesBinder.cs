using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Audio;

/// <summary>
/// Plays a sound, or changes the music, when a case matches. A case field counts only while its name is among
/// the exposed properties; a new binder exposes "AudioClip".
/// </summary>
public sealed class AudioClipStatesBinder : StatesBinder<AudioClipStatesBinder.Properties>
{
    private const string AUDIO_CLIP = nameof(Properties.AudioClip);
    private const string OBSERVER_AUDIO_CLIP = nameof(Properties.ObserverAudioClip);
    private const string RANDOM_AUDIO_CLIP = nameof(Properties.RandomAudioClip);
    private const string DELAY = nameof(Properties.Delay);
    private const string IS_MUSIC = nameof(Properties.IsMusic);
    private const string LOOP = nameof(Properties.Loop);
    private const string FADE_TIME = nameof(Properties.FadeTime);
    private const string PREVENT_NEXT_SOUND_OVERLAP = nameof(Properties.PreventNextSoundOverlap);

    private float _lastTimePlayed = float.NegativeInfinity;

    public AudioClipStatesBinder() => ExposedProperties = [AUDIO_CLIP];

    /// <summary>A case: what to play and how.</summary>
    public sealed class Properties : PropertiesBase
    {
        public AudioClip? AudioClip { get; set; }

        public Observer? ObserverAudioClip { get; set; }

        public MultiTargetAudioClip? RandomAudioClip { get; set; }

        /// <summary>Seconds before the clip plays.</summary>
        public float Delay { get; set; }

        public bool IsMusic { get; set; }

        public bool Loop { get; set; }

        /// <summary>Seconds of the music's cross-fade.</summary>
        public float FadeTime { get; set; }

        /// <summary>Seconds of real time that must pass after a sound of this binder before the next one plays.</summary>
        public float PreventNextSoundOverlap { get; set; }

        public override PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (Properties)base.CopyFor(clone);
            copy.ObserverAudioClip = ObserverAudioClip?.CopyFor(clone);
            copy.RandomAudioClip = RandomAudioClip is null ? null : new([.. RandomAudioClip.Targets ?? []]);
            return copy;
        }
    }

    /// <summary>Where the random clips are drawn from; tests give a seeded one.</summary>
    public Random Random { get; set; } = Random.Shared;

    protected override void OnProperties(Properties properties)
    {
        var service = Locator.Get<IAudioService>();
        var delay = IsExposed(DELAY) ? properties.Delay : 0f;
        var clip = ClipOf(properties);
        AudioSource? source;
        if (IsExposed(IS_MUSIC) && properties.IsMusic)
            source = service.PlayMusic(clip, delay, IsExposed(FADE_TIME) ? properties.FadeTime : 0f, true);
        else if (IsExposed(PREVENT_NEXT_SOUND_OVERLAP))
        {
            var now = (float)Time.RealTimeSinceStart;
            if (now - _lastTimePlayed < properties.PreventNextSoundOverlap)
                return;
            source = service.PlaySound(clip, delay);
            _lastTimePlayed = now;
        }
        else
        {
            source = service.PlaySound(clip, delay);
            _lastTimePlayed = (float)Time.RealTimeSinceStart;
        }
        if (source is not null)
            source.Loop = IsExposed(LOOP) && properties.Loop;
    }

    private AudioClip? ClipOf(Properties properties)
    {
        if (IsExposed(RANDOM_AUDIO_CLIP))
            return properties.RandomAudioClip?.Pick(Random);
        if (IsExposed(AUDIO_CLIP))
            return properties.AudioClip;
        if (IsExposed(OBSERVER_AUDIO_CLIP))
            return properties.ObserverAudioClip?.GetValue<AudioClip?>();
        return null;
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Random = ((AudioClipStatesBinder)template).Random;
    }
}
