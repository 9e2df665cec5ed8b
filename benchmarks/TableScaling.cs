using System.Diagnostics;
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Game.Table;

namespace Vornhalix.Benchmarks;

/// <summary>
/// How the table's steps grow with what is on it: joining a room, selecting everything, dragging everything
/// and undoing a load, each with five times the elements against the same step with a thousand.
/// </summary>
internal sealed class TableScaling : IMeasurement
{
    public const int FEW = 1_000;
    public const int MANY = 5_000;
    private const double MOST_TIMES = 6;
    private const int TRIES = 3;
    private const int DRAG_FRAMES = 10;
    private const float DRAG_PIXELS = 80f;
    private const int FIRST_LOADED_ID = 100_000;

    public string Name => "table-scaling";

    private sealed record Steps(TimeSpan Join, TimeSpan SelectAll, TimeSpan DragAll, TimeSpan UndoLoad);

    public async Task<IReadOnlyList<Figure>> RunAsync(CancellationToken cancel)
    {
        var few = await Best(FEW);
        var many = await Best(MANY);
        return
        [
            Figure("joining a room", few.Join, many.Join),
            Figure("selecting all", few.SelectAll, many.SelectAll),
            Figure("dragging all", few.DragAll, many.DragAll),
            Figure("undoing a load", few.UndoLoad, many.UndoLoad),
        ];
    }

    private static Figure Figure(string what, TimeSpan few, TimeSpan many) =>
        new(
            $"{what}: {MANY:N0} elements, beside {FEW:N0}",
            many.TotalMilliseconds,
            few.TotalMilliseconds,
            MOST_TIMES,
            "ms"
        );

    // The quickest of a few tries of each step, so that a stall of the machine does not count as the table's.
    private static async Task<Steps> Best(int count)
    {
        Steps? best = null;
        for (var i = 0; i < TRIES; i++)
        {
            var steps = await Measure(count);
            best = best is null
                ? steps
                : new Steps(
                    Min(best.Join, steps.Join),
                    Min(best.SelectAll, steps.SelectAll),
                    Min(best.DragAll, steps.DragAll),
                    Min(best.UndoLoad, steps.UndoLoad)
                );
        }
        return best!;
    }

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    private static async Task<Steps> Measure(int count)
    {
        var elements = TableBench.Units(count);
        var total = elements.Count;
        using var bench = await TableBench.Open(elements, waitForPictures: false);
        var host = bench.Host;
        var content = bench.Content;
        // Opening ran the first frames; the room's state is on the table once every element is.
        var join = Time(() =>
        {
            if (!host.StepUntil(() => content.AllElementsOnTable.Count == total))
                throw new InvalidOperationException("The table never held the room's elements.");
        });
        join += bench.OpenTime;
        if (!await bench.WaitForPictures())
            throw new InvalidOperationException("The table's pictures never arrived.");
        host.Step(3);

        var ground = new Rect(-10_000, -10_000, 20_000, 20_000);
        var selectAll = Time(() =>
        {
            TableGround.SelectInBox(content, ground);
            host.Step();
        });
        if (content.SelectedModels.Count == 0)
            throw new InvalidOperationException("Selecting all took nothing.");

        var model = content.SelectedModels.OfType<ModelOnTable>().First();
        var grip = bench.PixelOfTable(new Vector2(model.Model.x, model.Model.y));
        var before = model.Model.x;
        var dragAll = Time(() =>
        {
            host.MovePointer(grip);
            host.Step();
            host.PressPointer(grip);
            host.Step();
            for (var i = 1; i <= DRAG_FRAMES; i++)
            {
                host.MovePointer(grip + new Vector2(DRAG_PIXELS * i / DRAG_FRAMES, 0f));
                host.Step();
            }
            host.ReleasePointer(grip + new Vector2(DRAG_PIXELS, 0f));
            host.Step();
        });
        if (model.Model.x == before)
            throw new InvalidOperationException("Dragging all moved nothing.");
        content.UnselectAll();
        content.UpdateSelectionState();
        host.Step();

        // A load comes back from the room to its author as one addition, which one undo takes back.
        var loaded = TableBench.Units(count, FIRST_LOADED_ID);
        bench.Room.Deliver(
            TableBench.Message(
                MessageTypeNames.AddElementsList,
                TableBench.Bytes(new ElementsListBinaryData { elements = loaded }),
                TableBench.ME
            )
        );
        host.Step(3);
        if (content.AllElementsOnTable.Count != total + loaded.Count)
            throw new InvalidOperationException("The load never reached the table.");
        var history = (Game.Table.Commands.TableCommandsUndoRedo)bench.Tc.TableCommandsUndoRedo!;
        // The load stands selected, as it does after a player loads a match.
        var undo = Time(() =>
        {
            history.Undo();
            host.Step();
        });
        if (content.AllElementsOnTable.Count != total)
            throw new InvalidOperationException("Undoing the load left elements behind.");
        return new Steps(join, selectAll, dragAll, undo);
    }

    private static TimeSpan Time(Action step)
    {
        var started = Stopwatch.GetTimestamp();
        step();
        return Stopwatch.GetElapsedTime(started);
    }
}
