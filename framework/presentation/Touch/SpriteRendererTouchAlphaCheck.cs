using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;

namespace Vornhalix.Framework.Presentation;

/// <summary>Tells a press on a clear part of a sprite, so that it can pass to whatever lies beneath.</summary>
public sealed class SpriteRendererTouchAlphaCheck : Behaviour
{
    /// <summary>Alpha below which a pixel counts as clear.</summary>
    public const float CLEAR_ALPHA = 0.2f;

    private readonly List<HitShape> _hits = [];
    private SpriteRenderer? _spriteRenderer;

    /// <summary>Whether the sprite is clear at a point of the object's local space; without a readable picture, never.</summary>
    public bool IsAlphaPixel(Vector2 local)
    {
        var renderer = Renderer();
        if (renderer?.Sprite is not { Texture.IsReadable: true })
        {
            return false;
        }
        var world = Transform.TransformPoint(new Vector3(local, 0f));
        return renderer.AlphaAt(new Vector2(world.X, world.Y)) < CLEAR_ALPHA;
    }

    /// <summary>
    /// The manager that a press of <paramref name="manager"/> belongs to: itself where its sprite is solid, else the
    /// manager of the topmost other hit whose own sprite is solid there (or that has no check); null when none is.
    /// </summary>
    public TouchManager? GetHitTouchManager(TouchManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (!IsAlphaPixel(manager.CurrentLocalTouchPosition))
        {
            return manager;
        }
        EventRouter.HitShapesAt(TouchManager.GetTouchPosition(-1), _hits);
        try
        {
            for (var i = 0; i < _hits.Count; i++)
            {
                var hit = _hits[i].SceneObject;
                if (hit == SceneObject || hit.GetComponentInParent<TouchManager>() is not { } found)
                {
                    continue;
                }
                var check = hit.GetComponent<SpriteRendererTouchAlphaCheck>();
                if (check is null)
                {
                    return found;
                }
                var local = hit.Transform.InverseTransformPoint(new Vector3(manager.CurrentWorldTouchPosition, 0f));
                if (!check.IsAlphaPixel(new Vector2(local.X, local.Y)))
                {
                    return found;
                }
            }
            return null;
        }
        finally
        {
            _hits.Clear();
        }
    }

    /// <inheritdoc />
    protected override void OnStart() => _spriteRenderer = GetComponent<SpriteRenderer>();

    private SpriteRenderer? Renderer() => _spriteRenderer ??= GetComponent<SpriteRenderer>();
}
