/*
 * Captures log entries from construction until Dispose, so a using declaration bounds the capture
 * to one test; entries are added under a lock, and readers get a copy that later lines cannot
 * change.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Tests.Services.Analytics;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogLines : IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public LogLines() => Log.Subscribe(Take);

    public IReadOnlyList<string> Messages
    {
        get
        {
            lock (_entries)
                return [.. _entries.Select(e => e.Message)];
        }
    }

    public IEnumerable<string> Tagged(string tag) => Messages.Where(m => m.StartsWith(tag, StringComparison.Ordinal));

    public void Dispose() => Log.Unsubscribe(Take);

    private void Take(LogEntry entry)
    {
        lock (_entries)
            _entries.Add(entry);
    }
}
