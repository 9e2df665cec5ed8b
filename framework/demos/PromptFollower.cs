using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;

namespace Vornhalix.Framework.Demos;

/// <summary>Hands the prompt view model on its object whatever prompt an observed value holds.</summary>
public sealed class PromptFollower : Behaviour
{
    public Observer? Source { get; set; }

    protected override void OnStart() =>
        Source?.AddListener<MessagePromptModel?>(model =>
        {
            if (GetComponent<MessagePromptVM>() is { } vm)
            {
                vm.Model = model!;
            }
        });

    protected override void OnDestroyed() => Source?.Dispose();
}
