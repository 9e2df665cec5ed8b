using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Framework.DebugConsole;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Spinner;

namespace Vornhalix.Game.Online;

/// <summary>
/// The application scene: the root with the frame and the game's installer, the camera and the input, the loading
/// screen, the host of the screens that follow it, the popup layer and the spinner above everything.
/// </summary>
public static class GameApplicationBlueprint
{
    /// <summary>Builds the scene and places it; the frame starts the services in the next frames.</summary>
    public static SceneObject Build(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // The frame makes the console only when the settings turn it on, which a release build never does.
        FrameRegistrations.GameConsole = GameConsoleBlueprint.Install;
        var root = SceneObject.CreateDetached("Application");
        var cameraObject = SceneObject.CreateDetached("Camera");
        var camera = cameraObject.AddComponent<Camera>(c => c.ClearColor = Theme.Background);
        cameraObject.Transform.SetParent(root.Transform);
        var main = root.AddComponent<Main>(m =>
        {
            m.Settings = settings;
            m.MainCamera = camera;
        });
        root.AddComponent<GameCustomServices>();

        // The extended router, because the table's wheel zoom finds the pointer through it.
        Child(root, "Events").AddComponent<ExtendedInputModule>();
        Child(root, "Keys").AddComponent<BackButtonInputModule>();

        var complete = root.AddComponent<InitialLoaderComplete>();
        // The loading screen looks its texts up while it is built, the popup layer and the spinner their services
        // when they start; the frame registers the services a frame after its own start.
        var waiting = root.AddComponent<ActivateWhenReady>();
        waiting.Add(() => LoadingScreenBlueprint.Build(main), loading => complete.LoadingScreen = loading);
        waiting.Add(PopupLayerBlueprint.Build);
        waiting.Add(LoadingSpinnerBlueprint.Build);

        root.Transform.SetParent(null);
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = SceneObject.CreateDetached(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
