/*
 * Covers the text, number, byte and array helpers, mostly as tables of input and expected output.
 * Parsing and formatting depend on the current culture, so the tests that care about it run their
 * checks through InCulture, which switches the culture and restores it. Failure comes in two
 * styles: the To… number parsers give zero, while FromCommaFormatString, GetString and FromBase64
 * throw.
 */
using System.Globalization;
using Vornhalix.Framework.Extensions;

namespace Vornhalix.Framework.Tests.Extensions;

public sealed class TextAndNumberExtensionsTests
{
    /// <summary>
    /// Surrounding spaces are accepted, but trailing letters, empty text, null and a number beyond
    /// the int range all end as 0 without an exception.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" -4 ", -4)]
    [InlineData("12x", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("99999999999", 0)]
    public void Int_texts_parse_or_give_zero(string? text, int expected) => Assert.Equal(expected, text.ToInt());

    [Fact]
    public void Characters_and_wider_integers_parse()
    {
        Assert.Equal(7, '7'.ToInt());
        Assert.Equal(0, 'x'.ToInt());
        Assert.Equal(99999999999L, "99999999999".ToLong());
        // A negative text gives 0 and does not wrap to a large unsigned value.
        Assert.Equal(0u, "-1".ToUint());
    }

    [Fact]
    public void Number_texts_follow_the_current_culture() =>
        InCulture(
            "de-DE",
            () =>
            {
                Assert.Equal(1234.5f, "1.234,5".ToFloat());
                Assert.Equal(0f, "abc".ToFloat());
                Assert.Equal("1.234.567", 1234567.ToCommaFormatString());
                Assert.Equal("0", ((long?)null).ToCommaFormatString());
                Assert.Equal("1,50", 1.5f.ToCommaFormatString());
                // In German the dot groups thousands, so this is two and a half thousand and not
                // 2.5.
                Assert.Equal(2500f, "2.500".FromCommaFormatString());
                Assert.Throws<FormatException>(() => "x".FromCommaFormatString());
            }
        );

    [Fact]
    public void Megabytes_have_one_decimal() =>
        InCulture("en-US", () => Assert.Equal("1.5 MB", 1_572_864L.ConvertBytesToMegabytes()));

    /// <summary>
    /// Case matters, so "B" finds nothing in "abc". In "aaa" the leftmost "aa" is taken, which
    /// leaves "ba".
    /// </summary>
    [Theory]
    [InlineData("a-b-c", "-", "+", "a+b-c")]
    [InlineData("abc", "B", "+", "abc")]
    [InlineData("aaa", "aa", "b", "ba")]
    public void Replace_first_is_ordinal(string text, string search, string replace, string expected) =>
        Assert.Equal(expected, text.ReplaceFirst(search, replace));

    [Fact]
    public void Trim_last_copies_except_for_an_empty_array()
    {
        string[] empty = [];
        // An empty array comes back as the same instance.
        Assert.Same(empty, empty.TrimLast());
        string[] one = ["a"];
        Assert.Empty(one.TrimLast());
        Assert.Equal(["a", "b"], new[] { "a", "b", "c" }.TrimLast());
    }

    [Fact]
    public void Bytes_base64_and_hashes_round_trip()
    {
        // The bytes are UTF-16 with the low byte first, two per character, which is why three
        // bytes cannot be turned back into text.
        Assert.Equal(new byte[] { 0x41, 0, 0xE9, 0 }, "Aé".GetBytes());
        Assert.Equal("Aé", "Aé".GetBytes().GetString());
        Assert.Throws<ArgumentException>(() => new byte[] { 1, 2, 3 }.GetString());
        // Base64 goes through UTF-8 instead: é is the two bytes C3 A9, which encode to w6k=.
        Assert.Equal("w6k=", "é".ToBase64());
        Assert.Equal("é", "w6k=".FromBase64());
        Assert.Throws<FormatException>(() => "%%".FromBase64());
        // The first 16 hex digits form the upper half of the value and the last 16 the lower half.
        Assert.Equal(
            new UInt128(0x0123456789abcdef, 0xfedcba9876543210),
            "0123456789abcdeffedcba9876543210".ToHash128()
        );
        Assert.Equal(["a", "", "b"], "a::::b".Split("::"));
    }

    /// <summary>
    /// The sum is n(n + 1) / 2. For 65536 the product is 4295032832, which wraps to 65536 in 32
    /// bits, and halving gives 32768. For -3 it is -3 × -2 / 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(4, 10)]
    [InlineData(-3, 3)]
    [InlineData(0, 0)]
    [InlineData(65536, 32768)]
    public void Sum_to_n_wraps_like_32_bit_arithmetic(int n, int expected) => Assert.Equal(expected, n.FastSum1ToN());

    /// <summary>
    /// Exact halves go to the even neighbour, so 2.5 falls to 2 while 3.5 rises to 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(1.23456f, 2, 1.23f)]
    public void Digits_round_ties_to_even(float number, int digits, float expected) =>
        Assert.Equal(expected, number.ToDigitsAmount(digits));

    /// <summary>
    /// The culture outlives the call, so it is restored in a finally block; a failed check would
    /// otherwise change how later code formats numbers.
    /// </summary>
    private static void InCulture(string name, Action check)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        try
        {
            check();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
