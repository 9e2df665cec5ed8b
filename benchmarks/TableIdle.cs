using System.Diagnostics;

namespace Vornhalix.Benchmarks;

/// <summary>
/// A table of a thousand elements that nobody touches: the frames it draws and the bytes it allocates while
/// frames are stepped, and the share of a core it takes when run as the window runs it, waiting while idle.
/// </summary>
internal sealed class TableIdle : IMeasurement
{
    // Long enough for the preferences that opening the table changed to be saved, which is work done once.
    private const int SETTLE_FRAMES = 60 * 20;
    private const int STEPPED_FRAMES = 600;
    private static readonly TimeSpan s_watched = TimeSpan.FromSeconds(5);

    // The window waits for events when the engine needs no frame; this loop wakes at least this often instead.
    private static readonly TimeSpan s_longestNap = TimeSpan.FromMilliseconds(100);

    public string Name => "table-idle";

    public async Task<IReadOnlyList<Figure>> RunAsync(CancellationToken cancel)
    {
        using var bench = await TableBench.Open(TableBench.Units(TableFrames.ELEMENTS));
        var host = bench.Host;
        host.Step(SETTLE_FRAMES);

        var drawnBefore = host.Loop.DrawnFrames;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        host.Step(STEPPED_FRAMES);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var drawn = host.Loop.DrawnFrames - drawnBefore;

        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        var stepped = 0;
        while (wall.Elapsed < s_watched)
        {
            var wait = host.Loop.SecondsUntilNextFrame();
            if (wait > 0)
            {
                var nap = wait >= s_longestNap.TotalSeconds ? s_longestNap : TimeSpan.FromSeconds(wait);
                await Task.Delay(nap, cancel);
                continue;
            }
            var now = wall.Elapsed;
            host.Step((now - last).TotalSeconds);
            last = now;
            stepped++;
        }
        process.Refresh();
        var core = (process.TotalProcessorTime - cpuBefore) / wall.Elapsed * 100;
        var what = $"idle table of {bench.Content.AllElementsOnTable.Count:N0} elements";
        return
        [
            Figure.Absolute($"{what}: frames drawn in {STEPPED_FRAMES} stepped", drawn, 0, "frames"),
            Figure.Absolute($"{what}: bytes allocated in {STEPPED_FRAMES} stepped frames", allocated, 0, "B"),
            Figure.Absolute(
                $"{what}: share of a core, waiting as the window does ({stepped} frames run)",
                core,
                5,
                "%"
            ),
        ];
    }
}
