/*
 * Sets the chosen offsets of a rectangle to the current safe-area margins, on waking and again
 * after each screen change reported through the base class; edges not chosen keep their offsets.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>Pushes chosen edges of a user-interface rectangle outward by the safe-area margins, so a backdrop reaches under a notch.</summary>
public sealed class SafeAreaExtender : ScreenResizeListener
{
    private RectTransform? _rectTransform;

    public bool ExtendTop { get; set; }

    public bool ExtendBottom { get; set; }

    public bool ExtendLeft { get; set; }

    public bool ExtendRight { get; set; }

    /// <inheritdoc />
    protected override void OnWake()
    {
        // Fetched before the base call, which runs OnResize at once; in the other order that first
        // pass would find null and return.
        _rectTransform = SceneObject.RectTransform;
        base.OnWake();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (SafeAreaExtender)template;
        ExtendTop = source.ExtendTop;
        ExtendBottom = source.ExtendBottom;
        ExtendLeft = source.ExtendLeft;
        ExtendRight = source.ExtendRight;
    }

    /// <inheritdoc />
    protected override void OnResize()
    {
        if (_rectTransform is not { } rect)
            return;
        var area = ScreenSizeHelper.SafeArea;
        // Offsets are assigned, not added to, so resizes don't accumulate: a top margin of 40
        // gives Y = 40, and a later 0 gives 0.
        if (ExtendTop)
            rect.OffsetMax = rect.OffsetMax with { Y = area.TopMargin };
        if (ExtendBottom)
            rect.OffsetMin = rect.OffsetMin with { Y = -area.BottomMargin };
        if (ExtendLeft)
            rect.OffsetMin = rect.OffsetMin with { X = -area.LeftMargin };
        if (ExtendRight)
            rect.OffsetMax = rect.OffsetMax with { X = area.RightMargin };
    }
}
