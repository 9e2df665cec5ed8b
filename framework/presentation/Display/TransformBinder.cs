/*
 * OnStart attaches a listener to each observer that is set, and each new number rewrites one
 * component of the transform. The observers belong to this component: it disposes them when
 * destroyed and takes its own through CopyFor when cloned.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Drives its transform's local x, y and z rotation from observed numbers.</summary>
public sealed class TransformBinder : Behaviour
{
    public Observer? X { get; set; }

    public Observer? Y { get; set; }

    /// <summary>Degrees about z; the other two angles are kept.</summary>
    public Observer? RotationZ { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        // The position is read again at each change, so y and z keep whatever they hold at that
        // moment.
        Listen(X, v => Transform.LocalPosition = Transform.LocalPosition with { X = v });
        Listen(Y, v => Transform.LocalPosition = Transform.LocalPosition with { Y = v });
        Listen(RotationZ, v => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = v });
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        X?.Dispose();
        Y?.Dispose();
        RotationZ?.Dispose();
        base.OnDestroyed();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (TransformBinder)template;
        X = source.X?.CopyFor(clone);
        Y = source.Y?.CopyFor(clone);
        RotationZ = source.RotationZ?.CopyFor(clone);
    }

    private static void Listen(Observer? observer, Action<float> apply)
    {
        // An observer that is missing or not set leaves its axis untouched.
        if (observer is null || !observer.IsSet())
            return;
        observer.AddListener<float>(apply);
        // Whole numbers are listened for separately and widened, so an int 3 arrives as 3f.
        observer.AddListener<int>(v => apply(v));
    }
}
