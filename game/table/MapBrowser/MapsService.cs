using System.Globalization;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.Matches;

namespace Vornhalix.Game.Table.MapBrowser;

/// <summary>
/// Lists the maps kept on the web API, shows the chosen one's picture, renames and deletes the player's own, and
/// loads a map onto the shared table. It lives for the whole run, so the browser reopens where it was.
/// </summary>
public sealed class MapsService : ModelService<MapsModel>
{
    public const string GET_MAPS_EVENT = "getMaps";
    public const string DELETE_EVENT = "delete";
    public const string CHANGE_NAME_EVENT = "changeName";
    public const string OWNER_FIELD = "mapsOwnerUserId";
    public const string USERNAME_FILTER = "u:";

    private int _listTicket;
    private int _pictureTicket;
    private RemoteCall? _listCall;
    private MatchDataModel? _matchDataModel;

    /// <summary>The last map sent to the table.</summary>
    public MatchDataModel? MatchDataModel => _matchDataModel;

    private static IRemoteCaller Caller => Locator.Get<IRemoteCaller>();

    private static int PlayerId => Locator.Exists<IDataService>() ? Locator.Get<IDataService>().UserData?.id ?? 0 : 0;

    /// <summary>Asks for the shown list; an answer to an earlier request is dropped.</summary>
    public void LoadMaps()
    {
        var request = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, GET_MAPS_EVENT);
        switch (Model.Shown)
        {
            case MapsModel.Category.Search:
                request["search"] = Model.SearchFilter ?? "";
                request["page"] = Model.SearchPage;
                break;
            case MapsModel.Category.Mine:
                request[OWNER_FIELD] = PlayerId;
                break;
            case MapsModel.Category.Basic:
                request[OWNER_FIELD] = EndPoints.BASIC_CONTENT_USER_ID;
                break;
        }
        var ticket = ++_listTicket;
        // A newer picture request must not end the list's loading, nor an older one a newer list's.
        ++_pictureTicket;
        Model.Loading = true;
        Model.ListFailed = false;
        Model.RaiseChange();
        _listCall?.Dispose();
        _listCall = Caller.Call<RawDBMatchDataModel[]>(EndPoints.Map, request, maps => OnMaps(ticket, maps));
    }

    public void SetCategory(MapsModel.Category category)
    {
        if (category == Model.Shown)
        {
            return;
        }
        Model.Loading = false;
        Model.IsLoadedMapPersonal = false;
        Model.Maps = null;
        Model.LoadedMap = null;
        Model.Texture = null;
        Model.PreviewFailed = false;
        Model.Shown = category;
        Model.RaiseChange();
        LoadMaps();
    }

    /// <summary>Shows the player's own maps, where a map just saved is, or lists them again when they are shown.</summary>
    public void ShowSavedMap()
    {
        if (Model.Shown == MapsModel.Category.Mine)
        {
            LoadMaps();
        }
        else
        {
            SetCategory(MapsModel.Category.Mine);
        }
    }

    /// <summary>Lists an owner's maps; when the search is already shown only the filter changes.</summary>
    public void ListAllUserMaps(string username)
    {
        Model.SearchFilter = USERNAME_FILTER + username;
        if (Model.Shown == MapsModel.Category.Search)
        {
            Model.RaiseChange();
            return;
        }
        SetCategory(MapsModel.Category.Search);
    }

    public void SetSearchFilter(string? searchFilter)
    {
        Model.SearchFilter = searchFilter;
        SetSearchPage(0);
    }

    public void SetSearchPage(int searchPage)
    {
        Model.SearchPage = Math.Max(0, searchPage);
        if (Model.Shown != MapsModel.Category.Search)
        {
            Model.Maps = null;
            Model.LoadedMap = null;
            Model.Texture = null;
            Model.IsLoadedMapPersonal = false;
        }
        Model.Shown = MapsModel.Category.Search;
        Model.RaiseChange();
        LoadMaps();
    }

    /// <summary>Chooses a map and asks for its picture; a later choice wins over this one.</summary>
    public void SelectMap(RawDBMatchDataModel? map)
    {
        if (map is null)
        {
            return;
        }
        Model.LoadedMap = map;
        Model.IsLoadedMapPersonal = map.user_id != 0 && map.user_id == PlayerId;
        Model.Texture = null;
        Model.PreviewFailed = false;
        Model.Loading = true;
        var ticket = ++_pictureTicket;
        Model.RaiseChange();
        if (!Locator.Exists<IAssetService>())
        {
            OnPicture(ticket, null);
            return;
        }
        Locator
            .Get<IAssetService>()
            .LoadTexture2D(PictureName(map), l => OnPicture(ticket, l), nonReadable: false, mipmaps: true);
    }

    public static string PictureName(RawDBMatchDataModel map) =>
        string.Create(CultureInfo.InvariantCulture, $"maps/{map.id}.png");

    /// <summary>Asks first, then deletes the chosen map of the player's; a refusal brings it back and says so.</summary>
    public void DeleteLoadedMap()
    {
        if (Model.LoadedMap is not { } map || !Model.IsLoadedMapPersonal)
        {
            return;
        }
        Locator.Get<MessagePromptDeliveryService>().Deliver(Words.sureMapDelete.Localize(), () => Delete(map));
    }

    /// <summary>Renames the chosen map of the player's; a refused name goes back to the one before and says so.</summary>
    public void SaveLoadedMapName(string? s)
    {
        if (Model.LoadedMap is not { } map)
        {
            return;
        }
        var name = s?.Trim() ?? "";
        if (name.Length == 0 || name == map.name || !Model.IsLoadedMapPersonal)
        {
            return;
        }
        var before = map.name;
        map.name = name;
        map.RaiseChange();
        Model.RaiseChange();
        var request = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, CHANGE_NAME_EVENT);
        request["id"] = map.id.ToString(CultureInfo.InvariantCulture);
        request["name"] = name;
        Caller.Call<RawDBMatchDataModel>(
            EndPoints.Map,
            request,
            answer =>
            {
                // A later rename of the same map has its own answer to wait for.
                if (answer is not null || map.name != name)
                {
                    return;
                }
                map.name = before;
                map.RaiseChange();
                Model.RaiseChange();
                Tell(MapBrowserWords.NOT_RENAMED);
            }
        );
    }

    /// <summary>
    /// Puts the chosen map's ground and scenery on the table for everybody; true when it went to the room, so the
    /// browser may make way for the table.
    /// </summary>
    public bool LoadMapOnTable()
    {
        if (Model.LoadedMap is not { } map)
        {
            return false;
        }
        if (TableContent.IsSpectator)
        {
            Tell(MatchWords.LOAD_SPECTATOR);
            return false;
        }
        if (string.IsNullOrEmpty(map.code))
        {
            Locator.Get<TableMapService>().SetGround(map.ground_id);
            return true;
        }
        var reading = MatchText.ReadJson(map.code);
        if (reading.Match is not { } match)
        {
            Tell(reading.Problem!);
            return false;
        }
        _matchDataModel = match;
        TableLoad.Start(
            match,
            stripOwners: false,
            asMap: true,
            problem =>
            {
                if (problem is not null)
                {
                    Tell(problem);
                }
            }
        );
        return true;
    }

    private void OnMaps(int ticket, RawDBMatchDataModel[]? maps)
    {
        if (ticket != _listTicket)
        {
            return;
        }
        _listCall = null;
        if (maps is not null)
        {
            Model.Maps = maps;
            if (maps.Length > 0)
            {
                SelectMap(maps[0]);
                return;
            }
        }
        Model.ListFailed = maps is null;
        Model.Loading = false;
        Model.RaiseChange();
    }

    private void OnPicture(int ticket, IAssetLoader? loader)
    {
        if (ticket != _pictureTicket)
        {
            return;
        }
        if (loader is Texture2DLoader { Loaded: true } texture && texture.GetSprite(1f, 0.5f, 0.5f) is { } sprite)
        {
            Model.Texture = sprite;
        }
        else
        {
            Model.PreviewFailed = true;
        }
        Model.Loading = false;
        Model.RaiseChange();
    }

    // The map leaves the list at once; the server's refusal puts it back where it was.
    private void Delete(RawDBMatchDataModel map)
    {
        var shown = Model.Maps ?? [];
        var index = Array.IndexOf(shown, map);
        if (index >= 0)
        {
            Model.Maps = [.. shown.Where((_, i) => i != index)];
        }
        if (Model.LoadedMap?.id == map.id)
        {
            Model.LoadedMap = null;
            Model.Texture = null;
            Model.IsLoadedMapPersonal = false;
        }
        Model.RaiseChange();
        var request = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, DELETE_EVENT);
        request["id"] = map.id.ToString(CultureInfo.InvariantCulture);
        var listShown = _listTicket;
        Caller.Call<RawDBMatchDataModel>(
            EndPoints.Map,
            request,
            answer =>
            {
                if (answer is not null)
                {
                    return;
                }
                if (index >= 0 && listShown == _listTicket && Model.Maps is { } now)
                {
                    var at = Math.Min(index, now.Length);
                    Model.Maps = [.. now[..at], map, .. now[at..]];
                    Model.RaiseChange();
                }
                Tell(MapBrowserWords.NOT_DELETED);
            }
        );
    }

    private static void Tell(LocalizableString problem) =>
        Locator.Get<MessagePromptDeliveryService>().Deliver(new MessagePromptModel(MapBrowserWords.TITLE, problem));
}
