using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Demos;

/// <summary>Publishes the last lines of the log as "_lines", so that a scene shows what its parts log.</summary>
public sealed class DemoLog : ObservableBehaviour
{
    private const int LINES_SHOWN = 5;
    private const int LONGEST_LINE = 110;

    private readonly Queue<string> _lines = new();
    private Observable<string> _text = null!;

    protected override void SetObservables() => AddObservable("_lines", ref _text, "");

    protected override void OnWake() => Log.Subscribe(Take);

    protected override void OnDestroyed()
    {
        Log.Unsubscribe(Take);
        base.OnDestroyed();
    }

    private void Take(LogEntry entry)
    {
        var line = entry.Message.ReplaceLineEndings(" ");
        _lines.Enqueue(line.Length > LONGEST_LINE ? line[..LONGEST_LINE] + "…" : line);
        while (_lines.Count > LINES_SHOWN)
        {
            _lines.Dequeue();
        }
        _text.Value = string.Join('\n', _lines);
    }
}
