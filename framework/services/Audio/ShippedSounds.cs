using Vornhalix.Engine;

namespace Vornhalix.Framework.Audio;

/// <summary>The sounds that ship with the game as WAV files, each read once, on first use, and then kept.</summary>
public sealed class ShippedSounds(string folder)
{
    private const string EXTENSION = ".wav";

    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    /// <summary>The sounds of the game's content folder.</summary>
    public static ShippedSounds InContent() =>
        new(Path.Combine(EngineLoop.Current?.Platform.Paths.ContentFolder ?? AppContext.BaseDirectory, "sounds"));

    /// <summary>The sound of that name; null for a name that names no shipped sound, or one that cannot be read.</summary>
    public AudioClip? Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_clips.TryGetValue(name, out var known))
            return known;
        var clip = Read(name);
        // A missing sound is remembered too, so each click does not ask the disk again.
        _clips[name] = clip;
        return clip;
    }

    private AudioClip? Read(string name)
    {
        // Names come from code, but only a plain file name may reach the path.
        if (name.Length == 0 || name != Path.GetFileName(name))
            return null;
        var path = Path.Combine(folder, name + EXTENSION);
        if (!File.Exists(path))
            return null;
        try
        {
            return AudioClip.FromWav(name, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Warning("[Audio] The sound '" + name + "' could not be read: " + e.Message);
            return null;
        }
    }
}
