using Vornhalix.Data;

namespace Vornhalix.Framework.Audio;

/// <summary>The user's two audio switches: sounds off and music off.</summary>
public sealed class AudioModel : ObservableModel
{
    /// <summary>True while short sounds are switched off.</summary>
    public bool SoundsDisabled { get; set; }

    /// <summary>True while music is switched off; the track keeps playing silently.</summary>
    public bool MusicDisabled { get; set; }
}
