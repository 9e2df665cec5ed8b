using Vornhalix.Engine;

namespace Vornhalix.Framework.Extensions;

/// <summary>Turns its object about the z axis at a steady speed.</summary>
public sealed class Rotate2DOnUpdate : Behaviour
{
    // The speed setting is in degrees per fiftieth of a second.
    private const float FRAMES_PER_SECOND = 50f;

    public float _rotationSpeed { get; set; } = -5f;

    protected override void OnUpdate()
    {
        Transform.SetRotation2D(_rotationSpeed * FRAMES_PER_SECOND * Time.SmoothDeltaTime, additive: true);
        // It animates on its own, so it keeps frames coming while enabled.
        EngineLoop.Current?.RequestFrame();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        _rotationSpeed = ((Rotate2DOnUpdate)template)._rotationSpeed;
    }
}
