/*
 * Plays the army editor as a user would, with clicks and keys on a headless screen, against a
 * rooms server reached over HTTP. Each story signs a player in, opens the editor from the lobby or
 * from the add-units window, and follows the shared armies model while the game is stepped.
 * Results are checked on the screen and in the model, and for a player's own changes also by
 * asking the server directly. The same direct requests prepare data behind the editor's back, so
 * the editor has to load an army again before it shows what was added. Waiting is done by
 * condition with a failure text, because answers arrive some frames after a click.
 */
using System.Net.Http.Json;
using System.Text.Json;
using SkiaSharp;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Editors.Armies;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.AddUnits;
using Vornhalix.Game.Tests.Online;
using Vornhalix.Game.Tests.Online.Lobby;
using Life = Vornhalix.Framework.Popups.PopupModel.States;

namespace Vornhalix.Game.Tests.Editors.Armies;

public sealed class ArmyEditorStoryTests
{
    private const int GUEST_ID = 11111112;

    [Fact]
    public async Task A_player_makes_renames_stars_defaults_reorders_and_deletes_an_army_and_a_refused_rename_is_taken_back()
    {
        await using var screen = await LobbyScreen.Start();
        var ann = await screen.Rooms.Account("Ann");
        var armies = await OpenEditor(screen, ann);
        // An empty array alone is not enough: the loading flag must also be down before the next
        // click.
        await screen.Until(() => armies.Armies is { Length: 0 } && !armies.Loading, "Ann's empty list did not come.");
        Assert.Equal(ArmyEditorTexts.NoArmies.Localize(), Status(screen, "ArmyList"));

        screen.Host.Click("NewArmy");
        await screen.Until(() => armies.LoadedArmy is { name: "New army" } && !armies.Loading, "No army was made.");
        // Kept as an instance, because rows are later found by reference and the editor goes on
        // changing this same object.
        var army = armies.LoadedArmy!;
        // The models go straight to the server, so the open editor knows nothing of them. Clicking
        // the army's row below makes it ask again.
        await Post(screen, ann, EndPoints.Model, Model(army.id, "Spearmen"));
        await Post(screen, ann, EndPoints.Model, Model(army.id, "Archers"));
        await Post(screen, ann, EndPoints.Model, Model(army.id, "Riders"));
        screen.Host.Click(Row(screen, army));
        await screen.Until(() => army.models is { Length: 3 } && !armies.Loading, "The army's models did not come.");

        ReplaceText(screen, "ArmyNameField", "Harrow Guard");
        screen.Host.TapKey(Key.Enter);
        // The model takes the new name at once, so only the server's own record proves that it was
        // stored.
        await ServerSays(screen, ann, async () => (await Open(screen, ann, army.id)).name == "Harrow Guard", "renamed");
        var star = Row(screen, army).Transform.Find("Star")!.SceneObject;
        screen.Host.Click(star);
        await ServerSays(
            screen,
            ann,
            async () => (await List(screen, ann, new { favourite = 1 })).Any(a => a.id == army.id),
            "starred"
        );
        Assert.True(army.favourite);
        screen.Host.Click("MakeDefault");
        await screen.Until(() => screen.Host.Find("IsDefault") is not null, "The default army was not marked.");
        Assert.Equal(army.id, ann.User.defaultArmyId);
        Assert.True(Row(screen, army).Transform.Find("DefaultMark")!.SceneObject.GetComponent<ThemedText>()!.Enabled);

        // Riders was saved last and stands at index 2. Two presses of Previous take it to 1 and
        // then to 0, and each is awaited before going on.
        screen.Host.Click(Tile(screen, "Riders"));
        await screen.Until(
            () => screen.Host.Find("Mover") is not null,
            "Picking a model offered no place to move it to."
        );
        // The place's stepper is laid out in the frame after it shows.
        screen.Host.Step(2);
        screen.Host.Click("Previous");
        await screen.Until(() => army.models![1].name == "Riders", "The model did not move up.");
        screen.Host.Step(30);
        screen.Host.Click("Previous");
        await screen.Until(() => army.models![0].name == "Riders", "The model did not move to the front.");
        screen.Host.Step(2);
        screen.Save("army-editor-moving");
        // Closing the mover is what sends the order. Until then the moves exist only in the
        // editor's array.
        screen.Host.Click("DoneMoving");
        await ServerSays(
            screen,
            ann,
            async () =>
                (await Open(screen, ann, army.id))
                    .models!.Select(m => m.name)
                    .SequenceEqual(["Riders", "Spearmen", "Archers"]),
            "reordered"
        );
        Assert.Equal(["Riders", "Spearmen", "Archers"], army.models!.Select(m => m.name));
        screen.Host.Step(10);
        screen.Save("army-editor");

        // The server refuses a name of 120 letters. Both the model and the text field must then
        // return to the last accepted name, or the player would see a name that was never stored.
        ReplaceText(screen, "ArmyNameField", new string('x', 120));
        screen.Host.TapKey(Key.Enter);
        await screen.Until(
            () =>
                screen.TopPopup() is { State: Life.Ready, ContentModel: MessagePromptModel m }
                && m.Message == ArmyEditorTexts.NotRenamed.Localize(),
            "The refused name was not told."
        );
        screen.Save("army-editor-refused");
        Assert.Equal("Harrow Guard", army.name);
        Assert.Equal("Harrow Guard", screen.Host.Find("ArmyNameField")!.GetComponentInChildren<TextField>()!.Text);
        screen.Host.Click("Ok");
        // The message has to be gone before the next click, since it lies over the editor's
        // buttons.
        await screen.Until(() => screen.TopPopup()?.ContentModel is not MessagePromptModel, "The message stayed.");

        screen.Host.Click("DeleteArmy");
        await screen.Until(
            () => screen.TopPopup() is { State: Life.Ready, ContentModel: MessagePromptModel },
            "Deleting asked nothing."
        );
        screen.Host.Click("Yes");
        await screen.Until(
            () => armies.Armies is { Length: 0 } && armies.LoadedArmy is null,
            "The army stayed in the list."
        );
        // Asked without any filter, the server confirms that the army is gone from its records and
        // not merely from the screen.
        Assert.Empty(await List(screen, ann, new { }));
        Assert.Empty(Rows(screen));
    }

