using Vornhalix.Engine.Events;

namespace Vornhalix.Engine.Ui.Fields;

/// <summary>What the pointer does to a field: place the caret, pick a word or a line, and drag a selection.</summary>
public sealed partial class TextField
{
    /// <inheritdoc />
    public void OnPress(PointerRecord pointer)
    {
        if (!IsFocused)
        {
            return;
        }
        var index = IndexAt(pointer.Position);
        switch (pointer.ClickCount)
        {
            case 2:
                _model.SelectWord(index);
                break;
            case >= 3:
                _model.SelectLine(index);
                break;
            default:
                _model.MoveTo(index, extend: (Input.Modifiers & KeyModifiers.Shift) != 0);
                break;
        }
        _blink.Restart(Time.UnscaledElapsedTime);
        MarkChanged();
    }

    /// <inheritdoc />
    public void OnDragStart(PointerRecord pointer) => OnDrag(pointer);

    /// <inheritdoc />
    public void OnDrag(PointerRecord pointer)
    {
        if (!IsFocused)
        {
            return;
        }
        _model.MoveTo(IndexAt(pointer.Position), extend: true);
        _blink.Restart(Time.UnscaledElapsedTime);
        MarkChanged();
    }

    /// <inheritdoc />
    public void OnDragEnd(PointerRecord pointer) { }

    /// <summary>The text index nearest to a world point.</summary>
    public int IndexAt(Vector2 world)
    {
        var local = Rect.InverseTransformPoint(new Vector3(world, 0f));
        var inner = Inner(ToDrawRect(Rect.Rect));
        Measure(_model.DisplayText, inner);
        // Drawing space runs down, so the point's y flips.
        var x = local.X - inner.Left + _scroll.X;
        var y = -local.Y - FirstLineTop(inner) + _scroll.Y;
        var line = Math.Clamp((int)MathF.Floor(y / _layout.LineHeight), 0, _layout.LineCount - 1);
        return _model.FromDisplay(_layout.IndexAt(line, x));
    }
}
