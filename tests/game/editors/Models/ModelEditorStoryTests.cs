/*
 * Plays the model editor as a user would, through clicks, drags and keys on a hosted game, and
 * checks both the model held in memory and what the server stored. Each test starts its own
 * EditorGame, signs in or enters as a guest, opens the editor on a model and works from there.
 * Loading and saving take time, so the tests step frames or poll with Until before they assert.
 * Tests that need the saved record listen for ModelSavedEvent from before the save or clone until
 * their finally block. Pieces come in through AddPiece, which finds the palette's cards by walking
 * the scene tree.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Popups;
using Vornhalix.Game.Editors.Armies;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Editors.Pieces;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Editors.Models;

public sealed class ModelEditorStoryTests
{
    /// <summary>
    /// The server must already hold a model under this id, and no player signed in here may own it:
    /// both tests that open it expect the editor to refuse edits.
    /// </summary>
    private const int BASIC_SPEARMAN_ID = 1701;

    [Fact]
    public async Task A_player_builds_a_figure_from_pieces_and_the_server_keeps_it_with_its_picture()
    {
        await using var game = await EditorGame.Start();
        await game.SignIn("Maelis");
        ModelSavedEvent? saved = null;
        // The delegate is kept in a variable so that Unregister gets the same instance that was
        // registered. Until the event arrives saved stays null, which is what the wait after Save
        // polls for.
        Action<ModelSavedEvent> onSaved = e => saved = e;
        DomainEvents.Register(onSaved);
        try
        {
            // The player's own id as owner makes the model editable. It has no code yet, so it
            // starts without pieces and the three added below bring the count to exactly 3.
            await game.OpenEditor(new ModelDataModel { user_id = game.User.id, army_id = game.ArmyId });
            Assert.True(EditorGame.Editor.IsEditable);

            await AddPiece(game, 0);
            await AddPiece(game, 1);
            game.Host.Click("Weapons");
            await AddPiece(game, 0);
            var pieces = Pieces();
            Assert.Equal(3, pieces.Count);

            // Press on the piece drawn on top, then drag it, turn it and scale it with the handles.
            game.Canvas.Deselect();
            game.Host.Step(2);
            // Despite its name, this is the last piece of the list, since later entries are drawn
            // over earlier ones. It is the model's own object, so its fields show each edit below
            // without being fetched again.
            var first = pieces[^1];
            var at = game.Host.PixelOf(Loader(game, first).PieceView!);
            game.Host.Click(at);
            game.Host.Step(3);
            game.Screenshot("editor-selected");
            // A newly added piece comes selected, so without the Deselect above this would pass
            // even if the click had picked nothing.
            Assert.Same(first, Assert.Single(game.Canvas.SelectedPieces));
            var (x, y) = (first.x, first.y);
            // The offset goes 40 pixels right and 20 up, so both model coordinates have to grow.
            game.Host.Drag(at, at + new Vector2(40, -20));
            game.Host.Step(3);
            // Pixels grow downwards and model units upwards.
            Assert.True(first.x > x + 1 && first.y > y + 1, "The drag did not move the piece.");
            // The keys step back and forth through the drag, and the selection box follows the piece each time.
            var moved = (first.x, first.y);
            var boxAfterDrag = game.Host.Find("SelectionBox")!.Transform.Position;
            // Control stays down over both the Z and the Y tap, and is let go before the handles
            // are dragged.
            game.Host.KeyDown(Key.LeftControl);
            game.Host.TapKey(Key.Z);
            game.Host.Step(3);
            // A single Z has to bring back the exact starting values, so the whole drag counts as
            // one step of the history, however many moves it was made of.
            Assert.Equal((x, y), (first.x, first.y));
            Assert.NotEqual(boxAfterDrag, game.Host.Find("SelectionBox")!.Transform.Position);
            game.Host.TapKey(Key.Y);
            game.Host.KeyUp(Key.LeftControl);
            game.Host.Step(3);
            Assert.Equal(moved, (first.x, first.y));
            Assert.Equal(boxAfterDrag, game.Host.Find("SelectionBox")!.Transform.Position);
            var rotate = game.Host.Find("RotateHandle")!;
            Assert.True(rotate.ActiveInHierarchy);
            game.Host.Drag(game.Host.PixelOf(rotate), game.Host.PixelOf(rotate) + new Vector2(0, 30));
            game.Host.Step(3);
            // The angle may run past a full turn, so it is compared within one: an r of 360 leaves
            // 0 here and fails, as the piece would look unturned.
            Assert.NotEqual(0f, first.r % 360f);
            var sx = first.sx;
            var scale = game.Host.Find("ScaleHandle")!;
            // The handle's place is looked up only now, after the turn, because the handles move
            // with the piece.
            game.Host.Drag(game.Host.PixelOf(scale), game.Host.PixelOf(scale) + new Vector2(30, 30));
            game.Host.Step(3);
            Assert.True(first.sx > sx, "The scale handle did not enlarge the piece.");
            game.Host.Click("Mirror");
            game.Host.Step(3);
            // A mirrored piece is held as a negative sx. The scale check has to come before this,
            // since below zero a larger piece no longer means a larger sx.
            Assert.True(first.sx < 0, "Mirror did not mirror the piece.");

            // A colour for the whole piece, then another variant of its first part layer.
            // Near the left of the palette, halfway down: a strong red.
            var palette = game.Host.Find("ColourField")!;
            var paletteRect = palette.RectTransform!.WorldRect;
            // Going 45% of the width left of the centre lands 5% inside the left edge: on a
            // palette 200 wide, at 10.
            game.Host.Click(game.Host.PixelOf(paletteRect.Center - new Vector2(paletteRect.Width * 0.45f, 0f)));
            game.Host.Step(3);
            Assert.True(first.cr > first.cg + 0.3f, "The palette did not colour the piece.");
            var tint = Loader(game, first).PieceView!.GetComponent<Framework.Presentation.ColorMultiplier>()!;
            // The view has to carry the very floats of the model, so the colour is proved to be
            // both stored and shown.
            Assert.Equal((first.cr, first.cg, first.cb), (tint.Color.R, tint.Color.G, tint.Color.B));
            // The walk goes depth first, so the first active Next belongs to the topmost entry of
            // the list. Hidden steppers are passed over, and with none left the result is null,
            // which the next assertion reports.
            var stepper = Descendants(game.Host.Find("VariantList")!)
                .FirstOrDefault(o => o.Name == "Next" && o.ActiveInHierarchy);
            Assert.NotNull(stepper);
            game.Host.Click(stepper);
            game.Host.Step(3);
            Assert.Contains(first.layers, l => l.i is not null);

            game.Fill("ModelName", "Harrow Guard");
            game.Host.TapKey(Key.Enter);
            game.Host.Step(3);
            game.Screenshot("model-editor");
            // The text is taken before Save because the editor closes after a successful save. It
            // is later compared with the stored code, character for character.
            var code = EditorGame.Editor.EditingModel!.parsedCode.ToCode();

            game.Host.Click("Save");
            await game.Until(() => saved is not null, "The save never came back.");
            await game.UntilShown(LobbyBlueprints.LOBBY);
            Assert.Null(game.Host.Find(ModelEditorOpening.ASSET_NAME));

            // The model was opened without an id, so the event's record is what tells which stored
            // row to read.
            var stored = await game.Stored(saved!.Model.id);
            Assert.NotNull(stored);
            Assert.Equal(("Harrow Guard", game.ArmyId, code), (stored.name, stored.army_id, stored.code));
            Assert.True(stored.texture_width > 0 && stored.texture_height > 0);
            var png = await game.Picture(stored.id, stored.version);
            // A PNG file starts with these four bytes, so the stored picture is shown to be an
            // encoded image and not just some non-empty answer.
            Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, png[..4]);
            // WriteAllBytes creates no folders, so vornhalix-screens must already exist under the
            // temp path when this runs.
            File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "vornhalix-screens", "saved-model.png"), png);
        }
        finally
        {
            DomainEvents.Unregister(onSaved);
        }
    }

    [Fact]
    public async Task The_owner_deletes_a_saved_model_once_they_agree_and_returns_to_the_lobby()
    {
        await using var game = await EditorGame.Start();
        await game.SignIn("Ysolde");
        await game.OpenEditor(
            new ModelDataModel
            {
                user_id = game.User.id,
                army_id = game.ArmyId,
                name = "Doomed",
            }
        );
        await AddPiece(game, 0);
        ModelSavedEvent? saved = null;
        Action<ModelSavedEvent> onSaved = e => saved = e;
        DomainEvents.Register(onSaved);
        try
        {
            game.Host.Click("Save");
            await game.Until(() => saved is not null, "The save never came back.");
        }
        finally
        {
            DomainEvents.Unregister(onSaved);
        }
        await game.UntilShown(LobbyBlueprints.LOBBY);
        var id = saved!.Model.id;
        var armies = Locator.Get<ArmiesService>();
        // The army is loaded before the delete so that the last assertion has a list the model can
        // vanish from.
        armies.GetModels(new ArmyDataModel { id = game.ArmyId });
        // Comparing with true turns the null of an army or list that has not loaded into "not
        // yet", so the polling goes on instead of throwing.
        await game.Until(
            () => armies.Model.LoadedArmy?.models?.Any(m => m.id == id) == true,
            "The army never showed the saved model."
        );
        // The editor is opened on the server's record, which has the id and code of the save, and
        // not on the object first passed in.
        await game.OpenEditor((await game.Stored(id))!);
        Assert.True(EditorGame.Editor.IsEditable);

        game.Host.Click("Delete");
        await game.UntilShown("Yes");
        game.Host.Click("No");
        game.Host.Step(5);
        // Answering No has to leave the row in place, and the second click on Delete has to ask
        // again.
        Assert.NotNull(await game.Stored(id));
        game.Host.Click("Delete");
        await game.UntilShown("Yes");
        game.Host.Click("Yes");
        await game.UntilShown(LobbyBlueprints.LOBBY);
        Assert.Null(await game.Stored(id));
        // The army the army editor keeps open loses the model too.
        Assert.DoesNotContain(armies.Model.LoadedArmy!.models!, m => m.id == id);
    }

    [Fact]
    public async Task A_failed_save_keeps_the_editor_open_with_every_edit()
    {
        await using var game = await EditorGame.Start();
        await game.SignIn("Orrin");
        // An army that does not exist: the server refuses to store the model.
        await game.OpenEditor(
            new ModelDataModel
            {
                user_id = game.User.id,
                army_id = 999_999,
                name = "Lost",
            }
        );
        await AddPiece(game, 0);
        await AddPiece(game, 1);
        var code = EditorGame.Editor.EditingModel!.parsedCode.ToCode();

        game.Host.Click("Save");
        // Both conditions are needed: a prompt is up and the canvas has left its saving state, so
        // the checks below never run in the middle of a save.
        await game.Until(
            () => Locator.Get<IPopupsStackService>().Model.Popups.Count > 0 && !game.Canvas.IsSaving,
            "No prompt told of the failed save."
        );
        game.Host.Step(5);

        Assert.NotNull(game.Host.Find(ModelEditorOpening.ASSET_NAME));
        Assert.Equal(code, EditorGame.Editor.EditingModel!.parsedCode.ToCode());
        // The pieces alone are not enough: the history has to survive too, so the player can still
        // undo after the failure.
        Assert.True(Locator.Get<EditModelService>().Model.UndoRedoManager.CanUndo());

        // Keys typed into the name never remove pieces; on the canvas Delete does.
        game.Host.TapKey(Key.Escape);
        // The prompt of the failed save is still open at this point, so Escape comes before any
        // key meant for the editor.
        game.Host.Step(3);
        game.Canvas.SelectLastPiece();
        // The selected piece gives Backspace and Delete something to remove. With nothing
        // selected, the count of 2 below would hold even if the keys leaked through to the canvas.
        game.Fill("ModelName", "X");
        game.Host.TapKey(Key.Backspace);
        game.Host.TapKey(Key.Delete);
        game.Host.Step(3);
        Assert.Equal(2, Pieces().Count);
        // A press 300 pixels below the canvas's position takes the keyboard away from the name
        // field. The piece is selected again afterwards, as a press on the canvas can change the
        // selection.
        game.Host.Click(game.Host.PixelOf(game.Host.Find("Canvas")!) + new Vector2(0, 300));
        game.Host.Step(3);
        game.Canvas.SelectLastPiece();
        game.Host.TapKey(Key.Delete);
        game.Host.Step(3);
        Assert.Single(Pieces());
    }

    [Fact]
    public async Task Cloning_a_basic_model_stores_a_copy_in_the_players_army_and_leaves_the_original()
    {
        await using var game = await EditorGame.Start();
        await game.SignIn("Tamsin");
        var original = (await game.Stored(BASIC_SPEARMAN_ID))!;
        ModelSavedEvent? saved = null;
        Action<ModelSavedEvent> onSaved = e => saved = e;
        DomainEvents.Register(onSaved);
        try
        {
            await game.OpenEditor(original);
            Assert.False(EditorGame.Editor.IsEditable);
            Assert.Null(game.Host.Find("Save"));
            // Someone else's model takes no edits: the history stays empty.
            game.Canvas.SelectLastPiece();
            // The canvas is called directly and not through a button, so this checks that the edit
            // itself is refused, not just that its button is hidden.
            game.Canvas.DuplicateSelectedPieces();
            Assert.False(EditorGame.Editor.UndoRedoManager.CanUndo());

            game.Host.Click("Clone");
            // The pattern is false for a missing object as well as for a hidden one, so the wait
            // covers the time before the popup exists.
            await game.Until(() => game.Host.Find("ArmyName") is { ActiveInHierarchy: true }, "No army was offered.");
            game.Host.Step(3);
            game.Screenshot("clone-popup");
            game.Host.Click(game.Host.Find("ArmyName")!);
            await game.Until(() => saved is not null, "The clone never came back.");

            Assert.NotEqual(original.id, saved!.Model.id);
            Assert.Equal((game.ArmyId, game.User.id), (saved.Model.army_id, saved.Model.user_id));
            var after = (await game.Stored(BASIC_SPEARMAN_ID))!;
            // The version is compared along with the code, as it can reveal a write that left the
            // army and the text unchanged.
            Assert.Equal(
                (original.version, original.army_id, original.code),
                (after.version, after.army_id, after.code)
            );
        }
        finally
        {
            DomainEvents.Unregister(onSaved);
        }
    }

    [Fact]
    public async Task A_model_made_from_the_army_editor_is_saved_back_into_it_on_the_army_it_was_made_for()
    {
        await using var game = await EditorGame.Start();
        await game.SignIn("Brannoc");
        var armies = Locator.Get<ArmiesService>().Model;
        game.Host.Click("Armies");
        // The list pattern matches exactly one popup, and only once it is ready: an empty stack or
        // a second popup keeps the wait going.
        await game.Until(
            () => Locator.Get<IPopupsStackService>().Model.Popups is [{ State: PopupModel.States.Ready }],
            "The army editor did not open."
        );
        // The right id alone is not enough, since an army can be there before its models are. The
        // wait needs the id, the list and the end of loading together.
        await game.Until(
            () => armies.LoadedArmy is { models: not null } a && a.id == game.ArmyId && !armies.Loading,
            "The army did not come."
        );
        game.Host.Step(2);
        // A second army, so that coming back to the first army of the list would be the wrong one.
        game.Host.Click("NewArmy");
        await game.Until(
            () => armies.LoadedArmy is { } a && a.id != game.ArmyId && a.models is not null && !armies.Loading,
            "No army was made."
        );
        // Only the id of this object is used later, so it does not matter if the army is loaded
        // into a new object after the save.
        var second = armies.LoadedArmy!;
        game.Host.Step(2);
        game.Host.Click("NewModel");
        // EditingModel has to be there as well as the window, because AddPiece counts the pieces
        // through it straight away.
        await game.Until(
            () =>
                game.Host.Find(ModelEditorOpening.ASSET_NAME) is not null && EditorGame.Editor.EditingModel is not null,
            "The model editor did not open."
        );
        game.Host.Step(5);
        await AddPiece(game, 0);
        // A piece from the palette comes selected alone, ready to be placed and coloured.
        await AddPiece(game, 1);
        Assert.Same(Pieces()[^1], Assert.Single(game.Canvas.SelectedPieces));
        Assert.True(game.Host.Find("SelectionBox") is { ActiveInHierarchy: true }, "The new piece shows no box.");
        game.Fill("ModelName", "Outrider");
        game.Host.TapKey(Key.Enter);
        game.Host.Click("Save");

        await game.UntilShown(LobbyBlueprints.LOBBY);
        // No save event is awaited here; the reloaded army is the signal. SingleOrDefault gives
        // null while the list is empty, so polling goes on, but throws if the army holds more than
        // one model.
        await game.Until(
            () =>
                Locator.Get<IPopupsStackService>().Model.Popups.Count == 1
                && game.Host.Find("OpenArmy") is not null
                && armies.LoadedArmy?.id == second.id
                && armies.LoadedArmy.models?.SingleOrDefault()?.name == "Outrider"
                && !armies.Loading,
            "The army editor did not come back on the army with its new model."
        );
        Assert.True(armies.CanAddModel);
        game.Screenshot("army-editor-after-model");
    }

    [Fact]
    public async Task A_guest_looks_at_a_model_but_is_offered_nothing_that_needs_an_account()
    {
        await using var game = await EditorGame.Start();
        await game.PlayAsGuest();
        await game.OpenEditor((await game.Stored(BASIC_SPEARMAN_ID))!);
        game.Screenshot("model-editor-guest");

        Assert.False(EditorGame.Editor.IsEditable);
        // A signed-in player is offered Clone on this same model, so its absence here comes from
        // being a guest and not from the model.
        foreach (var offer in new[] { "Save", "Delete", "Clone" })
            Assert.Null(game.Host.Find(offer));
        Assert.NotNull(game.Host.Find("GuestNote"));
        game.Host.Click("CloseEditor");
        await game.UntilShown(LobbyBlueprints.LOBBY);
    }

    /// <summary>
    /// Reads the editor's current model at each call, so the editor must be open with a model
    /// loaded; otherwise this throws.
    /// </summary>
    private static List<ModelPiecePositionModel> Pieces() =>
        EditorGame.Editor.EditingModel!.parsedCode.modelPiecePositions;

    /// <summary>
    /// Only for pieces that already have a loader on the canvas. AddPiece waits for that, so any
    /// piece added through it qualifies.
    /// </summary>
    private static ModelPiecePositionVMLoader Loader(EditorGame game, ModelPiecePositionModel piece) =>
        game.Canvas.LoaderOf(piece)!;

    /// <summary>Clicks the palette's card at an index and waits until the new piece shows.</summary>
    private static async Task AddPiece(EditorGame game, int index)
    {
        await game.Until(() => Cards(game).Count > index, "The palette never showed its pieces.");
        var before = Pieces().Count;
        game.Host.Click(Cards(game)[index]);
        // The new piece is taken to be the last of the list. It enters the model before its view
        // has loaded, so the wait asks for both; a click or a colour check made earlier would find
        // no PieceView.
        await game.Until(
            () => Pieces().Count == before + 1 && game.Canvas.LoaderOf(Pieces()[^1])?.PieceView is not null,
            "The added piece never showed: "
                + Pieces().Count.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        game.Host.Step(3);
    }

    /// <summary>
    /// Hidden cards are left out, so an index counts only what the player can see. The result is a
    /// finished list, so a later change of the scene cannot disturb it.
    /// </summary>
    private static List<SceneObject> Cards(EditorGame game) =>
        [.. Descendants(game.Host.Find("PieceList")!).Where(o => o.Name == "Add" && o.ActiveInHierarchy)];

    /// <summary>
    /// Walks depth first, parents before their children, and leaves out the root itself: a root
    /// with A (holding A1) and B gives A, A1, B. It runs lazily, so the tree should not change
    /// while it is being read.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).SceneObject;
            yield return child;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }
}
