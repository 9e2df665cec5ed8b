using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Automation;

/// <summary>
/// Records what a tester does with the pointer and the keyboard as a script of steps, and plays a script back by
/// driving the event system with a pointer of its own, so that a sequence can be repeated unattended.
/// </summary>
public sealed partial class Automator : ObservableBehaviour
{
    /// <summary>Seconds per step of a replayed glide of the pointer.</summary>
    public const float FPS = 0.016666668f;

    /// <summary>The launch option that names the script to play.</summary>
    public const string AUTOMATOR_EXTRA = "automator";

    /// <summary>The launch option that quits once the script has played, given alone or as 1.</summary>
    public const string AUTOMATOR_QUIT_EXTRA = "automatorquit";

    /// <summary>The launch option that speeds the replay up (2: twice as fast).</summary>
    public const string AUTOMATOR_SPEED_EXTRA = "automatorspeed";

    private static Automator? _instance;

    private readonly List<AutomationStep> _automationSteps = [];
    private readonly FakeBaseInput _fakeBaseInput = new();
    private Observable<AutomationStep.ActionState> _currentActionState = null!;
    private bool _record;
    private float _speed = 1f;
    private int _step;
    private string _data = "";
    private Routine? _playbackRoutine;
    private ExtendedInputModule? _module;

    /// <summary>What the command line asked the automator to play.</summary>
    public sealed record AutomatorIntent(string? Body, bool QuitOnEnd, float Speed);

    /// <summary>The automator of this run, or null.</summary>
    public static Automator? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The names of the scripts that <see cref="LoadListTests"/> found.</summary>
    public List<string> TestNames { get; } = [];

    /// <summary>The mark that follows the replayed pointer.</summary>
    public SceneObject? TouchIndicator { get; set; }

    /// <summary>How long a press looks for its object before it presses on the object's own position.</summary>
    public int FailAfterSeconds { get; set; } = 5;

    /// <summary>The seed of the shared random generator at the start of a replay; recordings start from 0.</summary>
    public uint RandomSeed { get; set; }

    public bool Record
    {
        get => _record;
        set
        {
            _record = value;
            if (value)
            {
                StartRecording();
            }
        }
    }

    /// <summary>How much faster than recorded a script plays; anything but a positive number plays at 1.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    public bool IsPlaying => _playbackRoutine is { IsDone: false };

    public IReadOnlyList<AutomationStep> Steps => _automationSteps;

    /// <summary>The script text last saved or loaded.</summary>
    public string Data => _data;

    public AutomationStep.ActionState CurrentActionState => _currentActionState.Value;

    protected override void SetObservables() =>
        AddObservable("_currentActionState", ref _currentActionState, AutomationStep.ActionState.Unknown);

    protected override void OnWake()
    {
        _instance = this;
        _module = ExtendedInputModule.Instance;
    }

    protected override void OnDestroyed()
    {
        ReleasePointer();
        if (_instance == this)
        {
            _instance = null;
        }
        Dispose();
    }

    /// <summary>The script that the command line names, whether to quit after it and how fast to play it.</summary>
    public static AutomatorIntent GetAutomatorIntent() => GetAutomatorIntent(MobileIntent.GetMobileIntent());

    internal static AutomatorIntent GetAutomatorIntent(IReadOnlyList<string> options)
    {
        var speedText = MobileIntent.GetStringExtra(options, AUTOMATOR_SPEED_EXTRA);
        var speed =
            speedText is not null
            && float.TryParse(speedText, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)
            && float.IsFinite(parsed)
            && parsed > 0f
                ? parsed
                : 1f;
        return new AutomatorIntent(
            MobileIntent.GetStringExtra(options, AUTOMATOR_EXTRA),
            MobileIntent.GetStringExtra(options, AUTOMATOR_QUIT_EXTRA) is "1" or "",
            speed
        );
    }

    /// <summary>Loads a script by name, path or Base64 text and plays it.</summary>
    public void LoadAutomator(string body, bool quitOnEnd, float speed) =>
        StartRoutine(LoadAndPlay(body, quitOnEnd, speed));

    private IEnumerator<object?> LoadAndPlay(string body, bool quitOnEnd, float speed)
    {
        var script = AutomationScripts.Read(body);
        if (script is null)
        {
            yield break;
        }
        // A script that is not one starts nothing, rather than replaying whatever steps were there before.
        if (AutomationScripts.Parse(script) is null)
        {
            Log.Error("[Automator] The script does not read as a list of steps; nothing is played.");
            yield break;
        }
        yield return Wait.RealSeconds(1);
        Speed = speed;
        LoadPlayback(script);
        StartPlayback(quitOnEnd);
    }

    /// <summary>Fills <see cref="TestNames"/> with the scripts of the automation folder and lists them.</summary>
    public static void LoadListTests()
    {
        if (Instance is not { } automator)
        {
            return;
        }
        automator.TestNames.Clear();
        automator.TestNames.AddRange(AutomationScripts.List());
        Log.Info(
            "[Automator] Scripts: " + (automator.TestNames.Count == 0 ? "none" : string.Join(", ", automator.TestNames))
        );
    }

    public void SavePlayback() => _data = JSONParser.ToJsonString(_automationSteps);

    /// <summary>Takes the text as the script; the steps change only when it reads as a list of steps.</summary>
    public void LoadPlayback(string data)
    {
        _data = data;
        if (AutomationScripts.Parse(data) is { } steps)
        {
            _automationSteps.Clear();
            _automationSteps.AddRange(steps);
        }
    }

    public void LoadPlayback() { }

    public void StartPlayback(bool quitOnFinish)
    {
        StopPlayback();
        _playbackRoutine = StartRoutine(PlaybackRoutine(quitOnFinish));
    }

    public void StopPlayback()
    {
        if (_playbackRoutine is not null)
        {
            StopRoutine(_playbackRoutine);
            _playbackRoutine = null;
        }
        ReleasePointer();
        _currentActionState.Value = AutomationStep.ActionState.Unknown;
        _step = 0;
        Time.TimeScale = 1f;
    }

    public void ClearPlayback()
    {
        StopPlayback();
        _automationSteps.Clear();
        _lastRecordedTime = 0;
        _data = "";
    }

    private static void ResetRandom(uint seed) => RandomUtil.Random.SetSeedAndPosition(seed, 0);
}
