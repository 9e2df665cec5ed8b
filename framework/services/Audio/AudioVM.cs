using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Audio;

/// <summary>
/// Presents the audio switches to a settings screen: "_soundsDisabled" and "_musicDisabled", and the actions
/// "_toggleSounds" and "_toggleMusic".
/// </summary>
public sealed class AudioVM : ViewModel<AudioModel>
{
    private readonly Observable<bool> _soundsDisabled;
    private readonly Observable<bool> _musicDisabled;
    private readonly ObservableAction _toggleSounds;
    private readonly ObservableAction _toggleMusic;

    public AudioVM()
    {
        _soundsDisabled = AddObservable("_soundsDisabled", ref _soundsDisabled, false);
        _musicDisabled = AddObservable("_musicDisabled", ref _musicDisabled, false);
        _toggleSounds = AddObservable("_toggleSounds", ref _toggleSounds);
        _toggleMusic = AddObservable("_toggleMusic", ref _toggleMusic);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        // A screen built without the game around it (a check of its bindings) has no sounds to switch.
        if (!Locator.Exists<IAudioService>())
            return;
        var service = Locator.Get<IAudioService>();
        _toggleSounds.Value = service.ToggleSounds;
        _toggleMusic.Value = service.ToggleMusic;
        base.OnStart();
        Model = service.Model;
    }

    /// <inheritdoc />
    protected override void OnModelChange()
    {
        _soundsDisabled.Value = M.SoundsDisabled;
        _musicDisabled.Value = M.MusicDisabled;
    }
}
