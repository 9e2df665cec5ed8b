/*
 * Drives EditModelService as the editor does: a record is opened with SetEditingModel, changed by
 * AddPieceToModel and ExecuteCommand, and taken back and forth with Undo and Redo. The constructor
 * registers a signed-in user and a small catalogue in the Locator, from which the service learns
 * who owns a record and which pieces exist. Commands that share a group number become one undo
 * step. The generated test runs random edits through a service of its own and compares the
 * record's code at the ends of its history.
 */
using CsCheck;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Editors.Models.Commands;
using Vornhalix.Game.Editors.Pieces;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Editors.Models;

public sealed class EditModelServiceTests
{
    /// <summary>
    /// The id of the registered user; a record opens for editing only if its user_id matches.
    /// </summary>
    private const int ME = 7;

    /// <summary>
    /// Ids 1 and 3 are warriors and 2 is a weapon. No piece belongs to the monsters, which gives
    /// the category test its empty inventory.
    /// </summary>
    private static readonly ModelPieceDataModel[] s_catalogue =
    [
        new()
        {
            id = 1,
            category = "warriors",
            filename = "soldier",
        },
        new()
        {
            id = 2,
            category = "weapons",
            filename = "sword",
        },
        new()
        {
            id = 3,
            category = "warriors",
            filename = "dwarf",
        },
    ];

    private readonly EditModelService _service = new();

    public EditModelServiceTests()
    {
        Locator.Register<IDataService>(
            new DataService
            {
                UserData = new UserDataModel
                {
                    id = ME,
                    username = "Maelis",
                    hashedPassword = "token",
                },
                GameData = new GameDataModel { model_pieces = s_catalogue },
            }
        );
        Locator.Register(_service);
    }

    [Fact]
    public void The_first_category_is_fetched_even_when_already_chosen_and_a_repeat_changes_nothing()
    {
        var changes = 0;
        _service.Model.OnChange += () => changes++;
        _service.SetCategory(EditModel.Category.Warriors);
        _service.SetCategory(EditModel.Category.Warriors);
        // The first call must fetch and report a change though the category is already the chosen
        // one; the second finds the inventory filled and reports nothing, so the count stays at 1.
        Assert.Equal(1, changes);
        Assert.Equal([1, 3], _service.Model.InventoryModelPieces!.Select(p => p.id));
        _service.SetCategory(EditModel.Category.Monsters);
        Assert.Empty(_service.Model.InventoryModelPieces!);
    }

    [Theory]
    [InlineData(ME, "token", true)]
    [InlineData(ME + 1, "token", false)]
    [InlineData(ME, null, false)]
    public void Only_the_owner_with_an_account_edits_a_record(int owner, string? token, bool editable)
    {
        // Set before the record is opened, so that the service judges the record with this row's
        // token.
        Locator.Get<IDataService>().UserData!.hashedPassword = token;
        var record = new ModelDataModel { user_id = owner };
        _service.SetEditingModel(record);
        // On a record that isn't editable this must add no piece and leave no undo step.
        _service.AddPieceToModel(1);
        Assert.Equal(editable, _service.Model.IsEditable);
        Assert.Equal(editable ? 1 : 0, record.parsedCode.modelPiecePositions.Count);
        Assert.Equal(editable, _service.Model.UndoRedoManager.CanUndo());
    }

    [Fact]
    public void The_steps_of_one_drag_undo_together_and_a_new_edit_drops_what_was_undone()
    {
        var record = new ModelDataModel { user_id = ME };
        _service.SetEditingModel(record);
        Assert.False(_service.Model.UndoRedoManager.CanUndo() || _service.Model.UndoRedoManager.CanExecute());
        _service.AddPieceToModel(1);
        var piece = record.parsedCode.modelPiecePositions[0];
        // Three moves of 1 in group 1 make one step of 3, and the move in group 2 is a step of its
        // own. The first undo therefore gives (3, 0) and the second (0, 0), with the added piece
        // still there.
        for (var step = 0; step < 3; step++)
            _service.ExecuteCommand(new MovePiecesCommand(1, record, [0], 1, 0));
        _service.ExecuteCommand(new MovePiecesCommand(2, record, [0], 0, 5));

        _service.Undo();
        Assert.Equal((3f, 0f), (piece.x, piece.y));
        _service.Undo();
        Assert.Equal((0f, 0f), (piece.x, piece.y));
        // After two undos there is something to redo; a new edit must discard it.
        _service.ExecuteCommand(new SetBaseWidthCommand(record, 40));
        Assert.False(_service.Model.UndoRedoManager.CanExecute());
    }

