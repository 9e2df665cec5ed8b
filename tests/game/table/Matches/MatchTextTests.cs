/*
 * Pins down the text form of a saved match: what Encode writes, what Read accepts and which reason
 * it gives for a refusal. The cases grow out of the PLAIN constant, which Sample reads into a
 * match and the bad texts cut or alter. The format is also checked against the system's own tools
 * and against random damage.
 */
using System.Diagnostics;
using System.Text;
using CsCheck;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Game.Table.Matches;

namespace Vornhalix.Game.Tests.Table.Matches;

public sealed class MatchTextTests
{
    /// <summary>
    /// Compared character for character with what MatchText.Json writes, so field order, number
    /// format and the escaped letter all count. In a raw string the escape stays six characters,
    /// which only a JSON reader turns into one. The third element's cId of 9 links it to the
    /// second, whose id is 9. BadTexts replaces pieces of this text, so a changed value here can
    /// leave a replacement there without effect.
    /// </summary>
    private const string PLAIN =
        """{"v":1,"groundId":3,"groundWidth":48,"groundHeight":24,"elements":[{"id":5,"x":10.25,"y":-2.5,"t":1,"r":90,"userId":0,"name":null,"info":"Ford","cId":0,"cW":0,"cH":0,"cC":0,"cR":0,"cFS":0,"w":0},{"id":9,"x":0,"y":0,"t":0,"r":0,"userId":7,"name":"Guard","info":"","cId":0,"cW":75,"cH":25,"cC":3,"cR":1,"cFS":0,"w":0},{"id":1701,"x":0,"y":0,"t":2,"r":0,"userId":7,"name":"Guard","info":"\u00C6","cId":9,"cW":0,"cH":0,"cC":0,"cR":0,"cFS":0,"w":2}]}""";

    internal static MatchDataModel Sample() => MatchText.Read(PLAIN).Match!;

    [Fact]
    public void Our_text_is_the_plain_json_as_utf16_gzipped_and_base64_and_reads_back_to_the_same_match()
    {
        var encoded = MatchText.Encode(Sample());

        Assert.Equal(PLAIN, MatchText.Json(Sample()));
        // Decompresses without MatchText, so a mistake made alike in Encode and Read could not
        // cancel itself out.
        Assert.Equal(PLAIN, encoded.GZipStringDecompress());
        Assert.Equal(PLAIN, MatchText.Json(MatchText.Read(encoded).Match!));
        Assert.Equal(PLAIN, MatchText.Json(MatchText.Read(encoded, plainAllowed: false).Match!));
    }

    // The same steps done by the system's own tools, either way round.
    [Fact]
    public async Task A_text_made_by_iconv_gzip_and_base64_loads_and_ours_comes_apart_with_them()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/bin/sh"))
        {
            Assert.Skip("Needs a shell with iconv, gzip and base64.");
        }
        // The letter goes in unescaped, so that a character beyond ASCII really passes through
        // UTF-16. To a JSON reader both spellings are the same string, which is why writing the
        // match again gives PLAIN with its escape. The w0 option keeps base64 from breaking the
        // text into lines.
        var made = await Shell("iconv -f UTF-8 -t UTF-16LE | gzip -c | base64 -w0", PLAIN.Replace("\\u00C6", "Æ"));
        var read = MatchText.Read(made, plainAllowed: false).Match!;
        Assert.Equal("Æ", read.elements[2].info);
        Assert.Equal(PLAIN, MatchText.Json(read));

