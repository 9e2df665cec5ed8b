using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.Markers;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table.Tools;

/// <summary>
/// A stopwatch on the table, shared by the room: anybody who plays may start or pause it, and every client counts
/// from the state in the element's information with its own clock, so all show the same time.
/// </summary>
public sealed class TimerOnTable : ElementOnTable
{
    public const string IDLE_DISPLAY = "00 : 00 : 00";

    /// <summary>The timer's card on the table, in millimetres; its record has no size, so the card brings its own.</summary>
    public const float CARD_WIDTH_MM = 168f;
    public const float CARD_HEIGHT_MM = 44f;

    public const string PLAY_ICON = "\uf04b";
    public const string PAUSE_ICON = "\uf04c";

    private const float TICK_SECONDS = 1f;
    private const float FONT_MM = 18f;
    private const float ICON_MM = 14f;
    private const float BUTTON_MM = 32f;
    private const float EDGE_MM = 1.5f;
    private const float CORNER_MM = 6f;
    private const float PADDING_MM = 6f;

    private Observable<bool> _playing = null!;
    private Observable<string> _timePassedString = null!;
    private ObservableAction _togglePlayPause = null!;

    private string? _latestInfo;
    private TickerTimeout? _ticker;
    private long _pausedSeconds;
    private DateTime _lastDateTime;
    private TextLabel _time = null!;
    private TextLabel _icon = null!;
    private (float Zoom, bool Turned) _placed = (float.NaN, false);
    private Transform _face = null!;

    public TimerOnTable()
    {
        AddObservable("_playing", ref _playing, false);
        AddObservable("_timePassedString", ref _timePassedString, IDLE_DISPLAY);
        AddObservable("_togglePlayPause", ref _togglePlayPause);
        _togglePlayPause.Value = TogglePlayPause;
    }

    /// <summary>The clock the timer counts with; tests give it one of their own.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public bool Playing => _playing.Value;

    public string TimePassed => _timePassedString.Value;

    /// <summary>Whether the one-second tick runs.</summary>
    public bool Ticking => _ticker is not null;

    private DateTime Now => Clock.GetUtcNow().UtcDateTime;

    /// <summary>The template every timer is cloned from: the time on a dark card, its play and pause button beside it.</summary>
    public static SceneObject Template()
    {
        var timer = SceneObject.CreateDetached("Timer");
        var size = new Vector2(CARD_WIDTH_MM, CARD_HEIGHT_MM);
        timer.AddComponent<FillRenderer>(e =>
        {
            e.Color = Theme.Muted;
            e.Size = size + new Vector2(2 * EDGE_MM, 2 * EDGE_MM);
            e.CornerRadius = CORNER_MM + EDGE_MM;
            e.SortingOrder = TableLayers.TOOLS;
        });
        timer.AddComponent<HitBox>(h => h.Size = size);
        var card = Child(timer, "Card", Vector2.Zero);
        card.AddComponent<FillRenderer>(c =>
        {
            c.Color = Theme.Panel;
            c.Size = size;
            c.CornerRadius = CORNER_MM;
            c.SortingOrder = TableLayers.TOOLS;
        });
        var buttonX = CARD_WIDTH_MM / 2 - PADDING_MM - BUTTON_MM / 2;
        var timeWidth = CARD_WIDTH_MM - 3 * PADDING_MM - BUTTON_MM;
        // The words and the button turn about the card's centre when the view does; the card itself is symmetric.
        var face = Child(timer, "Face", Vector2.Zero);
        var time = Child(face, "Time", new Vector2(-CARD_WIDTH_MM / 2 + PADDING_MM + timeWidth / 2, 0f));
        time.AddComponent<TextLabel>(t =>
        {
            t.ParseTags = false;
            t.Text = IDLE_DISPLAY;
            t.BoxSize = new Vector2(timeWidth, CARD_HEIGHT_MM);
            t.FontSize = FONT_MM;
            t.Face = FontFace.SemiBold;
            t.Color = Theme.Text;
            t.Align = TextAlign.Center;
            t.VerticalAlign = TextVerticalAlign.Middle;
            t.SortingOrder = TableLayers.TOOLS;
        });
        var button = Child(face, "PlayPause", new Vector2(buttonX, 0f));
        button.AddComponent<FillRenderer>(b =>
        {
            b.Color = Theme.Accent;
            b.Size = new Vector2(BUTTON_MM, BUTTON_MM);
            b.CornerRadius = BUTTON_MM / 2;
            b.SortingOrder = TableLayers.TOOLS;
        });
        button.AddComponent<HitBox>(h => h.Size = new Vector2(BUTTON_MM, BUTTON_MM));
        button.AddComponent<TouchManager>(t => t.ChangeHoveringCursor = true);
        var icon = Child(button, "Icon", Vector2.Zero);
        icon.AddComponent<TextLabel>(t =>
        {
            t.ParseTags = false;
            t.Text = PLAY_ICON;
            t.BoxSize = new Vector2(BUTTON_MM, BUTTON_MM);
            t.FontSize = ICON_MM;
            t.Face = FontFace.Icons;
            t.Color = Theme.Background;
            t.Align = TextAlign.Center;
            t.VerticalAlign = TextVerticalAlign.Middle;
            t.SortingOrder = TableLayers.TOOLS;
        });
        timer.AddComponent<TimerOnTable>();
        return timer;
    }

