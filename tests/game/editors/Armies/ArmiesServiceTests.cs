/*
 * Tests the army service's rules without a server or a screen: what it sends, what it changes
 * before an answer arrives, and what it takes back on a refusal. A fake caller records each
 * request, and a test plays the server by answering a chosen one, in any order it likes, with null
 * meaning refused. The constructor puts the fake, a signed-in user and small limits into the
 * global locator before it creates the service. Messages shown to the player are collected in a
 * list, and their yes actions in another, so a test can confirm a question by calling the last
 * one.
 */
using System.Text.Json;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Editors.Armies;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table;
using Vornhalix.Game.Tests.Table;
using Category = Vornhalix.Game.Editors.Armies.EditArmy.Category;

namespace Vornhalix.Game.Tests.Editors.Armies;

public sealed class ArmiesServiceTests : IDisposable
{
    /// <summary>
    /// Any other owner id in these tests, such as 1 or 7, stands for somebody else's army.
    /// </summary>
    private const int ME = 42;

    private readonly FakeWebApi _api = new();
    private readonly List<string> _prompts = [];
    private readonly List<Action> _yes = [];
    /// <summary>
    /// The service changes this same instance, so tests read the default army from it. 17 is the
    /// value a refused change must return to.
    /// </summary>
    private readonly UserDataModel _user = new()
    {
        id = ME,
        username = "Maelis",
        hashedPassword = "token",
        defaultArmyId = 17,
    };
    private readonly ArmiesService _service;

    // The preferences need an engine, so the default army can be stored.
    private readonly HeadlessHost _host = new(64, 64);

    public ArmiesServiceTests()
    {
        Locator.Register<IRemoteCaller>(_api);
        // The limits are given as text: three armies for each player and two models in each army.
        // The tests below count up to exactly these numbers.
        Locator.Register<IDataService>(
            new DataService
            {
                UserData = _user,
                GameData = new GameDataModel
                {
                    game_configs = new GameConfigsDataModel { max_personal_armies = "3", max_models_per_army = "2" },
                },
            }
        );
        var prompts = new MessagePromptDeliveryService();
        prompts.Model.OnChange += () =>
        {
            // The model also reports a change when no message is left, so only real messages are
            // recorded. Plain notices carry no yes action and add nothing to the second list.
            if (prompts.Model.Message is { } message)
            {
                _prompts.Add(message.Message);
                if (message.OnYes is { } yes)
                {
                    _yes.Add(yes);
                }
            }
        };
        Locator.Register(prompts);
        _service = new ArmiesService();
    }

    /// <summary>
    /// The basic list asks for the armies of user 1, whoever is signed in. The others send the
    /// player's own id and differ in their extra fields. The bodies are compared as text, so field
    /// order counts too.
    /// </summary>
    public static TheoryData<Category, string> ListBodies =>
        new()
        {
            { Category.Basic, """{"userId":1,"hashedPassword":"token","event":"getArmies"}""" },
            { Category.Mine, """{"userId":42,"hashedPassword":"token","event":"getArmies"}""" },
            { Category.Favourite, """{"userId":42,"hashedPassword":"token","event":"getArmies","favourite":1}""" },
            { Category.Search, """{"userId":42,"hashedPassword":"token","event":"getArmies","search":"","page":0}""" },
        };

    [Theory]
    [MemberData(nameof(ListBodies))]
    public void Each_list_asks_with_its_own_fields(Category category, string body)
    {
        // Going to a different list first makes the second call a real change, whichever list the
        // service starts on.
        _service.SetCategory(category == Category.Basic ? Category.Mine : Category.Basic);
        _service.SetCategory(category);
        Assert.Equal((EndPoints.Army, body), (_api.Calls[^1].EndPoint, _api.Calls[^1].Json));
    }

    [Fact]
    public void Searching_by_army_id_asks_for_the_first_page_and_shows_the_search()
    {
        // The filter's prefix says what is searched: "a:" for an army id, "u:" for an owner's
        // name.
        _service.SearchArmiesByArmyId(42);
        Assert.Equal(Category.Search, _service.Model.Category);
        Assert.EndsWith("\"search\":\"a:42\",\"page\":0}", _api.Calls[^1].Json, StringComparison.Ordinal);

        // While the search is shown, listing an owner's armies only stores the filter.
        var asked = _api.Calls.Count;
        _service.ListAllUserArmies("Tovik");
        Assert.Equal(("u:Tovik", asked), (_service.Model.SearchFilter, _api.Calls.Count));
    }

