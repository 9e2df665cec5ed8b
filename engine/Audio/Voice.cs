namespace Vornhalix.Engine;

/// <summary>One clip playing on a source: read and advanced on the audio thread, started and stopped on the main thread.</summary>
internal sealed class Voice(AudioClip clip, AudioSource source, float volumeScale, bool loop, long delayFrames)
{
    public readonly AudioClip Clip = clip;
    public readonly AudioSource Source = source;
    public readonly float VolumeScale = volumeScale;
    public readonly bool Loop = loop;
    public long DelayFrames = delayFrames;
    public double Position;
    public volatile bool Done;
}
