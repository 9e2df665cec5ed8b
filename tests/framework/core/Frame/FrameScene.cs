/*
 * Builds a running application frame for tests: a headless host, a root object carrying Main with
 * the given settings, and a list of the log lines heard. A test constructs it, steps the host
 * itself or calls Ready, and disposes it at the end. TickerController and the log are shared
 * across the process, so the constructor and Dispose reset or restore them.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Frame;

/// <summary>A headless engine whose root carries the application frame, with every log line it hears.</summary>
internal sealed class FrameScene : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the filter from before the
    /// host and Main can change it.
    /// </summary>
    private readonly LogLevel _filter = Log.Filter;

    public FrameScene(Settings settings, Action<SceneObject>? addToRoot = null)
    {
        TickerController.Reset();
        Host = new HeadlessHost(200, 200);
        Log.Subscribe(Heard);
        // The root is assembled while detached, so settings and extra components are in place
        // before SetParent puts it into the scene.
        var root = SceneObject.CreateDetached("main");
        Main = root.AddComponent<Main>(m => m.Settings = settings);
        addToRoot?.Invoke(root);
        root.Transform.SetParent(null);
    }

    public HeadlessHost Host { get; }

    public Main Main { get; }

    public List<LogEntry> Lines { get; } = [];

    /// <summary>
    /// The default addresses point at the local machine, so a test that gives none contacts no
    /// remote server.
    /// </summary>
    public static Settings SettingsFor(
        string apiUrl = "http://127.0.0.1:9/api/",
        bool loggerEnabled = true,
        bool allShipped = false,
        string assetsUrl = "http://127.0.0.1:9/"
    ) =>
        new()
        {
            Environment = new EnvironmentSO
            {
                Name = "test",
                ApiUrl = apiUrl,
                AssetsUrl = assetsUrl,
            },
            Version = new GameVersion { GameName = "Vornhalix", VersionCode = 1 },
            LoggerEnabled = loggerEnabled,
            AllInStreamingAssets = allShipped,
        };

    /// <summary>Steps until the frame is ready, then lets every log line through again.</summary>
    public FrameScene Ready()
    {
        Assert.True(Host.StepUntil(() => Main.Ready.Value, maxSeconds: 1));
        Log.Filter = LogLevel.Info;
        return this;
    }

    public IEnumerable<string> Messages(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose()
    {
        // The host goes first while Heard is still subscribed, so lines logged during shutdown
        // still reach Lines.
        Host.Dispose();
        Log.Unsubscribe(Heard);
        Log.Filter = _filter;
        TickerController.Reset();
    }

    private void Heard(LogEntry entry)
    {
        lock (Lines)
        {
            Lines.Add(entry);
        }
    }
}