    /// <summary>
    /// Requests are answered out of order here, by their number: 0 is the list, 1 the first opening
    /// of the second army, 2 the opening of the first army, and 3 the second army again.
    /// </summary>
    [Fact]
    public void A_late_answer_never_replaces_the_army_chosen_after_it()
    {
        _service.SetCategory(Category.Mine);
        var list = Answer<ArmyDataModel[]>(0);
        var first = Army(1, ME);
        var second = Army(2, ME);
        _service.GetModels(second);
        var secondOpening = Answer<ArmyDataModel>(1);
        list([first, second]);
        // The list would normally open its first army. One was already chosen, so no third request
        // goes out.
        Assert.Equal(2, _api.Calls.Count);

        _service.GetModels(first);
        var firstOpening = Answer<ArmyDataModel>(2);
        _service.GetModels(second);
        // The newest request is answered first, with one model. The two older answers that follow
        // must neither switch the open army nor wipe out that model, although the last one is for
        // the same army.
        Answer<ArmyDataModel>(3)(Army(2, ME, models: 1));
        firstOpening(Army(1, ME, models: 1));
        secondOpening(Army(2, ME));
        Assert.Same(second, _service.Model.LoadedArmy);
        Assert.Single(second.models!);

        // An army asked for before the player turned to another list stays closed when it comes.
        _service.GetModels(first);
        var late = Answer<ArmyDataModel>(^1);
        _service.SetCategory(Category.Favourite);
        late(Army(1, ME, models: 1));
        Assert.Null(_service.Model.LoadedArmy);
    }

    /// <summary>
    /// Two own armies are known, and then three of user 1 are shown. Counting the visible list
    /// would give 3 and block the new army; counting the player's own gives 2 and lets it through.
    /// </summary>
    [Fact]
    public void The_army_limit_counts_the_players_own_armies_whatever_list_is_shown()
    {
        _service.SetCategory(Category.Mine);
        Answer<ArmyDataModel[]>(0)([Army(1, ME), Army(2, ME)]);
        _service.SetCategory(Category.Basic);
        Answer<ArmyDataModel[]>(^1)([Army(7, 1), Army(8, 1), Army(9, 1)]);

        _service.AddNewArmy();
        Assert.Equal(
            """{"userId":42,"hashedPassword":"token","event":"new","name":"""
                + JsonSerializer.Serialize(Words.army.Localize())
                + "}",
            _api.Calls[^1].Json
        );
        // The answer raises the count to three, the limit, so the next try sends nothing and shows
        // a message.
        Answer<ArmyDataModel>(^1)(Army(3, ME));
        Assert.Equal(3, _service.OwnArmiesCount);

        var asked = _api.Calls.Count;
        _service.AddNewArmy();
        Assert.Equal(asked, _api.Calls.Count);
        Assert.Equal([Words.TOO_MANY_ARMIES.Localize()], _prompts);
    }

    [Fact]
    public void Making_an_army_before_the_own_list_was_seen_counts_it_first()
    {
        _service.SetCategory(Category.Basic);
        _service.AddNewArmy();
        // The own armies were never listed, so the service asks for them before it decides. The
        // answer holds three, which leads to the message and not to a new army.
        Assert.Equal("""{"userId":42,"hashedPassword":"token","event":"getArmies"}""", _api.Calls[^1].Json);
        Answer<ArmyDataModel[]>(^1)([Army(1, ME), Army(2, ME), Army(3, ME)]);
        Assert.Equal([Words.TOO_MANY_ARMIES.Localize()], _prompts);
    }

