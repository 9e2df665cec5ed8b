using System.Globalization;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Armies;

/// <summary>Publishes the army editor's lists, open army and permissions, and offers the service's operations by name.</summary>
public sealed class ArmiesVM : ViewModelService<ArmiesModel, ArmiesService>
{
    /// <summary>The last page a search may ask for.</summary>
    public const int LAST_SEARCH_PAGE = 999;

    private readonly PaginationModel _searchPagination = Pager(LAST_SEARCH_PAGE);
    private readonly PaginationModel _sortPagination = Pager(0);
    private ArmyDataModel? _namedArmy;
    private string? _namedAs;

    protected override void OnServiceInitialized()
    {
        Set("_searchPagination", _searchPagination);
        Set("_sortPagination", _sortPagination);
        Set("_nameDraft", "");
        Set("_searchText", "");
        Set("CategoryIndex", (int)EditArmy.Category.Basic);
        SetAction("LoadFirstArmy", () => S.LoadFirstArmy());
        SetAction<EditArmy.Category>("SetCategory", c => S.SetCategory(c));
        SetAction<string>("ListAllUserArmies", n => S.ListAllUserArmies(n));
        SetAction<ArmyDataModel>("StarArmy", a => S.StarArmy(a));
        SetAction<ArmyDataModel>("GetModels", a => S.GetModels(a));
        SetAction("AddNewArmy", () => S.AddNewArmy());
        SetAction("DeleteLoadedArmy", () => S.DeleteLoadedArmy());
        SetAction<string>("SaveLoadedArmyName", n => S.SaveLoadedArmyName(n));
        SetAction<string>("SearchArmiesByUsername", n => S.SearchArmiesByUsername(n));
        SetAction<int>("SearchArmiesByArmyId", id => S.SearchArmiesByArmyId(id));
        SetAction<string>("SetSearchFilter", f => S.SetSearchFilter(f));
        SetAction<int>("SetSearchPage", p => S.SetSearchPage(p));
        SetAction<ModelDataModel>("HighlightModel", m => S.HighlightModel(m));
        SetAction<int>("SetHighlightedModelIndex", i => S.SetHighlightedModelIndex(i));
        SetAction("SaveHighlightedModelIndex", () => S.SaveHighlightedModelIndex());
        SetAction<ArmyDataModel>("SetDefaultArmy", a => S.SetDefaultArmy(a));
        // The screen's own controls: they hand the service what the player typed or stepped to.
        SetAction("_rename", () => S.SaveLoadedArmyName(Get<string>("_nameDraft")));
        SetAction("_find", () => S.SetSearchFilter(Get<string>("_searchText")));
        SetAction("_searchPageChosen", () => S.SetSearchPage(_searchPagination.CurrentValue));
        SetAction("_sortPlaceChosen", () => S.SetHighlightedModelIndex(_sortPagination.CurrentValue));
        SetAction("_makeDefault", () => S.SetDefaultArmy(M?.LoadedArmy));
        SetAction<ModelDataModel>("_tileClicked", TileClicked);
        SetAction("_openPicked", OpenPicked);
        SetAction("_newModel", NewModel);
        SetAction("_opened", () => S.StartOpening());
        // The tabs choose the list; before the shared model is taken, the tabs' first value chooses nothing.
        ((Observable<int>)Observables["CategoryIndex"]).AddListener(i =>
        {
            if (M is not null)
            {
                S.SetCategory((EditArmy.Category)i);
            }
        });
    }

    protected override void OnModelChange()
    {
        var model = M;
        var army = model?.LoadedArmy;
        Set("Category", model?.Category);
        Set("CategoryIndex", (int)(model?.Category ?? EditArmy.Category.Basic));
        Set("LoadedArmy", army);
        Set("HighlightedModel", model?.HighlightedModel);
        SetList<ArmyDataModel>("Armies", model?.Armies, forceSet: false);
        Set("SearchFilter", model?.SearchFilter);
        Set("SearchPage", model?.SearchPage ?? 0);
        _searchPagination.SetValue(model?.SearchPage ?? 0);
        if (army?.models is { } models)
        {
            var place = model!.HighlightedModel is { } moving ? Array.IndexOf(models, moving) : 0;
            _sortPagination.Max = Math.Max(0, models.Length - 1);
            _sortPagination.NamesList = Numbers(models.Length);
            _sortPagination.SetValue(place);
        }
        Set("Loading", model?.Loading ?? false);
        Set("IsLoadedArmyPersonal", model?.IsLoadedArmyPersonal ?? false);
        Set("CanAddModel", model?.CanAddModel ?? false);
        PublishOpenArmy(model, army);
    }

