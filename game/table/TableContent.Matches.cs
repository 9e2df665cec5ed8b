using Vornhalix.Data;
using Vornhalix.Framework.Popups;

namespace Vornhalix.Game.Table;

public sealed partial class TableContent
{
    private ObservableAction _saveMatch = null!;

    /// <summary>Opens the popup that saves the table as a match or loads one, when the screen carries it.</summary>
    public void SaveMatch()
    {
        if (Tc.SaveLoadMatchPopupAssetSource is { } popup)
        {
            Locator.Get<IPopupsStackService>().AddPopup(popup, null);
        }
    }
}