    /// <summary>
    /// A null in the second column means that nothing may be sent: the name is unchanged, or blank
    /// once trimmed.
    /// </summary>
    [Theory]
    [InlineData("  Harrow Guard  ", "Harrow Guard")]
    [InlineData("Old", null)]
    [InlineData("   ", null)]
    public void A_rename_is_trimmed_and_sent_only_when_it_changes_the_name(string typed, string? sent)
    {
        var army = OpenOwnArmy(models: 0);
        army.name = "Old";
        var asked = _api.Calls.Count;
        _service.SaveLoadedArmyName(typed);
        if (sent is null)
        {
            Assert.Equal(asked, _api.Calls.Count);
            return;
        }
        Assert.Equal(
            """{"userId":42,"hashedPassword":"token","event":"changeName","id":"5","name":"Harrow Guard"}""",
            _api.Calls[^1].Json
        );
        // No answer was given yet, so the name changes as soon as the request is sent.
        Assert.Equal(sent, army.name);
    }

    [Fact]
    public void Refused_changes_say_so_and_are_taken_back()
    {
        var army = OpenOwnArmy(models: 2);
        army.name = "Old";
        _service.SaveLoadedArmyName("New");
        // Null is the server's refusal. Each step below repeats the pattern: the change is made,
        // refused, and then undone with a message.
        Answer<ArmyDataModel>(^1)(null);
        Assert.Equal("Old", army.name);

        _service.StarArmy(army);
        Answer<ArmyDataModel>(^1)(null);
        Assert.False(army.favourite);

        _service.SetDefaultArmy(army);
        // The new default holds while the request is under way, and the refusal brings back 17.
        Assert.Equal(5, _user.defaultArmyId);
        Answer<ArmyDataModel>(^1)(null);
        Assert.Equal(17, _user.defaultArmyId);

        // The models have ids 10 and 11. Moving the second to index 0 gives the order 11, 10,
        // which is sent on saving and turned back when refused.
        var second = army.models![1];
        _service.HighlightModel(second);
        _service.SetHighlightedModelIndex(0);
        _service.SaveHighlightedModelIndex();
        Assert.Equal(
            """{"userId":42,"hashedPassword":"token","event":"positionOrder","positions":[11,10]}""",
            _api.Calls[^1].Json
        );
        _api.Calls[^1].Answer(null);
        Assert.Equal([10, 11], army.models!.Select(m => m.id));

        _service.DeleteLoadedArmy();
        // Deleting sends its request only after the question is answered with yes. The refused
        // army stays open and listed.
        _yes[^1]();
        Answer<ArmyDataModel>(^1)(null);
        Assert.Same(army, _service.Model.LoadedArmy);
        Assert.Contains(army, _service.Model.Armies!);

        Assert.Equal(
            new[]
            {
                ArmyEditorTexts.NotRenamed,
                ArmyEditorTexts.NotStarred,
                ArmyEditorTexts.NotDefault,
                ArmyEditorTexts.NotOrdered,
                Words.areYouSureDeleteArmy,
                ArmyEditorTexts.NotDeleted,
            }.Select(t => t.Localize()),
            _prompts
        );
    }

    [Fact]
    public void Picking_another_model_stores_the_first_ones_move_once()
    {
        var army = OpenOwnArmy(models: 2);
        var asked = _api.Calls.Count;
        _service.HighlightModel(army.models![0]);
        _service.SetHighlightedModelIndex(1);
        // After the move the array is 11, 10, so index 0 now names the other model. Picking it
        // stores the pending move, and exactly one request goes out.
        _service.HighlightModel(army.models[0]);
        Assert.Equal(asked + 1, _api.Calls.Count);
        Assert.EndsWith("\"positions\":[11,10]}", _api.Calls[^1].Json, StringComparison.Ordinal);
        Assert.Equal(11, _service.Model.HighlightedModel!.id);
    }

