using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>The points of a drawn line and the path they make, rebuilt only after the points change.</summary>
public sealed class LinePath : IDisposable
{
    private readonly List<Vector2> _points = [];
    private SKPath? _path;
    private bool _loop;

    public int Count => _points.Count;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value)
                return;
            _loop = value;
            Invalidate();
        }
    }

    public Vector2 this[int index]
    {
        get => _points[index];
        set
        {
            if (_points[index] == value)
                return;
            _points[index] = value;
            Invalidate();
        }
    }

    public void Add(Vector2 point)
    {
        _points.Add(point);
        Invalidate();
    }

    public void Set(ReadOnlySpan<Vector2> points)
    {
        _points.Clear();
        foreach (Vector2 point in points)
            _points.Add(point);
        Invalidate();
    }

    public void Clear()
    {
        if (_points.Count == 0)
            return;
        _points.Clear();
        Invalidate();
    }

    /// <summary>The path through the points; a single point is a dot that round caps draw.</summary>
    public SKPath Path => _path ??= Build();

    /// <summary>The smallest rectangle holding every point, grown by half the stroke width on each side.</summary>
    public SKRect Bounds(float width)
    {
        if (_points.Count == 0)
            return SKRect.Empty;
        SKRect bounds = Path.Bounds;
        bounds.Inflate(width / 2, width / 2);
        return bounds;
    }

    public void Dispose()
    {
        _path?.Dispose();
        _path = null;
    }

    private SKPath Build()
    {
        using var builder = new SKPathBuilder();
        if (_points.Count == 0)
            return builder.Detach();
        builder.MoveTo(_points[0].X, _points[0].Y);
        if (_points.Count == 1)
            builder.LineTo(_points[0].X, _points[0].Y);
        for (int i = 1; i < _points.Count; i++)
            builder.LineTo(_points[i].X, _points[i].Y);
        if (_loop && _points.Count > 2)
            builder.Close();
        return builder.Detach();
    }

    private void Invalidate()
    {
        _path?.Dispose();
        _path = null;
    }
}
