using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Table;

/// <summary>A view model for widgets that only follow whether the view is turned.</summary>
public sealed class TableMapVM_Rotated : ViewModelService<TableMapModel, TableMapService>
{
    protected override void OnServiceInitialized() { }

    protected override void OnModelChange()
    {
        if (Model is { } model)
        {
            Set("Rotated", model.Rotated);
        }
    }
}
