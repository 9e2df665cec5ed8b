namespace Vornhalix.Engine;

/// <summary>Plays clips through the platform's audio output: one main clip, and any number of overlapping one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<Voice> _voices = [];
    private Voice? _main;
    private volatile float _effectiveVolume = 1f;
    private float _volume = 1f;
    private bool _mute;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the main clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>The volume from 0 to 1; it applies at once to everything the source plays.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            _effectiveVolume = _mute ? 0f : _volume;
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            _effectiveVolume = _mute ? 0f : _volume;
        }
    }

    /// <summary>True while any clip of this source plays (or waits for its delay).</summary>
    public bool IsPlaying
    {
        get
        {
            _voices.RemoveAll(static v => v.Done);
            return _voices.Count > 0;
        }
    }

    internal float EffectiveVolume => _effectiveVolume;

    /// <summary>Starts the main clip from its beginning, after an optional delay, replacing a main clip that plays.</summary>
    public void Play(double delaySeconds = 0)
    {
        if (Clip is null)
            return;
        StopMain();
        Start(Clip, 1f, Loop, delaySeconds, main: true);
    }

    /// <summary>Plays a clip once over whatever else this source plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Start(clip, volumeScale, loop: false, 0, main: false);
    }

    /// <summary>Stops everything the source plays.</summary>
    public void Stop()
    {
        AudioMixer.Stop(this);
        _voices.Clear();
        _main = null;
    }

    /// <inheritdoc />
    protected override void OnDisabled() => Stop();

    /// <inheritdoc />
    protected internal override void OnDestroyed() => Stop();

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (AudioSource)template;
        Clip = source.Clip;
        Loop = source.Loop;
        Volume = source.Volume;
        Mute = source.Mute;
    }

    private void StopMain()
    {
        if (_main is null)
            return;
        _main.Done = true;
        _voices.Remove(_main);
        _main = null;
    }

    private void Start(AudioClip clip, float volumeScale, bool loop, double delaySeconds, bool main)
    {
        if (!IsActiveAndEnabled)
            return;
        AudioMixer.EnsureStarted();
        var delayFrames = (long)Math.Round(Math.Max(0, delaySeconds) * AudioMixer.OutputRate);
        var voice = new Voice(clip, this, volumeScale, loop, delayFrames);
        _voices.Add(voice);
        if (main)
            _main = voice;
        AudioMixer.Play(voice);
    }
}