    [Fact]
    public async Task A_guest_browses_the_armies_finds_one_by_its_owner_and_makes_it_the_default()
    {
        await using var screen = await LobbyScreen.Start();
        var ann = await screen.Rooms.Account("Ann");
        // The name contains markup on purpose. The title is later compared with the raw text, tags
        // included.
        var raiders = await Post<ArmyDataModel>(
            screen,
            ann,
            EndPoints.Army,
            new { @event = "new", name = "Ann's <b>raiders</b>" }
        );
        var guest = screen.Rooms.Guest(GUEST_ID, "Wanderer");
        var armies = await OpenEditor(screen, guest);
        await screen.Until(
            () => armies.Armies is { Length: > 0 } && armies.LoadedArmy is not null,
            "The basic armies did not come."
        );
        Assert.Equal(EditArmy.Category.Basic, armies.Category);
        var categories = screen.Host.Find("Categories")!.Transform;
        // Of the four tabs a guest keeps the first, with the basic armies, and the last, which is
        // the search. The two between them are hidden.
        Assert.Equal(
            [true, false, false, true],
            Enumerable.Range(0, 4).Select(i => categories.GetChild(i).SceneObject.ActiveSelf)
        );
        // A guest is offered no way to create, star or delete. Choosing a default remains
        // possible.
        Assert.Null(screen.Host.Find("NewArmy"));
        Assert.Null(screen.Host.Find("Star"));
        Assert.Null(screen.Host.Find("DeleteArmy"));

        // The tabs close up over the hidden ones in the frame after they hide.
        screen.Host.Step(2);
        screen.Host.Click(categories.GetChild(3).SceneObject);
        await screen.Until(() => screen.Host.Find("SearchText") is not null, "The search line did not open.");
        screen.Host.Click("SearchText");
        // The "u:" prefix searches by the owner's name, so Ann's army is found although its title
        // was not typed.
        screen.Host.Type("u:Ann");
        screen.Host.TapKey(Key.Enter);
        await screen.Until(() => armies.LoadedArmy?.id == raiders.id && !armies.Loading, "Ann's army was not found.");
        Assert.Equal("Ann's <b>raiders</b>", screen.Host.Find("ArmyTitle")!.GetComponent<ThemedText>()!.Text);

        screen.Host.Click("MakeDefault");
        await screen.Until(() => screen.Host.Find("IsDefault") is not null, "The default army was not marked.");
        screen.Host.Step(10);
        screen.Save("army-editor-guest");
        // A guest's default is kept in the user data and in the device's store, and no error
        // message may appear over it.
        Assert.Equal(raiders.id, guest.User.defaultArmyId);
        Assert.Equal(raiders.id, KeyValueStoreProxy.GetInt(AccountKeys.DEFAULT_ARMY_ID, 0));
        Assert.Null(screen.TopPopup()?.ContentModel as MessagePromptModel);

        screen.Host.Resize(1024, 600);
        screen.Host.Step(10);
        screen.Save("army-editor-small");

        // Anybody's model opens in the model editor to be looked at, in place of the lobby.
        var scout = await Post<ModelDataModel>(screen, ann, EndPoints.Model, Model(raiders.id, "Scout"));
        // A plain screen is registered under the model editor's asset name, so that opening it can
        // be observed without building the real editor.
        Blueprints.Register(ModelEditorOpening.ASSET_NAME, () => Kit.Screen("ModelEditorStandIn"));
        // Scout was saved after this army had been opened, so the row is clicked again to fetch
        // its models.
        screen.Host.Click(Row(screen, armies.LoadedArmy!));
        await screen.Until(
            () => armies.LoadedArmy?.models is { Length: 1 } && !armies.Loading,
            "The model did not come."
        );
        screen.Host.Step(2);
        screen.Host.Click(Tile(screen, "Scout"));
        await screen.Until(
            () => screen.Host.Find(ModelEditorOpening.ASSET_NAME) is not null,
            "The model editor did not open."
        );
        // The chosen model is handed over in static state, which is where the opened editor would
        // pick it up.
        Assert.Equal(scout.id, ModelEditorOpening.Pending!.id);
        await screen.Until(
            () => screen.Popups.Model.Popups.Count == 0,
            "The army editor stayed over the model editor."
        );
        Assert.Null(screen.Host.Find(LobbyBlueprints.LOBBY));
        // The stand-in never takes what it was opened on; nothing of it is left for a later editor.
        ModelEditorOpening.Take();
        ModelEditorOpening.TakeReturn();
    }

