using Vornhalix.Data;

namespace Vornhalix.Framework.Popups;

/// <summary>The open popups from bottom to top, and whether any of them is up.</summary>
public sealed class PopupsStackModel : ObservableModel
{
    /// <summary>The name of the change raised whenever the list's membership or order changes.</summary>
    public const string POPUPS_CHANGE = "Popups";

    public List<PopupModel> Popups { get; } = [];

    public bool IsAnyPopupReady { get; set; }
}
