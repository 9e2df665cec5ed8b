using Vornhalix.Engine;
using Vornhalix.Engine.Ui;

namespace Vornhalix.Framework.Extensions;

/// <summary>Null-safe activation, lookup, destruction and instantiation on scene objects and components.</summary>
public static class SceneObjectExtension
{
    /// <summary>Sets the object's own flag only when it differs, so that no activation events run needlessly.</summary>
    public static void SetSafeActive(this SceneObject go, bool active)
    {
        if (go.ActiveSelf != active)
        {
            go.SetActive(active);
        }
    }

    public static void SetLayerRecursively(this SceneObject go, int layer)
    {
        go.Layer = layer;
        var transform = go.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).SceneObject.SetLayerRecursively(layer);
        }
    }

    /// <summary>True for a reference kept after its object was destroyed; false for null and for live objects.</summary>
    public static bool IsDestroyed(this SceneObject? go) => go is not null && go.IsDestroyed;

    public static SceneObject? SafeDestroy(this SceneObject? me)
    {
        if (me.IsAlive())
        {
            me.Destroy();
        }
        return null;
    }

    /// <summary>Destroys the component's whole scene object at the end of the frame.</summary>
    public static T? SafeDestroy<T>(this T? me)
        where T : Component
    {
        if (me.IsAlive() && me.SceneObject.IsAlive())
        {
            me.SceneObject.Destroy();
        }
        return null;
    }

    /// <summary>A copy of the blueprint under the parent, keeping its local placement, and the copy's T.</summary>
    public static T? SafeInstantiate<T>(this object? me, SceneObject? toInit, Transform? transform)
        where T : class => toInit.IsAlive() ? SceneObject.Clone(toInit, transform).GetComponent<T>() : null;

    /// <summary>The cached instance when alive; otherwise looks T up on the owner and caches the result, even absent.</summary>
    public static T? GetComponent<T>(this EngineObject me, ref T? instance)
        where T : Component
    {
        if (instance.IsAlive())
        {
            return instance;
        }
        instance = Owner(me).GetComponent<T>();
        return instance;
    }

    /// <summary>The same as the cached lookup, looking on the object itself or else its nearest ancestor.</summary>
    public static T? GetComponentInParent<T>(this EngineObject me, ref T? instance)
        where T : Component
    {
        if (instance.IsAlive())
        {
            return instance;
        }
        instance = Owner(me).GetComponentInParent<T>();
        return instance;
    }

    public static T GetOrAddComponent<T>(this EngineObject me)
        where T : Component, new()
    {
        var owner = Owner(me);
        var found = owner.GetComponent<T>();
        return found.IsAlive() ? found : owner.AddComponent<T>();
    }

    public static T GetOrAddComponent<T>(this EngineObject me, ref T? instance)
        where T : Component, new()
    {
        if (!instance.IsAlive())
        {
            instance = me.GetOrAddComponent<T>();
        }
        return instance;
    }

    /// <summary>
    /// Fills entry k with the nearest T at or above the k-th level from this object, then clears the rest, so a
    /// reused list stops allocating once it has reached the depth of the tree.
    /// </summary>
    public static void GetComponentsInParentsNoGC<T>(this EngineObject me, List<T?> list)
        where T : Component
    {
        var k = 0;
        for (var level = Owner(me).Transform; level.IsAlive(); level = level.Parent!)
        {
            var v = level.SceneObject.GetComponentInParent<T>();
            if (k < list.Count)
            {
                list[k] = v;
            }
            else
            {
                list.Add(v);
            }
            k++;
            if (level.Parent is null)
            {
                break;
            }
        }
        for (var i = k; i < list.Count; i++)
        {
            list[i] = null;
        }
    }

    /// <summary>Switches the object's hit shape of type T on or off when both are alive.</summary>
    public static void SetEnabledCollider<T>(this SceneObject? go, bool value)
        where T : Behaviour
    {
        if (go.IsAlive() && go.GetComponent<T>() is { } collider && collider.IsAlive())
        {
            collider.Enabled = value;
        }
    }

    /// <summary>
    /// Sets the alpha of the object's group and whether it stops pointer hits, when it has a group; returns that
    /// group or null, and adds none.
    /// </summary>
    public static WidgetGroup? GetCanvasGroup(this EngineObject me, float alpha, bool raycastEnabled)
    {
        var group = Owner(me).GetComponent<WidgetGroup>();
        if (group is not null)
        {
            group.Alpha = alpha;
            group.BlocksHits = raycastEnabled;
        }
        return group;
    }

    /// <summary>Sets the sorting layer of the object's canvas when it has one; returns that canvas or null.</summary>
    public static Canvas? SetCanvasLayer(this EngineObject me, int layer)
    {
        var canvas = Owner(me).GetComponent<Canvas>();
        if (canvas is not null)
        {
            canvas.SortingLayer = layer;
        }
        return canvas;
    }

    public static int GetCanvasLayer(this EngineObject me) => Owner(me).GetComponent<Canvas>()?.SortingLayer ?? 0;

    private static SceneObject Owner(EngineObject me) =>
        me switch
        {
            SceneObject go => go,
            Component component => component.SceneObject,
            _ => throw new ArgumentException("Only scene objects and components have components.", nameof(me)),
        };
}
