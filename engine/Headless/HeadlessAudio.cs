using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Headless;

/// <summary>An audio device that the test pulls samples from.</summary>
public sealed class HeadlessAudio : IAudioOutput
{
    private AudioFill? _fill;

    /// <inheritdoc />
    public int SampleRate { get; init; } = 48_000;

    /// <inheritdoc />
    public int Channels { get; init; } = 2;

    /// <summary>True while the engine feeds the device.</summary>
    public bool IsStarted => _fill is not null;

    /// <inheritdoc />
    public void Start(AudioFill fill) => _fill = fill;

    /// <inheritdoc />
    public void Stop() => _fill = null;

    /// <summary>Pulls the next samples as the device would; silence when nothing feeds it.</summary>
    public float[] Pull(int frames)
    {
        var buffer = new float[frames * Channels];
        _fill?.Invoke(buffer);
        return buffer;
    }
}
