/*
 * Checks the static Log's level filter, and that a throwing subscriber doesn't keep entries from
 * the next one.
 */
namespace Vornhalix.Engine.Tests.Diagnostics;

public sealed class LogTests
{
    [Fact]
    public void The_filter_passes_its_level_and_above_to_every_subscriber_and_a_failing_one_harms_nobody()
    {
        var seen = new List<LogEntry>();
        Action<LogEntry> failing = _ => throw new InvalidOperationException("sink down");
        Log.Subscribe(failing);
        Log.Subscribe(seen.Add);
        var before = Log.Filter;
        try
        {
            Log.Filter = LogLevel.Error;
            Log.Info("plain");
            Log.Warning("warn");
            Log.Error("error");
            Log.Exception(new InvalidOperationException("boom"));
            // This makes a new delegate, but delegates with the same target and method are equal,
            // so it removes the one subscribed above and "after" is not recorded.
            Log.Unsubscribe(seen.Add);
            Log.Error("after");
        }
        finally
        {
            // Log is static, so a filter or subscriber left behind would reach later tests.
            Log.Filter = before;
            Log.Unsubscribe(failing);
            Log.Unsubscribe(seen.Add);
        }

        Assert.Equal([LogLevel.Error, LogLevel.Exception], seen.Select(e => e.Level));
        Assert.StartsWith("Exception: boom" + Environment.NewLine, ConsoleLogSink.Format(seen[1]));
    }
}
