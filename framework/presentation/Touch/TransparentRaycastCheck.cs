using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.Framework.Presentation;

/// <summary>Lets the pointer through the clear parts of an interface image.</summary>
public sealed class TransparentRaycastCheck : Behaviour, IHitFilter
{
    /// <summary>Alpha that a hit must exceed.</summary>
    public const float HIT_ALPHA = 0.3f;

    private Image? _image;
    private Sprite? _sprite;

    /// <summary>Whether a hit at a world point lands on the image's solid part; always, without an image or a readable picture.</summary>
    public bool IsRaycastLocationValid(Vector2 world)
    {
        _image ??= GetComponent<Image>();
        if (_image is null || SceneObject.RectTransform is not { } rect)
        {
            return true;
        }
        _sprite = _image.Sprite;
        if (_sprite is null)
        {
            return true;
        }
        if (!_sprite.Texture.IsReadable)
        {
            // Unreadable pictures cannot be tested: give up the check for good and count hits as the rectangle does.
            Destroy();
            return true;
        }
        var local = rect.InverseTransformPoint(new Vector3(world, 0f));
        var size = rect.Rect.Size;
        var u = (local.X + rect.Pivot.X * size.X) / size.X;
        var v = (local.Y + rect.Pivot.Y * size.Y) / size.Y;
        return Bilinear(_sprite.Texture, u, v) > HIT_ALPHA;
    }

    /// <inheritdoc />
    public bool AcceptsHit(Vector2 world) => IsRaycastLocationValid(world);

    /// <inheritdoc />
    protected override void OnStart() => _image = GetComponent<Image>();

    /// <summary>The alpha of a picture sampled between its pixels at (u, v), both 0 to 1 from the lower-left.</summary>
    internal static float Bilinear(Texture texture, float u, float v)
    {
        var x = Math.Clamp(u * texture.Width - 0.5f, 0f, texture.Width - 1);
        var y = Math.Clamp(v * texture.Height - 0.5f, 0f, texture.Height - 1);
        var x0 = (int)x;
        var y0 = (int)y;
        var x1 = Math.Min(x0 + 1, texture.Width - 1);
        var y1 = Math.Min(y0 + 1, texture.Height - 1);
        var fx = x - x0;
        var fy = y - y0;
        var bottom = Lerp(texture.AlphaAt(x0, y0), texture.AlphaAt(x1, y0), fx);
        var top = Lerp(texture.AlphaAt(x0, y1), texture.AlphaAt(x1, y1), fx);
        return Lerp(bottom, top, fy);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
