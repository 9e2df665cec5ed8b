using Vornhalix.Engine;

namespace Vornhalix.Framework.Frame;

/// <summary>The application frame as services see it: where scene-wide objects and routines live.</summary>
public interface IMain
{
    /// <summary>The frame's scene object; the audio service adds its sound sources to it.</summary>
    SceneObject sceneObject { get; }

    /// <summary>The frame's transform, the parent of scene-wide objects created at run time.</summary>
    Transform transform { get; }

    /// <summary>The frame component, on which resumable routines are started.</summary>
    Behaviour Behaviour { get; }
}
