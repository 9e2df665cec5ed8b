using Vornhalix.Engine;
using Vornhalix.Engine.Text;

namespace Vornhalix.App.Title;

/// <summary>Makes a scrolled content exactly as tall as its wrapped text, plus a margin above and below.</summary>
internal sealed class ContentFit : Behaviour
{
    public TextLabel? Label { get; set; }

    public float Margin { get; set; }

    protected override void OnLateUpdate()
    {
        if (Label is null || SceneObject.RectTransform is not { } rect)
            return;
        var height = Label.PreferredHeight + 2 * Margin;
        if (Math.Abs(rect.SizeDelta.Y - height) > 0.01f)
            rect.SizeDelta = rect.SizeDelta with { Y = height };
    }
}
