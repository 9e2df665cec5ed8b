using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Makes a text as high as its wrapped lines at the width it is given, so that a long message is read whole.</summary>
public sealed class WrappedHeight : Behaviour
{
    // The height of one line of the kit's words, for the font size.
    private const float LINE_HEIGHT_FACTOR = 1.5f;

    protected override void OnLateUpdate()
    {
        if (GetComponent<ThemedText>() is not { } text || SceneObject.RectTransform is not { } rect)
        {
            return;
        }
        var oneLine = MathF.Ceiling(text.FontSize * LINE_HEIGHT_FACTOR);
        var height = MathF.Max(oneLine, MathF.Ceiling(text.PreferredHeightFor(rect.Size.X)));
        // Only a real change is written, so an idle frame marks nothing for layout.
        if (rect.Size.X > 0f && MathF.Abs(rect.SizeDelta.Y - height) > 0.5f)
        {
            rect.SizeDelta = rect.SizeDelta with { Y = height };
        }
    }
}
