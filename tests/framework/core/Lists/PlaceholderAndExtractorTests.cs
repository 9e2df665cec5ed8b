/*
 * Covers two list helpers: a binder that puts items into a fixed set of slot objects, and an
 * extractor that publishes the item at an observed index. The slot tests share `Build`, which
 * creates the slots as children of the binder's object, and they judge the result by each slot's
 * child count and active flag. Changes to the list take effect at once while the binder is active;
 * a disabled binder catches up when enabled, and waiting for a freed slot takes frames.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Tests.Core.Binding;

namespace Vornhalix.Framework.Tests.Core.Lists;

public sealed class PlaceholderAndExtractorTests
{
    private static (Board Board, PlaceholdersListBinder Binder, SceneObject[] Slots) Build(int slots)
    {
        var board = Scene.Add<Board>();
        // The template lives outside the `slots` root and starts inactive, so it is neither
        // counted as a slot nor shown.
        var template = new SceneObject("card", active: false).AddComponent<UnitVM>();
        var root = new SceneObject("slots");
        var created = Enumerable.Range(0, slots).Select(i => new SceneObject($"slot {i}", root.Transform)).ToArray();
        var binder = root.AddComponent<PlaceholdersListBinder>();
        binder.Template = template;
        binder.ListObserver = new Observer(board, "units");
        board.SetList<Unit>("units", null, false);
        return (board, binder, created);
    }

    [Fact]
    public void Items_past_the_last_slot_are_dropped_without_waiting()
    {
        using var host = new HeadlessHost(64, 64);
        // `YieldForEmptyContainer` is left at its default here, so the items that find no slot are
        // dropped rather than queued.
        var (board, _, slots) = Build(3);
        host.Step();
        var units = Enumerable.Range(0, 5).Select(_ => new Unit()).ToList();

        board.SetList("units", units, false);

        Assert.All(slots, slot => Assert.Equal(1, slot.Transform.ChildCount));
        // Of five units the first three are placed, in slot order; units 3 and 4 appear nowhere.
        Assert.Equal(
            units.Take(3),
            slots.Select(slot => slot.Transform.GetChild(0).SceneObject.GetComponent<UnitVM>()!.Model)
        );
    }

    [Fact]
    public void A_list_that_arrives_while_inactive_fills_the_slots_when_enabled()
    {
        using var host = new HeadlessHost(64, 64);
        var (board, binder, slots) = Build(2);
        host.Step();
        binder.SceneObject.SetActive(false);

        board.SetList("units", new List<Unit> { new() }, false);
        // The disabled binder must leave the slots alone, which shows that the later fill comes
        // from enabling it.
        Assert.Equal(0, slots[0].Transform.ChildCount);
        binder.SceneObject.SetActive(true);

        Assert.Equal(1, slots[0].Transform.ChildCount);
        Assert.True(slots[0].ActiveSelf);
        // With one item for two slots, the slot left empty is switched off.
        Assert.False(slots[1].ActiveSelf);
    }

    [Fact]
    public void A_slot_freed_later_takes_the_waiting_item()
    {
        using var host = new HeadlessHost(64, 64);
        var (board, binder, slots) = Build(1);
        // Turns on waiting: with one slot and two items, the second item stays pending until the
        // slot empties.
        binder.YieldForEmptyContainer = true;
        host.Step();
        board.SetList("units", new List<Unit> { new(), new() }, false);
        host.Step(2);
        Assert.Equal(1, slots[0].Transform.ChildCount);

        // `DestroyNow` empties the slot immediately, and the frames that follow give the pending
        // item its chance to move in.
        slots[0].Transform.GetChild(0).SceneObject.DestroyNow();
        host.Step(2);

        // The suffix tells the second item's card from the first, whose card has just been
        // destroyed.
        Assert.Equal("card (1)", slots[0].Transform.GetChild(0).SceneObject.Name);
    }

    [Theory]
    [InlineData(2, 0f)]
    [InlineData(1, 2.5f)]
    public void The_extractor_publishes_the_item_at_an_index_inside_the_list(int index, float expected)
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.SetList("floats", new List<float> { 1.5f, 2.5f }, false);
        board.Set("index", index);
        var extractor = Scene.Add<Float_ObservableListModelExtractorBinder>();
        extractor.ListObserver = new Observer(board, "floats");
        extractor.IndexObserver = new Observer(board, "index");

        host.Step();

        Assert.Equal(expected, extractor.Get<float>("_model"));
    }
}
