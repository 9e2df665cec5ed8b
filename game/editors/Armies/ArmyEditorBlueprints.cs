using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Armies;

/// <summary>The army editor by asset name, its address, and the button that opens it.</summary>
public static class ArmyEditorBlueprints
{
    public const string ARMY_EDITOR = "armyeditor";

    /// <summary>A popup, so that closing it returns to the lobby or the table it was opened from.</summary>
    public static AssetSource Address { get; } = new(ARMY_EDITOR, LobbyBlueprints.POPUPS_BUNDLE);

    public static void Register() => Blueprints.Register(ARMY_EDITOR, ArmyEditorBlueprint.Build);

    public static PopupModel Open() => Locator.Get<IPopupsStackService>().AddPopup(Address, null);

    /// <summary>An army's name with the button that changes it, for windows that show the army they use.</summary>
    public static SceneObject ArmyLine(Observer armyName, Action changeArmy)
    {
        var change = Kit.QuietButton(ArmyEditorTexts.Change.Localize(), changeArmy);
        change.Name = "ChangeArmy";
        return Kit.Beside(Kit.Text(armyName), change);
    }

    /// <summary>The "Armies" button of a top bar.</summary>
    public static SceneObject OpenButton()
    {
        var button = Kit.SecondaryButton(ArmyEditorTexts.Open.Localize(), () => Open());
        button.Name = "Armies";
        return button;
    }
}
