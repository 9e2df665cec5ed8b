using System.Globalization;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Editors.Popups;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Table.Matches;

/// <summary>
/// The save and load popup: the player's slots on the server, a new slot while one is free, saving without
/// owners, and files. Every request is complete only on its answer, and a failure is told.
/// </summary>
public sealed class SaveLoadMatchPopup : ObservableBehaviour
{
    public const string LOAD_DATES_EVENT = "loadDates";
    public const string LOAD_FULL_EVENT = "loadFull";
    public const string SAVE_EVENT = "save";
    public const string DELETE_EVENT = "delete";

    /// <summary>The popup's tabs.</summary>
    public enum Category
    {
        Save = 0,
        Load = 1,
    }

    private RemoteCall? _listCall;
    private bool _dialogOpen;
    private RawDBMatchDataModel[]? _matches;
    private RawDBMatchDataModel _placeholderSaveModel = new();
    private MatchDataModel? _matchDataModel;

    public SaveLoadMatchPopup()
    {
        Set("_category", Category.Save);
        Set("_categoryIndex", (int)Category.Save);
        Set("_isSave", true);
        Set("_isLoad", false);
        Set("_hasAvailableSlot", false);
        Set("_loading", false);
        Set("_stripUserId", false);
        Set("_isGuest", false);
        Set("_isMember", true);
        Set("_slotsFull", false);
        Set("_listState", ListState.Loading);
        SetList<RawDBMatchDataModel>("_matches", [], forceSet: true);
        SetList<RawDBMatchDataModel>("_shownSlots", [], forceSet: true);
        SetAction<Category>("_setCategory", SetCategory);
        SetAction<RawDBMatchDataModel>("_selectMatch", SelectMatch);
        SetAction<RawDBMatchDataModel>("_deleteMatch", DeleteMatch);
        SetAction("_saveLoadFile", SaveLoadFile);
        SetAction("_toggleStripUserId", ToggleStripUserId);
        SetTrigger("_saveLoadCompleteTrigger");
        ((Observable<int>)Observables["_categoryIndex"]).AddListener(i => SetCategory((Category)i));
    }

    /// <summary>Where the name popup of a slot comes from.</summary>
    public AssetSource NamePopupAssetSource { get; set; } = EditorPopups.NameAddress;

    /// <summary>The match that is being loaded, once it was read and checked.</summary>
    public MatchDataModel? MatchDataModel => _matchDataModel;

    public Category Current => Get<Category>("_category");

    public bool StripUserId => Get<bool>("_stripUserId");

    /// <summary>A guest keeps no slots on the server; files work for everybody.</summary>
    public static bool IsGuest =>
        !Locator.Exists<IDataService>()
        || Locator.Get<IDataService>().UserData is not { } user
        || string.IsNullOrEmpty(user.hashedPassword);

