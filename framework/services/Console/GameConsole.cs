using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Frame;

namespace Vornhalix.Framework.DebugConsole;

/// <summary>
/// The developer console: it keeps every log line with its time, kind and colour, shows them filtered by kind and
/// text, and offers named commands. There is at most one; without it every command registration is dropped.
/// </summary>
public sealed partial class GameConsole : ObservableBehaviour
{
    /// <summary>The tag of the console's own lines, which always show in full.</summary>
    public const string CONSOLE_TAG = "[Console]";

    /// <summary>The sorting layer the console draws on, above everything else.</summary>
    public const string DEBUG_LAYER = "Debug";

    // Lines of the console's own working; they would echo it into itself.
    private const string IGNORED_PREFIX = "GameConsoleDebug";

    private static GameConsole? _instance;

    private readonly List<ConsoleLog> _consoleLogs = [];
    private readonly List<ConsoleCommand> _consoleCommands = [];
    private readonly List<ConsoleCommand> _consoleCommandsPassword = [];
    private readonly Action<LogEntry> _logListener;

    private Observable<string> _filter = null!;
    private Observable<bool> _showCommandButtons = null!;
    private ObservableAction _toggleCommandButtons = null!;
    private ObservableAction _close = null!;
    private ObservableAction _onChangeText = null!;
    private ObservableList<ConsoleLog> _logs = null!;
    private ObservableList<ConsoleCommand> _commands = null!;
    private Observable<string> _version = null!;
    private Observable<string> _lastError = null!;
    private ObservableTrigger _errorTrigger = null!;
    private Observable<int> _warnings = null!;
    private Observable<int> _errors = null!;
    private Observable<ConsoleLogType> _logTypeFilter = null!;
    private ObservableAction<ConsoleLogType> _changeLogTypeFilter = null!;
    private Observable<bool> _passwordProtected = null!;
    private Observable<bool> _isOpen = null!;

    private Settings? _settings;
    private bool _subscribed;
    private int _followFrames;
    private bool _scrollToEnd;

    public GameConsole() => _logListener = OnLog;

    /// <summary>Whether a console exists in this run.</summary>
    public static bool IsInitialized => _instance.IsAlive();

    /// <summary>The console of this run, or null.</summary>
    public static GameConsole? Instance => IsInitialized ? _instance : null;

    /// <summary>The object that shows the console; active while it is open.</summary>
    public SceneObject? Container { get; set; }

    /// <summary>The scroll view of the lines.</summary>
    public ScrollView? ScrollRect { get; set; }

    /// <summary>Builds the automator when a command or the command line first asks for it.</summary>
    public Func<SceneObject>? AutomatorTemplate { get; set; }

    /// <summary>Every captured line, oldest first.</summary>
    public IReadOnlyList<ConsoleLog> AllLogs => _consoleLogs;

    /// <summary>Every registered command, in the order of registration.</summary>
    public IReadOnlyList<ConsoleCommand> AllCommands => _consoleCommands;

    public bool IsOpen => Container.IsAlive() && Container.ActiveSelf;

    protected override void SetObservables()
    {
        AddObservable("_filter", ref _filter, "");
        AddObservable("_showCommandButtons", ref _showCommandButtons, false);
        AddObservable("_toggleCommandButtons", ref _toggleCommandButtons);
        AddObservable("_close", ref _close);
        AddObservable("_onChangeText", ref _onChangeText);
        AddObservable("_logs", ref _logs, null);
        AddObservable("_commands", ref _commands, null);
        AddObservable("_version", ref _version, "");
        AddObservable("_lastError", ref _lastError, "");
        AddObservable("_errorTrigger", ref _errorTrigger);
        AddObservable("_warnings", ref _warnings, 0);
        AddObservable("_errors", ref _errors, 0);
        AddObservable("_logTypeFilter", ref _logTypeFilter, ConsoleLogType.Log);
        AddObservable("_changeLogTypeFilter", ref _changeLogTypeFilter);
        AddObservable("_passwordProtected", ref _passwordProtected, false);
        AddObservable("_isOpen", ref _isOpen, false);
    }

