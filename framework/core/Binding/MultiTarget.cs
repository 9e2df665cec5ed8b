using Vornhalix.Engine;

namespace Vornhalix.Framework.Binding;

/// <summary>The base of the per-case target arrays that states binders switch.</summary>
public abstract class MultiTarget;

/// <summary>One case's targets, which a states binder switches, fades or destroys.</summary>
public class MultiTarget<T> : MultiTarget
    where T : class
{
    public MultiTarget(params T?[]? targets) => Targets = targets;

    public T?[]? Targets { get; set; }

    /// <summary>The targets that still exist, from the last to the first, as every binder visits them.</summary>
    public IEnumerable<T> LiveTargets()
    {
        var targets = Targets;
        if (targets is null)
        {
            yield break;
        }
        for (var i = targets.Length - 1; i >= 0; i--)
        {
            if (targets[i] is EngineObject target && target.IsAlive())
            {
                yield return targets[i]!;
            }
        }
    }

    /// <summary>The targets of a copied template mapped to their copies; targets outside it stay shared.</summary>
    protected T?[]? MapTargets(CloneContext clone) => Targets is null ? null : Array.ConvertAll(Targets, clone.Map);
}

/// <summary>Scene objects as the targets of a case.</summary>
public sealed class MultiTargetSceneObject(params SceneObject?[]? targets) : MultiTarget<SceneObject>(targets)
{
    public MultiTargetSceneObject CopyFor(CloneContext clone) => new(MapTargets(clone));
}

/// <summary>Components that can be enabled as the targets of a case.</summary>
public sealed class MultiTargetBehaviour(params Behaviour?[]? targets) : MultiTarget<Behaviour>(targets)
{
    public MultiTargetBehaviour CopyFor(CloneContext clone) => new(MapTargets(clone));
}

/// <summary>Components as the targets of a case; a transform stands for its scene object.</summary>
public sealed class MultiTargetComponent(params Component?[]? targets) : MultiTarget<Component>(targets)
{
    public MultiTargetComponent CopyFor(CloneContext clone) => new(MapTargets(clone));
}
