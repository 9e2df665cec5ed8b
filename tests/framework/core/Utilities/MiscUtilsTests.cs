/*
 * Pins down small helpers by their results: text digests, platform name, distance fraction,
 * creation by reflection, launch options and the word filter. The tests share no state, and most
 * of them are tables of inputs and expected values. Only the reflection test needs a type of its
 * own, which is nested at the end.
 */
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Tests.Utilities;

public sealed class MiscUtilsTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("é", "66ddcd97cfdeabb2f6fb8a999b4bc76f")]
    public void The_digest_is_of_the_utf8_bytes_in_lower_case_hex(string text, string digest) =>
        Assert.Equal(digest, MiscUtils.MD5String(text));

    [Fact]
    public void Every_desktop_platform_has_a_name() =>
        Assert.Contains(MiscUtils.GetPlatformName(), new[] { "Linux", "Windows", "OSX" });

    /// <summary>
    /// The fraction is (pos - start) / (end - start): 15 on a span from 0 to 10 gives 1.5, and 5
    /// going from 10 down to 0 gives 0.5. A span of zero length gives 1 instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 5f, 1f)]
    [InlineData(0f, 10f, 15f, 1.5f)]
    [InlineData(10f, 0f, 5f, 0.5f)]
    public void The_distance_is_a_fraction_of_the_span_and_is_not_clamped(
        float start,
        float end,
        float pos,
        float fraction
    ) => Assert.Equal(fraction, MiscUtils.DistanceFromStartInPercentage(start, end, pos));

    [Fact]
    public void Reflection_makes_the_named_type_with_matching_arguments_or_nothing()
    {
        var made = MiscUtils.CreateInstanceWithReflections<Made>(["x", 3]);
        Assert.Equal(("x", 3), (made!.Text, made.Number));
        // A lone double fits no constructor of Made, so the result is null and not an exception.
        Assert.Null(MiscUtils.CreateInstanceWithReflections<Made>([1.5]));
    }

    /// <summary>
    /// The value may follow as the next item or after an equals sign. A following option is not
    /// taken as the value, which leaves an empty text, and --autoplay does not count as --auto,
    /// which leaves null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--auto", "replay.json" }, "replay.json")]
    [InlineData(new[] { "--other", "--auto=replay.json" }, "replay.json")]
    [InlineData(new[] { "--auto", "--other" }, "")]
    [InlineData(new[] { "--autoplay", "x" }, null)]
    public void A_launch_extra_is_a_command_line_option(string[] options, string? value) =>
        Assert.Equal(value, MobileIntent.GetStringExtra(options, "auto"));

    [Fact]
    public void Profanity_matches_listed_words_inside_text_and_only_in_their_case()
    {
        Assert.Equal(34, Profanity.WordCount);
        Assert.True(Profanity.ContainsProfanity("oh crap!"));
        Assert.False(Profanity.ContainsProfanity("CRAP"));
        Assert.False(Profanity.ContainsProfanity("spearmen"));
    }

    public sealed class Made(string text, int number)
    {
        public string Text => text;

        public int Number => number;
    }
}