    [Fact]
    public void Whether_a_model_may_be_added_follows_every_change_of_the_open_army()
    {
        var army = OpenOwnArmy(models: 1);
        Assert.True(_service.Model.CanAddModel);
        // The limit is two models. A saved model with an id the army lacks is appended, which
        // fills it.
        DomainEvents.Raise(
            new ModelSavedEvent(
                new ModelDataModel
                {
                    id = 12,
                    army_id = 5,
                    user_id = ME,
                }
            )
        );
        Assert.Equal(2, army.models!.Length);
        Assert.False(_service.Model.CanAddModel);

        // The same id again replaces the entry in place: the name changes and the count stays at
        // two.
        DomainEvents.Raise(
            new ModelSavedEvent(
                new ModelDataModel
                {
                    id = 12,
                    army_id = 5,
                    name = "Renamed",
                }
            )
        );
        Assert.Equal(("Renamed", 2), (army.models![1].name, army.models.Length));

        // Model 10 goes once the server has answered, and the free place allows adding again.
        _service.DeleteModel(army.models[0]);
        Answer<ModelDataModel>(^1)(new ModelDataModel { id = 10 });
        Assert.Equal([12], army.models!.Select(m => m.id));
        Assert.True(_service.Model.CanAddModel);

        _service.GetModels(Army(6, 7));
        Answer<ArmyDataModel>(^1)(Army(6, 7));
        Assert.False(_service.Model.CanAddModel);
    }

    [Fact]
    public void A_guest_chooses_a_default_army_on_the_device_and_sends_nothing()
    {
        // A user without a hashed password counts as a guest.
        _user.hashedPassword = null;
        _service.LoadFirstArmy();
        Assert.Equal(Category.Basic, _service.Model.Category);
        var asked = _api.Calls.Count;
        var army = Army(9, 1);
        _service.StarArmy(army);
        _service.AddNewArmy();
        _service.SetDefaultArmy(army);
        Assert.Equal(asked, _api.Calls.Count);
        Assert.Equal(9, _user.defaultArmyId);
        // The choice is also written to the device's store, since no request carries it to the
        // server.
        Assert.Equal(9, Framework.Utilities.KeyValueStoreProxy.GetInt(AccountKeys.DEFAULT_ARMY_ID, 0));
    }

    [Fact]
    public void A_full_army_of_ones_own_still_offers_a_new_model_and_says_why_there_is_no_room()
    {
        // The view model finds its service through the locator. The registration is global, so it
        // is removed in the finally block even when an assertion fails, or later tests would meet
        // this service.
        Locator.Register(_service);
        try
        {
            OpenOwnArmy(models: 2);
            var vm = new Engine.SceneObject("Armies").AddComponent<ArmiesVM>();
            // The component needs some frames to start before its command can be fetched.
            _host.Step(2);

            Assert.False(_service.Model.CanAddModel);
            vm.Get<Action>("_newModel")!.Invoke();

            Assert.Equal([Words.TOO_MANY_MODELS.Localize()], _prompts);
            vm.SceneObject.DestroyNow();
        }
        finally
        {
            Locator.Unregister<ArmiesService>();
        }
    }

    /// <summary>
    /// The test framework creates a new instance for each test and disposes it afterwards, so each
    /// one has its own host.
    /// </summary>
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Leaves army 5 open with the given number of models. Answering the list makes the service
    /// request the first army's models, which is why the last call is answered twice. The second
    /// answer is a separate object, and its models are taken into the listed instance, which
    /// callers then keep using.
    /// </summary>
    private ArmyDataModel OpenOwnArmy(int models)
    {
        _service.SetCategory(Category.Mine);
        var army = Army(5, ME);
        Answer<ArmyDataModel[]>(^1)([army]);
        Answer<ArmyDataModel>(^1)(Army(5, ME, models));
        Assert.Same(army, _service.Model.LoadedArmy);
        return army;
    }

    /// <summary>
    /// Null models look like an entry from a list whose models were not loaded, while 0 gives an
    /// empty army. Model ids start at 10 in each army, so they repeat between armies.
    /// </summary>
    private static ArmyDataModel Army(int id, int owner, int? models = null) =>
        new()
        {
            id = id,
            user_id = owner,
            name = "Army " + id,
            models = models is { } count
                ?
                [
                    .. Enumerable
                        .Range(0, count)
                        .Select(i => new ModelDataModel
                        {
                            id = 10 + i,
                            army_id = id,
                            user_id = owner,
                        }),
                ]
                : null,
        };

    private Action<T?> Answer<T>(Index call)
        where T : class
    {
        // The request is looked up now and not when the answer is given. An index such as ^1
        // therefore keeps meaning the same request after newer ones are sent.
        var request = _api.Calls[call];
        return answer => request.Answer(answer);
    }
}
