using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Audio;

public sealed partial class AudioService
{
    private AudioSource? _musicSource;
    private AudioClip? _musicAudioClip;
    private float _musicDelay;
    private TickerTimeout? _musicFadeTimeout;
    private bool _musicCrossFadeUp;

    /// <summary>The music source, null until the first music request.</summary>
    public AudioSource? MusicSource => _musicSource;

    /// <summary>True while a cross-fade runs.</summary>
    public bool IsFading => _musicFadeTimeout is not null;

    /// <inheritdoc />
    /// <remarks>While music is off the value is kept for later and the source stays silent.</remarks>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            if (_musicSource is not null && !Model.MusicDisabled && _musicFadeTimeout is null)
                _musicSource.Volume = _musicVolume;
        }
    }

    /// <inheritdoc />
    /// <remarks>The last request wins: one without a fade ends a running fade and sets the full volume.</remarks>
    public AudioSource PlayMusic(AudioClip? audioClip, float delay, float fadeVolumeTime, bool loop)
    {
        _musicAudioClip = audioClip;
        _musicDelay = delay;
        var source = _musicSource ??= MakeMusicSource();
        if (fadeVolumeTime > IMMEDIATE_SECONDS && !Model.MusicDisabled)
        {
            if (source.Clip is null)
            {
                _musicCrossFadeUp = true;
                StartCurrentClip();
            }
            else
                _musicCrossFadeUp = false;
            CrossFade(fadeVolumeTime);
        }
        else
        {
            CancelFade();
            source.Volume = Model.MusicDisabled ? 0f : _musicVolume;
            StartCurrentClip();
        }
        source.Loop = loop;
        return source;
    }

    /// <inheritdoc />
    public void ToggleMusic()
    {
        Model.MusicDisabled = !Model.MusicDisabled;
        Store(MUSIC, !Model.MusicDisabled);
        if (_musicSource is not null)
        {
            if (Model.MusicDisabled)
                CancelFade();
            _musicSource.Volume = Model.MusicDisabled ? 0f : _musicVolume;
        }
        Model.RaiseChange();
    }

    private AudioSource MakeMusicSource()
    {
        var source = _sceneObject.AddComponent<AudioSource>();
        source.Volume = Model.MusicDisabled ? 0f : _musicVolume;
        return source;
    }

    private void StartCurrentClip()
    {
        var source = _musicSource!;
        source.Clip = _musicAudioClip;
        if (_musicAudioClip is null)
        {
            source.Stop();
            return;
        }
        source.Play(_musicDelay < IMMEDIATE_SECONDS ? 0 : _musicDelay);
    }

    private void CrossFade(float seconds)
    {
        var source = _musicSource!;
        source.Volume = _musicCrossFadeUp ? 0f : _musicVolume;
        CancelFade();
        TickerTimeout? timeout = null;
        timeout = TickerController.AddTimeout(seconds, () => FadeStep(timeout!, seconds), false);
        timeout.callbackOnUpdate = true;
        _musicFadeTimeout = timeout;
    }

    private void FadeStep(TickerTimeout timeout, float seconds)
    {
        // The ticker calls once more at the end of a rising fade, which has already finished.
        if (timeout != _musicFadeTimeout)
            return;
        var elapsed = Math.Min(timeout.elapsed, seconds);
        var v = elapsed / seconds * _musicVolume;
        var done = timeout.elapsed >= seconds;
        if (_musicCrossFadeUp)
        {
            _musicSource!.Volume = v;
            if (done)
                _musicFadeTimeout = null;
            return;
        }
        _musicSource!.Volume = _musicVolume - v;
        if (!done)
            return;
        // The new track rises over the same time on the same timer, which the ticker keeps while it has not run out.
        StartCurrentClip();
        _musicCrossFadeUp = true;
        _musicSource.Volume = 0f;
        timeout.elapsed = 0f;
    }

    private void CancelFade()
    {
        _musicFadeTimeout?.Dispose();
        _musicFadeTimeout = null;
    }
}
