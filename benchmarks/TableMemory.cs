using System.Diagnostics;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Server.Hosting;

namespace Vornhalix.Benchmarks;

/// <summary>
/// The game's memory with the server it starts in its own process and a table of a thousand elements, and
/// whether it stays level over an hour of play: a unit moved every half minute, every fifth move undone.
/// </summary>
/// <remarks>
/// The hour is stepped: each move is a drag of a few drawn frames, and the quiet time between moves is one
/// long step of the clock, so that timers, autosaves and routines see the whole hour pass.
/// </remarks>
internal sealed class TableMemory : IMeasurement
{
    private const double PLAY_SECONDS = 3_600;
    private const double SECONDS_BETWEEN_MOVES = 30;
    private const int UNDO_EVERY = 5;
    private const int DRAG_FRAMES = 4;
    private const float DRAG_PIXELS = 40f;
    private const double MOST_MEGABYTES = 500;
    private const double MOST_GROWTH = 1.05;
    private const double BYTES_A_MEGABYTE = 1024 * 1024;

    public string Name => "table-memory";

    public async Task<IReadOnlyList<Figure>> RunAsync(CancellationToken cancel)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vornhalix-bench-server-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var server = await ServerHost.StartAsync(["--urls", "http://127.0.0.1:0", "--data", folder]);
        try
        {
            return await Play(cancel);
        }
        finally
        {
            await server.DisposeAsync();
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // The database may still be closing; the temporary folder is left to the system.
            }
        }
    }

    private static async Task<IReadOnlyList<Figure>> Play(CancellationToken cancel)
    {
        using var bench = await TableBench.Open(TableBench.Units(TableFrames.ELEMENTS));
        var host = bench.Host;
        var content = bench.Content;
        var history = (TableCommandsUndoRedo)bench.Tc.TableCommandsUndoRedo!;
        content.ToggleBaseTongueActive();
        var bases = content.AllElementsOnTable.Values.OfType<ModelsBaseContainer>().OrderBy(b => b.UniqueId).ToArray();
        // One move of each kind first, so that what is made once for good is there before the start is taken.
        Move(bench, bases[0], 1);
        history.Undo();
        host.Step(60);
        var (managedBefore, processBefore) = Memory();

        var moves = 0;
        for (double played = 0; played < PLAY_SECONDS; played += SECONDS_BETWEEN_MOVES)
        {
            cancel.ThrowIfCancellationRequested();
            Move(bench, bases[moves % bases.Length], moves % 2 == 0 ? 1 : -1);
            if (++moves % UNDO_EVERY == 0)
                history.Undo();
            host.Step(SECONDS_BETWEEN_MOVES);
        }
        var kept = moves - moves / UNDO_EVERY;
        // The history of moves is kept for the whole match by design; what else grew is what is measured.
        history.UndoRedoManager.Clear();
        host.Step(60);
        var (managedAfter, processAfter) = Memory();
        var what = $"{content.AllElementsOnTable.Count:N0} elements and the server";
        return
        [
            Figure.Absolute($"game memory, {what}", processBefore, MOST_MEGABYTES, "MB"),
            Figure.Absolute($"game memory after an hour ({moves} moves), {what}", processAfter, MOST_MEGABYTES, "MB"),
            new Figure(
                $"managed memory after an hour beside the start, history of {kept} steps set aside",
                managedAfter,
                managedBefore,
                MOST_GROWTH,
                "MB"
            ),
        ];
    }

    private static void Move(TableBench bench, ModelsBaseContainer unitBase, int direction)
    {
        var host = bench.Host;
        var grip = bench.PixelOfTable(new Vector2(unitBase.Model.x, unitBase.Model.y));
        host.MovePointer(grip);
        host.Step();
        host.PressPointer(grip);
        host.Step();
        for (var i = 1; i <= DRAG_FRAMES; i++)
        {
            host.MovePointer(grip + new Vector2(direction * DRAG_PIXELS * i / DRAG_FRAMES, 0f));
            host.Step();
        }
        host.ReleasePointer(grip + new Vector2(direction * DRAG_PIXELS, 0f));
        host.Step();
    }

    // The managed heap after a full collection, and the whole process's resident memory, in megabytes.
    private static (double Managed, double Process) Memory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var managed = GC.GetTotalMemory(forceFullCollection: true) / BYTES_A_MEGABYTE;
        using var process = Process.GetCurrentProcess();
        return (managed, process.WorkingSet64 / BYTES_A_MEGABYTE);
    }
}