    protected override void OnStart()
    {
        _placeholderSaveModel = new RawDBMatchDataModel();
        SetCategory(Category.Save);
        var guest = IsGuest;
        Set("_isGuest", guest);
        Set("_isMember", !guest);
        if (guest)
        {
            OnMatches([]);
            return;
        }
        Set("_loading", true);
        Set("_listState", ListState.Loading);
        _listCall = Locator
            .Get<IRemoteCaller>()
            .Call<RawDBMatchDataModel[]>(
                EndPoints.Match,
                GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, LOAD_DATES_EVENT),
                OnMatches
            );
    }

    protected override void OnDestroyed()
    {
        // The list has nowhere to go once the popup is closed; saves and loads still say how they went.
        _listCall?.Dispose();
        base.OnDestroyed();
    }

    public void OnMatches(RawDBMatchDataModel[]? matches)
    {
        if (matches is not null)
        {
            _matches = matches;
        }
        Set("_loading", false);
        Set("_listState", matches is null && _matches is null ? ListState.Failed : ListState.Ready);
        Publish();
    }

    public void SetCategory(Category category)
    {
        if (category is not (Category.Save or Category.Load))
        {
            return;
        }
        Set("_category", category);
        Set("_categoryIndex", (int)category);
        Set("_isSave", category == Category.Save);
        Set("_isLoad", category == Category.Load);
        Publish();
    }

    public void ToggleStripUserId() => Set("_stripUserId", !StripUserId);

    /// <summary>Saves to or loads from a file; while the desktop's dialog is open, a second press does nothing.</summary>
    public void SaveLoadFile()
    {
        if (_dialogOpen)
        {
            return;
        }
        if (Current == Category.Load)
        {
            if (TableContent.IsSpectator)
            {
                Tell(MatchWords.LOAD_SPECTATOR);
                return;
            }
            _dialogOpen = true;
            SaveLoadFilePanel.LoadPanel(
                text =>
                {
                    _dialogOpen = false;
                    LoadCode(text, plainAllowed: false);
                },
                problem =>
                {
                    _dialogOpen = false;
                    if (problem is not null)
                    {
                        Tell(problem);
                    }
                }
            );
        }
        else
        {
            _dialogOpen = true;
            SaveLoadFilePanel.SavePanel(
                GetSaveString(),
                (saved, problem) =>
                {
                    _dialogOpen = false;
                    if (problem is not null)
                    {
                        Tell(problem);
                    }
                    else if (saved is not null)
                    {
                        TellSaved(saved);
                    }
                }
            );
        }
    }

    /// <summary>Tells the player that the match is in the file, naming the file, so it can be found again.</summary>
    public static void TellSaved(string path) =>
        Locator
            .Get<MessagePromptDeliveryService>()
            .Deliver(
                MatchWords.PROBLEM_TITLE.Localize(),
                string.Format(CultureInfo.InvariantCulture, MatchWords.SAVED_TO_FILE.Localize(), path)
            );

    public void SelectMatch(RawDBMatchDataModel? record)
    {
        if (record is null)
        {
            return;
        }
        var prompts = Locator.Get<MessagePromptDeliveryService>();
        if (Current == Category.Save)
        {
            void AskName() =>
                Locator
                    .Get<IPopupsStackService>()
                    .AddPopup(
                        NamePopupAssetSource,
                        new NamePopupModel { Name = record.name, SetName = name => Save(record.id, name) }
                    );
            // A new slot holds nothing to replace, so only its name is asked for.
            if (record.id == 0)
            {
                AskName();
                return;
            }
            prompts.Deliver(Words.saveOnSlot.Localize(), AskName);
        }
        else if (record.id != 0)
        {
            prompts.Deliver(Words.loadSlot.Localize(), () => Load(record.id));
        }
    }

    public void DeleteMatch(RawDBMatchDataModel? record)
    {
        if (record is null || record.id == 0)
        {
            return;
        }
        Locator
            .Get<MessagePromptDeliveryService>()
            .Deliver(Words.SURE_DELETE_MATCH.Localize(), () => Delete(record.id));
    }

    /// <summary>Saves the table into the slot (0: a new one); done, and the slot listed, once the server answers.</summary>
    public void Save(int slotId, string saveName)
    {
        var request = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, SAVE_EVENT);
        request["id"] = slotId;
        request["name"] = saveName;
        request["ground_id"] = Locator.Get<TableMapService>().Model.GroundId;
        request["code"] = GetSaveString();
        // Not dropped when the popup closes: the player hears how the save went in any case.
        LoadingSpinnerService.Track(
            Locator
                .Get<IRemoteCaller>()
                .Call<RawDBMatchDataModel>(EndPoints.Match, request, saved => OnSaved(slotId, saved))
        );
    }

    public void Load(int slotId)
    {
        var request = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, LOAD_FULL_EVENT);
        request["id"] = slotId;
        LoadingSpinnerService.Track(
            Locator
                .Get<IRemoteCaller>()
                .Call<RawDBMatchDataModel>(
                    EndPoints.Match,
                    request,
                    record =>
                    {
                        if (string.IsNullOrEmpty(record?.code))
                        {
                            Tell(MatchWords.LOAD_SLOT_FAILED);
                            return;
                        }
                        LoadCode(record.code);
                    }
                )
        );
    }

    /// <summary>Takes the slot off the list at once, which frees it; a refusal puts it back and says so.</summary>
    public void Delete(int id)
    {
        var matches = _matches ?? [];
        var index = Array.FindIndex(matches, m => m.id == id);
        if (index < 0)
        {
            return;
        }
        var record = matches[index];
        _matches = [.. matches.Where((_, i) => i != index)];
        Publish();
        var request = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, DELETE_EVENT);
        request["id"] = id;
        Locator
            .Get<IRemoteCaller>()
            .Call<RawDBMatchDataModel>(
                EndPoints.Match,
                request,
                deleted =>
                {
                    if (deleted is not null)
                    {
                        return;
                    }
                    var now = _matches ?? [];
                    var at = Math.Min(index, now.Length);
                    _matches = [.. now[..at], record, .. now[at..]];
                    Publish();
                    Tell(MatchWords.DELETE_SLOT_FAILED);
                }
            );
    }

    /// <summary>The table as saved match text, owners stripped when the switch says so.</summary>
    public string GetSaveString() =>
        MatchText.Encode(
            MatchRecords.FromTable(Locator.Get<TableComponents>(), Locator.Get<TableMapService>().Model, StripUserId)
        );

    /// <summary>Reads, checks and loads a match text; the table is left alone unless all of it can go.</summary>
    public void LoadCode(string code, bool plainAllowed = true)
    {
        var reading = MatchText.Read(code, plainAllowed);
        if (reading.Match is not { } match)
        {
            Tell(reading.Problem!);
            return;
        }
        _matchDataModel = match;
        TableLoad.Start(
            match,
            StripUserId,
            asMap: false,
            problem =>
            {
                if (problem is not null)
                {
                    Tell(problem);
                    return;
                }
                SetTrigger("_saveLoadCompleteTrigger", true);
            }
        );
    }

    private void OnSaved(int slotId, RawDBMatchDataModel? saved)
    {
        if (saved is null)
        {
            Tell(MatchWords.SAVE_SLOT_FAILED);
            return;
        }
        var matches = _matches ?? [];
        _matches =
            slotId == 0 || Array.FindIndex(matches, m => m.id == saved.id) < 0
                ? [.. matches, saved]
                : [.. matches.Select(m => m.id == saved.id ? saved : m)];
        Publish();
        SetTrigger("_saveLoadCompleteTrigger", true);
    }

    // The save tab offers a new slot first while there is room for one.
    private void Publish()
    {
        var matches = _matches ?? [];
        var available = !IsGuest && _matches is not null && matches.Length < SlotLimit();
        Set("_hasAvailableSlot", available);
        Set("_slotsFull", Current == Category.Save && !IsGuest && _matches is not null && !available);
        SetList<RawDBMatchDataModel>("_matches", matches, forceSet: true);
        var shown = Current == Category.Save && available ? [_placeholderSaveModel, .. matches] : matches;
        SetList<RawDBMatchDataModel>("_shownSlots", shown, forceSet: true);
    }

    private static uint SlotLimit()
    {
        var text = Locator.Exists<IDataService>()
            ? Locator.Get<IDataService>().GameData?.game_configs.max_saving_slots ?? ""
            : "";
        return uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var limit) ? limit : 0;
    }

    private static void Tell(LocalizableString problem) =>
        Locator.Get<MessagePromptDeliveryService>().Deliver(new MessagePromptModel(MatchWords.PROBLEM_TITLE, problem));
}
