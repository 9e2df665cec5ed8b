/*
 * Runs the benchmarks named as arguments, prints a row for each figure and returns an exit code: 0
 * when all hold, 1 when any misses, 2 when no name matches. The yardstick mode is handled first
 * because it takes over the whole process.
 */
using System.Globalization;
using Vornhalix.Benchmarks;

if (args is [LaunchYardstick.MODE])
{
    return LaunchYardstick.Run();
}

// Runs the measurements named on the command line, or all of them, and prints each figure beside its yardstick.
var chosen =
    args.Length == 0
        ? Measurements.All
        : Measurements.All.Where(m => args.Contains(m.Name, StringComparer.OrdinalIgnoreCase)).ToList();
// Reached only when none of the names given is known; an unknown name beside a known one is passed
// over.
if (chosen.Count == 0)
{
    Console.Error.WriteLine("benchmarks: choose from " + string.Join(", ", Measurements.All.Select(m => m.Name)));
    return 2;
}
var culture = CultureInfo.InvariantCulture;
var failed = 0;
Console.WriteLine($"{"what", -64} {"figure", 12} {"yardstick", 12} {"ratio", 8} {"limit", 8}");
foreach (var measurement in chosen)
{
    foreach (var f in await measurement.RunAsync(CancellationToken.None))
    {
        // An infinite limit prints as a dash.
        var limit = double.IsFinite(f.Limit) ? f.Limit.ToString("0.00", culture) : "-";
        var yardstick = f.Yardstick > 0 ? f.Yardstick.ToString("0.###", culture) + " " + f.Unit : "-";
        Console.WriteLine(
            string.Create(
                culture,
                $"{f.What, -64} {f.Value.ToString("0.###", culture) + " " + f.Unit, 12} {yardstick, 12} {f.Ratio, 8:0.00} {limit, 8} {(f.Holds ? "" : "MISSED")}"
            )
        );
        failed += f.Holds ? 0 : 1;
    }
}
return failed == 0 ? 0 : 1;
