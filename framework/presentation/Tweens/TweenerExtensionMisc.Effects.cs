using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

public static partial class TweenerExtensionMisc
{
    /// <summary>At completion, switches a transform's object or a behaviour on when n is above 0.01, else off.</summary>
    public static TweenerManager ActivateComponent(TweenerManager tweener, float n, Component? c)
    {
        var on = n > ACTIVE_THRESHOLD;
        tweener.SetCompleteDelegate(() =>
        {
            switch (c)
            {
                case Transform t when t.IsAlive() && t.SceneObject.ActiveSelf != on:
                    t.SceneObject.SetActive(on);
                    break;
                case Behaviour b when b.IsAlive() && b.Enabled != on:
                    b.Enabled = on;
                    break;
            }
        });
        return tweener;
    }

    /// <summary>At completion, destroys a transform's object or a behaviour.</summary>
    public static TweenerManager DestroyComponent(TweenerManager tweener, Component? c)
    {
        tweener.SetCompleteDelegate(() =>
        {
            switch (c)
            {
                case Transform t when t.IsAlive() && t.SceneObject.IsAlive():
                    t.SceneObject.Destroy();
                    break;
                case Behaviour b when b.IsAlive():
                    b.Destroy();
                    break;
            }
        });
        return tweener;
    }

    /// <summary>At completion, plays the clip through the sound service; without a clip nothing is registered.</summary>
    public static TweenerManager PlaySound(TweenerManager tweener, AudioClip? clip)
    {
        if (clip is null)
            return tweener;
        tweener.SetCompleteDelegate(() =>
        {
            if (Locator.Exists<ISoundPlayer>())
                Locator.Get<ISoundPlayer>().PlaySound(clip, 0f);
        });
        return tweener;
    }
}
