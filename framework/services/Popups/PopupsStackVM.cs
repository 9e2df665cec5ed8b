using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Popups;

/// <summary>Publishes the open popups, whether any is up, and the generic close, for the popup layer's binders.</summary>
public sealed class PopupsStackVM : ViewModel<PopupsStackModel>
{
    public PopupsStackVM() =>
        SetAction("_tryCloseLastPopup", () => Locator.Get<IPopupsStackService>().TryCloseLastPopup());

    protected override void OnStart()
    {
        Model = Locator.Get<IPopupsStackService>().Model;
        base.OnStart();
    }

    protected override void OnModelChange()
    {
        var stack = M;
        Set("_isAnyPopupReady", stack.IsAnyPopupReady);
        SetList("_popups", stack.Popups, forceSet: false);
        // The list instance never changes, so only this notice tells of additions, removals and reordering.
        if (stack.GetChangedProperty() == PopupsStackModel.POPUPS_CHANGE)
        {
            Observables["_popups"].Invoke();
        }
    }
}
