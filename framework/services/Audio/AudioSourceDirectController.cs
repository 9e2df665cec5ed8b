using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Audio;

/// <summary>
/// Silences an audio source of a screen while its kind of audio is switched off: stops and disables it, and
/// enables it again (without playing) when the switch comes back on.
/// </summary>
public sealed class AudioSourceDirectController : ViewModel<AudioModel>
{
    private AudioSource? _audioSource;

    /// <summary>Which switch the source follows.</summary>
    public enum AudioTypes
    {
        Sounds = 0,
        Music = 1,
    }

    /// <summary>The switch this source follows.</summary>
    public AudioTypes AudioType { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        Model = Locator.Get<IAudioService>().Model;
    }

    /// <inheritdoc />
    protected override void OnModelChange()
    {
        _audioSource ??= SceneObject.GetComponent<AudioSource>();
        if (_audioSource is null)
            return;
        var off = AudioType == AudioTypes.Sounds ? M.SoundsDisabled : M.MusicDisabled;
        if (off)
            _audioSource.Stop();
        _audioSource.Enabled = !off;
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        AudioType = ((AudioSourceDirectController)template).AudioType;
    }
}
