using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Table.Commands;

namespace Vornhalix.Game.Table.Tapes;

/// <summary>
/// A measuring tape on the table: two handles any player may drag and the bar between them with its length and
/// angle. The handles' places travel in the element's information, so every player sees the same tape, and each
/// drag of a handle can be undone.
/// </summary>
public sealed class SpecialMeter : ElementOnTable
{
    /// <summary>How long another player's change of the handles takes to show, in seconds.</summary>
    public const float TWEEN_SECONDS = 0.25f;

    private const float TURNED_VIEW_DEGREES = 180f;

    private string _positionsInfo = "";
    private MoveSpecialMeterCirclesCommand? _moveCommand;
    private Vector2 _dragStart;
    private (Vector2 From1, Vector2 To1, Vector2 From2, Vector2 To2, float Elapsed)? _tween;
    private (float Scale, float Angle) _upright = (float.NaN, float.NaN);

    /// <summary>The first handle, set by the template.</summary>
    public TouchManager Circle1 { get; set; } = null!;

    /// <summary>The second handle, set by the template.</summary>
    public TouchManager Circle2 { get; set; } = null!;

    /// <summary>The bar between the handles, set by the template.</summary>
    public TapeBarRenderer Bar { get; set; } = null!;

    /// <summary>The bar's hit area, one inch wide and as long as the bar.</summary>
    public HitBox BarHitBox { get; set; } = null!;

    /// <summary>The label with the length and the angle, set by the template.</summary>
    public TextLabel Text { get; set; } = null!;

    /// <summary>The label's plate, set by the template.</summary>
    public FillRenderer TextPlate { get; set; } = null!;

    public Vector2 Handle1 => Position(Circle1);

    public Vector2 Handle2 => Position(Circle2);

    /// <summary>Whether the handles are still gliding to places another player gave them.</summary>
    public bool IsTweening => _tween is not null;

    /// <summary>The handles' current places as tape information.</summary>
    public string GetParsedString() => TapeInfo.Write(Handle1, Handle2);

    protected override void OnStart()
    {
        Circle1.SetTouchDelegate(OnCircleTouch);
        Circle2.SetTouchDelegate(OnCircleTouch);
        base.OnStart();
        // A tape without information yet stands where its template put the handles.
        SetBarAndText();
    }

    protected override void OnModelChange()
    {
        if (Model.info != _positionsInfo)
        {
            ParseCirclesPosition(tween: _positionsInfo.Length > 0);
            _positionsInfo = Model.info;
        }
        base.OnModelChange();
        _upright = (float.NaN, float.NaN);
        KeepUpright();
    }

    /// <summary>Moves the handles to the places the element's information gives; the first placement is immediate.</summary>
    public void ParseCirclesPosition(bool tween)
    {
        var info = Model.info;
        if (!TapeInfo.TryRead(info, out var first, out var second, out var error))
        {
            return;
        }
        if (error is not null)
        {
            Log.Error(info + " " + "Special Meter Error: " + error);
        }
        FinishTween();
        if (tween)
        {
            _tween = (Handle1, first, Handle2, second, 0f);
            EngineLoop.Current?.RequestFrame();
            return;
        }
        Place(first, second);
    }

    /// <summary>Lays the bar, its hit area and the label out between the handles.</summary>
    public void SetBarAndText()
    {
        var (p1, p2) = (Handle1, Handle2);
        var degrees = TapeGeometry.Angle(p1, p2);
        var length = Vector2.Distance(p1, p2);
        var middle = (p1 + p2) / 2;
        Bar.Transform.LocalPosition = new Vector3(middle, 0f);
        Bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        Bar.Length = length;
        BarHitBox.Size = new Vector2(TapeGeometry.BAR_WIDTH_MM, length);
        Circle1.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        Circle2.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        var centimetres = KeyValueStoreProxy.GetInt(TableContent.USE_CENTIMETERS, 0) == 1;
        var words = TapeGeometry.Text(p1, p2, centimetres, CultureInfo.CurrentCulture);
        if (Text.Text != words)
        {
            Text.Text = words;
            // Measured in a box wide enough for every line, so that none wraps.
            Text.BoxSize = new Vector2(TapeTemplate.LABEL_MEASURE_UNITS, TapeTemplate.LABEL_MEASURE_UNITS);
            Text.BoxSize = new Vector2(Text.PreferredWidth, Text.PreferredHeight);
            TextPlate.Size = new Vector2(
                Text.PreferredWidth + 2 * TapeTemplate.LABEL_PADDING_UNITS,
                Text.PreferredHeight + TapeTemplate.LABEL_PADDING_UNITS
            );
        }
        PlaceLabel();
    }

    /// <summary>A handle's pointer: dragging moves it on the table and letting go records the drag for undo.</summary>
    public void OnCircleTouch(TouchManager touchManager)
    {
        if (TableContent.IsSpectator)
        {
            return;
        }
        Highlight(touchManager);
        if (touchManager.IsMoving)
        {
            Drag(touchManager);
        }
        else if (touchManager.State == TouchManager.States.Up && _moveCommand is { } command)
        {
            var info = GetParsedString();
            _positionsInfo = info;
            Model.info = info;
            command.SetPositionInfo(info);
            _moveCommand = null;
            (Tc.TableCommandsUndoRedo as TableCommandsUndoRedo)?.ExecuteCommand(command);
        }
    }