    [Fact]
    public void The_editor_works_on_a_copy_and_leaves_the_callers_record_alone()
    {
        using var host = new Vornhalix.Engine.Headless.HeadlessHost(64, 64);
        var original = new ModelDataModel
        {
            id = 5,
            user_id = ME,
            name = "Warden",
            code = "",
        };
        var shown = new Vornhalix.Engine.SceneObject("record").AddComponent<ModelDataModelVMParsed>();
        shown.ModelObject = original;
        // Reading ModelObject gives a copy, not the record just assigned, and the edits below are
        // made on that copy.
        var copy = (ModelDataModel)shown.ModelObject!;
        _service.SetEditingModel(copy);
        _service.AddPieceToModel(2);
        _service.ExecuteCommand(new SetBaseWidthCommand(copy, 33));
        // Index 9 must not change the model type; the two frames give the component time to react
        // to it.
        shown.Set("_modelTypeIndex", 9);
        host.Step(2);

        Assert.NotSame(original, copy);
        Assert.Equal(("", "Warden", 0), (original.code, original.name, original.parsedCode.modelPiecePositions.Count));
        // The copy's base is now 33 wide, while the caller's still has the default of 20.
        Assert.Equal(20, original.parsedCode.modelbase.width);
        Assert.Equal(ModelType.Model, copy.modelType);
    }

    [Fact]
    public void Undoing_a_generated_run_of_edits_gives_the_first_code_and_redoing_it_the_last()
    {
        // Each step is a kind of edit, a piece number, two amounts and a group; bounds are
        // inclusive, and a run has 1 to 40 steps. With only three groups, neighbouring steps often
        // share one and so join in the history.
        Gen.Int[0, 9]
            .Select(Gen.Int[0, 3], Gen.Float[-40f, 40f], Gen.Float[-40f, 40f], Gen.Int[1, 3])
            .Array[1, 40]
            .Sample(steps =>
            {
                try
                {
                    Run(steps);
                }
                catch (Exception e) when (e is not Xunit.Sdk.XunitException)
                {
                    // Puts the whole exception text, stack trace included, into the message;
                    // failed assertions pass through unchanged.
                    throw new InvalidOperationException(e.ToString());
                }
            });
    }

    /// <summary>
    /// Undoes a run to the empty record and redoes it to the end. The loops ask the history whether
    /// more is left, because joined groups make the number of undo steps smaller than the number of
    /// edits.
    /// </summary>
    private static void Run((int, int, float, float, int)[] steps)
    {
        // A service of its own, so that runs in parallel keep apart.
        var service = new EditModelService();
        var record = new ModelDataModel { user_id = ME };
        service.SetEditingModel(record);
        service.AddPieceToModel(1);
        service.AddPieceToModel(2);
        // Taken after the two additions and before the generated edits, so it's the state that two
        // redos from empty must reach.
        var first = record.parsedCode.ToCode();
        // Each command is built just before it runs, since Edit needs the number of pieces left by
        // the edits before it.
        foreach (var (kind, at, a, b, group) in steps)
            service.ExecuteCommand(Edit(record, kind, at, a, b, group));
        var last = record.parsedCode.ToCode();
        while (service.Model.UndoRedoManager.CanUndo())
            service.Undo();
        // Undoing everything also takes back the two additions, so the code must equal that of a
        // new model.
        Assert.Equal(new ModelCodeDataModel().ToCode(), record.parsedCode.ToCode());
        // The two additions stand apart from the edits' groups, so two redos give the first code back.
        service.Redo();
        service.Redo();
        Assert.Equal(first, record.parsedCode.ToCode());
        while (service.Model.UndoRedoManager.CanExecute())
            service.Redo();
        Assert.Equal(last, record.parsedCode.ToCode());
    }

    /// <summary>
    /// Turns the generated numbers into one command. The same amounts serve as distances, angles,
    /// centres or sizes, depending on the kind.
    /// </summary>
    private static ICommand Edit(ModelDataModel record, int kind, int at, float a, float b, int group)
    {
        var count = record.parsedCode.modelPiecePositions.Count;
        // The remainder keeps the index in range: at 3 with two pieces gives 1. With no pieces
        // left the selection is empty, which also avoids a division by zero.
        int[] one = count == 0 ? [] : [at % count];
        var quarter = System.Numerics.Quaternion.CreateFromAxisAngle(
            System.Numerics.Vector3.UnitZ,
            a * MathF.PI / 180f
        );
        // The angle is brought into 0 to 360, so −40 becomes 320, while the quaternion takes the
        // signed angle. Amounts within ±40 keep the scale factors between about 0.73 and 1.27.
        // Widths are cut to whole numbers and may be zero or negative.
        return kind switch
        {
            0 => new MovePiecesCommand(group, record, one, a, b),
            1 => new RotatePiecesCommand(group, record, one, b, a, ((a % 360f) + 360f) % 360f, quarter),
            2 => new ScalePiecesCommand(group, record, one, a / 10f, b / 10f, 1 + a / 150f, 1 - b / 150f),
            3 => new MirrorPiecesCommand(record, one, a),
            4 => new DuplicatePiecesCommand(record, one),
            5 => new RemovePieceCommand(record, one),
            6 => new ShiftPiecesCommand(record, one, a > 0 ? 1 : -1),
            7 => new SetBaseWidthCommand(record, (int)a),
            8 => new SetBaseShapeCommand(record, group),
            _ => new SetBaseColorCommand(record, (uint)(a * 1000f)),
        };
    }
}
