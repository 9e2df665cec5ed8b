using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>Keeps a user-interface rectangle the size of the safe area (centred on it) or of the whole view.</summary>
public sealed class RectTransformScreenResize : ScreenResizeListener
{
    /// <summary>Whether the rectangle takes the whole view instead of the safe area.</summary>
    public bool IgnoreSafeArea { get; set; }

    /// <summary>Whether the width is left as it is.</summary>
    public bool IgnoreWidth { get; set; }

    /// <summary>Whether the height is left as it is.</summary>
    public bool IgnoreHeight { get; set; }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (RectTransformScreenResize)template;
        IgnoreSafeArea = source.IgnoreSafeArea;
        IgnoreWidth = source.IgnoreWidth;
        IgnoreHeight = source.IgnoreHeight;
    }

    /// <inheritdoc />
    protected override void OnResize()
    {
        if (SceneObject.RectTransform is not { } rect)
            return;
        var size = rect.SizeDelta;
        if (IgnoreSafeArea)
        {
            rect.SizeDelta = new Vector2(
                IgnoreWidth ? size.X : ScreenSizeHelper.Width,
                IgnoreHeight ? size.Y : ScreenSizeHelper.Height
            );
            return;
        }
        var area = ScreenSizeHelper.SafeArea;
        rect.LocalPosition = new Vector3(
            MathF.Truncate(area.LeftMargin * 0.5f - area.RightMargin * 0.5f),
            MathF.Truncate(area.BottomMargin * 0.5f - area.TopMargin * 0.5f),
            0
        );
        rect.SizeDelta = new Vector2(IgnoreWidth ? size.X : area.Width, IgnoreHeight ? size.Y : area.Height);
    }
}
