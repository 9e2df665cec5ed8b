using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>Draws an anti-aliased line through a list of points, in world space or in its transform's space.</summary>
public sealed class LineRenderer() : TintedRenderer(antialias: true)
{
    private readonly LinePath _path = new();
    private float _width = 1;
    private bool _useWorldSpace = true;
    private bool _roundEnds = true;

    public int PositionCount => _path.Count;

    /// <summary>The stroke width in the line's units.</summary>
    public float Width
    {
        get => _width;
        set => Set(ref _width, value);
    }

    /// <summary>Points are world positions; off, they are in the transform's own space and move with it.</summary>
    public bool UseWorldSpace
    {
        get => _useWorldSpace;
        set => Set(ref _useWorldSpace, value);
    }

    /// <summary>Rounds the ends and the corners; off, ends are cut square and corners mitred.</summary>
    public bool RoundEnds
    {
        get => _roundEnds;
        set => Set(ref _roundEnds, value);
    }

    public bool Loop
    {
        get => _path.Loop;
        set
        {
            if (_path.Loop == value)
                return;
            _path.Loop = value;
            MarkChanged();
        }
    }

    public Vector2 GetPosition(int index) => _path[index];

    public void AddPosition(Vector2 position)
    {
        _path.Add(position);
        MarkChanged();
    }

    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        _path.Set(positions);
        MarkChanged();
    }

    public override void Draw(DrawContext context)
    {
        if (_path.Count == 0 || Color.A <= 0 || _width <= 0)
            return;
        if (_useWorldSpace)
            context.UseWorld();
        else
            context.UseTransform(Transform);
        SKPaint paint = PaintFor(Color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = _width;
        paint.StrokeCap = _roundEnds ? SKStrokeCap.Round : SKStrokeCap.Butt;
        paint.StrokeJoin = _roundEnds ? SKStrokeJoin.Round : SKStrokeJoin.Miter;
        context.Canvas.DrawPath(_path.Path, paint);
    }

    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (LineRenderer)template;
        _width = source._width;
        _useWorldSpace = source._useWorldSpace;
        _roundEnds = source._roundEnds;
        _path.Loop = source._path.Loop;
        var points = new Vector2[source._path.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = source._path[i];
        _path.Set(points);
    }

    protected internal override void OnDestroyed()
    {
        base.OnDestroyed();
        _path.Dispose();
    }
}