    /// <summary>Makes this the run's console, starts capturing the log and registers the built-in commands.</summary>
    public void Init(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (IsInitialized)
        {
            return;
        }
        _instance = this;
        _settings = settings;
        _passwordProtected.Value = settings.ConsolePassword.Length > 0;
        PublishCommands();
        _close.Value = Close;
        _onChangeText.Value = FilterLogs;
        _toggleCommandButtons.Value = ToggleCommandButtons;
        _logs.ForceSet(_consoleLogs);
        // The console is where a developer reads the log, so it takes every line, not only the errors.
        Engine.Log.Filter = LogLevel.Info;
        Engine.Log.Subscribe(_logListener);
        _subscribed = true;
        RegisterBuiltInCommands();
        Engine.Log.Info(CONSOLE_TAG + " Write 'help' for a list of commands...");
        _version.Value = settings.Version.VersionString;
    }

    /// <summary>
    /// Registers a command, or gives an existing one of the same category and name (in any case) a new delegate.
    /// Does nothing without a console.
    /// </summary>
    public static void AddCallback(string category, string name, Action callback, string description) =>
        AddCallback(category, name, (Delegate)callback, description);

    /// <summary>Registers a command that takes the text of its parameter field.</summary>
    public static void AddCallback(string category, string name, Action<string> callback, string description) =>
        AddCallback(category, name, (Delegate)callback, description);

    /// <summary>Registers a command with any delegate of no parameter or one text parameter.</summary>
    public static void AddCallback(string category, string name, Delegate callback, string description)
    {
        if (Instance is not { } console)
        {
            return;
        }
        ArgumentNullException.ThrowIfNull(callback);
        console.Register(category, name, callback, description);
    }

    public static void Open()
    {
        if (Instance is not { } console || console.IsOpen || !console.Container.IsAlive())
        {
            return;
        }
        console.Container.SetActive(true);
        console._isOpen.Value = true;
        console.FilterLogs();
        console._logs.Invoke();
        console.FollowEnd();
    }

    public static void Close()
    {
        if (Instance is { } console && console.Container.IsAlive())
        {
            console.Container.SetActive(false);
            console._isOpen.Value = false;
        }
    }

    public static void ToggleOpenClose()
    {
        if (Instance is { IsOpen: true })
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public static void ToggleCommandButtons()
    {
        if (Instance is { } console)
        {
            console._showCommandButtons.Value = !console._showCommandButtons.Value;
        }
    }

    private void Register(string category, string name, Delegate callback, string description)
    {
        var existing = _consoleCommands.Find(c =>
            string.Equals(c.Category, category, StringComparison.OrdinalIgnoreCase)
            && string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase)
        );
        if (existing is not null)
        {
            existing.Callback = callback;
            return;
        }
        var command = new ConsoleCommand(category, name, callback, description);
        _consoleCommands.Add(command);
        if (category == PASSWORD_CATEGORY && name == PASSWORD_NAME)
        {
            _consoleCommandsPassword.Add(command);
        }
        PublishCommands();
    }

    private void PublishCommands() =>
        _commands.ForceSet(_passwordProtected.Value ? _consoleCommandsPassword : _consoleCommands);

    protected override void OnStart()
    {
        _changeLogTypeFilter.Value = ChangeLogTypeFilter;
        if (!SortingLayers.Exists(DEBUG_LAYER))
        {
            Engine.Log.Error(CONSOLE_TAG + " Make sure to create a layer placed as last with name: " + DEBUG_LAYER);
        }
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingLayerName = DEBUG_LAYER;
        }
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            Engine.Log.Unsubscribe(_logListener);
            _subscribed = false;
        }
        if (_instance == this)
        {
            _instance = null;
        }
        Dispose();
    }
}
