using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>
/// Makes a wrapping line of text as tall as its lines at the width it is given, and never lower than one line,
/// so that a column places what follows below the last line.
/// </summary>
[RunOrder(-100)]
public sealed class FitsTextHeight : Behaviour
{
    private ThemedText? _text;

    /// <summary>The height of one line, the least the text is given.</summary>
    public float MinHeight { get; set; }

    protected override void OnWake() => _text = GetComponent<ThemedText>();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        MinHeight = ((FitsTextHeight)template).MinHeight;
    }

    protected override void OnLateUpdate()
    {
        if (_text is null || SceneObject.RectTransform is not { } rect)
        {
            return;
        }
        var width = rect.Size.X;
        var wanted = MathF.Max(MinHeight, MathF.Ceiling(_text.PreferredHeight(width)));
        // Only a real change is written, so an idle frame marks nothing for layout.
        if (width > 0f && MathF.Abs(rect.SizeDelta.Y - wanted) > 0.5f)
        {
            rect.SizeDelta = rect.SizeDelta with { Y = wanted };
        }
    }
}
