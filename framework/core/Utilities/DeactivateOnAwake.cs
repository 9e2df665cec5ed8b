using Vornhalix.Engine;

namespace Vornhalix.Framework.Utilities;

/// <summary>Hides its object as soon as it wakes, so objects authored visible for editing start hidden.</summary>
public sealed class DeactivateOnAwake : Behaviour
{
    protected override void OnWake() => SceneObject.SetActive(false);
}
