using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Audio;

/// <summary>
/// Plays sounds on one shared source and music on another, both added on demand to the application's scene
/// object. The switches are stored as preferences ("Sounds", "Music": 1 on, 0 off) and written at once.
/// </summary>
public sealed partial class AudioService : IAudioService, ISoundPlayer, IDisposable
{
    /// <summary>The preference key of the sounds switch.</summary>
    public const string SOUNDS = "Sounds";

    /// <summary>The preference key of the music switch.</summary>
    public const string MUSIC = "Music";

    // Delays and fades shorter than this count as none.
    private const float IMMEDIATE_SECONDS = 0.01f;
    private const int ON = 1;
    private const int OFF = 0;

    private readonly SceneObject _sceneObject;
    private readonly ShippedSounds _sounds;
    private readonly List<TickerTimeout> _delayedSounds = [];
    private AudioSource? _soundSource;
    private float _musicVolume = 1f;

    /// <summary>A service whose sources go onto <paramref name="sceneObject"/>; reads (and stores) both switches.</summary>
    public AudioService(SceneObject sceneObject)
        : this(sceneObject, ShippedSounds.InContent()) { }

    /// <summary>A service whose named sounds come from <paramref name="sounds"/>.</summary>
    public AudioService(SceneObject sceneObject, ShippedSounds sounds)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        ArgumentNullException.ThrowIfNull(sounds);
        _sceneObject = sceneObject;
        _sounds = sounds;
        Model = new AudioModel
        {
            SoundsDisabled = Preferences.GetInt(SOUNDS, ON) == OFF,
            MusicDisabled = Preferences.GetInt(MUSIC, ON) == OFF,
        };
        Store(SOUNDS, !Model.SoundsDisabled);
        Store(MUSIC, !Model.MusicDisabled);
    }

    /// <inheritdoc />
    public AudioModel Model { get; }

    /// <summary>
    /// Creates the service on the frame's scene object and registers it for the screens and for the sounds of
    /// the tweens and buttons; fits the frame's audio slot as <c>(_, main) =&gt; AudioService.Register(main)</c>.
    /// </summary>
    public static AudioService Register(IMain main)
    {
        ArgumentNullException.ThrowIfNull(main);
        var service = new AudioService(main.sceneObject);
        Locator.Register<IAudioService>(service);
        Locator.Register<ISoundPlayer>(service);
        return service;
    }

    /// <summary>The number of sounds waiting for their delay.</summary>
    public int DelayedSoundCount => _delayedSounds.Count;

    /// <inheritdoc />
    public AudioSource? PlaySound(AudioClip? audioClip, float delay)
    {
        if (Model.SoundsDisabled)
            return _soundSource;
        var source = _soundSource ??= _sceneObject.AddComponent<AudioSource>();
        if (audioClip is null)
            return source;
        if (delay < IMMEDIATE_SECONDS)
        {
            source.PlayOneShot(audioClip);
            return source;
        }
        TickerTimeout? timeout = null;
        timeout = TickerController.AddTimeout(
            delay,
            () =>
            {
                _delayedSounds.Remove(timeout!);
                source.PlayOneShot(audioClip);
            },
            false
        );
        _delayedSounds.Add(timeout);
        return source;
    }

    void ISoundPlayer.PlaySound(AudioClip clip, float delay) => PlaySound(clip, delay);

    /// <inheritdoc />
    public void PlayNamed(string name)
    {
        if (!Model.SoundsDisabled && _sounds.Get(name) is { } clip)
            PlaySound(clip, 0f);
    }

    /// <inheritdoc />
    public void ToggleSounds()
    {
        Model.SoundsDisabled = !Model.SoundsDisabled;
        Store(SOUNDS, !Model.SoundsDisabled);
        if (Model.SoundsDisabled)
        {
            _soundSource?.Stop();
            CancelDelayedSounds();
        }
        Model.RaiseChange();
    }

    /// <summary>Drops the waiting sounds and a running fade; the sources stay with their scene object. Safe to repeat.</summary>
    public void Dispose()
    {
        CancelDelayedSounds();
        CancelFade();
    }

    private void CancelDelayedSounds()
    {
        foreach (var timeout in _delayedSounds)
            timeout.Dispose();
        _delayedSounds.Clear();
    }

    private static void Store(string key, bool on)
    {
        Preferences.SetInt(key, on ? ON : OFF);
        Preferences.Save();
    }
}