        var undone = await Shell("base64 -d | gunzip -c | iconv -f UTF-16LE -t UTF-8", MatchText.Encode(Sample()));
        Assert.Equal(PLAIN, undone);
    }

    public static TheoryData<string, string> BadTexts()
    {
        var whole = MatchText.Encode(Sample());
        // One character over the limit. The expected reason is the size and not damage, so the
        // length has to be judged before the text is decoded.
        var huge = new string('A', MatchText.MAX_TEXT_CHARACTERS + 1);
        // Rows made from PLAIN change one thing each, so only that can be the reason: a width of
        // 481, a type of 7, 101 columns, or 1e39, which is beyond a float's largest value of about
        // 3.4e38. Overwriting the last eight base64 characters hits gzip's closing checksum and
        // length, so the text decodes but no longer agrees with itself. Texts that open with a
        // brace are judged as JSON, the other unreadable ones as damaged.
        return new()
        {
            { "", "MATCH_LOAD_EMPTY" },
            { "  \n", "MATCH_LOAD_EMPTY" },
            { huge, "MATCH_LOAD_TOO_LARGE" },
            { whole[..(whole.Length / 2)], "MATCH_LOAD_DAMAGED" },
            { whole[..^8] + "AAAAAAAA", "MATCH_LOAD_DAMAGED" },
            { "not a saved match at all", "MATCH_LOAD_DAMAGED" },
            { Convert.ToBase64String("plain bytes, not gzip"u8.ToArray()), "MATCH_LOAD_DAMAGED" },
            { "{\"elements\": 5}", "MATCH_LOAD_NOT_A_MATCH" },
            { "{ this is not json }", "MATCH_LOAD_NOT_A_MATCH" },
            { "{}", "MATCH_LOAD_BAD_GROUND" },
            { PLAIN.Replace("\"groundWidth\":48", "\"groundWidth\":481"), "MATCH_LOAD_BAD_GROUND" },
            { PLAIN.Replace("\"t\":1", "\"t\":7"), "MATCH_LOAD_BAD_ELEMENT" },
            { PLAIN.Replace("\"cW\":75", "\"cW\":-75"), "MATCH_LOAD_BAD_ELEMENT" },
            { PLAIN.Replace("\"cC\":3", "\"cC\":101"), "MATCH_LOAD_BAD_ELEMENT" },
            { PLAIN.Replace("\"x\":10.25", "\"x\":1e39"), "MATCH_LOAD_BAD_ELEMENT" },
            { PLAIN.Replace("\"info\":\"Ford\"", $"\"info\":\"{new string('i', 1025)}\""), "MATCH_LOAD_BAD_ELEMENT" },
            { PLAIN.Replace("\"elements\":[", "\"elements\":[null,"), "MATCH_LOAD_BAD_ELEMENT" },
        };
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_text_that_is_not_a_whole_sound_match_is_refused_with_its_reason(string text, string reason)
    {
        var reading = MatchText.Read(text);
        Assert.Null(reading.Match);
        Assert.Equal(reason, reading.Problem!.LocalizationKey);
    }

    [Fact]
    public void A_file_always_decodes_so_plain_json_in_a_file_is_refused()
    {
        // The same text passes here and fails on the next line, so the refusal comes from
        // plainAllowed alone, which is true unless a caller says otherwise.
        Assert.NotNull(MatchText.Read(PLAIN).Match);
        Assert.Equal("MATCH_LOAD_DAMAGED", MatchText.Read(PLAIN, plainAllowed: false).Problem!.LocalizationKey);
    }

    [Fact]
    public void Damaged_texts_never_throw_and_what_reads_is_within_the_room_s_bounds()
    {
        var whole = MatchText.Encode(Sample());
        // Both ends of these ranges are included. The position stops at the last character, so the
        // slice after it is still valid, and the cut runs from an empty text to the full length.
        // The characters from + to z cover the base64 alphabet and some that lie outside it.
        Gen.Int[0, whole.Length - 1]
            .Select(Gen.Char['+', 'z'], Gen.Int[0, whole.Length])
            .Sample(
                (at, c, cut) =>
                {
                    var damaged = (whole[..at] + c + whole[(at + 1)..])[..cut];
                    var reading = MatchText.Read(damaged);
                    // Damage can leave the text readable, for instance when the drawn character
                    // equals the one it replaces and nothing is cut. The match must then keep to
                    // the limits; otherwise a problem must be given.
                    if (reading.Match is { } match)
                    {
                        Assert.True(RoomLimits.IsGroundSizeAllowed(match.groundWidth, match.groundHeight));
                        Assert.All(match.elements, e => Assert.InRange(e.t, 0, 3));
                    }
                    else
                    {
                        Assert.NotNull(reading.Problem);
                    }
                },
                iter: 2_000
            );
    }

    /// <summary>
    /// Runs a pipeline in the shell, feeds it the input and returns all it prints. The encodings
    /// are made without a byte order mark, since one written to the input would become part of the
    /// data.
    /// </summary>
    private static async Task<string> Shell(string pipeline, string input)
    {
        var start = new ProcessStartInfo("/bin/sh", ["-c", pipeline])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            StandardInputEncoding = new UTF8Encoding(false),
            StandardOutputEncoding = new UTF8Encoding(false),
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        await process.StandardInput.WriteAsync(input);
        // The commands read until their input ends, so without this they would keep waiting and
        // the read below would not finish.
        process.StandardInput.Close();
        // Reads to the end before waiting for the exit, because a process whose output pipe is
        // full cannot finish.
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.Equal(0, process.ExitCode);
        return output;
    }
}
