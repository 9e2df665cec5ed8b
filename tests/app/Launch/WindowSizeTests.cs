/*
 * Pins the text form and the limits of a window size. Parsing takes whole digits on both sides of
 * one x in either case and gives null for the malformed or out-of-range texts listed; fitting
 * shrinks a size to the desktop.
 */
using Vornhalix.App.Launch;

namespace Vornhalix.App.Tests.Launch;

public sealed class WindowSizeTests
{
    [Theory]
    [InlineData("1024x600", 1024, 600)]
    [InlineData("1600X900", 1600, 900)]
    [InlineData("3840x2160", 3840, 2160)]
    public void Reads_width_by_height(string text, int width, int height) =>
        Assert.Equal(new WindowSize(width, height), WindowSize.TryParse(text));

    /// <summary>
    /// 1023x600 and 1024x599 each miss the minimum by one. 99999999999 does not fit an int, so
    /// overflow has to end in null and not in an exception.
    /// </summary>
    [Theory]
    [InlineData("1023x600")]
    [InlineData("1024x599")]
    [InlineData("1600x")]
    [InlineData("x900")]
    [InlineData("1600x900x2")]
    [InlineData("-1600x900")]
    [InlineData("+1600x900")]
    [InlineData(" 1600x900")]
    [InlineData("1600.5x900")]
    [InlineData("1 600x900")]
    [InlineData("99999999999x900")]
    [InlineData("20000x900")]
    [InlineData("")]
    public void Refuses_what_is_not_a_usable_size(string text) => Assert.Null(WindowSize.TryParse(text));

    /// <summary>
    /// On an 800 by 480 desktop the minimum wins, so the result is larger than the desktop.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1200, 700, 1200, 700)]
    [InlineData(1280, 720, 800, 480, 1024, 600)]
    public void Fits_the_desktop_but_not_below_the_minimum(int w, int h, int bw, int bh, int ew, int eh) =>
        Assert.Equal(new WindowSize(ew, eh), new WindowSize(w, h).FitWithin(bw, bh));
}
