/*
 * Plays one long session between two accounts over loopback rooms and checks that the second
 * player can rebuild the first player's table from messages alone. Ann's side is a full table
 * scene driven by requests, clicks, drags and keys, while Ben's side is a Mirror fed by his room
 * subscription. After a step the test waits until the mirror matches Ann's table. The steps build
 * on one another: selection, picking mode, positions and undo history carry over, so their order
 * matters.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Game.Table.Selection;
using Vornhalix.Game.Tests.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Table.Selection;

public sealed class TwoPlayersScenarioTests
{
    /// <summary>What another player's table holds, rebuilt from the room's messages alone.</summary>
    private sealed class Mirror
    {
        private readonly BinaryDataConverterParser _records = BinaryDataConverterGeneratedParsers.CreateRegistry();

        public Dictionary<int, ElementBinaryData> Elements { get; } = [];

        public void Apply(object? sender, RoomMessage m)
        {
            // Message types without a case are passed over, so a change that travelled solely in
            // such a message would make the wait in Seen run out.
            switch (m.Type)
            {
                case MessageTypeNames.RoomCurrentData:
                    Put(_records.GetObject<RoomData>(m.GetBytes(0)).elements);
                    break;
                case MessageTypeNames.AddElementsList or MessageTypeNames.AddElementsListUndo:
                    Put(_records.GetObject<ElementsListBinaryData>(m.GetBytes(0)).elements);
                    break;
                case MessageTypeNames.DeleteModels:
                    // An id the mirror does not hold is harmless here, because Dictionary.Remove
                    // just returns false.
                    _records.GetObject<ListIntBinaryData>(m.GetBytes(0)).ints.ForEach(id => Elements.Remove(id));
                    break;
                // The entries are model id, base id and whether to link. Linking 5 to 100 stores
                // 100 in model 5, and unlinking stores 0. A link for an unknown model fails the
                // guard and changes nothing.
                case MessageTypeNames.LinkModel when Elements.TryGetValue(m.GetInt(0), out var model):
                    model.containerUniqueId = m.GetBool(2) ? m.GetInt(1) : 0;
                    break;
                case MessageTypeNames.MoveElements:
                    // The positions are the second entry, after the moving player's id. Unknown
                    // ids are skipped, so a missing element surfaces as a mismatch in Matches and
                    // not as an exception here.
                    foreach (var p in _records.GetObject<ElementsPositionsListBinaryData>(m.GetBytes(1)).elements)
                    {
                        if (Elements.TryGetValue(p.uniqueId, out var e))
                        {
                            (e.x, e.y, e.rotation) = (p.x, p.y, p.rotation);
                        }
                    }
                    break;
            }
        }

        /// <summary>Whether every element stands where the player's own table has it, and nothing else stands.</summary>
        public bool Matches(TableContent table) =>
            Elements.Count == table.AllElementsOnTable.Count
            && table.AllElementsOnTable.Values.All(v =>
                Elements.TryGetValue(v.UniqueId, out var e)
                && MathF.Abs(e.x - v.Model.x) < 0.01f
                && MathF.Abs(e.y - v.Model.y) < 0.01f
                && MathF.Abs(e.rotation - v.Model.rotation) < 0.01f
                && e.containerUniqueId == v.Model.containerUniqueId
            );

        private void Put(List<ElementBinaryData> elements)
        {
            foreach (var e in elements)
            {
                // Assigning by id lets an element that is sent again replace the older copy, where
                // Add would throw.
                Elements[e.uniqueId] = e;
            }
        }
    }

    private static ModelDataModel Spearman => GeneratedPlay.Spearman;

    [Fact]
    public async Task A_player_moves_turns_links_clones_and_deletes_and_the_other_sees_each_step_until_undo_empties_the_table()
    {
        await using var rooms = await LoopbackRooms.Start();
        rooms.Host.Resize(TableScene.WIDTH_PIXELS, TableScene.HEIGHT_PIXELS);
        var ann = await rooms.Account("Ann");
        var ben = await rooms.Account("Ben");
        Assert.True(await ann.Authenticate() && await ben.Authenticate());
        Assert.True(await ann.Join(null, "Ford", ""));
        var ford = Assert.Single(await ben.ListRooms(), r => r.Data[RoomDataTypes.Name] == "Ford").Id;
        Assert.True(await ben.Join(ford, "Ford", ""));
        var mirror = new Mirror();
        // The mirror listens before Ann's table opens, so nothing she does there can come too
        // early for it.
        ben.Listen(mirror.Apply);
        SelectionSceneTests.Prepare();
        using var scene = new TableScene(ann.User, ann.Service, rooms.Host).Open();
        var host = rooms.Host;
        var table = scene.Content;
        var history = (TableCommandsUndoRedo)scene.Tc.TableCommandsUndoRedo!;
        await rooms.Until(() => !scene.IsSpectator, "Ann never became a player of her own room.");
        // Messages take time to reach Ben, so the match is polled. Equal counts plus a hit for
        // each of Ann's ids mean both sides hold the same set, so a leftover on Ben's side fails
        // the step too.
        async Task Seen(string step) => await rooms.Until(() => mirror.Matches(table), "Ben did not see: " + step);

        table.RequestToAddModels(Spearman, ElementType.Model, null, null, ann.User.id, 3, 2, 0, 0, null);
        await rooms.Until(() => table.SelectedModels is [ModelsBaseContainer], "Ann's unit never arrived selected.");
        var unitBase = (ModelsBaseContainer)table.SelectedModels[0];
        await Seen("the new unit");

        // From here a press on a model picks its whole base, which the drag below needs. The mode
        // is switched off to pick the captain and on again to clone the unit.
        table.ToggleBaseTongueActive();
        SelectionSceneTests.Drag(scene, Vector2.Zero, new Vector2(0, 50.8f));
        Assert.Equal(50.8f, unitBase.Model.y, 1);
        await Seen("the drag");

        // The unit wheels about its front-left corner, which stays where it stood.
        host.Click(table.Handles!.PivotButton.SceneObject);
        Assert.Equal(WheelingRotationPivot.Left, table.Get<WheelingRotationPivot>("_rotationPivot"));
        var corner = RotationGeometry.Pivot(unitBase.Model, WheelingRotationPivot.Left);
        var arrow = table.Handles!.RotationArrow.SceneObject;
        var from = host.PixelOf(arrow);
        // The offset is 270 table units towards negative y, expressed in pixels so that it holds
        // at the view's current scale. That much drag on the arrow is expected to turn the unit by
        // 90 degrees.
        host.Drag(from, from + new Vector2(0, host.PixelOf(Vector2.Zero).Y - host.PixelOf(new Vector2(0, 270)).Y));
        Assert.Equal(90f, unitBase.Model.rotation, 1);
        Assert.Equal(corner.x, RotationGeometry.Pivot(unitBase.Model, WheelingRotationPivot.Left).x, 2);
        Assert.Equal(corner.y, RotationGeometry.Pivot(unitBase.Model, WheelingRotationPivot.Left).y, 2);
        await Seen("the wheel");

        table.RequestToAddModels(Spearman, ElementType.Model, "Captain", null, ann.User.id, 1, 1, 0, 0, null);
        await rooms.Until(() => table.SelectedModels is [ModelOnTable { Model.name: "Captain" }], "No captain came.");
        var captain = (ModelOnTable)table.SelectedModels[0];
        table.ToggleBaseTongueActive();
        SelectionSceneTests.Press(scene, Vector2.Zero);
        // The captain must be selected before the link button is clicked, and the next press then
        // names the unit to join.
        host.Click(SelectionControls.LINK);
        SelectionSceneTests.Press(scene, new Vector2(unitBase.Model.x, unitBase.Model.y));
        Assert.Same(unitBase, captain.ModelsBaseContainerLink);
        await Seen("the captain joining the unit");

        table.ToggleBaseTongueActive();
        SelectionSceneTests.Press(scene, new Vector2(unitBase.Model.x, unitBase.Model.y));
        host.Click(SelectionControls.CLONE);
        // Six models, their base and the captain make 8 elements, so a full clone brings the table
        // to 16.
        await rooms.Until(() => table.AllElementsOnTable.Count == 16, "The clone never came.");
        var clone = Assert.IsType<ModelsBaseContainer>(Assert.Single(table.SelectedModels));
        Assert.NotEqual(unitBase.UniqueId, clone.UniqueId);
        await Seen("the clone");

        host.TapKey(Key.Delete);
        Assert.Equal(8, table.AllElementsOnTable.Count);
        await Seen("the deletion");

        // Control stays down until the undo loop ends, so that the taps of Z and Y in between
        // count as undo and redo.
        host.KeyDown(Key.LeftControl);
        host.TapKey(Key.Z);
        Assert.Equal(16, table.AllElementsOnTable.Count);
        await Seen("the deletion undone");
        host.TapKey(Key.Y);
        Assert.Equal(8, table.AllElementsOnTable.Count);
        await Seen("the deletion redone");

        // The redone deletion is itself back in the history, so the loop starts there and works
        // back to the first unit.
        while (history.Get<bool>(TableCommandsUndoRedo.CAN_UNDO))
        {
            host.TapKey(Key.Z);
        }
        host.KeyUp(Key.LeftControl);
        Assert.Empty(table.AllElementsOnTable);
        await Seen("everything undone");
        Assert.Empty(mirror.Elements);
    }
}
