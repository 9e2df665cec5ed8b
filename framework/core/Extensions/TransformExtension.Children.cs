using Vornhalix.Engine;

namespace Vornhalix.Framework.Extensions;

/// <summary>Emptying a transform of its children.</summary>
public static partial class TransformExtension
{
    /// <summary>Asks for every child's destruction at the end of the frame.</summary>
    public static Transform Clear(this Transform transform)
    {
        for (var i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).SceneObject.Destroy();
        }
        return transform;
    }

    /// <summary>Destroys every child at once, so the transform has none on return.</summary>
    public static Transform ClearImmediate(this Transform transform)
    {
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            transform.GetChild(i).SceneObject.DestroyNow();
        }
        return transform;
    }
}
