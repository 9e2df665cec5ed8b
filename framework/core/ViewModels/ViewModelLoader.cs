using Vornhalix.Engine;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Binding;

/// <summary>Places a copy of a template and hands its view model the observed value of that moment as its model.</summary>
public sealed class ViewModelLoader : BlueprintLoader
{
    public Observer? ModelObserver { get; set; }

    /// <exception cref="InvalidOperationException">The placed copy has no view model.</exception>
    public override void Init()
    {
        base.Init();
        if (LoadedBlueprint is not { } loaded)
        {
            return;
        }
        var vm =
            loaded.GetComponent<ViewModelBase>()
            ?? throw new InvalidOperationException($"{loaded} was loaded by {this} but has no view model.");
        // Later changes of the observed value are not followed: the copy keeps the model it was made with.
        vm.ModelObject = ModelObserver?.GetValue<object>();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        ModelObserver = ((ViewModelLoader)template).ModelObserver?.CopyFor(clone);
    }
}
