/*
 * Checks mixing and WAV decoding without a sound card. The mixing tests play sources under a
 * HeadlessHost and pull frames from its audio output themselves; Pull returns interleaved stereo
 * at 48 kHz, so frame n sits at samples 2n and 2n + 1. The decoding tests build small WAV files in
 * memory with Wav and feed them to AudioClip.FromWav.
 */
using CsCheck;
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Audio;

public sealed class AudioTests
{
    [Fact]
    public void A_source_plays_its_clip_at_its_volume_on_every_channel_then_stops()
    {
        using var host = new HeadlessHost(4, 4);
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Constant(0.5f, frames: 100, rate: 48_000);
        source.Volume = 0.5f;

        source.Play();
        var first = host.Platform.HeadlessAudio.Pull(150);

        // The 100 mono frames become 200 stereo samples of 0.5 * 0.5 = 0.25; the other 50 frames
        // are silent.
        Assert.All(first[..200], s => Assert.Equal(0.25f, s, 5));
        Assert.All(first[200..], s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Delays_resampling_one_shots_and_loops_mix_as_a_device_hears_them()
    {
        using var host = new HeadlessHost(4, 4);
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Constant(0.2f, frames: 10, rate: 24_000);
        source.Loop = true;

        // The delay is 10 device frames. The one-shot ignores it and fills samples 0 to 9 at 0.1 *
        // 2 = 0.2, samples 10 to 19 are silent, and the clip starts at sample 20. Its 10 frames at
        // 24 kHz last 20 device frames, so only looping reaches sample 199.
        source.Play(delaySeconds: 10 / 48_000.0);
        source.PlayOneShot(Constant(0.1f, frames: 5, rate: 48_000), volumeScale: 2f);
        var samples = host.Platform.HeadlessAudio.Pull(100);

        Assert.Equal(0.2f, samples[0], 5);
        Assert.Equal(0.2f, samples[8], 5);
        Assert.Equal(0f, samples[10]);
        Assert.Equal(0.2f, samples[20], 5);
        Assert.Equal(0.2f, samples[199], 5);
        Assert.True(source.IsPlaying);

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.All(host.Platform.HeadlessAudio.Pull(10), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Loud_mixes_are_clipped_and_a_muted_source_is_silent()
    {
        using var host = new HeadlessHost(4, 4);
        var loud = new SceneObject("a").AddComponent<AudioSource>();
        var muted = new SceneObject("b").AddComponent<AudioSource>();
        muted.Mute = true;

        loud.PlayOneShot(Constant(0.8f, 10, 48_000));
        loud.PlayOneShot(Constant(0.8f, 10, 48_000));
        muted.PlayOneShot(Constant(0.8f, 10, 48_000));

        // The two loud shots add up to 0.8 + 0.8 = 1.6, which is cut to 1.
        Assert.Equal(1f, host.Platform.HeadlessAudio.Pull(1)[0]);
    }

    /// <summary>
    /// Integer samples are scaled by half their range: 0x4000 is 16384 / 32768 = 0.5. 8-bit samples
    /// are unsigned around 0x80, so 0xC0 is 64 / 128 = 0.5, and format 3 holds floats.
    /// </summary>
    public static TheoryData<byte[], float[]> Wavs =>
        new()
        {
            { Wav(1, 16, 1, [0x00, 0x40, 0x00, 0xC0]), [0.5f, -0.5f] },
            { Wav(1, 8, 2, [0x80, 0xC0]), [0f, 0.5f] },
            { Wav(3, 32, 1, BitConverter.GetBytes(0.25f)), [0.25f] },
            { Wav(1, 24, 1, [0x00, 0x00, 0xC0]), [-0.5f] },
        };

    [Theory]
    [MemberData(nameof(Wavs))]
    public void Wav_files_of_each_sample_format_decode_to_floats(byte[] wav, float[] expected)
    {
        var clip = AudioClip.FromWav("x", wav);

        Assert.Equal(expected, clip.Samples);
        Assert.Equal(8_000, clip.SampleRate);
    }

    [Fact]
    public void Damaged_wav_files_are_refused()
    {
        var good = Wav(1, 16, 1, [0, 0]);
        // Twenty bytes end right after the fmt chunk's header, before its fields.
        Assert.Throws<FormatException>(() => AudioClip.FromWav("x", good[..20]));
        Assert.Throws<FormatException>(() => AudioClip.FromWav("x", "RIFF0000WAVX"u8));
        Assert.Throws<FormatException>(() => AudioClip.FromWav("x", Wav(2, 16, 1, [0, 0])));
        // After a valid 12-byte RIFF head, random bytes may decode or raise FormatException;
        // another exception type fails the test.
        CsCheck
            .Gen.Byte.Array[0, 200]
            .Sample(bytes =>
            {
                try
                {
                    AudioClip.FromWav("x", [.. good[..12], .. bytes]);
                }
                catch (FormatException) { }
            });
    }

    private static AudioClip Constant(float value, int frames, int rate) =>
        new("c", Enumerable.Repeat(value, frames).ToArray(), 1, rate);

    /// <summary>
    /// The argument types set the field widths, four bytes for int and two for ushort, so changing
    /// one shifts the header. The RIFF size leaves out the first 8 bytes of the 44-byte header,
    /// hence 36 plus the data.
    /// </summary>
    private static byte[] Wav(ushort format, ushort bits, ushort channels, byte[] data)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + data.Length);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(8_000);
        w.Write(8_000 * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return stream.ToArray();
    }
}
