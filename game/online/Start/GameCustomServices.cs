/*
 * Installs the game's services into the shared Locator in one pass and signs the room service out
 * when the application quits. Init reads the game's part of the settings first, because its flags
 * choose between real services and substitutes and its addresses and keys configure the rest.
 * Handlers that need a framework service look it up when they run, not while Init runs.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Analytics;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Notifications;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Utilities;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online.Mocks;

namespace Vornhalix.Game.Online;

/// <summary>The game's service installer: registers the game's services once the framework's are up.</summary>
public sealed class GameCustomServices : CustomServices
{
    /// <summary>The preference that keeps this device's analytics id.</summary>
    public const string ANALYTICS_USER_ID = "AnalyticsUID";

    public override void Init()
    {
        var settings = Locator.Get<Settings>();
        // Settings of another type and a missing CustomSettings both end in this exception, before
        // any service below is registered.
        var custom =
            settings.CustomSettings as CustomSettings
            ?? throw new InvalidOperationException("The settings carry no game settings.");

        if (custom.UseRemoteCallerMock)
        {
            Log.Warning("[Start] The web API is answered by the substitute from the shipped Mocks files.");
            Locator.Register<IRemoteCaller>(new RemoteCallerMock());
        }
        // Independent of the web API flag above, so rooms can be substituted while the web API
        // stays real. Both branches register the interface that OnQuitting looks up.
        if (custom.UseMultiplayerServerMock)
        {
            Log.Warning("[Start] Rooms are played by the substitute inside the game.");
            Locator.Register<IMultiplayerServerService>(new MultiplayerServerMockService());
        }
        else
        {
            var multiplayer = new MultiplayerServerService(custom.RoomServiceUri);
            // The delivery service is fetched for each prompt, so it need not be registered yet
            // when this handler is attached.
            multiplayer.PromptRequested += (title, text) =>
                Locator.Get<MessagePromptDeliveryService>().Deliver(title, text);
            Locator.Register<IMultiplayerServerService>(multiplayer);
        }
        // Set after the branch, so it is in place whichever room service was registered.
        RoomServiceHelper.ShowSpinnerUntilDone = step =>
            RoomStepSpinner.Show(Locator.Get<LoadingSpinnerService>(), step);

        var analytics = AnalyticsSetup.Create(
            new AnalyticsSettings
            {
                BaseUrl = custom.AnalyticsUrl,
                GameKey = custom.AnalyticsGameKey,
                SecretKey = custom.AnalyticsSecretKey,
            },
            AnalyticsUserId()
        );
        Locator.Register<IAnalyticsService>(analytics);
        analytics.Initialize();

        Locator.Register(BinaryDataConverterGeneratedParsers.CreateRegistry());
        Locator.Register<IDataService>(new DataService());
        // A run signs in afresh; the service reads what this device remembers when it is made.
        Locator.Register(new LoginService());
        Locator.Register<IInitialLoaderService>(new CustomInitialLoaderService());
        Locator.Register<ITooltipService>(new TooltipService());
        Locator.Register(new NotificationsService());
        Locator.Get<ILocalizationService>().SetCurrentLocalizationFromResources();
    }

    /// <summary>The id under which this device reports, made once and kept.</summary>
    private static string AnalyticsUserId()
    {
        // A new GUID is written only when the key is absent; later starts skip this and report
        // under the stored id.
        if (!Preferences.HasKey(ANALYTICS_USER_ID))
        {
            KeyValueStoreProxy.SetString(ANALYTICS_USER_ID, Guid.NewGuid().ToString());
        }
        return KeyValueStoreProxy.GetString(ANALYTICS_USER_ID, "");
    }

    protected override void OnQuitting()
    {
        // Quitting can come before Init has registered a room service, so its presence is checked
        // before the lookup.
        if (Locator.Exists<IMultiplayerServerService>())
        {
            Locator.Get<IMultiplayerServerService>().Logout();
        }
    }
}
