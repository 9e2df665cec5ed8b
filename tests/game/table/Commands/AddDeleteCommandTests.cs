/*
 * Tests the undoable commands that add elements to the table and delete them, using FakeTable,
 * which holds the elements and records what is sent to the room. Both commands follow one cycle of
 * Execute and Undo, with a further Execute as redo. What is checked is which ids go out, in which
 * order, and that the same elements return.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Game.Table.Commands;

namespace Vornhalix.Game.Tests.Table.Commands;

public sealed class AddDeleteCommandTests
{
    /// <summary>
    /// Puts base 10 on the table with 11, 12 and the tool 13 linked to it. They are there before a
    /// command exists, as the add command expects.
    /// </summary>
    private static (FakeTable Table, List<ElementBinaryData> Unit) UnitOnTable()
    {
        var table = new FakeTable();
        List<ElementBinaryData> unit =
        [
            FakeTable.Base(10, 2, 1),
            FakeTable.Model(11, baseId: 10),
            FakeTable.Model(12, baseId: 10),
            FakeTable.Model(13, baseId: 10, kind: ElementType.Tool),
        ];
        table.AddElements(unit, selectElements: false);
        return (table, unit);
    }

    [Fact]
    public void Undoing_an_addition_deletes_the_base_before_its_members_and_redoing_brings_it_back_selected()
    {
        var (table, unit) = UnitOnTable();
        // Only the base is handed over; its members must be found through their link to it.
        var command = new AddElementsCommand(table, [unit[0]]);

        command.Execute();
        // The first Execute sends nothing, since the elements already stand on the table. Only the
        // one after an Undo has to add them again.
        Assert.Empty(table.Sent);

        command.Undo();
        Assert.Equal(MessageTypeNames.DeleteModels, table.Sent[0].Type);
        Assert.Equal([10, 11, 12, 13], table.DeletedIds(0));
        Assert.False(table.Has(10) || table.Has(11) || table.Has(13));
        Assert.Equal(1, table.Verified);

        command.Execute();
        Assert.Equal(MessageTypeNames.AddElementsListUndo, table.Sent[1].Type);
        var readded = table.Sent[1].Entries[0].AsBytes().GetObject<ElementsListBinaryData>().elements;
        Assert.Equal([10, 11, 12, 13], readded.Select(e => e.uniqueId).Order());
        Assert.Equal([10, 11, 12, 13], table.Selected.Order());
    }

    [Fact]
    public void A_model_linked_into_the_base_after_the_addition_comes_back_with_it()
    {
        var (table, unit) = UnitOnTable();
        var command = new AddElementsCommand(table, [.. unit]);
        command.Execute();
        var joined = FakeTable.Model(14, baseId: 10);
        table.Put(joined);

        command.Undo();
        // The base brings its present members, 14 included, and then the members listed by name
        // follow, so 11, 12 and 13 appear twice.
        Assert.Equal([10, 11, 12, 13, 14, 11, 12, 13], table.DeletedIds(0));
        command.Execute();

        Assert.True(table.Has(14));
        // The very same object comes back, not an equal copy.
        Assert.Same(joined, table.Find(14));
        var readded = table.Sent[1].Entries[0].AsBytes().GetObject<ElementsListBinaryData>().elements;
        Assert.Contains(readded, e => e.uniqueId == 14 && e.containerUniqueId == 10);
    }

    [Fact]
    public void Trashing_and_undoing_restores_the_elements_under_their_old_ids()
    {
        var (table, unit) = UnitOnTable();
        var command = new DeleteElementsCommand(table, [unit[1], unit[3]]);

        command.Execute();
        Assert.Equal([11, 13], table.DeletedIds(0));
        // Deleting members leaves their base and the unlisted member 12 in place.
        Assert.True(table.Has(10) && table.Has(12));

        command.Undo();
        Assert.Equal(MessageTypeNames.AddElementsListUndo, table.Sent[1].Type);
        Assert.Same(unit[1], table.Find(11));
        Assert.Equal([11, 13], table.Selected);
    }

    [Fact]
    public void Deleting_what_someone_else_already_deleted_still_names_it_to_the_room()
    {
        var (table, unit) = UnitOnTable();
        // Element 11 is gone before the command runs, yet its id must still be sent.
        table.Delete(11);

        new DeleteElementsCommand(table, [unit[1]]).Execute();

        Assert.Equal([11], table.DeletedIds(0));
    }
}
