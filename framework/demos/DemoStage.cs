using Vornhalix.Engine;

namespace Vornhalix.Framework.Demos;

/// <summary>Builds the scene's screen and the popup layer a frame after the frame's services are up, as the game does.</summary>
public sealed class DemoStage : Behaviour
{
    public Func<SceneObject>? Scene { get; set; }

    protected override void OnStart() => StartRoutine(Place());

    private IEnumerator<object?> Place()
    {
        yield return null;
        if (Scene is not null)
        {
            Scene().Transform.SetParent(Transform);
        }
        Popups.PopupLayerBlueprint.Build().Transform.SetParent(Transform);
    }
}
