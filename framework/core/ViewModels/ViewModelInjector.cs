using Vornhalix.Engine;

namespace Vornhalix.Framework.Binding;

/// <summary>Writes an observed value into the model of a view model that does not observe it itself.</summary>
public sealed class ViewModelInjector : Behaviour
{
    public Observer? ModelToInject { get; set; }

    public ViewModelBase? ViewModel { get; set; }

    protected override void OnStart() =>
        ModelToInject?.AddListener<object>(value =>
        {
            if (ViewModel.IsAlive())
            {
                ViewModel.ModelObject = value;
            }
        });

    protected override void OnDestroyed() => ModelToInject?.Dispose();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ViewModelInjector)template;
        ModelToInject = source.ModelToInject?.CopyFor(clone);
        ViewModel = clone.Map(source.ViewModel);
    }
}
