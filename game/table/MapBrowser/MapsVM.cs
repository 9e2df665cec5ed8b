using System.Globalization;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Table.MapBrowser;

/// <summary>The map browser's view model: the lists, the chosen map and its picture, and the browser's operations.</summary>
public sealed class MapsVM : ViewModelService<MapsModel, MapsService>
{
    /// <summary>The last page a search may ask for.</summary>
    public const int LAST_SEARCH_PAGE = 999;

    private readonly PaginationModel _searchPagination = Pager();
    private RawDBMatchDataModel? _namedMap;
    private TableMapModel? _tableMap;
    private string? _namedAs;

    protected override void OnServiceInitialized()
    {
        Set("_searchPagination", _searchPagination);
        Set("_nameDraft", "");
        Set("_searchText", "");
        Set("CategoryIndex", (int)MapsModel.Category.Basic);
        SetAction<MapsModel.Category>("SetCategory", c => S.SetCategory(c));
        SetAction<string>("ListAllUserMaps", n => S.ListAllUserMaps(n));
        SetAction("DeleteLoadedMap", () => S.DeleteLoadedMap());
        SetAction<string>("SaveLoadedMapName", n => S.SaveLoadedMapName(n));
        SetAction<string>("SetSearchFilter", f => S.SetSearchFilter(f));
        SetAction<int>("SetSearchPage", p => S.SetSearchPage(p));
        SetAction("LoadMapOnTable", LoadMapOnTable);
        SetAction("_saveTableMap", () => Locator.Get<TableMapService>().Save());
        SetAction<RawDBMatchDataModel>("SelectMap", m => S.SelectMap(m));
        // The popup's own controls: they hand the service what the player typed or stepped to.
        SetAction("_rename", () => S.SaveLoadedMapName(Get<string>("_nameDraft")));
        SetAction("_find", () => S.SetSearchFilter(Get<string>("_searchText")));
        SetAction("_searchPageChosen", () => S.SetSearchPage(_searchPagination.CurrentValue));
        SetAction("_moreByOwner", () => S.ListAllUserMaps(M?.LoadedMap?.username ?? ""));
        // The tabs choose the list; before the shared model is taken, the tabs' first value chooses nothing, so
        // the browser opens again on the list it showed last.
        ((Observable<int>)Observables["CategoryIndex"]).AddListener(i =>
        {
            if (M is not null)
            {
                S.SetCategory((MapsModel.Category)i);
            }
        });
    }

    // Once the map is on its way the browser closes, so the player sees it arrive on the table.
    private void LoadMapOnTable()
    {
        if (S.LoadMapOnTable())
        {
            GetComponent<PopupContentVM>()?.Get<Action>("_close")?.Invoke();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Locator.Exists<TableMapService>())
        {
            _tableMap = Locator.Get<TableMapService>().Model;
            _tableMap.OnChange += OnTableMapChange;
        }
        S.LoadMaps();
    }

    protected override void OnDestroyed()
    {
        if (_tableMap is not null)
        {
            _tableMap.OnChange -= OnTableMapChange;
            _tableMap = null;
        }
        base.OnDestroyed();
    }

    // A map saved from the table belongs in the player's own list at once.
    private void OnTableMapChange()
    {
        if (_tableMap?.GetChangedProperty() == TableMapService.MAP_SAVED)
        {
            S.ShowSavedMap();
        }
    }

    protected override void OnModelChange()
    {
        var model = M;
        var map = model?.LoadedMap;
        Set("Category", model?.Shown ?? MapsModel.Category.Basic);
        Set("CategoryIndex", (int)(model?.Shown ?? MapsModel.Category.Basic));
        Set("LoadedMap", map);
        SetList<RawDBMatchDataModel>("Maps", model?.Maps, forceSet: true);
        Set("SearchFilter", model?.SearchFilter ?? "");
        Set("SearchPage", model?.SearchPage ?? 0);
        Set("Loading", model?.Loading ?? false);
        Set("IsLoadedMapPersonal", model?.IsLoadedMapPersonal ?? false);
        Set("Texture", model?.Texture);
        _searchPagination.SetValue(model?.SearchPage ?? 0);
        var guest = Matches.SaveLoadMatchPopup.IsGuest;
        Set("IsRegistered", !guest);
        Set("IsSearch", model?.Shown == MapsModel.Category.Search);
        Set(
            "MapsState",
            model?.Maps is not null ? ListState.Ready
                : model?.ListFailed == true ? ListState.Failed
                : ListState.Loading
        );
        Set("HasLoadedMap", map is not null);
        Set("HasNoLoadedMap", map is null);
        Set(
            "LoadedMapOwner",
            map is null ? "" : string.Format(CultureInfo.InvariantCulture, MapBrowserWords.BY.Localize(), map.username)
        );
        Set("PreviewLoading", map is not null && model!.Texture is null && !model.PreviewFailed && model.Loading);
        Set("PreviewFailed", map is not null && model!.PreviewFailed);
        var playing = Locator.Exists<TableService>() && !Table.TableContent.IsSpectator;
        Set("CanLoad", map is not null && playing);
        Set("CanSaveMap", !guest && playing);
        // The name field follows the map, not the keys typed into it; a refused rename brings back the old name.
        if (!ReferenceEquals(map, _namedMap) || map?.name != _namedAs)
        {
            _namedMap = map;
            _namedAs = map?.name;
            Set("_nameDraft", map?.name ?? "");
        }
    }

    private static PaginationModel Pager()
    {
        var pager = new PaginationModel
        {
            Min = 0,
            Max = LAST_SEARCH_PAGE,
            Wrap = false,
            NamesList =
            [
                .. Enumerable
                    .Range(1, LAST_SEARCH_PAGE + 1)
                    .Select(n => new LocalizableString("", n.ToString(CultureInfo.InvariantCulture))),
            ],
        };
        pager.SetValue(0);
        return pager;
    }
}
