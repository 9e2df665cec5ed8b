using System.Diagnostics.CodeAnalysis;

namespace Vornhalix.Engine;

/// <summary>Base of everything the engine can destroy: scene objects and their components.</summary>
public abstract class EngineObject
{
    /// <summary>The object's name; a component shares the name of its scene object.</summary>
    public abstract string Name { get; set; }

    /// <summary>True once the object has been destroyed; it stays false for a live object.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys the object at the end of the current frame. Destroying twice is harmless.</summary>
    public void Destroy() => Destroy(0f);

    /// <summary>Destroys the object once the scaled clock has advanced by the given seconds.</summary>
    public void Destroy(float delaySeconds)
    {
        if (IsDestroyed)
            return;
        EngineLoop.Current?.ScheduleDestroy(this, delaySeconds);
    }

    /// <summary>Destroys the object at once, running its disable and destroy steps before this returns.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        DestroyCore();
    }

    internal abstract void DestroyCore();

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} '{Name}'";
}

/// <summary>The one test of whether an engine object may still be used.</summary>
public static class EngineObjectExtensions
{
    /// <summary>
    /// True when the reference is set and its object has not been destroyed. Use this rather than
    /// a null test: a destroyed object still has a reference, and <c>?.</c>, <c>??</c> and <c>is null</c> see it.
    /// </summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? engineObject) =>
        engineObject is not null && !engineObject.IsDestroyed;
}
