using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>A screen element's back-button handler: while its bound flag is true it takes the back button and runs its action.</summary>
public sealed class BackButtonBinder : Behaviour, IBackButtonHandler
{
    /// <summary>The id by which the priority list ranks this element.</summary>
    public string Id { get; set; } = "";

    /// <summary>A bool: true takes the back button, false passes it on.</summary>
    public Observer? StopPropagation { get; set; }

    /// <summary>The action run when this element takes the back button.</summary>
    public ActionObserver? BackButtonAction { get; set; }

    /// <inheritdoc />
    public bool OnBackButton()
    {
        if (StopPropagation is null || !StopPropagation.IsSet() || !StopPropagation.GetValue<bool>())
        {
            return false;
        }
        BackButtonAction?.Invoke();
        return true;
    }

    /// <inheritdoc />
    public string GetId() => Id;

    /// <inheritdoc />
    protected override void OnStart() => Locator.Get<BackButtonService>().Register(this);

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // A destroyed element must never be asked again.
        if (Locator.Exists<BackButtonService>())
        {
            Locator.Get<BackButtonService>().Unregister(this);
        }
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (BackButtonBinder)template;
        Id = source.Id;
        StopPropagation = source.StopPropagation?.CopyFor(clone);
        BackButtonAction = source.BackButtonAction?.CopyFor(clone);
    }
}