    // What the screen shows beyond the service's own state: list states, the open army's words and permissions.
    private void PublishOpenArmy(ArmiesModel? model, ArmyDataModel? army)
    {
        var guest = ArmiesService.IsGuest;
        var loading = model?.Loading ?? false;
        Set("IsGuest", guest);
        Set("IsRegistered", !guest);
        Set("IsSearch", model?.Category == EditArmy.Category.Search);
        Set("CanMakeArmies", !guest && model?.Category == EditArmy.Category.Mine);
        Set(
            "ArmiesState",
            model?.Armies is not null ? ListState.Ready
                : model?.ListFailed == true ? ListState.Failed
                : ListState.Loading
        );
        SetList<ModelDataModel>("Models", army?.models, forceSet: false);
        Set("ModelsState", army?.models is null && loading ? ListState.Loading : ListState.Ready);
        Set("HasLoadedArmy", army is not null);
        Set("HasNoLoadedArmy", army is null);
        Set("LoadedArmyName", army?.name ?? "");
        Set(
            "LoadedArmyOwner",
            army is null
                ? ""
                : string.Format(CultureInfo.InvariantCulture, ArmyEditorTexts.By.Localize(), army.username)
        );
        var defaultId = Locator.Exists<IDataService>() ? Locator.Get<IDataService>().UserData?.defaultArmyId : null;
        var isDefault = army is not null && army.id == defaultId;
        Set("DefaultArmyId", defaultId ?? 0);
        Set("IsLoadedArmyDefault", isDefault);
        Set("CanMakeDefault", army is not null && !isDefault);
        Set("IsMoving", model?.HighlightedModel is not null);
        var canOpen = ModelEditorLink.ShownLobby() is not null;
        Set("CanOpenModels", canOpen);
        Set("CanAddModelHere", canOpen && (model?.CanAddModel ?? false));
        // A full army of one's own still offers a new model, which then says why there is no room.
        Set("OffersNewModel", canOpen && model?.IsLoadedArmyPersonal == true && army?.models is not null);
        Set(
            "CanMove",
            model?.IsLoadedArmyPersonal == true && model.HighlightedModel is null && army?.models is { Length: > 1 }
        );
        // The name field follows the army, not the keys typed into it; a refused rename brings back the old name.
        if (!ReferenceEquals(army, _namedArmy) || army?.name != _namedAs)
        {
            _namedArmy = army;
            _namedAs = army?.name;
            Set("_nameDraft", army?.name ?? "");
        }
    }

    // A model of the player's own army is picked to be moved; anybody else's is opened to be looked at.
    private void TileClicked(ModelDataModel model)
    {
        // A lone model has no place to move to, so a click opens it as it would anybody's.
        if (M is { IsLoadedArmyPersonal: true, LoadedArmy.models.Length: > 1 })
        {
            S.HighlightModel(model);
        }
        else
        {
            ModelEditorLink.Open(model, CloseEditor);
        }
    }

    private void OpenPicked()
    {
        if (M?.HighlightedModel is not { } model)
        {
            return;
        }
        S.SaveHighlightedModelIndex();
        ModelEditorLink.Open(model, CloseEditor);
    }

    private void NewModel()
    {
        if (M is { IsLoadedArmyPersonal: true, CanAddModel: false, LoadedArmy.models: not null })
        {
            Locator.Get<MessagePromptDeliveryService>().Deliver(Words.TOO_MANY_MODELS.Localize());
            return;
        }
        if (M is not { CanAddModel: true, LoadedArmy: { } army })
        {
            return;
        }
        ModelEditorLink.Open(new ModelDataModel { user_id = army.user_id, army_id = army.id }, CloseEditor);
    }

    private void CloseEditor() => GetComponent<PopupContentVM>()?.Get<Action>("_close")?.Invoke();

    private static PaginationModel Pager(int max)
    {
        var pager = new PaginationModel
        {
            Min = 0,
            Max = max,
            Wrap = false,
            NamesList = Numbers(max + 1),
        };
        pager.SetValue(0);
        return pager;
    }

    // Places and pages count from one for the player, from zero for the service.
    private static List<LocalizableString> Numbers(int count) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(n => new LocalizableString("", n.ToString(CultureInfo.InvariantCulture))),
        ];
}