    [Fact]
    public async Task The_add_units_window_changes_its_army_through_the_editor_and_shows_the_new_default()
    {
        await using var screen = await LobbyScreen.Start();
        var ann = await screen.Rooms.Account("Ann");
        var armies = await SignIn(screen, ann);
        var table = Kit.Screen("Table", AddUnitsBlueprint.Build());
        table.Transform.SetParent(null);
        // Inactive children are searched as well, so the window is found even while it is hidden.
        var window = table.GetComponentInChildren<AddUnitsWindow>(includeInactive: true)!;
        // This army is not one of Ann's own, since her list turns out empty further down. A later
        // change of the name therefore shows that the new default reached the window.
        await screen.Until(
            () => window.Get<string>("_armyName") == "Starter army",
            "The window did not show its army."
        );

        // The window opens the same editor as the lobby does, and both use the one registered
        // service, so the model followed here is the one that changes.
        screen.Host.Click("ChangeArmy");
        await screen.Until(
            () => screen.TopPopup() is { State: Life.Ready } && screen.Host.Find("OpenArmy") is not null,
            "Changing the army did not open the editor."
        );
        await screen.Until(() => armies.Armies is { Length: 0 } && !armies.Loading, "Ann's empty list did not come.");
        screen.Host.Click("NewArmy");
        await screen.Until(() => armies.LoadedArmy is { name: "New army" } && !armies.Loading, "No army was made.");
        // The army's buttons are laid out in the frame after they show.
        screen.Host.Step(2);
        screen.Host.Click("MakeDefault");
        await screen.Until(() => screen.Host.Find("IsDefault") is not null, "The default army was not marked.");
        screen.Host.Click("Close");
        await screen.Until(() => screen.Popups.Model.Popups.Count == 0, "The editor did not close.");
        // The window must take over the new default by itself after the editor closes; nothing
        // here tells it to refresh.
        await screen.Until(() => window.Get<string>("_armyName") == "New army", "The window kept the army before.");
        screen.Host.Step(5);
        screen.Save("add-units-army");
    }

