using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Popups;

namespace Vornhalix.Game.Online;

/// <summary>Makes every screen, popup and template of the game known by its asset name; called once at start.</summary>
public static class GameBlueprints
{
    public static void RegisterAll()
    {
        MessagePromptBlueprint.Register();
        Blueprints.Register(StartScreens.LOGIN, LoginBlueprint.Build);
        Blueprints.Register(StartScreens.REGISTER, RegisterBlueprint.Build);
        Blueprints.Register(StartScreens.FORGOT_PASSWORD, ForgotPasswordBlueprint.Build);
        Blueprints.Register(StartScreens.DEPRECATION, DeprecationPopupBlueprint.Build);
        LobbyBlueprints.Register();
    }
}
