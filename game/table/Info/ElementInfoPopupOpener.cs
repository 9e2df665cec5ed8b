using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;

namespace Vornhalix.Game.Table.Info;

/// <summary>Opens the information popup of whatever the action is given: a table element, a model or units to add.</summary>
public sealed class ElementInfoPopupOpener : ObservableBehaviour
{
    public ElementInfoPopupOpener() => SetAction<IElementInfo?>("_open", Open);

    public AssetSource Popup { get; set; } = ElementInfoBlueprint.Address;

    public void Open(IElementInfo? element)
    {
        if (element is not null)
        {
            Locator.Get<IPopupsStackService>().AddPopup(Popup, element);
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Popup = ((ElementInfoPopupOpener)template).Popup;
    }
}
