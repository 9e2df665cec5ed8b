/*
 * Holds decoded sound for the mixer and builds it from the bytes of a WAV file. FromWav walks the
 * RIFF chunks in file order, ReadFormat turns the format chunk into a checked layout, and Decode
 * uses that layout to scale the data chunk to floats. The result goes through the public
 * constructor, so parsed and hand-made clips obey the same rule of whole frames. Malformed or
 * unsupported input ends in a FormatException, not in a partial clip.
 */
using System.Buffers.Binary;

namespace Vornhalix.Engine;

/// <summary>A sound held in memory as interleaved float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    private const int RIFF_HEADER_BYTES = 12;
    private const int CHUNK_HEADER_BYTES = 8;
    private const ushort FORMAT_PCM = 1;
    private const ushort FORMAT_FLOAT = 3;
    private const ushort FORMAT_EXTENSIBLE = 0xFFFE;

    /// <summary>Wraps samples; the clip keeps the array, so the caller must not change it afterwards.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        // Frames divides by the channel count and would silently drop a remainder, so 5 samples in
        // stereo are refused here.
        if (samples.Length % channels != 0)
            throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Interleaved samples.</summary>
    public float[] Samples { get; }

    /// <summary>Interleaved channels (1 mono, 2 stereo).</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>The number of frames (one sample per channel).</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>The length in seconds.</summary>
    public double Length => Frames / (double)SampleRate;

    /// <summary>Reads a WAV file of 8, 16, 24 or 32-bit integer or 32-bit float samples.</summary>
    /// <exception cref="FormatException">The bytes are not such a file.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> wav)
    {
        if (wav.Length < RIFF_HEADER_BYTES || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8))
            throw new FormatException("Not a WAV file.");
        (ushort Format, int Channels, int Rate, int Bits)? format = null;
        var offset = RIFF_HEADER_BYTES;
        // Fewer than 8 bytes left cannot hold a chunk header, so such a tail ends the walk.
        while (offset + CHUNK_HEADER_BYTES <= wav.Length)
        {
            var id = wav.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav[(offset + 4)..]);
            var body = offset + CHUNK_HEADER_BYTES;
            // The size is an unsigned 32-bit number from the file. Comparing it unsigned with the
            // bytes left, which are never negative here, also guarantees that the casts to int
            // below lose nothing.
            if (size > (uint)(wav.Length - body))
                throw new FormatException("A WAV chunk runs past the end of the file.");
            var chunk = wav.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
                format = ReadFormat(chunk);
            else if (id.SequenceEqual("data"u8))
            {
                // Decoding needs the layout, so the format chunk must come first. The first data
                // chunk ends the parse and later chunks are not read.
                if (format is not { } f)
                    throw new FormatException("The WAV data comes before its format.");
                return new AudioClip(name, Decode(chunk, f.Format, f.Channels, f.Bits), f.Channels, f.Rate);
            }
            // RIFF pads odd-sized chunks to an even length: a body at 20 with size 5 puts the next
            // header at 26, not 25.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new FormatException("The WAV file holds no data.");
    }

    private static (ushort, int, int, int) ReadFormat(ReadOnlySpan<byte> chunk)
    {
        // The fields read below reach up to byte 16.
        if (chunk.Length < 16)
            throw new FormatException("The WAV format is cut short.");
        var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // An extensible header keeps the real format code in the first two bytes of its
        // sub-format, at offset 24. If the chunk is too short for that, the code stays extensible
        // and the check below rejects it.
        if (format == FORMAT_EXTENSIBLE && chunk.Length >= 26)
            format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        var known = (format == FORMAT_PCM && bits is 8 or 16 or 24 or 32) || (format == FORMAT_FLOAT && bits == 32);
        if (!known || channels <= 0 || rate <= 0)
            throw new FormatException("The WAV sample format is not supported.");
        return (format, channels, rate, bits);
    }

    private static float[] Decode(ReadOnlySpan<byte> data, ushort format, int channels, int bits)
    {
        var bytesPerSample = bits / 8;
        // Integer division drops an incomplete last frame: 11 bytes of 16-bit stereo give 5
        // samples, then 2 frames, so 4 samples.
        var count = data.Length / bytesPerSample / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            // Integers are divided by the size of their most negative value, so they reach -1 but
            // stay just under 1. 8-bit samples are unsigned around 128, so 0 becomes -1 and 128
            // becomes 0. For 24 bits, shifting left and back right by 8 spreads the sign bit, so
            // FF FF FF reads as -1. Float samples pass through unscaled.
            samples[i] = (format, bits) switch
            {
                (FORMAT_FLOAT, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return samples;
    }
}
