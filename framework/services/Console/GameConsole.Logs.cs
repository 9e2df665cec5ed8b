using System.Text;
using Vornhalix.Engine;

namespace Vornhalix.Framework.DebugConsole;

/// <summary>Capturing the log and choosing the lines on display.</summary>
public sealed partial class GameConsole
{
    // Below this share of the content's end the reader counts as following the newest lines.
    private const float FOLLOW_SHARE = 0.1f;

    // Rows learn their height in the frame after they get their text and are placed in the next.
    private const int FOLLOW_FRAMES = 2;

    private static readonly Color WarningColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    private static readonly Color ErrorColor = new(1f, 0f, 0f, 1f);

    /// <summary>The lines on display.</summary>
    public IReadOnlyList<ConsoleLog> ShownLogs => _logs.Value as IReadOnlyList<ConsoleLog> ?? [];

    private void OnLog(LogEntry entry)
    {
        var type = entry.Level switch
        {
            LogLevel.Warning => ConsoleLogType.Warning,
            LogLevel.Error => ConsoleLogType.Error,
            LogLevel.Exception => ConsoleLogType.Exception,
            _ => ConsoleLogType.Log,
        };
        var stack = entry.Exception?.StackTrace ?? "";
        if (MainThread.IsCurrent)
        {
            HandleLog(entry.Message, stack, type);
        }
        else
        {
            // Lines from other threads join the list on the main thread, in the order they arrive there.
            MainThread.Post(() =>
            {
                if (_instance == this)
                {
                    HandleLog(entry.Message, stack, type);
                }
            });
        }
    }

    /// <summary>Keeps one line of the log and shows it when the console is open.</summary>
    public void HandleLog(string logString, string stackTrace, ConsoleLogType type)
    {
        if (logString.StartsWith(IGNORED_PREFIX, StringComparison.Ordinal))
        {
            return;
        }
        var text = logString;
        var color = Color.White;
        switch (type)
        {
            case ConsoleLogType.Error or ConsoleLogType.Exception:
                text = logString + "\n" + stackTrace;
                _lastError.Value = text;
                _errorTrigger.Invoke();
                _errors.Value++;
                color = ErrorColor;
                break;
            case ConsoleLogType.Warning:
                _warnings.Value++;
                color = WarningColor;
                break;
        }
        _consoleLogs.Add(new ConsoleLog((float)Time.RealTimeSinceStart, text, color, type));
        if (!IsOpen)
        {
            return;
        }
        var atEnd = !ScrollRect.IsAlive() || ScrollRect.VerticalNormalizedPosition < FOLLOW_SHARE;
        FilterLogs();
        _logs.Invoke();
        // Rows are laid out over the next frames whether or not the list follows its end.
        FollowEnd(scroll: atEnd);
    }

    /// <summary>Shows the lines of the chosen kind whose text holds the filter text, in any case.</summary>
    public void FilterLogs()
    {
        var type = _logTypeFilter.Value;
        var filter = _filter.Value ?? "";
        if (type == ConsoleLogType.Log && filter.Length == 0)
        {
            _logs.Value = _consoleLogs;
            return;
        }
        var lowered = filter.ToLowerInvariant();
        _logs.Value = _consoleLogs
            .Where(l =>
                (type == ConsoleLogType.Log || l.LogType == type)
                && (lowered.Length == 0 || l.Log.ToLowerInvariant().Contains(lowered, StringComparison.Ordinal))
            )
            .ToList();
    }

    /// <summary>Shows only lines of one kind; choosing the kind already chosen shows every kind again.</summary>
    public void ChangeLogTypeFilter(ConsoleLogType type)
    {
        _logTypeFilter.Value = _logTypeFilter.Value == type ? ConsoleLogType.Log : type;
        FilterLogs();
    }

    private void ClearLogs()
    {
        _consoleLogs.Clear();
        _logs.ForceSet(_consoleLogs);
        _warnings.Value = 0;
        _errors.Value = 0;
        _filter.Value = "";
        _logTypeFilter.Value = ConsoleLogType.Log;
        FilterLogs();
    }

    private void CopyLogs()
    {
        var all = new StringBuilder();
        foreach (var line in _consoleLogs)
        {
            all.Append(line.Log).Append('\n');
        }
        Clipboard.SetText(all.ToString());
    }

    private void FollowEnd(bool scroll = true)
    {
        _followFrames = FOLLOW_FRAMES;
        _scrollToEnd = scroll;
        EngineLoop.Current?.RequestFrame();
    }

    protected override void OnLateUpdate()
    {
        if (_followFrames == 0)
        {
            return;
        }
        _followFrames--;
        if (_scrollToEnd && ScrollRect.IsAlive())
        {
            ScrollRect.VerticalNormalizedPosition = 0f;
        }
        if (_followFrames > 0)
        {
            EngineLoop.Current?.RequestFrame();
        }
    }
}
