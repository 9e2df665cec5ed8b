/*
 * Tests the add-units window alone, with a fake room that keeps what is sent and a fake API that
 * answers on demand. The constructor registers the services in the Locator and sets up a table
 * before a test creates a window. Open creates the window and lets it ask for the army, Listed
 * also answers that request, and Requested decodes the AddModel message that results. Tests reach
 * the window's bound values and actions by name, the actions through the Invoke extension at the
 * end.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.AddUnits;
using Vornhalix.Game.Tests.Table.Chat;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Table.AddUnits;

public sealed class AddUnitsWindowTests : IDisposable
{
    private const int ANN = 7;
    private const int ARMY = 40;
    /// <summary>
    /// Decodes the byte fields of sent messages; the window side gets a registry of its own through
    /// the Locator.
    /// </summary>
    private static readonly BinaryDataConverterParser _records = BinaryDataConverterGeneratedParsers.CreateRegistry();

    private readonly HeadlessHost _host = new(320, 240);
    private readonly FakeChatRoom _room = new();
    private readonly FakeArmyApi _api = new();
    private readonly PopupsStackService _popups = new();
    private readonly UserDataModel _user = new()
    {
        id = ANN,
        username = "Ann",
        defaultArmyId = ARMY,
        hashedPassword = "token",
    };

    /// <summary>
    /// The symbols are listed as 112, 110, 111, the same order in which the symbol theory expects
    /// their ids to be sent.
    /// </summary>
    public AddUnitsWindowTests()
    {
        var data = new DataService
        {
            UserData = _user,
            GameData = new GameDataModel
            {
                unit_symbols =
                [
                    new ModelDataModel
                    {
                        id = 112,
                        name = "Champion",
                        ismap = 3,
                    },
                    new ModelDataModel
                    {
                        id = 110,
                        name = "Standard",
                        ismap = 3,
                    },
                    new ModelDataModel
                    {
                        id = 111,
                        name = "Musician",
                        ismap = 3,
                    },
                ],
            },
        };
        Locator.Register(BinaryDataConverterGeneratedParsers.CreateRegistry());
        Locator.Register<IDataService>(data);
        Locator.Register<IMultiplayerServerService>(_room);
        Locator.Register<IRemoteCaller>(_api);
        Locator.Register<IPopupsStackService>(_popups);
        // Makes the local user a player rather than a spectator before a window exists.
        Locator.Register(new TableService()).Model.IsSpectator = false;
        var table = SceneObject.CreateDetached("Table");
        var content = table.AddComponent<TableContent>();
        // The callback hands the content to TableComponents while the component is being added,
        // before the table's parent is set.
        table.AddComponent<TableComponents>(c => c.TableContent = content);
        table.Transform.SetParent(null);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each read builds a new record, so a test that changes a listed model cannot affect another.
    /// With ismap left at zero it is sent as a Model element.
    /// </summary>
    private static ModelDataModel Spearman =>
        new()
        {
            id = 501,
            army_id = ARMY,
            name = "Spearman",
            info = "Holds",
            width = 25,
            length = 25,
        };

    /// <summary>
    /// With ismap at 1 it is sent as a Scenic element, which takes none of the unit settings.
    /// </summary>
    private static ModelDataModel Wall =>
        new()
        {
            id = 900,
            name = "Wall",
            ismap = 1,
            width = 100,
            length = 20,
        };

    private AddUnitsWindow Open(AssetSource? editor = null)
    {
        // The popup source is assigned in the AddComponent callback because a window without a
        // default army opens the editor by itself during the following steps.
        var window = new SceneObject("AddUnits").AddComponent<AddUnitsWindow>(w => w.EditArmiesPopup = editor);
        // After these frames the window has sent its army request, provided the user has a default
        // army.
        _host.Step(2);
        return window;
    }

    /// <summary>
    /// Needs a default army on the user: Answer replies to the latest call, and with defaultArmyId
    /// at zero the window makes none.
    /// </summary>
    private AddUnitsWindow Listed(params ModelDataModel[] models)
    {
        var window = Open();
        _api.Answer(
            new ArmyDataModel
            {
                id = ARMY,
                name = "Harrow Levy",
                models = models,
            }
        );
        return window;
    }

    /// <summary>The last "AddModel" as the room reads it: the record, the grid, gap, turn and the symbols' ids.</summary>
    private (ElementBinaryData Element, int Columns, int Rows, float Gap, float Turn, int[] Symbols) Requested()
    {
        // Single fails on none and on two, so a test that calls AddModel twice and then reads this
        // also proves that one of the calls sent nothing.
        var m = Assert.Single(_room.SentOf(MessageTypeNames.AddModel));
        // Field 5 holds a whole element list, which is present but empty when no symbols go along.
        var symbols = _records.GetObject<ElementsListBinaryData>(m.GetBytes(5)).elements;
        return (
            _records.GetObject<ElementBinaryData>(m.GetBytes(0)),
            m.GetInt(1),
            m.GetInt(2),
            m.GetFloat(3),
            m.GetFloat(4),
            [.. symbols.Select(s => s.modelId)]
        );
    }

    [Fact]
    public void The_default_army_is_asked_for_and_its_models_listed()
    {
        var window = Open();

        var call = Assert.Single(_api.Calls);
        Assert.Equal(EndPoints.Army, call.EndPoint);
        Assert.Contains("\"event\":\"getModels\"", call.Body);
        Assert.Contains($"\"id\":{ARMY}", call.Body);
        // The API holds its answer back, which makes the Loading state visible; the answer below
        // turns it to Ready.
        Assert.Equal(ListState.Loading, window.Get<ListState>("_listState"));

        _api.Answer(
            new ArmyDataModel
            {
                id = ARMY,
                name = "Harrow Levy",
                models = [Spearman, Wall],
            }
        );

        Assert.Equal(["Spearman", "Wall"], window.Models.Select(m => m.name));
        Assert.Equal(
            ("Harrow Levy", ListState.Ready),
            (window.Get<string>("_armyName"), window.Get<ListState>("_listState"))
        );
    }

    /// <summary>
    /// The first case has the symbols on but 1 x 1 is a single model, so none are sent. The second,
    /// 1 x 2, is the smallest unit that takes them. The third has enough models but the symbols
    /// stay off.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, new int[0])]
    [InlineData(1, 2, true, new[] { 112, 110, 111 })]
    [InlineData(3, 1, false, new int[0])]
    public void Symbols_go_only_with_a_unit_of_more_than_one_model_and_in_their_fixed_order(
        int columns,
        int rows,
        bool symbolsOn,
        int[] expected
    )
    {
        var window = Listed(Spearman);
        window.SelectModel(window.Models[0]);
        window.SetColumns(columns);
        window.SetRows(rows);
        if (symbolsOn)
        {
            window.Invoke("_toggleSymbol1");
            window.Invoke("_toggleSymbol2");
            window.Invoke("_toggleSymbol3");
        }

        window.AddModel();

        var (element, sentColumns, sentRows, _, _, symbols) = Requested();
        // A unit carries the id of its player and the model's own name and info, since nothing was
        // typed over them; scenery carries user id 0 instead.
        Assert.Equal(
            (ANN, 501, (byte)ElementType.Model, "Spearman", "Holds"),
            (element.userId, element.modelId, element.elementType, element.name, element.info)
        );
        Assert.Equal((columns, rows), (sentColumns, sentRows));
        Assert.Equal(expected, symbols);
    }

    [Fact]
    public void An_open_formation_facing_down_asks_for_the_gap_and_the_turn_and_counts_keep_to_the_room_s_bounds()
    {
        var window = Listed(Spearman);
        window.SelectModel(window.Models[0]);
        window.Invoke("_toggleFormation");
        window.Invoke("_toggleDirection");
        // Counts are clamped rather than refused: 0 becomes 1, and five above the maximum becomes
        // the maximum.
        window.SetColumns(0);
        window.SetRows(RoomLimits.MAX_GRID_CELLS + 5);
        Assert.Equal((1, RoomLimits.MAX_GRID_CELLS), (window.Columns, window.Rows));

        window.AddModel();

        var (_, _, _, gap, turn, _) = Requested();
        // An open formation leaves 12.5 mm between bases, the figure BaseCellsTests works with as
        // FORMATION_SPACE, and facing down is half a turn.
        Assert.Equal((12.5f, 180f), (gap, turn));
    }

    [Fact]
    public void A_unit_larger_than_the_room_can_take_is_not_asked_for_and_the_player_is_told()
    {
        var prompts = Locator.Register(new MessagePromptDeliveryService());
        var told = new List<string>();
        // A change can also mean that the prompt is gone; that is kept as an empty text, and the
        // check below reads only the first entry.
        prompts.Model.OnChange += () => told.Add(prompts.Model.Message?.Message ?? "");
        var window = Listed(Spearman);
        window.SelectModel(window.Models[0]);
        // Each count is within its own bound of 100, but together they make 10,000 models plus the
        // base, which is too many. The total is therefore checked apart from the columns and rows.
        window.SetColumns(RoomLimits.MAX_GRID_CELLS);
        window.SetRows(RoomLimits.MAX_GRID_CELLS);
        // Counts the window's signal that a unit was asked for: it must stay silent on the refused
        // attempt and fire once on the one that fits.
        var added = 0;
        ((ObservableTrigger)window.Observables["_modelAdded"]).AddListener((bool _) => added++);

        window.AddModel();

        Assert.Empty(_room.SentOf(MessageTypeNames.AddModel));
        Assert.Equal(TableTexts.Full.Localize(), told.First());
        Assert.Equal(0, added);

        // One column fewer fits: the base and the 9,900 models.
        window.SetColumns(RoomLimits.MAX_GRID_CELLS - 1);
        window.AddModel();
        // Requested finds a single message, so the refused attempt left nothing behind in the
        // room.
        Assert.Equal((99, 100), (Requested().Columns, Requested().Rows));
        Assert.Equal(1, added);
    }

    [Fact]
    public void A_scenery_piece_is_shared_alone_and_unturned_whatever_the_unit_settings_say()
    {
        var window = Listed(Spearman, Wall);
        window.SelectModel(window.Models[1]);
        // Typed after the choice, as choosing a model supplies its own name; the text typed here
        // is what must be sent.
        window.Set("_name", "Old wall");
        // Each of these settings would change a unit's message. For the wall they must leave a 1 x
        // 1 grid, no gap, no turn and no symbols.
        window.SetColumns(4);
        window.Invoke("_toggleFormation");
        window.Invoke("_toggleDirection");
        window.Invoke("_toggleSymbol1");

        window.AddModel();

        var (element, columns, rows, gap, turn, symbols) = Requested();
        Assert.Equal((0, (byte)ElementType.Scenic, "Old wall"), (element.userId, element.elementType, element.name));
        Assert.Equal((1, 1, 0f, 0f), (columns, rows, gap, turn));
        Assert.Empty(symbols);
        Assert.False(window.Get<bool>("_isSelectionAModel"));
    }

    [Fact]
    public void Nothing_is_asked_for_before_a_model_is_chosen_and_a_new_list_clears_the_choice()
    {
        var window = Listed(Spearman);
        window.AddModel();
        window.SelectModel(window.Models[0]);
        // The very same models are set again, as a separate array, yet the choice must go; the
        // AddModel that follows would otherwise send the spearman.
        window.SetModels(window.Models.ToArray());
        window.AddModel();
        Assert.Empty(_room.Sent);
        Assert.Equal("", window.Get<string>("_name"));
    }

    [Fact]
    public void Without_a_default_army_the_editor_opens_and_a_new_default_loads_the_army_once()
    {
        // Zero stands for no default army and must be set before the window opens, since the
        // window decides while opening whether to send a request or show the editor.
        _user.defaultArmyId = 0;
        var editor = new AssetSource("armyeditor", "popups");
        var window = Open(editor);

        Assert.Empty(_api.Calls);
        Assert.Equal(editor, Assert.Single(_popups.Model.Popups).ContentAssetSource);

        // Asking twice must not leave two listeners waiting for the new default, or the single
        // change below would load the army twice.
        window.ChangeArmy();
        window.ChangeArmy();
        _user.defaultArmyId = ARMY;
        // Assigning the field tells nobody; the window hears of the new default through this call.
        _user.RaiseChange();

        Assert.Single(_api.Calls);
    }

    [Fact]
    public void A_failed_request_offers_the_army_editor_to_an_account_and_to_a_guest_alike()
    {
        var window = Open(new AssetSource("armyeditor", "popups"));
        // A null record is how the API reports failure; it sets the list to Failed and opens the
        // editor.
        _api.Answer<ArmyDataModel>(null);
        Assert.Single(_popups.Model.Popups);
        Assert.Equal(ListState.Failed, window.Get<ListState>("_listState"));

        // A guest may choose a default army too, so the editor opens for them as well.
        _popups.RemoveAllPopup();
        // A user without a hashed password is a guest.
        _user.hashedPassword = null;
        // Sends a new request, which becomes the latest call and so the one the next Answer fails.
        window.Request();
        _api.Answer<ArmyDataModel>(null);
        Assert.Single(_popups.Model.Popups);
    }

    [Fact]
    public void A_model_saved_in_the_editor_updates_its_tile_joins_its_army_s_list_and_leaves_other_armies_alone()
    {
        var window = Listed(Spearman);
        // Keeps the listed instance to show later that saving wrote into it instead of putting a
        // new record in its place.
        var shown = window.Models[0];

        // The three events cover the cases in turn: a model of another army is ignored, a known id
        // is updated in place, and an unknown id of this army is appended.
        DomainEvents.Raise(
            new ModelSavedEvent(
                new ModelDataModel
                {
                    id = 777,
                    army_id = ARMY + 1,
                    name = "Elsewhere",
                }
            )
        );
        DomainEvents.Raise(
            new ModelSavedEvent(
                new ModelDataModel
                {
                    id = 501,
                    army_id = ARMY,
                    name = "Pikeman",
                    version = 2,
                }
            )
        );
        DomainEvents.Raise(
            new ModelSavedEvent(
                new ModelDataModel
                {
                    id = 502,
                    army_id = ARMY,
                    name = "Archer",
                }
            )
        );

        Assert.Equal(["Pikeman", "Archer"], window.Models.Select(m => m.name));
        Assert.Same(shown, window.Models[0]);
        // The step lets the destruction take effect before the last event. The count staying at 2
        // shows that the destroyed window no longer follows saved models.
        window.SceneObject.Destroy();
        _host.Step(1);
        DomainEvents.Raise(
            new ModelSavedEvent(
                new ModelDataModel
                {
                    id = 503,
                    army_id = ARMY,
                    name = "Late",
                }
            )
        );
        Assert.Equal(2, window.Models.Count);
    }
}

internal static class ObservableBehaviourCalls
{
    /// <summary>
    /// Looks the action up by the name the view binds to, so a test takes the same way in as a
    /// click. The cast throws if the name belongs to a value or trigger of another type.
    /// </summary>
    public static void Invoke(this Framework.Binding.ObservableBehaviour owner, string action) =>
        ((Data.ObservableAction)owner.Observables[action]).Invoke();
}
