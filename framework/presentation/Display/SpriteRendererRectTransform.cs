using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Presentation;

/// <summary>Scales its sprite renderer so the sprite's whole texture covers its user-interface rectangle.</summary>
public sealed class SpriteRendererRectTransform : Behaviour
{
    private SpriteRenderer? _spriteRenderer;
    private Vector2 _lastSize = new(float.NaN);

    /// <summary>Scales the renderer to the rectangle now.</summary>
    public void UpdateScale()
    {
        if (SceneObject.RectTransform is not { } rect)
            return;
        _spriteRenderer ??= SceneObject.GetComponent<SpriteRenderer>();
        _lastSize = rect.Size;
        if (_spriteRenderer?.Sprite is not { } sprite)
            return;
        float ppu = sprite.PixelsPerUnit;
        Transform.LocalScale = new Vector3(
            ppu * _lastSize.X / sprite.Texture.Width,
            ppu * _lastSize.Y / sprite.Texture.Height,
            0
        );
    }

    /// <inheritdoc />
    protected override void OnWake()
    {
        base.OnWake();
        UpdateScale();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        // The rectangle does not announce size changes to its components, so its size is compared once a frame.
        if (SceneObject.RectTransform is { } rect && rect.Size != _lastSize)
            UpdateScale();
    }
}
