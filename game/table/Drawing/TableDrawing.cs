using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table.Drawing;

/// <summary>
/// Free-hand lines on the table, drawn by anyone in the room and wiped by anyone. While drawing mode is on, the
/// ground's pointer goes to the pen; each point is shown at once and sent to the room, and the room's points
/// from the others are drawn the same way. Lines are neither kept with the room's data nor undone.
/// </summary>
public sealed class TableDrawing : ObservableBehaviour
{
    public const int FIRST_POINT = 0;
    public const int NEXT_POINT = 1;
    public const int WIPE = -1;

    /// <summary>How far the pointer must move before a new point is drawn, in the ground's local units (a table is 1).</summary>
    public const float MIN_POINT_STEP = 0.01f;

    private Observable<bool> _isDrawing = null!;
    private IMultiplayerServerService? _multiplayer;
    private Vector2 _lastDrawnLinePos;
    private LineRenderer? _currentLocalLine;
    private LineRenderer? _currentRoomLine;
    private Vector3 _caughtGroundScale;

    public TableDrawing()
    {
        AddObservable("_isDrawing", ref _isDrawing, false);
        SetAction("_toggleDrawing", ToggleDrawing);
        SetAction("_removeDrawing", RemoveDrawing);
    }

    /// <summary>The hidden line that every drawn line is cloned from; its parent holds the drawn lines.</summary>
    public LineRenderer LineClonable { get; set; } = null!;

    /// <summary>The pen's catch over the ground, shown while drawing mode is on so the ground's gestures rest.</summary>
    public SceneObject? Pen { get; set; }

    /// <summary>The ground's object, whose local scale is the table's size in millimetres.</summary>
    public Transform Ground { get; set; } = null!;

    public bool IsDrawing => _isDrawing.Value;

    /// <summary>The drawn lines, oldest first.</summary>
    public IEnumerable<LineRenderer> Lines
    {
        get
        {
            var holder = LineClonable.Transform.Parent!;
            for (var i = 0; i < holder.ChildCount; i++)
            {
                if (holder.GetChild(i).SceneObject.GetComponent<LineRenderer>() is { } line && line != LineClonable)
                {
                    yield return line;
                }
            }
        }
    }

    private IMultiplayerServerService Multiplayer => _multiplayer ??= Locator.Get<IMultiplayerServerService>();

    protected override void OnStart()
    {
        Multiplayer.SetOnMessageDelegate(OnMultiplayerMessage, true);
        if (Pen?.GetComponent<TouchManager>() is { } pen)
        {
            pen.SetTouchDelegate(OnGroundTouchWhileDrawing, true);
        }
        Pen?.SetActive(_isDrawing.Value);
    }

    protected override void OnDestroyed()
    {
        _multiplayer?.SetOnMessageDelegate(OnMultiplayerMessage, false);
        Dispose();
    }

    public void ToggleDrawing()
    {
        _isDrawing.Value = !_isDrawing.Value;
        Pen?.SetActive(_isDrawing.Value);
        FitPen();
    }

    protected override void OnLateUpdate() => FitPen();

    // The pen catches the frame around the ground too: a stroke begun there would otherwise reach the ground's
    // gestures and pan or select instead of drawing.
    private void FitPen()
    {
        if (Pen?.GetComponent<HitBox>() is not { } pen || !_isDrawing.Value || Ground.LocalScale == _caughtGroundScale)
        {
            return;
        }
        var scale = Ground.LocalScale;
        _caughtGroundScale = scale;
        if (scale.X > 0 && scale.Y > 0)
        {
            pen.Size = new Vector2(
                1f + GroundFrameRenderer.FRAME_MARGIN_MM / scale.X,
                1f + GroundFrameRenderer.FRAME_MARGIN_MM / scale.Y
            );
        }
    }

    /// <summary>Wipes every line, here and for everybody in the room.</summary>
    public void RemoveDrawing()
    {
        Multiplayer.SendMessage(MessageTypeNames.Drawing, WIPE, 0, 0);
        DestroyLines();
    }

    /// <summary>A press starts a line and a move continues it; releases and hovering draw nothing.</summary>
    public void OnGroundTouchWhileDrawing(TouchManager touchManager)
    {
        ArgumentNullException.ThrowIfNull(touchManager);
        var p = touchManager.CurrentLocalTouchPosition;
        int state;
        if (touchManager.IsMoving)
        {
            if (Vector2.Distance(p, _lastDrawnLinePos) <= MIN_POINT_STEP)
            {
                return;
            }
            state = NEXT_POINT;
        }
        else if (touchManager.State == TouchManager.States.Down)
        {
            state = FIRST_POINT;
        }
        else
        {
            return;
        }
        var scale = Ground.LocalScale;
        var point = new Vector2(p.X * scale.X, p.Y * scale.Y);
        _currentLocalLine = DrawLine(_currentLocalLine, state, point);
        _lastDrawnLinePos = p;
        Multiplayer.SendMessage(MessageTypeNames.Drawing, state, point.X, point.Y);
    }

    /// <summary>Adds a point of the room: the others' strokes continue the room's own line, never this player's.</summary>
    public void DrawLine(int state, float x, float y) =>
        _currentRoomLine = DrawLine(_currentRoomLine, state, new Vector2(x, y));

    /// <summary>Removes every drawn line and keeps the template, so the next press draws again.</summary>
    public void DestroyLines()
    {
        foreach (var line in Lines.ToList())
        {
            line.SceneObject.DestroyNow();
        }
        _currentLocalLine = null;
        _currentRoomLine = null;
    }

    public void OnMultiplayerMessage(object? sender, RoomMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Type != MessageTypeNames.Drawing || message.Count < 3)
        {
            return;
        }
        if (message.GetInt(0) == WIPE)
        {
            DestroyLines();
        }
        else
        {
            DrawLine(message.GetInt(0), message.GetFloat(1), message.GetFloat(2));
        }
    }

    private LineRenderer DrawLine(LineRenderer? current, int state, Vector2 point)
    {
        if (state == FIRST_POINT || current is null || !current.IsAlive())
        {
            current = SceneObject.Clone<LineRenderer>(LineClonable.SceneObject, LineClonable.Transform.Parent)!;
            current.SceneObject.Name = "Line";
            current.SceneObject.SetActive(true);
        }
        current.AddPosition(point);
        return current;
    }
}
