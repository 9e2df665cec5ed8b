using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Tests.Core.Screens;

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