    /// <summary>
    /// Returns once the popup is ready, which may be before the first list has arrived. Callers
    /// wait for the armies they need.
    /// </summary>
    private static async Task<ArmiesModel> OpenEditor(LobbyScreen screen, TestClient player)
    {
        var armies = await SignIn(screen, player);
        await screen.ShowLobby();
        screen.Host.Click("Armies");
        await screen.Until(
            () => screen.TopPopup() is { State: Life.Ready } && screen.Host.Find("OpenArmy") is not null,
            "The army editor did not open."
        );
        return armies;
    }

    private static async Task<ArmiesModel> SignIn(LobbyScreen screen, TestClient player)
    {
        await screen.SignIn(player);
        // Web requests run on this frame, so it has to be registered before the editor sends
        // anything.
        Locator.Register<IMain>(new SceneObject("Frame").AddComponent<RoutineFrame>());
        // Limits of 20 armies and 60 models stay far above what the stories create, so none of
        // them runs into a limit.
        Locator.Get<IDataService>().GameData = new GameDataModel
        {
            game_configs = new GameConfigsDataModel { max_personal_armies = "20", max_models_per_army = "60" },
        };
        // Every player starts from a fresh run of the editor's service.
        Locator.Register(new ArmiesService());
        return Locator.Get<ArmiesService>().Model;
    }

    /// <summary>
    /// Looks only at active tiles and takes the first with that name. It throws when there is none,
    /// so the army's models must be on screen first.
    /// </summary>
    private static SceneObject Tile(LobbyScreen screen, string name)
    {
        var tiles = new List<ModelTileVM>();
        screen.Host.Find("Models")!.GetComponentsInChildren(tiles, includeInactive: false);
        return tiles.First(t => t.Model?.name == name).SceneObject;
    }

    /// <summary>
    /// Inactive rows are left out, so an empty result means that no army is visible, even if unused
    /// rows still exist.
    /// </summary>
    private static List<ArmyDataVM> Rows(LobbyScreen screen)
    {
        var rows = new List<ArmyDataVM>();
        screen.Host.Find("ArmyList")!.GetComponentsInChildren(rows, includeInactive: false);
        return rows;
    }

    /// <summary>
    /// Matches by reference, not by id. The army must be the instance the list shows, and a copy
    /// fetched from the server would not be found.
    /// </summary>
    private static SceneObject Row(LobbyScreen screen, ArmyDataModel army) =>
        Rows(screen).First(r => ReferenceEquals(r.Model, army)).SceneObject;

    private static string? Status(LobbyScreen screen, string list) =>
        screen.Host.Find(list)!.Transform.Find("Status")!.SceneObject.GetComponent<ThemedText>()!.Text;

    /// <summary>
    /// The click gives the field the focus and Ctrl+A selects the old text, so typing replaces it
    /// and does not add to it. Nothing is submitted; callers press Enter themselves.
    /// </summary>
    private static void ReplaceText(LobbyScreen screen, string field, string text)
    {
        screen.Host.Click(field);
        screen.Host.KeyDown(Key.LeftControl);
        screen.Host.TapKey(Key.A);
        screen.Host.KeyUp(Key.LeftControl);
        screen.Host.Type(text);
        screen.Host.Step(2);
    }

