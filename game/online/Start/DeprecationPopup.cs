using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Game.Online;

/// <summary>
/// The outdated-version popup's view model: "Message", "DisableClose", and "GoToDownloadLink", which opens the
/// running platform's download page, or the product's web site where none fits.
/// </summary>
public sealed class DeprecationPopup : ViewModel<DeprecationModel>
{
    public const string MESSAGE = "Message";
    public const string DISABLE_CLOSE = "DisableClose";
    public const string GO_TO_DOWNLOAD_LINK = "GoToDownloadLink";

    public DeprecationPopup() => SetAction(GO_TO_DOWNLOAD_LINK, GoToDownloadLink);

    protected override void SetObservables()
    {
        Set(MESSAGE, M?.Message ?? "");
        Set(DISABLE_CLOSE, M?.DisableClose ?? false);
    }

    protected override void OnModelChange()
    {
        // A build that may no longer run keeps the popup open, Escape included.
        if (M is { DisableClose: true } && GetComponent<PopupContentVM>()?.Model is { } popup)
        {
            popup.DisableDefaultClose = true;
        }
    }

    /// <summary>The download page of the running platform; the product's web site on any other platform.</summary>
    public static string DownloadLink(GameConfigsDataModel? configs, string? platform, string website) =>
        (platform, configs) switch
        {
            (_, null) => website,
            ("OSX", _) => configs.mac_download_link,
            ("Windows", _) => configs.windows_download_link,
            ("iOS", _) => configs.ios_download_link,
            ("Android", _) => configs.android_download_link,
            _ => website,
        };

    /// <summary>True for an absolute http or https address, the only kind a download link may open.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public void GoToDownloadLink()
    {
        var website = Locator.Get<Framework.Frame.Settings>().CustomSettings is CustomSettings custom
            ? custom.ProductWebsite
            : "";
        var link = DownloadLink(
            Locator.Get<IDataService>().GameData?.game_configs,
            MiscUtils.GetPlatformName(),
            website
        );
        if (!IsWebAddress(link))
        {
            // The links come from the server; anything but a web page is not opened. The site still helps.
            Log.Warning("[Deprecation] The download link is not a web address; the product's site opens instead.");
            link = website;
        }
        if (IsWebAddress(link))
        {
            Application.OpenUrl(link);
        }
    }
}
