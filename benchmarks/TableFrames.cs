using System.Diagnostics;
using Vornhalix.Game.Table;

namespace Vornhalix.Benchmarks;

/// <summary>
/// A table of about a thousand elements, all in view, while the player drags a unit across it: the whole frame
/// and the part of it that is not drawing, each beside Skia drawing the same ground and pictures alone.
/// </summary>
internal sealed class TableFrames : IMeasurement
{
    public const int ELEMENTS = 1_000;
    private const int WARM_UP_FRAMES = 30;
    private const int ROUNDS = 6;
    private const int FRAMES_A_ROUND = 40;
    private const float SWAY_PIXELS = 120f;

    /// <summary>A folder in which to keep a picture of the measured table, to see what was measured.</summary>
    public const string SHOTS_VARIABLE = "BENCHMARK_SHOTS";

    public string Name => "table-frames";

    public async Task<IReadOnlyList<Figure>> RunAsync(CancellationToken cancel)
    {
        using var bench = await TableBench.Open(TableBench.Units(ELEMENTS));
        var host = bench.Host;
        var content = bench.Content;
        // A press on a unit's model takes the whole unit when the base is picked.
        content.ToggleBaseTongueActive();
        var unitBase = content.AllElementsOnTable.Values.OfType<ModelsBaseContainer>().OrderBy(b => b.UniqueId).First();
        var grip = bench.PixelOfTable(new Vector2(unitBase.Model.x, unitBase.Model.y));
        host.MovePointer(grip);
        host.Step();
        host.PressPointer(grip);
        host.Step();
        var frame = 0;
        void DragFrame()
        {
            frame++;
            host.MovePointer(grip + new Vector2(SWAY_PIXELS * MathF.Sin(frame * 0.05f), 0f));
            host.Step();
        }
        for (var i = 0; i < WARM_UP_FRAMES; i++)
            DragFrame();
        if (
            !content.SelectedModels.Contains(unitBase)
            || content.AllElementsOnTable.Values.Count(e => e.IsInteractable) == 0
        )
            throw new InvalidOperationException("The unit was not taken by the press.");

        using var bare = new TableBareLoop(bench);
        for (var i = 0; i < WARM_UP_FRAMES; i++)
            bare.Draw();
        var frameTime = TimeSpan.Zero;
        var drawTime = TimeSpan.Zero;
        var bareTime = TimeSpan.Zero;
        var frames = 0;
        var drawnBefore = host.Loop.DrawnFrames;
        // Rounds take turns, so that a busy moment of the machine falls on both alike.
        for (var round = 0; round < ROUNDS; round++)
        {
            for (var i = 0; i < FRAMES_A_ROUND; i++)
            {
                var started = Stopwatch.GetTimestamp();
                DragFrame();
                frameTime += Stopwatch.GetElapsedTime(started);
                drawTime += host.Loop.LastDrawTime;
                frames++;
            }
            var bareStarted = Stopwatch.GetTimestamp();
            for (var i = 0; i < FRAMES_A_ROUND; i++)
                bare.Draw();
            bareTime += Stopwatch.GetElapsedTime(bareStarted);
        }
        var drawn = host.Loop.DrawnFrames - drawnBefore;
        if (drawn != frames)
            throw new InvalidOperationException($"Only {drawn} of {frames} dragged frames were drawn.");
        host.ReleasePointer(grip);
        host.Step();
        if (Environment.GetEnvironmentVariable(SHOTS_VARIABLE) is { Length: > 0 } folder)
            host.SaveScreenshot(Path.Combine(folder, "table-frames.png"));
        var frameMs = frameTime.TotalMilliseconds / frames;
        var notDrawingMs = (frameTime - drawTime).TotalMilliseconds / frames;
        var bareMs = bareTime.TotalMilliseconds / frames;
        var what = $"{content.AllElementsOnTable.Count:N0} elements ({bare.Count:N0} pictures), a unit dragged";
        return
        [
            new Figure("frame, " + what, frameMs, bareMs, 1.25, "ms"),
            new Figure("frame not drawing, " + what, notDrawingMs, bareMs, 0.25, "ms"),
        ];
    }
}
