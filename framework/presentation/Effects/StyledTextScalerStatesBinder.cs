using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation;

/// <summary>Pops a label's characters in one after another, each growing from its centre with an overshoot.</summary>
public sealed class StyledTextScalerStatesBinder : StatesBinder<StatesBinderBase.PropertiesBase>
{
    private const float LONGEST_FRAME_SECONDS = 0.5f;
    private const int FRAMES_BEFORE_LAYOUT = 2;

    private TextLabel? _textComponent;
    private List<Scaler>? _scalers;
    private bool _play;
    private int _framesToWait;
    private string? _initializedString;

    /// <summary>One character's schedule and where layout put it.</summary>
    public sealed class Scaler
    {
        public int Index { get; init; }

        public Vector2 Center { get; init; }

        public float TimeElapsed { get; set; }
    }

    /// <summary>Seconds before the first character starts.</summary>
    public float Delay { get; set; }

    public float AnimationDurationPerChar { get; set; } = 0.3f;

    /// <summary>Start offset between consecutive characters, seconds.</summary>
    public float Interval { get; set; } = 0.06f;

    public bool UseCustomCurve { get; set; }

    /// <summary>Overshoot of the back ease.</summary>
    public float Strength { get; set; } = 3.5f;

    /// <summary>Scale factor over normalised time 0..1, used when <see cref="UseCustomCurve"/> is set.</summary>
    public Curve? CustomCurve { get; set; }

    public bool IsPlaying => _play;

    protected override void OnWake() => _textComponent = GetComponent<TextLabel>();

    protected override void OnDisabled() => Stop();

    protected override void OnProperties(PropertiesBase properties)
    {
        if (IsActiveAndEnabled)
        {
            Stop();
            Play();
        }
    }

    /// <summary>The scale of a character <paramref name="t"/> seconds into its own animation.</summary>
    internal float ScaleAt(float t)
    {
        var n = t / AnimationDurationPerChar;
        if (UseCustomCurve && CustomCurve is { } curve)
        {
            return curve.Evaluate(n);
        }
        var x = n - 1;
        return x * x * ((Strength + 1) * x + Strength) + 1;
    }

    public void Stop()
    {
        if (_scalers is not null)
        {
            _textComponent?.ClearCharacterPoses();
            _scalers = null;
        }
        _play = false;
    }

    public void Play()
    {
        if (_textComponent is null || string.IsNullOrEmpty(_textComponent.Text))
        {
            return;
        }
        _play = true;
        _framesToWait = FRAMES_BEFORE_LAYOUT;
        EngineLoop.Current?.RequestFrame();
    }

    protected override void OnUpdate()
    {
        if (!_play || _textComponent is not { } label)
        {
            return;
        }
        EngineLoop.Current?.RequestFrame();
        if (_framesToWait-- > 0)
        {
            return;
        }
        if (_scalers is null || label.Text != _initializedString)
        {
            Build(label);
            return;
        }
        var dt = Time.SmoothDeltaTime;
        if (dt >= LONGEST_FRAME_SECONDS)
        {
            return;
        }
        var completed = 0;
        foreach (var scaler in _scalers)
        {
            if (scaler.TimeElapsed < AnimationDurationPerChar)
            {
                scaler.TimeElapsed += dt;
            }
            if (scaler.TimeElapsed > 0 && scaler.TimeElapsed >= AnimationDurationPerChar)
            {
                scaler.TimeElapsed = AnimationDurationPerChar;
                completed++;
            }
            Place(label, scaler, MathF.Max(0, scaler.TimeElapsed));
        }
        if (completed == _scalers.Count)
        {
            label.ClearCharacterPoses();
            _scalers = null;
            _play = false;
        }
    }

    private void Build(TextLabel label)
    {
        label.ClearCharacterPoses();
        _initializedString = label.Text;
        _scalers = [];
        for (var j = 0; j < label.CharacterCount; j++)
        {
            var place = label.GetCharacterPlace(j);
            if (!place.Visible)
            {
                continue;
            }
            var scaler = new Scaler
            {
                Index = j,
                Center = place.Center,
                TimeElapsed = -Delay - Interval * j,
            };
            _scalers.Add(scaler);
            Place(label, scaler, 0);
        }
    }

    private void Place(TextLabel label, Scaler scaler, float t) =>
        label.SetCharacterPose(scaler.Index, new CharacterPose(scaler.Center, ScaleAt(t), 0, Vector2.Zero));

    internal IReadOnlyList<Scaler>? Scalers => _scalers;
}
