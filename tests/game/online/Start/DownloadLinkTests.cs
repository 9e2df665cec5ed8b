/*
 * Checks DeprecationPopup.DownloadLink, which picks an address by platform name, and
 * DeprecationPopup.IsWebAddress, which decides whether an address may count as a web page; both
 * are called directly, with no game running.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Online.Start;

public sealed class DownloadLinkTests
{
    private const string SITE = "https://example.org/vornhalix/";

    /// <summary>
    /// Four distinct addresses, so a mix-up between two platforms fails the test; a name without a
    /// field here, such as Linux, or a null platform has to fall back to SITE.
    /// </summary>
    private static readonly GameConfigsDataModel Links = new()
    {
        mac_download_link = "https://example.org/mac",
        windows_download_link = "https://example.org/windows",
        ios_download_link = "https://example.org/ios",
        android_download_link = "https://example.org/android",
    };

    [Theory]
    [InlineData("OSX", "https://example.org/mac")]
    [InlineData("Windows", "https://example.org/windows")]
    [InlineData("iOS", "https://example.org/ios")]
    [InlineData("Android", "https://example.org/android")]
    [InlineData("Linux", SITE)]
    [InlineData(null, SITE)]
    public void Each_platform_gets_its_own_download_page_and_the_others_the_web_site(string? platform, string link) =>
        Assert.Equal(link, DeprecationPopup.DownloadLink(Links, platform, SITE));

    /// <summary>
    /// Only absolute http and https addresses pass: "example.org/get" names a host but has no
    /// scheme, so it is refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/get", true)]
    [InlineData("http://example.org/get", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("example.org/get", false)]
    [InlineData("", false)]
    public void Only_web_pages_count_as_download_links(string address, bool opened) =>
        Assert.Equal(opened, DeprecationPopup.IsWebAddress(address));
}
