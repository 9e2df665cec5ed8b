/*
 * Brings the application up in a fixed order and guards its running state. OnWake checks the
 * settings, hooks the data layer's log and offers the frame to the optional console and screen
 * model; OnStart then starts a routine that a frame later registers the core services, then the
 * game's own, and last sets "_ready". Whatever needs a service should wait for Ready, as the
 * locator is filled only just before it.
 */
using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Web;

namespace Vornhalix.Framework.Frame;

/// <summary>
/// The application frame on every scene's root: it registers the services one frame after start, raises
/// "_ready" and drives the ticker each frame.
/// </summary>
[RunOrder(-1000)]
public sealed class Main : ObservableBehaviour, IMain
{
    public const string READY = "_ready";

    private Observable<bool> _ready = null!;
    private bool _isRunning;
    /// <summary>
    /// ForwardDataLog is static, so the handlers of two frames compare equal. The flag keeps a
    /// frame whose OnWake threw from removing another frame's subscription when it is destroyed.
    /// </summary>
    private bool _forwardingDataLog;

    /// <summary>The settings; the frame refuses to start without them.</summary>
    public Settings? Settings { get; set; }

    public bool IsRunning => _isRunning;

    public Observable<bool> Ready => _ready;

    SceneObject IMain.sceneObject => SceneObject;

    Transform IMain.transform => Transform;

    Behaviour IMain.Behaviour => this;

    protected override void SetObservables() => AddObservable(READY, ref _ready, false);

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Settings = ((Main)template).Settings;
    }

    protected override void OnWake()
    {
        if (Settings is null)
        {
            throw new InvalidOperationException("Main needs its settings.");
        }
        _isRunning = true;
        DataLog.Written += ForwardDataLog;
        _forwardingDataLog = true;
        // LoggerEnabled reads false in a release build whatever was set, so such a build takes
        // this branch too.
        if (!Settings.LoggerEnabled)
        {
            Log.Filter = LogLevel.Error;
        }
        if (Settings.GameConsoleActive)
        {
            FrameRegistrations.GameConsole?.Invoke(this);
        }
        FrameRegistrations.ScreenModel?.Invoke(this);
    }

    protected override void OnStart() => StartRoutine(RegisterServices());

    protected override void OnUpdate() => TickerController.Update();

    protected override void OnQuitting()
    {
        Log.Info(
            "Application ending after " + Time.RealTimeSinceStart.ToString(CultureInfo.InvariantCulture) + " seconds!"
        );
        // Cleared so that a disable during shutdown passes; while it is true, OnDisabled throws,
        // because the frame's routines would be disrupted.
        _isRunning = false;
    }

    protected override void OnDisabled()
    {
        if (_isRunning)
        {
            throw new InvalidOperationException(
                "Main cannot be disable! If this is happening is also likely to disrupt all Routine!"
            );
        }
    }

    protected override void OnDestroyed()
    {
        if (_forwardingDataLog)
        {
            DataLog.Written -= ForwardDataLog;
            _forwardingDataLog = false;
        }
    }

    private IEnumerator<object?> RegisterServices()
    {
        yield return null;
        MainServices.Init(Settings!, this);
        // The game's services come after the core ones, which their Init may look up, and before
        // "_ready", whose listeners may need both.
        GetComponent<CustomServices>()?.Init();
        _ready.Value = true;
    }

    // The data layer logs through its own channel; the frame passes it on, with credentials hidden.
    private static void ForwardDataLog(DataLogLevel level, string message)
    {
        var masked = CredentialMask.Mask(message) ?? "";
        switch (level)
        {
            case DataLogLevel.Info:
                Log.Info(masked);
                break;
            case DataLogLevel.Warning:
                Log.Warning(masked);
                break;
            default:
                Log.Error(masked);
                break;
        }
    }
}
