/*
 * Checks that opening, using and destroying the table screen again and again leaves nothing
 * behind. Visit plays one round on a shared scene, whose engine, room and services live on between
 * rounds, so leftovers would pile up there. Count takes a snapshot of scene objects, ticker
 * entries, listeners and room handlers, and the test compares the snapshots before and after
 * twenty rounds. The panels are registered before the scene opens so that they take part.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Dice;
using Vornhalix.Game.Table.Drawing;
using Vornhalix.Game.Table.Info;
using Vornhalix.Game.Table.MapPanel;
using Vornhalix.Game.Table.Reform;
using Vornhalix.Game.Table.Windows;
using Vornhalix.Game.Tests.Table.Selection;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table;

public sealed class TableVisitsTests
{
    private const int VISITS = 20;

    [Fact]
    public void Twenty_visits_to_a_table_leave_no_listener_view_or_timeout_behind()
    {
        SelectionSceneTests.Prepare();
        ReformPanel.Register();
        TableWindowsPart.Register();
        MapPanelPart.Register();
        DicePart.Register();
        DrawingPart.Register();
        ElementInfoBlueprint.Register();
        using var scene = new TableScene();
        scene.Fake.Queue(CurrentData([.. Unit(40, 3, 2, userId: 7), Model(50, x: 200f, userId: 7)]));
        scene.Fake.Queue(Joined(7, spectator: false));

        // The first visit is not measured, so that things created once and kept do not look like
        // leaks.
        Visit(scene);
        var before = Count(scene);
        for (var i = 0; i < VISITS; i++)
        {
            Visit(scene);
        }
        var after = Count(scene);

        // Equality of the record struct compares all its counts, and its text form lists them by
        // name in the failure message.
        Assert.True(
            before == after,
            before + " before, " + after + " after; handlers of " + string.Join(", ", scene.Fake.HandlerOwners)
        );
    }

    /// <summary>Opens the table, plays on it a little, and leaves it as the way back to the lobby does.</summary>
    private static void Visit(TableScene scene)
    {
        scene.Open();
        var table = scene.Content;
        // Six models in the unit, their base and the single model make eight, and each visit must
        // find them all again.
        Assert.Equal(8, table.AllElementsOnTable.Count);
        table.ToggleNameLabelsActive();
        SelectionSceneTests.Press(scene, Vector2.Zero);
        SelectionSceneTests.Drag(scene, Vector2.Zero, new Vector2(0f, 25.4f));
        // The undo shortcut follows the one-inch drag, so that path runs during the visit too.
        scene.Host.KeyDown(Key.LeftControl);
        scene.Host.TapKey(Key.Z);
        scene.Host.KeyUp(Key.LeftControl);
        SelectionSceneTests.Press(scene, new Vector2(200f, 0f));
        scene.Host.Step(10);
        // Without a handler attached during the visit, equal handler counts afterwards would prove
        // nothing.
        Assert.True(scene.Fake.Handlers > 0);
        scene.Screen.Root.DestroyNow();
        // A few more steps give work put off by the destruction time to finish before anything is
        // counted.
        scene.Host.Step(3);
    }

    private static Counts Count(TableScene scene) =>
        new(
            SceneObjects(EngineLoop.Current!.Roots),
            TickerController.TimeoutCount,
            TickerController.UpdateableCount,
            TickerController.FunctionCount,
            Locator.Get<TableService>().Model.CountListeners(),
            scene.Map.CountListeners(),
            scene.Fake.Handlers
        );

    private static int SceneObjects(IEnumerable<SceneObject> roots)
    {
        var count = 0;
        // An explicit stack walks the tree, counting the roots themselves and all their
        // descendants.
        var open = new Stack<Transform>(roots.Select(r => r.Transform));
        while (open.TryPop(out var t))
        {
            count++;
            for (var i = 0; i < t.ChildCount; i++)
            {
                open.Push(t.GetChild(i));
            }
        }
        return count;
    }

    private readonly record struct Counts(
        int SceneObjects,
        int Timeouts,
        int Updateables,
        int Functions,
        int TableListeners,
        int MapListeners,
        int Handlers
    );
}
