/*
 * Adds match saving to the table screen: Register makes the popup's blueprint known and passes
 * Attach to the table screen's blueprint, which supplies the parts that Attach adds a button to.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Presentation.Kit;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Table.Matches;

/// <summary>Gives every table the save and load popup, opened from the top bar beside undo and redo.</summary>
public static class MatchesPart
{
    private const string SAVE_LOAD_ICON = "\uf0c7";

    public static void Register()
    {
        SaveLoadMatchBlueprint.Register();
        TableScreenBlueprint.AddPart(Attach);
    }

    public static void Attach(TableScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        // The button below only raises _saveMatch on the table content; the popup's source is set
        // here, on the components.
        parts.Components.SaveLoadMatchPopupAssetSource = SaveLoadMatchBlueprint.Address;
        var button = BarButton.Make(
            "SaveLoad",
            SAVE_LOAD_ICON,
            MatchWords.MENU_SAVE_LOAD.Localize(),
            MatchWords.MENU_SAVE_LOAD_TIP.Localize(),
            parts.Components.TableContent.Action("_saveMatch")
        );
        button.Transform.SetParent(parts.TopBarLeft.Transform);
    }
}