    /// <summary>The play and pause button: a spectator's press does nothing.</summary>
    public void TogglePlayPause()
    {
        if (TableContent.IsSpectator)
        {
            return;
        }
        if (_playing.Value)
        {
            PauseTimer();
        }
        else
        {
            StartTimer();
        }
    }

    /// <summary>Runs on from the paused count, or from zero.</summary>
    public void StartTimer() => UpdateInfo(TimerInfo.Running(Now.AddSeconds(-_pausedSeconds)));

    public void PauseTimer() => UpdateInfo(TimerInfo.Paused(ElapsedSeconds()));

    /// <summary>Shows the time counted as it stands now; a paused timer shows its count, zero included.</summary>
    public void UpdateTimer()
    {
        _timePassedString.Value = TimerInfo.Display(
            _playing.Value ? Now - _lastDateTime : TimeSpan.FromSeconds(_pausedSeconds)
        );
        _time.Text = _timePassedString.Value;
    }

    /// <summary>Applies the state here and shares it with the room.</summary>
    public void UpdateInfo(string info)
    {
        Model.info = info;
        Model.RaiseChange();
        Locator
            .Get<IMultiplayerServerService>()
            .SendMessage(MessageTypeNames.ChangeModelInfo, RoomEntry.Int(Model.uniqueId), RoomEntry.Text(info));
    }

    protected override void OnWake()
    {
        _face = SceneObject.Transform.Find("Face")!;
        _time = _face.Find("Time")!.SceneObject.GetComponent<TextLabel>()!;
        var button = _face.Find("PlayPause")!.SceneObject;
        _icon = button.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        button.GetComponent<TouchManager>()!.SetTouchUpDelegate(TogglePlayPause);
        base.OnWake();
    }

    protected override void OnModelChange()
    {
        var info = Model.info;
        if (!string.IsNullOrEmpty(info) && info != _latestInfo)
        {
            _latestInfo = info;
            Apply(TimerInfo.Parse(info));
        }
        // The room keeps no size for a timer; the card's size lets the selection's handles stand around it here.
        if (Model.width <= 0 || Model.length <= 0)
        {
            (Model.width, Model.length) = (CARD_WIDTH_MM, CARD_HEIGHT_MM);
        }
        base.OnModelChange();
    }

    protected override void OnLateUpdate() => ScreenUpright.KeepReadable(Transform, _face, ref _placed);

    protected override void OnDestroyed()
    {
        StopTick();
        base.OnDestroyed();
    }

    private void Apply(TimerInfo state)
    {
        switch (state.State)
        {
            case TimerInfo.States.Paused:
                _pausedSeconds = state.PausedSeconds ?? ElapsedSeconds();
                _playing.Value = false;
                StopTick();
                UpdateTimer();
                _icon.Text = PLAY_ICON;
                break;
            case TimerInfo.States.Running:
                _lastDateTime = state.Start;
                _playing.Value = true;
                _pausedSeconds = 0;
                // The display keeps its text until the first tick, a second later.
                _ticker ??= TickerController.AddTimeout(TICK_SECONDS, UpdateTimer, repeat: true);
                _icon.Text = PAUSE_ICON;
                break;
        }
    }

    private long ElapsedSeconds()
    {
        if (!_playing.Value)
        {
            return _pausedSeconds;
        }
        var seconds = (long)(Now - _lastDateTime).TotalSeconds;
        return Math.Clamp(seconds, 0, TimerInfo.MAX_PAUSED_SECONDS);
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 at)
    {
        var child = SceneObject.CreateDetached(name);
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(at, 0f);
        return child;
    }

    private void StopTick()
    {
        _ticker?.Dispose();
        _ticker = null;
    }
}
