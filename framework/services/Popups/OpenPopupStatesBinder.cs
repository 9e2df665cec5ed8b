/*
 * Turns a matching state case into a request to the popup stack. The case supplies an address,
 * observed or fixed, and optionally an observed content model; without an address nothing opens.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Popups;

/// <summary>Opens a popup when one of its cases matches: an observed or fixed address, with an observed model.</summary>
public sealed class OpenPopupStatesBinder : StatesBinder<OpenPopupStatesBinder.Properties>
{
    /// <summary>A case: where the popup's address and content model come from.</summary>
    public sealed class Properties : PropertiesBase
    {
        public Observer? AssetSourceObserver { get; set; }

        public AssetSource? AssetSource { get; set; }

        public Observer? ModelObserver { get; set; }

        public override PropertiesBase CopyFor(CloneContext clone)
        {
            // Copies both observers through the clone context, so the cloned case does not keep
            // using the template's observers.
            var copy = (Properties)base.CopyFor(clone);
            copy.AssetSourceObserver = AssetSourceObserver?.CopyFor(clone);
            copy.ModelObserver = ModelObserver?.CopyFor(clone);
            return copy;
        }
    }

    protected override void OnProperties(Properties properties)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        // An observer that is set wins even when its value is null: the fixed address is then not
        // tried and nothing opens.
        var address =
            properties.AssetSourceObserver is { } observed && observed.IsSet()
                ? observed.GetValue<AssetSource>()
                : properties.AssetSource;
        if (address is null)
        {
            return;
        }
        // A missing model does not stop the popup; it opens with a null content model.
        var model =
            properties.ModelObserver is { } modelObserver && modelObserver.IsSet()
                ? modelObserver.GetValue<object>()
                : null;
        Locator.Get<IPopupsStackService>().AddPopup(address, model);
    }
}