    protected override void OnUpdate()
    {
        if (_tween is not { } tween)
        {
            return;
        }
        var elapsed = tween.Elapsed + Time.DeltaTime;
        var t = Math.Clamp(elapsed / TWEEN_SECONDS, 0f, 1f);
        var eased = 1f - MathF.Pow(1f - t, 3f);
        Place(Vector2.Lerp(tween.From1, tween.To1, eased), Vector2.Lerp(tween.From2, tween.To2, eased));
        _tween = t >= 1f ? null : tween with { Elapsed = elapsed };
        if (_tween is not null)
        {
            EngineLoop.Current?.RequestFrame();
        }
    }

    protected override void OnLateUpdate() => KeepUpright();

    private void Drag(TouchManager handle)
    {
        if (_moveCommand is null)
        {
            FinishTween();
            _moveCommand = new MoveSpecialMeterCirclesCommand(Tc.TableContent, UniqueId, GetParsedString());
            _dragStart = Position(handle);
        }
        var scale = Tc.TableRoot.GetScale();
        if (!(scale > 0))
        {
            return;
        }
        var travel = (handle.CurrentWorldTouchPosition - handle.InitialWorldTouchPosition) / scale;
        if (Locator.Get<TableMapService>().Model.Rotated)
        {
            travel = -travel;
        }
        // The handles stand in the tape's own frame, which turns with the tape.
        var turn = -Model.rotation * MathF.PI / 180f;
        var (cos, sin) = (MathF.Cos(turn), MathF.Sin(turn));
        travel = new Vector2(travel.X * cos - travel.Y * sin, travel.X * sin + travel.Y * cos);
        var place = _dragStart + travel;
        handle.Transform.LocalPosition = new Vector3(place, 0f);
        Tc.TableContent.PositionAroundModelModifiers();
        SetBarAndText();
    }

    private static void Highlight(TouchManager handle)
    {
        if (handle.SceneObject.GetComponent<TapeHandleRenderer>() is { } disc)
        {
            disc.Highlighted = handle.IsHovering || handle.State == TouchManager.States.Down;
        }
    }

    private void Place(Vector2 first, Vector2 second)
    {
        Circle1.Transform.LocalPosition = new Vector3(first, 0f);
        Circle2.Transform.LocalPosition = new Vector3(second, 0f);
        SetBarAndText();
    }

    // A running glide ends at its end before anything else moves the handles.
    private void FinishTween()
    {
        if (_tween is { } tween)
        {
            _tween = null;
            Place(tween.To1, tween.To2);
        }
    }

    // The handles and the label keep one size on the screen and the label reads upright, whatever the zoom, the
    // tape's facing or the turned view.
    private void KeepUpright()
    {
        if (!Locator.Exists<TableComponents>() || !Locator.Exists<TableMapService>())
        {
            return;
        }
        var scale = Tc.TableRoot.GetScale();
        var angle = -Model.rotation - (Locator.Get<TableMapService>().Model.Rotated ? TURNED_VIEW_DEGREES : 0f);
        if ((scale, angle) == _upright || !(scale > 0))
        {
            return;
        }
        _upright = (scale, angle);
        var size = Vector3.One / scale;
        Circle1.Transform.LocalScale = size;
        Circle2.Transform.LocalScale = size;
        TextPlate.Transform.LocalScale = size;
        TextPlate.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        PlaceLabel();
    }

    // Beside the bar's middle, on its right, clear of the strip whichever way bar and label stand on the screen.
    private void PlaceLabel()
    {
        var (p1, p2) = (Handle1, Handle2);
        var scale = Locator.Exists<TableComponents>() ? Tc.TableRoot.GetScale() : 1f;
        if (!(scale > 0))
        {
            return;
        }
        var bar = TapeGeometry.Angle(p1, p2) * MathF.PI / 180f;
        var across = new Vector2(MathF.Cos(bar), MathF.Sin(bar));
        var onScreen = -(_upright.Angle is var a && float.IsFinite(a) ? a : -Model.rotation) * MathF.PI / 180f;
        var screenAcross = new Vector2(
            across.X * MathF.Cos(onScreen) - across.Y * MathF.Sin(onScreen),
            across.X * MathF.Sin(onScreen) + across.Y * MathF.Cos(onScreen)
        );
        var size = TextPlate.Size;
        var clearance =
            MathF.Abs(screenAcross.X) * size.X / 2
            + MathF.Abs(screenAcross.Y) * size.Y / 2
            + TapeTemplate.LABEL_GAP_UNITS;
        var place = (p1 + p2) / 2 + across * (TapeGeometry.BAR_WIDTH_MM / 2 + clearance / scale);
        TextPlate.Transform.LocalPosition = new Vector3(place, 0f);
    }

    private static Vector2 Position(TouchManager handle)
    {
        var p = handle.Transform.LocalPosition;
        return new Vector2(p.X, p.Y);
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (SpecialMeter)template;
        Circle1 = clone.Map(source.Circle1)!;
        Circle2 = clone.Map(source.Circle2)!;
        Bar = clone.Map(source.Bar)!;
        BarHitBox = clone.Map(source.BarHitBox)!;
        Text = clone.Map(source.Text)!;
        TextPlate = clone.Map(source.TextPlate)!;
    }
}
