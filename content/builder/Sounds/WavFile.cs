/*
 * Builds a complete WAV file in memory: a header of 44 bytes, then one little-endian 16-bit value
 * for each sample, in the order given.
 */
using System.Buffers.Binary;

namespace Vornhalix.Content.Builder.Sounds;

/// <summary>Writes mono samples in [-1, 1] as a 16-bit PCM WAV file.</summary>
internal static class WavFile
{
    private const int HEADER_BYTES = 44;
    private const short BITS = 16;
    private const short PCM = 1;
    private const short CHANNELS = 1;

    public static byte[] Encode(float[] samples, int sampleRate)
    {
        var dataBytes = samples.Length * sizeof(short);
        var wav = new byte[HEADER_BYTES + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        // RIFF counts the bytes after its own tag and this size field, hence the 8 taken off: 100
        // samples give 44 - 8 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HEADER_BYTES - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PCM);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], CHANNELS);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes a second, so 48,000 samples a second give 96,000 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * CHANNELS * BITS / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], CHANNELS * BITS / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BITS);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before scaling, so a sample beyond the range flattens at full level
            // instead of overflowing the cast; 1 becomes 32767 and -1 becomes -32767.
            var level = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HEADER_BYTES + (i * 2))..], level);
        }
        return wav;
    }
}
