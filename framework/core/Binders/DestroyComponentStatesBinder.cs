/*
 * On a match, this binder walks the live targets of the case and destroys them one by one. The
 * exposed fields choose the way: a delay first, then immediate destruction, else the ordinary one.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Binders;

/// <summary>Destroys the matching case's objects and components, at once, at the end of the frame or after a delay.</summary>
public sealed class DestroyComponentStatesBinder : StatesBinder<DestroyComponentStatesBinder.Properties>
{
    /// <summary>A case: what it destroys and when.</summary>
    public sealed class Properties : PropertiesBase
    {
        public float Delay { get; set; }

        public bool Immediate { get; set; }

        public MultiTargetComponent? Target { get; set; }

        public override PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (Properties)base.CopyFor(clone);
            copy.Target = Target?.CopyFor(clone);
            return copy;
        }
    }

    protected override void OnProperties(Properties properties)
    {
        foreach (var target in properties.Target?.LiveTargets() ?? [])
        {
            // A transform stands for its whole object, so that is destroyed; another component
            // goes alone and leaves its object in place.
            EngineObject victim = target is Transform transform ? transform.SceneObject : target;
            // An exposed Delay wins even at 0: with Delay 0 and Immediate true both exposed,
            // Destroy(0) is called and not DestroyNow.
            if (IsExposed(nameof(Properties.Delay)))
            {
                victim.Destroy(properties.Delay);
            }
            else if (IsExposed(nameof(Properties.Immediate)) && properties.Immediate)
            {
                victim.DestroyNow();
            }
            else
            {
                victim.Destroy();
            }
        }
    }
}
