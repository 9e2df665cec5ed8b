using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation.Layout;

/// <summary>Copies the size of its own rectangle to another rectangle, by width, height or both.</summary>
public sealed class RectTransformMatchSize : Behaviour
{
    private Vector2 _seen = new(float.NaN);

    /// <summary>The rectangle whose size delta follows this one's size.</summary>
    public RectTransform? Target { get; set; }

    /// <summary>Whether the width is copied.</summary>
    public bool AffectWidth { get; set; } = true;

    /// <summary>Whether the height is copied.</summary>
    public bool AffectHeight { get; set; } = true;

    /// <summary>Copies the size at once.</summary>
    public void SetDirty() => Apply();

    /// <inheritdoc />
    protected override void OnEnabled() => Apply();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        // A change of the own rectangle is seen by its size, the one thing copied.
        if (SceneObject.RectTransform is { } own && own.Size != _seen)
        {
            Apply();
        }
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (RectTransformMatchSize)template;
        Target = clone.Map(source.Target);
        AffectWidth = source.AffectWidth;
        AffectHeight = source.AffectHeight;
    }

    private void Apply()
    {
        if (!IsActiveAndEnabled || !Target.IsAlive() || SceneObject.RectTransform is not { } own)
        {
            return;
        }
        var size = own.Size;
        _seen = size;
        var delta = Target.SizeDelta;
        Target.SizeDelta = new Vector2(AffectWidth ? size.X : delta.X, AffectHeight ? size.Y : delta.Y);
    }
}
