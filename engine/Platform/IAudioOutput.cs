namespace Vornhalix.Engine.Platform;

/// <summary>Fills a buffer of interleaved float samples in [-1, 1]; called on the audio thread.</summary>
public delegate void AudioFill(Span<float> interleaved);

/// <summary>The sound device: it pulls mixed samples from the engine at its own pace.</summary>
public interface IAudioOutput
{
    /// <summary>Samples per second of the device.</summary>
    int SampleRate { get; }

    /// <summary>Interleaved channels of the device (2 for stereo).</summary>
    int Channels { get; }

    /// <summary>Starts pulling samples; without a working device the implementation stays silent.</summary>
    void Start(AudioFill fill);

    /// <summary>Stops pulling samples.</summary>
    void Stop();
}
