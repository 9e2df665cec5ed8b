using Vornhalix.Engine;

namespace Vornhalix.Framework.Automation;

/// <summary>Marks an object whose presses and drags, and those of everything under it, are not recorded.</summary>
public sealed class IgnoreAutomator : Behaviour
{
    /// <summary>Whether the object or one of its ancestors carries the mark.</summary>
    public static bool Covers(SceneObject? target)
    {
        for (var current = target; current.IsAlive(); current = current.Parent)
        {
            if (current.GetComponent<IgnoreAutomator>() is not null)
            {
                return true;
            }
        }
        return false;
    }
}
