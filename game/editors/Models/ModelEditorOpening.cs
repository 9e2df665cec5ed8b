using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Models;

/// <summary>Opens the model editor screen on a record in place of the screen the player is on, and back again.</summary>
public static class ModelEditorOpening
{
    public const string ASSET_NAME = "modeleditor";

    public static AssetSource Address { get; } = new(ASSET_NAME, LobbyBlueprints.SCREENS_BUNDLE);

    private static ModelDataModel? s_pending;

    /// <summary>The record the next editor screen opens on; the editor works on a copy of it.</summary>
    public static ModelDataModel? Pending => s_pending;

    /// <summary>Replaces the screen by the editor showing the record.</summary>
    public static void Open(ModelDataModel record, SceneObject screen)
    {
        s_pending = record;
        SwitchTo(Address, screen);
    }

    /// <summary>Takes the record the editor was asked to open.</summary>
    public static ModelDataModel? Take()
    {
        var record = s_pending;
        s_pending = null;
        return record;
    }

    /// <summary>Builds a screen beside the one shown and removes the old one once the new one exists.</summary>
    public static void SwitchTo(AssetSource target, SceneObject screen)
    {
        var parent = screen.Transform.Parent;
        Locator
            .Get<IAssetService>()
            .CreateAssetAsync<SceneObject>(
                target,
                made =>
                {
                    if (made is null)
                    {
                        Log.Error("[ModelEditor] The screen " + target.AssetName + " could not be made.");
                        return;
                    }
                    if (parent is null)
                        made.Transform.SetParent(null);
                    if (screen.IsAlive())
                        screen.Destroy();
                },
                parent
            );
    }
}
