/*
 * Connects the map panel to TableMapService in both directions: named actions forward to the
 * service, and each model change is published back as values for the widgets. The panel's values
 * therefore come from the model and not directly from what the player entered.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Table;

/// <summary>The map panel's view model: the scenery catalogue, the ground's size, the lock, reset, save and the turned view.</summary>
public sealed class TableMapVM : ViewModelService<TableMapModel, TableMapService>
{
    protected override void OnServiceInitialized()
    {
        SetAction<Category>("SetCategory", c => S.SetCategory(c));
        SetAction<ModelDataModel>("AddModel", m => S.AddModel(m));
        SetAction("ToggleLock", () => S.ToggleLock());
        SetAction("ResetMap", () => S.ResetMap());
        SetAction("Save", () => S.Save());
        SetAction<int>("SetWidth", w => S.SetWidth(w));
        SetAction<int>("SetHeight", h => S.SetHeight(h));
        SetAction("ToggleRotation", () => S.ToggleRotation());
    }

    protected override void OnModelChange()
    {
        if (Model is not { } model)
        {
            return;
        }
        // True only for the change AddModel raises once its request was accepted; any other change
        // publishes false.
        SetTrigger("ModelAdded", model.GetChangedProperty() == TableMapService.MODEL_REQUESTED);
        Set("Category", model.Category);
        Set("Loading", model.Loading);
        SetList("Models", model.Models, false);
        // The service clamps sizes to the room's bounds before raising the change, so an entry
        // outside them comes back here as the nearest bound.
        Set("Width", model.Width);
        Set("Height", model.Height);
        Set("Locked", model.Locked);
        Set("Rotated", model.Rotated);
        Set("HasGrid", model.HasGrid);
    }
}
