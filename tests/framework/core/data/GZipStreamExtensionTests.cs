/*
 * Pins down the text encoding of GZipStringCompress and GZipStringDecompress: UTF-16 little
 * endian, then gzip, then base64. Some tests send text through both methods, while others take the
 * layers apart or build them with the platform's own streams, so that a matching mistake in both
 * directions can't hide. The rest damage, shorten, extend or oversize the encoded bytes and check
 * which inputs are refused and with which exception.
 */
using System.IO.Compression;
using System.Text;
using CsCheck;
using Vornhalix.Data;

namespace Vornhalix.Framework.Tests.Core.Data;

public sealed class GZipStreamExtensionTests
{
    /// <summary>
    /// Mixes ASCII, an accented letter and a character outside the basic plane, which takes two
    /// UTF-16 units.
    /// </summary>
    private const string MATCH = "{\"version\":3,\"elements\":[{\"name\":\"Spearmen \U0001F6E1 élite\"}]}";

    private static string GzipOf(byte[] bytes, Func<Stream, Stream> compressor)
    {
        using var output = new MemoryStream();
        // The compressor must be disposed before the bytes are taken, because it writes its last
        // block and trailer only then. ToArray still works on the memory stream that this closes.
        using (var stream = compressor(output))
        {
            stream.Write(bytes);
        }
        return Convert.ToBase64String(output.ToArray());
    }

    [Fact]
    public void The_empty_text_encodes_and_decodes_to_itself()
    {
        Assert.Equal("", "".GZipStringCompress());
        Assert.Equal("", "".GZipStringDecompress());
    }

    [Fact]
    public void Any_text_without_lone_surrogates_comes_back()
    {
        // Surrogate code points are left out because ConvertFromUtf32 throws on them and they
        // can't survive the encoding anyway.
        var scalar = Gen.Int[0, 0x10FFFF].Where(c => c is < 0xD800 or > 0xDFFF).Select(char.ConvertFromUtf32);
        scalar
            .Array[0, 200]
            .Select(string.Concat)
            .Sample(text => Assert.Equal(text, text.GZipStringCompress().GZipStringDecompress()), iter: 500);
        // More than 50 characters repeated 60,000 times gives over 6 MB of UTF-16, far more than a
        // single small buffer would hold.
        var large = string.Concat(Enumerable.Repeat(MATCH, 60_000));
        Assert.True(large.Length > 3_000_000);
        Assert.Equal(large, large.GZipStringCompress().GZipStringDecompress());
    }

    [Fact]
    public void The_layers_are_utf16_little_endian_then_gzip_then_base64()
    {
        var encoded = MATCH.GZipStringCompress();

        // Undoes base64 and gzip with platform classes alone, so the bytes are compared without
        // help from GZipStringDecompress. The second assertion goes the other way, decoding a text
        // that GZipStringCompress did not make.
        using var gzip = new GZipStream(
            new MemoryStream(Convert.FromBase64String(encoded)),
            CompressionMode.Decompress
        );
        using var plain = new MemoryStream();
        gzip.CopyTo(plain);
        Assert.Equal(Encoding.Unicode.GetBytes(MATCH), plain.ToArray());
        Assert.Equal(
            MATCH,
            GzipOf(Encoding.Unicode.GetBytes(MATCH), s => new GZipStream(s, CompressionLevel.SmallestSize))
                .GZipStringDecompress()
        );
    }

    [Fact]
    public void A_lone_surrogate_is_written_as_the_replacement_character()
    {
        // U+D800 without its partner has no valid UTF-16 encoding, so the encoder puts U+FFFD in
        // its place and the loss is permanent.
        Assert.Equal("a\uFFFDb", "a\uD800b".GZipStringCompress().GZipStringDecompress());
    }

    [Fact]
    public void Line_breaks_inside_the_base64_are_skipped()
    {
        var encoded = string.Concat(Enumerable.Repeat(MATCH, 20)).GZipStringCompress();
        var broken = string.Join("\r\n", encoded.Chunk(76).Select(c => new string(c)));

        Assert.Equal(encoded.GZipStringDecompress(), broken.GZipStringDecompress());
    }

