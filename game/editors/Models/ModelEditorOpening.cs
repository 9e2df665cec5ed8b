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
    private static Action? s_pendingReturn;

    /// <summary>The record the next editor screen opens on; the editor works on a copy of it.</summary>
    public static ModelDataModel? Pending => s_pending;

    /// <summary>Replaces the screen by the editor showing the record.</summary>
    /// <param name="back">Runs once the lobby is back after the editor, to bring back what the player came from.</param>
    public static void Open(ModelDataModel record, SceneObject screen, Action? back = null)
    {
        s_pending = record;
        s_pendingReturn = back;
        SwitchTo(Address, screen);
    }

    /// <summary>Takes the record the editor was asked to open.</summary>
    public static ModelDataModel? Take()
    {
        var record = s_pending;
        s_pending = null;
        return record;
    }

    /// <summary>Takes what the editor runs once it gave way to the lobby again.</summary>
    public static Action? TakeReturn()
    {
        var back = s_pendingReturn;
        s_pendingReturn = null;
        return back;
    }

    /// <summary>Builds a screen beside the one shown and removes the old one once the new one exists.</summary>
    /// <param name="shown">Runs once the new screen stands in place of the old one.</param>
    public static void SwitchTo(AssetSource target, SceneObject screen, Action? shown = null)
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
                    if (shown is not null)
                        made.AddComponent<RunsOnceDrawn>(r => r.Then = shown);
                },
                parent
            );
    }

    // What comes back over the new screen waits until that screen was drawn, so that a popup's backdrop, a still
    // taken when it opens, shows the new screen rather than the one it replaced.
    private sealed class RunsOnceDrawn : Behaviour
    {
        private const int FRAMES_BEFORE = 2;

        public Action? Then { get; set; }

        protected override void OnStart() => StartRoutine(AfterDrawn());

        private IEnumerator<object?> AfterDrawn()
        {
            yield return Wait.Frames(FRAMES_BEFORE);
            var then = Then;
            Then = null;
            then?.Invoke();
        }
    }
}
