using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Demos;

/// <summary>The demonstration scenes by name, and the lean scene that hosts one of them.</summary>
public static class DemoScenes
{
    private static readonly Dictionary<string, Func<SceneObject>> _scenes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["execute-event"] = DemoBlueprints.ExecuteEvent,
        ["model-inject"] = DemoBlueprints.ModelInject,
        ["model-service"] = DemoBlueprints.ModelService,
        ["lists"] = DemoBlueprints.Lists,
        ["view-models"] = DemoBlueprints.ViewModels,
        ["binary"] = DemoBlueprints.Binary,
        ["message-prompt"] = DemoBlueprints.MessagePrompt,
        ["sample-feature"] = DemoBlueprints.SampleFeature,
        ["effects"] = EffectsBlueprint.Build,
        ["animations"] = AnimationsBlueprint.Build,
    };

    public static IReadOnlyCollection<string> Names => _scenes.Keys;

    public static bool Exists(string name) => _scenes.ContainsKey(name);

    /// <summary>Places the lean frame, its camera and input, the popup layer and the named scene.</summary>
    /// <exception cref="ArgumentException">No scene has that name.</exception>
    public static SceneObject Open(string name, Settings settings)
    {
        if (!_scenes.TryGetValue(name, out var build))
        {
            throw new ArgumentException("There is no demonstration scene called " + name + ".", nameof(name));
        }
        var root = SceneObject.CreateDetached("Demo");
        var cameraObject = SceneObject.CreateDetached("Camera");
        var camera = cameraObject.AddComponent<Camera>(c => c.ClearColor = Theme.Background);
        cameraObject.Transform.SetParent(root.Transform);
        var input = SceneObject.CreateDetached("Events");
        input.AddComponent<ExtendedInputModule>();
        input.Transform.SetParent(root.Transform);
        root.AddComponent<Test_Main>(m =>
        {
            m.Settings = settings;
            m.MainCamera = camera;
        });
        // Placing the root wakes the frame, which registers the services the scene's parts look up as they are built.
        root.Transform.SetParent(null);
        Locator.Get<ILocalizationService>().SetCurrentLocalizationFromResources();
        MessagePromptBlueprint.Register();
        root.AddComponent<DemoStage>(s => s.Scene = build);
        return root;
    }
}
