using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Online;

/// <summary>The game's service installer: registers the game's services once the framework's are up.</summary>
public sealed class GameCustomServices : CustomServices
{
    public override void Init()
    {
        var settings = Locator.Get<Settings>();
        var custom =
            settings.CustomSettings as CustomSettings
            ?? throw new InvalidOperationException("The settings carry no game settings.");

        var multiplayer = new MultiplayerServerService(custom.RoomServiceUri);
        multiplayer.PromptRequested += (title, text) =>
            Locator.Get<MessagePromptDeliveryService>().Deliver(title, text);
        Locator.Register<IMultiplayerServerService>(multiplayer);
        RoomServiceHelper.ShowSpinnerUntilDone = step =>
            RoomStepSpinner.Show(Locator.Get<LoadingSpinnerService>(), step);

        Locator.Register(BinaryDataConverterGeneratedParsers.CreateRegistry());
        Locator.Register<IDataService>(new DataService());
        // A run signs in afresh; the service reads what this device remembers when it is made.
        Locator.Register(new LoginService());
        Locator.Register<IInitialLoaderService>(new CustomInitialLoaderService());
        Locator.Register<ITooltipService>(new TooltipService());
        Locator.Get<ILocalizationService>().SetCurrentLocalizationFromResources();
    }

    protected override void OnQuitting()
    {
        if (Locator.Exists<IMultiplayerServerService>())
        {
            Locator.Get<IMultiplayerServerService>().Logout();
        }
    }
}
