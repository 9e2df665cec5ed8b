/*
 * Times how long the published game takes to reach its sign-in screen and holds the median against
 * that of a minimal program. RunAsync finds or publishes the game, starts each program once
 * uncounted, then times them in turn. TimeStartAsync does each start: it watches the child's
 * output for a marker line and ends the child before returning, so that no two timed programs
 * overlap. All starts of the game share one temporary data folder, deleted at the end.
 */
using System.Diagnostics;
using Vornhalix.Game.Online;

namespace Vornhalix.Benchmarks;

/// <summary>
/// The published game from its start to the sign-in screen, against a program that only opens a window and starts an
/// empty web host; each started several times, the median kept. It needs a display, and the game's own server port free.
/// </summary>
internal sealed class LaunchMeasurement : IMeasurement
{
    private const int RUNS = 5;
    /// <summary>
    /// A multiple of the yardstick, not a time: with a yardstick of 300 ms the game may take up to
    /// 900 ms.
    /// </summary>
    private const double LIMIT = 3;
    private static readonly TimeSpan START_LIMIT = TimeSpan.FromSeconds(60);

    /// <summary>The setting that names a folder the game was already published to; without it, it is published first.</summary>
    public const string PUBLISHED_SETTING = "VORNHALIX_PUBLISHED";

    public string Name => "launch";

    public async Task<IReadOnlyList<Figure>> RunAsync(CancellationToken cancel)
    {
        // An empty list means skipped, not missed: there is no figure to hold to a limit.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("launch: no display (DISPLAY is not set); nothing measured.");
            return [];
        }
        // An empty setting counts as unset. Publishing happens here, before any clock runs, so the
        // build is never part of a timing.
        var published = Environment.GetEnvironmentVariable(PUBLISHED_SETTING) is { Length: > 0 } given
            ? given
            : await PublishAsync(cancel);
        var work = Directory.CreateTempSubdirectory("vornhalix-launch-");
        try
        {
            var data = Path.Combine(work.FullName, "data");
            Directory.CreateDirectory(data);
            var game = new ProcessStartInfo(Path.Combine(published, "Vornhalix"))
            {
                ArgumentList = { "--data", data, "--size", "1280x720" },
            };
            // Starts this same program again; the mode word makes Program.cs run the yardstick
            // instead of the measurements.
            var yardstick = new ProcessStartInfo(Environment.ProcessPath!) { ArgumentList = { LaunchYardstick.MODE } };
            // The first start of each makes the game's database and warms the disk; it is not counted.
            await TimeStartAsync(game, InitialLoaderComplete.FIRST_SCREEN_SIGN_IN, cancel);
            await TimeStartAsync(yardstick, LaunchYardstick.READY, cancel);
            var games = new List<double>();
            var yardsticks = new List<double>();
            // Game and yardstick take turns, so that a change in the machine's load during the run
            // falls on both.
            for (var run = 0; run < RUNS; run++)
            {
                games.Add(await TimeStartAsync(game, InitialLoaderComplete.FIRST_SCREEN_SIGN_IN, cancel));
                yardsticks.Add(await TimeStartAsync(yardstick, LaunchYardstick.READY, cancel));
            }
            return
            [
                new(
                    $"published game, start to sign-in screen (median of {RUNS})",
                    Median(games),
                    Median(yardsticks),
                    LIMIT,
                    "ms"
                ),
            ];
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place. With five runs the index is 2, the true middle, so
        // 900, 950, 1000, 1100 and 4000 give 1000 and one slow start does no harm. The list must
        // not be empty.
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>Milliseconds from starting the program to the line on its output or error stream; the program is ended then.</summary>
    private static async Task<double> TimeStartAsync(ProcessStartInfo start, string line, CancellationToken cancel)
    {
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        // Continuations run elsewhere, so the code that ends the process never runs inside the
        // output handler.
        var seen = new TaskCompletionSource<long>(TaskCreationOptions.RunContinuationsAsynchronously);
        var said = new List<string>();
        // Started before the process, so the cost of creating it counts too.
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = start };
        void Read(object _, DataReceivedEventArgs e)
        {
            // Null marks the end of a stream. If the line was already seen this does nothing;
            // otherwise the wait fails at once with what the program said, without using up the
            // time limit.
            if (e.Data is null)
            {
                seen.TrySetException(
                    new InvalidOperationException($"{start.FileName} ended: {string.Join('\n', said)}")
                );
            }
            else if (e.Data.Contains(line, StringComparison.Ordinal))
            {
                // The clock is read here, in the handler, so the delay until the waiting method
                // resumes isn't measured.
                seen.TrySetResult(clock.ElapsedTicks);
            }
            else
            {
                lock (said)
                {
                    said.Add(e.Data);
                }
            }
        }
        process.ErrorDataReceived += Read;
        process.OutputDataReceived += Read;
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        try
        {
            var ticks = await seen.Task.WaitAsync(START_LIMIT, cancel);
            return ticks * 1000.0 / Stopwatch.Frequency;
        }
        finally
        {
            // Ends child processes as well, then waits without the caller's token: even a
            // cancelled run must see the process gone before RunAsync deletes the data folder it
            // used.
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync(CancellationToken.None);
        }
    }

    private static async Task<string> PublishAsync(CancellationToken cancel)
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Vornhalix.slnx")))
        {
            // Climbs one folder at a time. The trailing separator has to go first, since
            // GetDirectoryName would otherwise strip only that and stay in the same folder. At the
            // top of the file system it returns null, which ends the search with the exception.
            root =
                Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar))
                ?? throw new InvalidOperationException("launch: the repository was not found above the program.");
        }
        var output = Path.Combine(root, "artifacts", "publish", "launch");
        var publish = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "publish", Path.Combine(root, "app"), "-c", "Release", "-o", output },
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(publish)!;
        // Output is drained before waiting for the exit, because a child that fills its pipe would
        // block and never end.
        var said = await process.StandardOutput.ReadToEndAsync(cancel);
        await process.WaitForExitAsync(cancel);
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException("launch: the game could not be published:\n" + said);
        }
        return output;
    }
}
