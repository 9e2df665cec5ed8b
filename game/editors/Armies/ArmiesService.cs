using System.Globalization;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table;

namespace Vornhalix.Game.Editors.Armies;

/// <summary>
/// The army editor's service: lists armies, opens one with its models, and makes, renames, stars, deletes and
/// reorders the player's own. It lives for the whole run, so the lists survive closing the editor.
/// </summary>
public sealed partial class ArmiesService : ModelService<ArmiesModel>
{
    public const string GET_ARMIES_EVENT = "getArmies";
    public const string GET_MODELS_EVENT = "getModels";
    public const string ID_FIELD = "id";
    public const string SEARCH_FIELD = "search";
    public const string PAGE_FIELD = "page";
    public const string FAVOURITE_FIELD = "favourite";
    public const string USERNAME_FILTER = "u:";
    public const string ARMY_ID_FILTER = "a:";

    private int _maxModelsPerArmy;
    private int _maxArmiesPerUser;

    // Every list and every opening gets a number; an answer to any but the newest is dropped, so a late answer
    // never replaces what the player chose after asking.
    private int _listTicket;
    private int _armyTicket;
    private RemoteCall? _listCall;
    private RemoteCall? _armyCall;
    private bool _resumeAtNextOpening;

    // The service lives for the run, so it hears every save for the run.
    public ArmiesService()
    {
        DomainEvents.Register<Models.ModelSavedEvent>(OnModelSaved);
    }

    /// <summary>The signed-in user; a guest has a record without a token.</summary>
    private static UserDataModel? User => Locator.Exists<IDataService>() ? Locator.Get<IDataService>().UserData : null;

    /// <summary>A guest may look at armies and choose a default, and changes nothing on the server.</summary>
    public static bool IsGuest => User is not { } user || string.IsNullOrEmpty(user.hashedPassword);

    private static int PlayerId => User?.id ?? 0;

    /// <summary>Starts again from the player's own armies; a guest, who has none, from the game's.</summary>
    public void LoadFirstArmy() => ShowCategory(IsGuest ? EditArmy.Category.Basic : EditArmy.Category.Mine);

    /// <summary>Has the next opening of the editor show the list and army that were open, as after the model editor.</summary>
    public void ResumeAtNextOpening() => _resumeAtNextOpening = true;

    /// <summary>
    /// Opens the editor as it was left when asked to, the open army fetched afresh so that it holds the models saved
    /// meanwhile; else from the player's own armies.
    /// </summary>
    public void StartOpening()
    {
        var resume = _resumeAtNextOpening;
        _resumeAtNextOpening = false;
        if (resume && Model is { Armies: not null, LoadedArmy: { } army })
        {
            GetModels(army);
            return;
        }
        LoadFirstArmy();
    }

    public void SetCategory(EditArmy.Category category)
    {
        if (Model.Category == category)
        {
            return;
        }
        ShowCategory(category);
    }

    private void ShowCategory(EditArmy.Category category)
    {
        ForgetPendingArmy();
        SetLoadedArmy(null);
        Model.Armies = null;
        Model.ListFailed = false;
        Model.Category = category;
        Model.RaiseChange();
        LoadArmies();
    }

