using Vornhalix.Data;
using Vornhalix.Framework.Analytics;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Popups;

/// <summary>Keeps the open popups in order, follows each through its life and decides which ones are hidden.</summary>
public sealed class PopupsStackService : IPopupsStackService
{
    private const string BLUEPRINT_SUFFIX = ".blueprint";

    public PopupsStackService() =>
        DebugConsole.GameConsole.AddCallback(
            "Popups",
            "Remove All Popup",
            RemoveAllPopup,
            "Removes all popups on display"
        );

    public PopupsStackModel Model { get; } = new();

    private List<PopupModel> Popups => Model.Popups;

    /// <inheritdoc />
    public PopupModel AddPopup(AssetSource contentAssetSource, object? contentModel)
    {
        ArgumentNullException.ThrowIfNull(contentAssetSource);
        var popup = Popups.Find(p => IsSame(p, contentAssetSource, contentModel));
        if (popup is not null)
        {
            Popups.Remove(popup);
        }
        else
        {
            popup = new PopupModel(contentAssetSource, contentModel);
            ReportOpened(contentAssetSource);
        }
        Popups.Add(popup);
        ListChanged();
        return popup;
    }

    // Only a popup new to the stack counts as opened; one brought back to the top was already counted.
    private static void ReportOpened(AssetSource source)
    {
        if (!Locator.Exists<IAnalyticsService>())
        {
            return;
        }
        var name = source.AssetName.Replace(BLUEPRINT_SUFFIX, "", StringComparison.Ordinal);
        Locator.Get<IAnalyticsService>().LogEvent(new BaseEvent(Domain.POPUP, name));
    }

    /// <inheritdoc />
    public void RemovePopup(PopupModel popupModel)
    {
        Popups.Remove(popupModel);
        ListChanged();
    }

    /// <inheritdoc />
    public void RemoveAllPopup()
    {
        Popups.Clear();
        ListChanged();
    }

    /// <inheritdoc />
    public void SetState(PopupModel model, PopupModel.States state)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (model.State != state)
        {
            model.State = state;
            if (state == PopupModel.States.Disposed)
            {
                RemovePopup(model);
            }
            model.RaiseChange();
            RecomputeIsAnyPopupReady();
        }
        ApplyHiding();
    }

    /// <inheritdoc />
    public void TryCloseLastPopup()
    {
        if (Popups.Count == 0 || Popups[^1].DisableDefaultClose)
        {
            return;
        }
        SetState(Popups[^1], PopupModel.States.Close);
        RecomputeIsAnyPopupReady();
    }

    private static bool IsSame(PopupModel popup, AssetSource address, object? contentModel) =>
        popup.ContentAssetSource.Equals(address)
        && (
            ReferenceEquals(popup.ContentModel, contentModel)
            || popup.ContentModel is IPopupUniqueId identified && identified.IsSamePopup(contentModel)
        );

    private void ListChanged()
    {
        Model.RaiseChange(PopupsStackModel.POPUPS_CHANGE);
        RecomputeIsAnyPopupReady();
    }

    private void RecomputeIsAnyPopupReady()
    {
        Model.IsAnyPopupReady = Popups.Count switch
        {
            0 => false,
            1 => Popups[0].State == PopupModel.States.Ready,
            _ => true,
        };
        Model.RaiseChange();
    }

    // While a new top popup opens the ones below stay visible; once it is up they are hidden; while it closes the
    // one directly below shows again, so the closing animation uncovers it.
    private void ApplyHiding()
    {
        if (Popups.Count == 1)
        {
            if (Popups[0].Hidden)
            {
                Popups[0].Hidden = false;
                Popups[0].RaiseChange();
            }
            return;
        }
        if (Popups.Count < 2)
        {
            return;
        }
        var topState = Popups[^1].State;
        if (topState is not (PopupModel.States.Ready or PopupModel.States.Close))
        {
            return;
        }
        var top = Popups.Count - 1;
        // Raising a change may let a listener edit the list, so the walk runs over a copy.
        var popups = Popups.ToArray();
        for (var i = 0; i < popups.Length; i++)
        {
            var uncovered = topState == PopupModel.States.Close && i == top - 1;
            popups[i].Hidden = popups[i].State == PopupModel.States.Ready && i != top && !uncovered;
            popups[i].RaiseChange();
        }
    }
}
