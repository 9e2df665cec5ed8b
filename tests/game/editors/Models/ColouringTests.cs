/*
 * Checks how a piece is split into colour groups and how colour edits reach both the stored code
 * and the scene view. The first test builds bare scene trees, while the others get a record, its
 * piece and a loaded view from LoadedPiece. SetPieceColorCommand takes a group index: 0 is the
 * whole piece and higher ones its layers. The last test makes the loader rebuild its view and
 * checks that the binder's groups point at the new objects.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Editors.Models.Commands;
using Vornhalix.Game.Editors.Pieces;
using Vornhalix.Game.Tests.Editors.Pieces;

namespace Vornhalix.Game.Tests.Editors.Models;

public sealed class ColouringTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own scene,
    /// closed by Dispose.
    /// </summary>
    private readonly PieceScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Layers named for a part get a group each, in their own order, and prefix groups follow:
    /// Head, Armor_1, Tail, Armor_2 gives Head, Tail, then both Armor layers. Case is ignored in
    /// matching, yet head and HEAD stay two groups. Armorplate has no underscore after the prefix
    /// and Plume matches nothing, so both are left out.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Head", "Armor_1", "Tail", "Armor_2" }, "Head|Tail|Armor_1,Armor_2")]
    [InlineData(new[] { "head", "HEAD", "Armorplate", "Plume" }, "head|HEAD")]
    [InlineData(new[] { "Cloak_a", "Body", "cloak_b" }, "Body|Cloak_a,cloak_b")]
    public void Layers_group_by_part_name_and_prefix_after_the_whole_piece(string[] layers, string groups)
    {
        var root = new SceneObject("piece");
        foreach (var name in layers)
            new SceneObject(name).Transform.SetParent(root.Transform);

        var found = EditModelHelper.GetColoringPieceTransformGroups(root.Transform);

        Assert.Same(root.Transform, Assert.Single(found[0]));
        Assert.Equal(
            groups,
            string.Join("|", found.Skip(1).Select(g => string.Join(",", g.Select(t => t.SceneObject.Name))))
        );
    }

    [Fact]
    public async Task A_colour_edit_of_a_layer_changes_only_its_channel_and_its_undo_gives_the_code_back()
    {
        var (record, piece, container) = await LoadedPiece();
        var before = record.parsedCode.ToCode();

        // Group 1 is the Head: a hue alone, then a colour of the whole piece.
        var hue = new SetPieceColorCommand(1, record, 0, container, 1, hue: 0.3f);
        hue.Execute();
        var head = Assert.Single(piece.layers);
        // The piece had no layer entry before, so the command has to add one: it holds the layer's
        // name, its picture and the hue, and the other channels stay at 1.
        Assert.Equal(("Head", "Head-round", 0.3f, 1f, 1f, 1f), (head.n, head.i, head.ch, head.cs, head.cr, head.cv));
        var whole = new SetPieceColorCommand(1, record, 0, container, 0, color: new Color(0.5f, 0.25f, 1f));
        whole.Execute();
        // Group 0 writes to the fields of the piece itself and leaves its hue at 0.
        Assert.Equal((0.5f, 0.25f, 1f, 0f), (piece.cr, piece.cg, piece.cb, piece.ch));
        // The view shows each edit at once, not only when the piece is next loaded.
        var view = container.GetChild(0).GetChild(0).SceneObject;
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), view.GetComponent<ColorMultiplier>()!.Color);
        Assert.Equal(0.3f, view.Transform.Find("Head")!.SceneObject.GetComponent<ColorMultiplier>()!.Hsv.h);

        // Undone in reverse order, so that each command finds the state it left behind.
        whole.Undo();
        hue.Undo();
        Assert.Equal(before, record.parsedCode.ToCode());
        Assert.Equal(Color.White, view.GetComponent<ColorMultiplier>()!.Color);
        Assert.Equal(0f, view.Transform.Find("Head")!.SceneObject.GetComponent<ColorMultiplier>()!.Hsv.h);
    }

    [Fact]
    public async Task A_colour_edit_of_a_group_the_piece_lacks_changes_nothing()
    {
        var (record, _, container) = await LoadedPiece();
        var before = record.parsedCode.ToCode();
        // Group 9 lies past the groups of this piece; Execute must then do nothing, and Undo after
        // it must also leave the code as it was.
        var command = new SetPieceColorCommand(1, record, 0, container, 9, hue: 0.5f);
        command.Execute();
        command.Undo();
        Assert.Equal(before, record.parsedCode.ToCode());
    }

    [Fact]
    public async Task The_colour_controls_follow_a_view_that_was_loaded_again_for_the_same_piece()
    {
        var (record, piece, container) = await LoadedPiece();
        Locator.Register<Vornhalix.Game.Online.IDataService>(new Vornhalix.Game.Online.DataService());
        var service = new EditModelService();
        Locator.Register(service);
        service.SetEditingModel(record);
        var content = new SceneObject("Content");
        container.SetParent(content.Transform);
        var binder = new SceneObject("Canvas").AddComponent<ModelContainerBinder>();
        binder.Enabled = false;
        binder.PiecesContainer = container;
        binder.SelectPiece(piece);
        var first = container.GetChild(0).GetChild(0).SceneObject;
        Assert.Same(first.Transform, binder.ColoringGroups[0][0]);

        // The same piece comes back to its view, which builds its picture tree anew.
        var loader = container.GetChild(0).SceneObject.GetComponent<ModelPiecePositionVMLoader>()!;
        // Showing another piece and then the first again forces a new tree. The wait in between
        // makes sure that the switch has happened before the model is set back.
        loader.Model = new ModelPiecePositionModel { id = PieceScene.Other.id };
        await _scene.Until(() => !first.IsAlive() || first.Name == PieceScene.Other.filename);
        loader.Model = piece;
        // The name alone would not do, as the old view bore it too; the view must also be a
        // different object.
        await _scene.Until(() => loader.PieceView is { } v && v != first && v.Name == PieceScene.Block.filename);
        binder.SetPiecesAndColorPagination();

        Assert.Same(loader.PieceView!.Transform, binder.ColoringGroups[0][0]);
        // A group list kept from before the reload would still hold transforms of the destroyed
        // view.
        Assert.True(binder.ColoringGroups.SelectMany(g => g).All(t => t.SceneObject.IsAlive()));
    }

    /// <summary>
    /// The record and the loader share one piece instance, so a command that edits index 0 of the
    /// record changes the piece on view. The method returns only after the first load is reported,
    /// when the picture tree exists.
    /// </summary>
    private async Task<(ModelDataModel Record, ModelPiecePositionModel Piece, Transform Container)> LoadedPiece()
    {
        var piece = new ModelPiecePositionModel { id = PieceScene.Block.id };
        var record = new ModelDataModel();
        record.parsedCode.modelPiecePositions.Add(piece);
        var container = new SceneObject("Pieces");
        var loads = 0;
        var loader = _scene.Loader(piece, () => loads++);
        loader.Transform.SetParent(container.Transform);
        await _scene.Until(() => loads == 1);
        return (record, piece, container.Transform);
    }
}
