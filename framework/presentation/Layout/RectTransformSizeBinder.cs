/*
 * Writes observed values into the size delta of its own rectangle, one axis at a time. OnStart
 * finds the rectangle and attaches the listeners, so the observers must be assigned before it
 * runs; OnDestroyed disposes them.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation.Layout;

/// <summary>Sizes its own rectangle from an observed width and height, each a float or an int.</summary>
public sealed class RectTransformSizeBinder : Behaviour
{
    private RectTransform? _rect;

    /// <summary>The width in world units.</summary>
    public Observer? WidthObserver { get; set; }

    /// <summary>The height in world units.</summary>
    public Observer? HeightObserver { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        // Cached before the listeners are added, because SetWidth and SetHeight drop a value while
        // there is no live rectangle.
        _rect = SceneObject.RectTransform;
        WidthObserver?.AddListener<float>(SetWidth);
        // The lambda widens the int to a float, as SetWidth itself cannot be passed as an int
        // listener.
        WidthObserver?.AddListener<int>(w => SetWidth(w));
        HeightObserver?.AddListener<float>(SetHeight);
        HeightObserver?.AddListener<int>(h => SetHeight(h));
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        WidthObserver?.Dispose();
        HeightObserver?.Dispose();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (RectTransformSizeBinder)template;
        // Copied, not shared, because each component disposes its own observers when it is
        // destroyed.
        WidthObserver = source.WidthObserver?.CopyFor(clone);
        HeightObserver = source.HeightObserver?.CopyFor(clone);
    }

    private void SetWidth(float width)
    {
        if (_rect.IsAlive())
        {
            _rect.SizeDelta = _rect.SizeDelta with { X = width };
        }
    }

    private void SetHeight(float height)
    {
        if (_rect.IsAlive())
        {
            _rect.SizeDelta = _rect.SizeDelta with { Y = height };
        }
    }
}
