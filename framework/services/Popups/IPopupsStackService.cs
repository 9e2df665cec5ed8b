using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Popups;

/// <summary>The one list of popups open in the application.</summary>
public interface IPopupsStackService
{
    PopupsStackModel Model { get; }

    /// <summary>Opens a popup, or brings an equal one already open to the top, and returns it.</summary>
    PopupModel AddPopup(AssetSource contentAssetSource, object? contentModel);

    /// <summary>Takes the popup out of the list at once; its state is left as it is.</summary>
    void RemovePopup(PopupModel popupModel);

    /// <summary>Empties the list.</summary>
    void RemoveAllPopup();

    /// <summary>Moves a popup through its life and re-applies the rule of which popups are hidden.</summary>
    void SetState(PopupModel model, PopupModel.States state);

    /// <summary>Asks the top popup to close unless it refuses the generic close.</summary>
    void TryCloseLastPopup();
}