    /// <summary>Steps the game until the server's records show the change.</summary>
    private static async Task ServerSays(LobbyScreen screen, TestClient player, Func<Task<bool>> check, string what)
    {
        // The time limit is tested only after a failed check, so a change that is already stored
        // passes at once. Between checks the game moves on five frames, which lets its own request
        // go out and its answer be handled.
        var until = DateTime.UtcNow + LoopbackRooms.WAIT;
        while (!await check())
        {
            Assert.True(DateTime.UtcNow < until, "The server never saw the army " + what + ".");
            screen.Host.Step(5);
        }
        Assert.NotNull(player);
    }

    /// <summary>
    /// Asks for one army with its models. The result is a fresh object and never the instance the
    /// editor holds.
    /// </summary>
    private static Task<ArmyDataModel> Open(LobbyScreen screen, TestClient player, int id) =>
        Post<ArmyDataModel>(screen, player, EndPoints.Army, new { @event = "getModels", id });

    /// <summary>
    /// The given fields narrow the list: favourite = 1 returns starred armies only, and an empty
    /// object returns the player's own.
    /// </summary>
    private static Task<ArmyDataModel[]> List(LobbyScreen screen, TestClient player, object fields)
    {
        var body = JsonSerializer.SerializeToNode(fields)!.AsObject();
        body["event"] = "getArmies";
        return Post<ArmyDataModel[]>(screen, player, EndPoints.Army, body);
    }

    /// <summary>
    /// For callers that only need the model stored and not the saved record.
    /// </summary>
    private static async Task Post(LobbyScreen screen, TestClient player, string endPoint, object fields) =>
        await Post<ModelDataModel>(screen, player, endPoint, fields);

    /// <summary>
    /// Adds the player's id and password hash to the fields and posts them as JSON to the endpoint.
    /// An error status throws, so a failed preparation stops the story right there. The fields must
    /// serialize to a JSON object; an anonymous object and a ready-made JsonObject both do.
    /// </summary>
    private static async Task<T> Post<T>(LobbyScreen screen, TestClient player, string endPoint, object fields)
    {
        var body = JsonSerializer.SerializeToNode(fields)!.AsObject();
        body["userId"] = player.User.id;
        body["hashedPassword"] = player.User.hashedPassword;
        using var http = new HttpClient { BaseAddress = screen.Rooms.Address };
        using var answer = await http.PostAsJsonAsync("api/" + endPoint, body);
        answer.EnsureSuccessStatusCode();
        return (await answer.Content.ReadFromJsonAsync<T>())!;
    }

    /// <summary>
    /// Builds the body of a save request. With id 0 each post creates another model, so three posts
    /// give three. The property names are sent exactly as written, so their mixed spelling belongs
    /// to the request. The pivot of 32 is the middle of the 64-pixel picture.
    /// </summary>
    private static object Model(int armyId, string name) =>
        new
        {
            @event = "save",
            id = 0,
            armyId,
            cloneInArmyId = 0,
            name,
            base_shape = 1,
            width = 20,
            length = 20,
            pivotX = 32f,
            pivotY = 32f,
            texture_width = 64,
            texture_height = 64,
            imageScale = 2f,
            tags = "",
            info = "",
            ismap = 0,
            code = "{}",
            image = Picture(),
        };

    // A round olive figure on a transparent ground, as a saved model's picture would be.
    private static string Picture()
    {
        using var bitmap = new SKBitmap(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The canvas is disposed before the bitmap is encoded, so the drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var fill = new SKPaint { Color = new SKColor(0x7C, 0x83, 0x58), IsAntialias = true };
            // A radius of 26 around the centre at 32 leaves six transparent pixels at each edge.
            canvas.DrawCircle(32, 32, 26, fill);
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Convert.ToBase64String(png.ToArray());
    }

    /// <summary>The application frame as the web caller sees it: where its requests run.</summary>
    private sealed class RoutineFrame : Behaviour, IMain
    {
        /// <summary>
        /// The interface wants lower-case names, so these members only pass on what the component
        /// already has.
        /// </summary>
        public SceneObject sceneObject => SceneObject;

        public Transform transform => Transform;

        /// <summary>
        /// Implemented explicitly, so that within the class the name Behaviour still means the base
        /// type.
        /// </summary>
        Behaviour IMain.Behaviour => this;
    }
}
