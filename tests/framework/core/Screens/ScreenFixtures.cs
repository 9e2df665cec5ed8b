using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;

namespace Vornhalix.Framework.Tests.Core.Screens;

/// <summary>A scroll container for the tests: a viewport with its top edge at its pivot, and a content inside it.</summary>
internal sealed class TestScrollView : Behaviour, IScrollView
{
    public RectTransform Content { get; set; } = null!;

    public RectTransform Viewport { get; set; } = null!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Clamped;

    public event Action? ValueChanged;

    /// <summary>Scrolls the content down by the given distance from its top.</summary>
    public void ScrollTo(float offset)
    {
        Content.AnchoredPosition = new Vector2(0, offset);
        ValueChanged?.Invoke();
    }
}

/// <summary>Writes an observed text into a label, as the text binder of a screen does.</summary>
internal sealed class LabelText : Behaviour
{
    public Observer? Source { get; set; }

    protected override void OnStart() =>
        Source?.AddListener<string>(text => GetComponent<Vornhalix.Engine.Text.TextLabel>()!.Text = text ?? "");

    protected override void OnDestroyed() => Source?.Dispose();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Source = ((LabelText)template).Source?.CopyFor(clone);
    }
}
