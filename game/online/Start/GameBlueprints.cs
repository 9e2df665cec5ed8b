/*
 * Fills the blueprint table that turns an asset name into a built screen or popup, registering the
 * start screens directly and handing the lobby, chat, table and editor areas to their own Register
 * methods. A screen opened by name depends on its entry here, so the call has to come before the
 * first such load.
 */
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;

namespace Vornhalix.Game.Online;

/// <summary>Makes every screen, popup and template of the game known by its asset name; called once at start.</summary>
public static class GameBlueprints
{
    public static void RegisterAll()
    {
        MessagePromptBlueprint.Register();
        // The Build method itself is passed, not its result, so no login screen is made here;
        // texts that a Build localizes are looked up when it runs.
        Blueprints.Register(StartScreens.LOGIN, LoginBlueprint.Build);
        Blueprints.Register(StartScreens.REGISTER, RegisterBlueprint.Build);
        Blueprints.Register(StartScreens.FORGOT_PASSWORD, ForgotPasswordBlueprint.Build);
        Blueprints.Register(StartScreens.DEPRECATION, DeprecationPopupBlueprint.Build);
        LobbyBlueprints.Register();
        Chat.ChatBlueprints.Register();
        TooltipBlueprint.Register();
        Table.TableScreenBlueprint.Register();
        Table.Selection.SelectionControls.Register();
        Table.Info.ElementInfoBlueprint.Register();
        Table.MapPanel.MapPanelPart.Register();
        Table.Reform.ReformPanel.Register();
        Table.Dice.DicePart.Register();
        Table.Drawing.DrawingPart.Register();
        Table.Tapes.TapesPart.Register();
        Table.Sight.SightPart.Register();
        Table.Tools.ToolsPart.Register();
        Table.Markers.MarkersPart.Register();
        Table.Matches.MatchesPart.Register();
        Table.MapBrowser.MapBrowserPart.Register();
        Editors.Armies.ArmyEditorBlueprints.Register();
        Editors.Models.ModelEditorBlueprint.Register();
        Editors.Popups.EditorPopups.Register();
    }
}