    [Theory]
    [InlineData("not base64!", typeof(FormatException))]
    [InlineData("QUJD=", typeof(FormatException))]
    [InlineData("QUJD", typeof(InvalidDataException))]
    public void Text_that_is_not_base64_or_not_gzip_is_refused(string text, Type failure)
    {
        Assert.IsType(failure, Record.Exception(() => text.GZipStringDecompress()));
    }

    [Fact]
    public void A_zlib_stream_is_refused()
    {
        // Zlib wraps the same deflate data in a different header and checksum, so only the wrapper
        // can cause the refusal.
        var zlib = GzipOf(Encoding.Unicode.GetBytes(MATCH), s => new ZLibStream(s, CompressionLevel.Optimal));

        Assert.Throws<InvalidDataException>(() => zlib.GZipStringDecompress());
    }

    [Fact]
    public void A_changed_byte_in_the_data_or_the_trailer_is_refused()
    {
        var bytes = Convert.FromBase64String(MATCH.GZipStringCompress());
        // Offset 12 lies just past the ten-byte gzip header, in the compressed data. The trailer
        // is the last eight bytes, a CRC-32 and then the length, so -6 hits the checksum and -2
        // the length.
        foreach (var at in new[] { 12, bytes.Length - 6, bytes.Length - 2 })
        {
            var changed = (byte[])bytes.Clone();
            changed[at] ^= 0x55;

            Assert.ThrowsAny<InvalidDataException>(() => Convert.ToBase64String(changed).GZipStringDecompress());
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(40)]
    public void A_text_cut_anywhere_before_the_end_of_its_trailer_is_refused(int cutBytes)
    {
        var text = string.Concat(Enumerable.Range(0, 400).Select(i => (char)('a' + i % 26)));
        var bytes = Convert.FromBase64String(text.GZipStringCompress());

        var cut = Convert.ToBase64String(bytes[..^cutBytes]);

        Assert.Throws<InvalidDataException>(() => cut.GZipStringDecompress());
    }

    [Fact]
    public void A_text_that_would_decompress_beyond_the_bound_is_refused()
    {
        var bomb = GzipOf(
            new byte[GZipStreamExtension.MAX_DECODED_BYTES + 2],
            s => new GZipStream(s, CompressionLevel.Fastest)
        );

        Assert.True(bomb.Length < 1_000_000);
        Assert.Throws<InvalidDataException>(() => bomb.GZipStringDecompress());
    }

    [Fact]
    public void Bytes_after_the_first_member_are_ignored()
    {
        var bytes = Convert.FromBase64String(MATCH.GZipStringCompress());

        // The extra bytes start with two that are no gzip signature, followed by the start of a
        // gzip header that is never completed.
        var padded = Convert.ToBase64String([.. bytes, 0x41, 0x42, 0x1F, 0x8B, 0x08, 0x00]);

        Assert.Equal(MATCH, padded.GZipStringDecompress());
    }

    [Fact]
    public void Damaged_texts_decode_or_are_refused_with_a_format_or_data_error()
    {
        var encoded = string.Concat(Enumerable.Repeat(MATCH, 5)).GZipStringCompress();
        // Has the base64 characters plus padding, skippable white space and one illegal sign, so
        // an edit may damage either layer or change nothing that matters.
        const string ALPHABET = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/= \n!";
        var edit = Gen.Select(Gen.Int[0, encoded.Length - 1], Gen.Int[0, ALPHABET.Length - 1], (at, c) => (at, c));
        // Makes one to four edits, possibly at the same place, and then keeps a prefix of any
        // length from nothing to the whole text.
        Gen.Select(edit.Array[1, 4], Gen.Int[0, encoded.Length])
            .Sample(
                (edits, keep) =>
                {
                    var chars = encoded.ToCharArray();
                    foreach (var (at, c) in edits)
                    {
                        chars[at] = ALPHABET[c];
                    }
                    var damaged = new string(chars, 0, keep);
                    var failure = Record.Exception(() => damaged.GZipStringDecompress());
                    Assert.True(failure is null or FormatException or InvalidDataException, failure?.ToString());
                },
                iter: 2000
            );
    }
}
