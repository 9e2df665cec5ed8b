using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Popups;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Armies;

/// <summary>Takes a model of the army editor to the model editor, and back to the army editor when it closes.</summary>
internal static class ModelEditorLink
{
    /// <summary>The lobby's screen when it is shown; the model editor is offered only over it, as it returns there.</summary>
    public static SceneObject? ShownLobby()
    {
        if (EngineLoop.Current is not { } loop)
        {
            return null;
        }
        foreach (var root in loop.Roots)
        {
            if (root.ActiveInHierarchy && root.GetComponentInChildren<LobbyVM>() is { } lobby)
            {
                return lobby.SceneObject;
            }
        }
        return null;
    }

    /// <summary>
    /// Closes the army editor and opens the record in the model editor in place of the lobby; once the model editor
    /// is closed, the army editor comes back on the army it showed.
    /// </summary>
    public static void Open(ModelDataModel record, Action closeArmyEditor)
    {
        if (ShownLobby() is not { } lobby)
        {
            return;
        }
        closeArmyEditor();
        ModelEditorOpening.Open(record, lobby, ReturnToArmyEditor);
    }

    private static void ReturnToArmyEditor()
    {
        if (!Locator.Exists<ArmiesService>() || !Locator.Exists<IPopupsStackService>())
        {
            return;
        }
        Locator.Get<ArmiesService>().ResumeAtNextOpening();
        ArmyEditorBlueprints.Open();
    }
}