    /// <summary>Asks for the list of the category shown; its answer opens its first army.</summary>
    public void LoadArmies()
    {
        ReadLimits();
        var category = Model.Category;
        var body = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, GET_ARMIES_EVENT);
        switch (category)
        {
            case EditArmy.Category.Search:
                body[SEARCH_FIELD] = Model.SearchFilter ?? "";
                body[PAGE_FIELD] = Model.SearchPage;
                break;
            case EditArmy.Category.Favourite:
                body[FAVOURITE_FIELD] = 1;
                break;
            case EditArmy.Category.Basic:
                body[EndPoints.USER_ID_FIELD] = EndPoints.BASIC_CONTENT_USER_ID;
                break;
            case EditArmy.Category.Mine:
            default:
                break;
        }
        var ticket = ++_listTicket;
        var choice = _armyTicket;
        _listCall?.Dispose();
        Model.Loading = true;
        Model.RaiseChange();
        _listCall = Caller.Call<ArmyDataModel[]>(
            EndPoints.Army,
            body,
            armies => OnArmies(ticket, choice, category, armies)
        );
    }

    private void OnArmies(int ticket, int choice, EditArmy.Category category, ArmyDataModel[]? armies)
    {
        if (ticket != _listTicket)
        {
            return;
        }
        _listCall = null;
        if (armies is null)
        {
            // The list shown before stays; only an empty screen says that the list failed.
            Model.ListFailed = Model.Armies is null;
            Model.Loading = false;
            Model.RaiseChange();
            return;
        }
        Model.Armies = armies;
        Model.ListFailed = false;
        if (category == EditArmy.Category.Mine)
        {
            CountOwnArmies(armies);
        }
        // An army the player opened while the list was on its way stays open.
        if (armies.Length > 0 && choice == _armyTicket)
        {
            GetModels(armies[0]);
            return;
        }
        Model.Loading = false;
        Model.RaiseChange();
    }

    public void SetSearchFilter(string? filter)
    {
        Model.SearchFilter = filter;
        SetSearchPage(0);
    }

    public void SetSearchPage(int page)
    {
        ForgetPendingArmy();
        Model.SearchPage = page;
        Model.Category = EditArmy.Category.Search;
        Model.ListFailed = false;
        Model.RaiseChange();
        LoadArmies();
    }

    public void SearchArmiesByUsername(string name) => SetSearchFilter(USERNAME_FILTER + name);

    public void SearchArmiesByArmyId(int id) =>
        SetSearchFilter(ARMY_ID_FILTER + id.ToString(CultureInfo.InvariantCulture));

    /// <summary>Lists an owner's armies; when the search is already shown only the filter is stored.</summary>
    public void ListAllUserArmies(string name)
    {
        Model.SearchFilter = USERNAME_FILTER + name;
        SetCategory(EditArmy.Category.Search);
    }

    /// <summary>Opens an army: asks for its models. A later opening wins over this one.</summary>
    public void GetModels(ArmyDataModel? army)
    {
        if (army is null)
        {
            return;
        }
        var ticket = ++_armyTicket;
        _armyCall?.Dispose();
        Model.Loading = true;
        Model.RaiseChange();
        var body = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, GET_MODELS_EVENT);
        body[ID_FIELD] = army.id;
        _armyCall = Caller.Call<ArmyDataModel>(
            EndPoints.Army,
            body,
            opened =>
            {
                if (ticket != _armyTicket)
                {
                    return;
                }
                _armyCall = null;
                SetLoadedArmy(opened);
            }
        );
    }

    // An army asked for before the player turned to another list is not opened when it comes.
    private void ForgetPendingArmy()
    {
        _armyTicket++;
        _armyCall?.Dispose();
        _armyCall = null;
    }

    /// <summary>
    /// Opens the army; when the list holds it, the listed army takes the answer's models, so that the list and
    /// the open army are one object. Null closes the open army.
    /// </summary>
    public void SetLoadedArmy(ArmyDataModel? army)
    {
        // A move that was not yet saved belongs to the army being left.
        if (Model.HighlightedModel is not null)
        {
            SaveHighlightedModelIndex();
        }
        if (army is not null && Array.Find(Model.Armies ?? [], a => a.id == army.id) is { } listed)
        {
            listed.models = army.models;
            listed.username = army.username;
            listed.favourite = army.favourite;
            listed.RaiseChange();
            army = listed;
        }
        Model.LoadedArmy = army;
        Model.HighlightedModel = null;
        Model.Loading = false;
        RefreshFlags();
        Model.RaiseChange();
    }

    public void SetLoading(bool flag)
    {
        if (Model.Loading == flag)
        {
            return;
        }
        Model.Loading = flag;
        Model.RaiseChange();
    }

    /// <summary>Recomputes what the player may do with the open army; called after every change of it.</summary>
    private void RefreshFlags()
    {
        var army = Model.LoadedArmy;
        Model.IsLoadedArmyPersonal = army is not null && !IsGuest && army.user_id == PlayerId;
        Model.CanAddModel =
            Model.IsLoadedArmyPersonal
            && army!.models is { } models
            && (_maxModelsPerArmy <= 0 || models.Length < _maxModelsPerArmy);
    }

    private void ReadLimits()
    {
        var configs = Locator.Exists<IDataService>() ? Locator.Get<IDataService>().GameData?.game_configs : null;
        if (configs is null)
        {
            return;
        }
        if (_maxModelsPerArmy == 0)
        {
            _maxModelsPerArmy = configs.max_models_per_army.ToInt();
        }
        if (_maxArmiesPerUser == 0)
        {
            _maxArmiesPerUser = configs.max_personal_armies.ToInt();
        }
    }

    private static IRemoteCaller Caller => Locator.Get<IRemoteCaller>();

    private static void Tell(LocalizableString text) =>
        Locator.Get<MessagePromptDeliveryService>().Deliver(text.Localize());
}
