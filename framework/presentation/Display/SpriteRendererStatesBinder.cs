using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation;

/// <summary>Swaps its sprite renderer's sprite per case, hiding the renderer for a case without one.</summary>
public sealed class SpriteRendererStatesBinder : StatesBinder<SpriteRendererStatesBinder.Properties>
{
    private SpriteRenderer? _spriteRenderer;

    public SpriteRendererStatesBinder() => ExposedProperties = [nameof(Properties.Sprite)];

    /// <summary>A case: the sprite it shows.</summary>
    public sealed class Properties : PropertiesBase
    {
        public Sprite? Sprite { get; set; }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        _spriteRenderer ??= SceneObject.GetComponent<SpriteRenderer>();
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties properties)
    {
        if (!_spriteRenderer.IsAlive())
            _spriteRenderer = SceneObject.GetComponent<SpriteRenderer>();
        if (!_spriteRenderer.IsAlive() || !IsExposed(nameof(Properties.Sprite)))
            return;
        _spriteRenderer.Enabled = properties.Sprite is not null;
        _spriteRenderer.Sprite = properties.Sprite;
    }
}
