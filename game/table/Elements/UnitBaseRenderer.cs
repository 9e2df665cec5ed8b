/*
 * Draws one of two shapes, chosen by IsTongue: a plate with cells and an outline, or a small
 * rounded tab. ModelsBaseContainer holds one instance for each and gives both the record's size
 * and the selected state, but the grid only to the plate. Local y grows towards the base's front.
 * The drawing steps share _paint, so each sets the style and colour it needs first.
 */
using SkiaSharp;
using Vornhalix.Engine;

namespace Vornhalix.Game.Table;

/// <summary>Draws a unit base in millimetres: its plate with the cells of its grid, or the tongue at its back edge.</summary>
public sealed class UnitBaseRenderer : Renderer
{
    /// <summary>The starter bases' olive.</summary>
    public static readonly Color PLATE_COLOR = Color.FromArgb(0xFF7C8358);

    private static readonly SKColor s_plate = PLATE_COLOR.ToSkia();
    private static readonly SKColor s_cell = new(0x93, 0x9A, 0x6C);
    private static readonly SKColor s_edge = new(0x2B, 0x2E, 0x1E);
    private static readonly SKColor s_selected = new(0xD9, 0xA4, 0x41);

    private const float EDGE_MM = 0.8f;
    private const float CELL_INSET_MM = 0.6f;
    private const float TONGUE_WIDTH_SHARE = 0.4f;
    private const float TONGUE_MAX_WIDTH_MM = 40f;
    private const float TONGUE_DEPTH_MM = 4f;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private Vector2 _size;
    private int _columns;
    private int _rows;
    private Vector2 _cell;
    private float _gap;
    private bool _selected;
    private bool _isTongue;

    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    public bool Selected
    {
        get => _selected;
        set => Set(ref _selected, value);
    }

    public bool IsTongue
    {
        get => _isTongue;
        set => Set(ref _isTongue, value);
    }

    /// <summary>The grid drawn on the plate; a zero cell draws the plate alone.</summary>
    public void SetGrid(int columns, int rows, Vector2 cell, float gap)
    {
        if (_columns == columns && _rows == rows && _cell == cell && _gap == gap)
        {
            return;
        }
        (_columns, _rows, _cell, _gap) = (columns, rows, cell, gap);
        MarkChanged();
    }

    public override void Draw(DrawContext context)
    {
        if (_size.X <= 0 || _size.Y <= 0)
        {
            return;
        }
        context.UseTransform(Transform);
        var canvas = context.Canvas;
        if (_isTongue)
        {
            DrawTongue(canvas);
            return;
        }
        var plate = new SKRect(-_size.X / 2, -_size.Y / 2, _size.X / 2, _size.Y / 2);
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = s_plate;
        canvas.DrawRect(plate, _paint);
        DrawCells(canvas);
        // The stroke is centred on the plate's border, so half its width lies outside: 0.4 mm
        // normally, 0.8 mm when selected. Drawing it last keeps the cells from covering its inner
        // half.
        _paint.Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = _selected ? 2 * EDGE_MM : EDGE_MM;
        _paint.Color = _selected ? s_selected : s_edge;
        canvas.DrawRect(plate, _paint);
    }

    protected override void OnDestroyed() => _paint.Dispose();

    private void DrawCells(SKCanvas canvas)
    {
        if (_cell.X <= 0 || _cell.Y <= 0 || _columns <= 0 || _rows <= 0)
        {
            return;
        }
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = s_cell;
        var stepX = _cell.X + _gap;
        var stepY = _cell.Y + _gap;
        // Each cell carries half a gap on every side, which centres the grid. Five columns of 20
        // mm with a 12.5 mm gap step by 32.5, so left is -81.25 + 6.25 = -75 and the last cell
        // ends at 75.
        var left = -stepX * _columns / 2f + _gap / 2f;
        var top = stepY * _rows / 2f - _gap / 2f;
        for (var row = 0; row < _rows; row++)
        {
            for (var column = 0; column < _columns; column++)
            {
                // The cell's front left corner: row 0 has the highest y and later rows move back.
                // With no gap, the insets still leave a 1.2 mm seam between neighbours.
                var x = left + column * stepX;
                var y = top - row * stepY;
                canvas.DrawRect(
                    new SKRect(
                        x + CELL_INSET_MM,
                        y - _cell.Y + CELL_INSET_MM,
                        x + _cell.X - CELL_INSET_MM,
                        y - CELL_INSET_MM
                    ),
                    _paint
                );
            }
        }
    }

    private void DrawTongue(SKCanvas canvas)
    {
        // A 50 mm wide base gets a 20 mm tongue; from 100 mm on the width stays at 40 mm.
        var half = Math.Min(_size.X * TONGUE_WIDTH_SHARE, TONGUE_MAX_WIDTH_MM) / 2f;
        // The tab lies below the local origin, which ModelsBaseContainer puts on the back edge, so
        // it sticks out behind the plate.
        var tab = new SKRect(-half, -TONGUE_DEPTH_MM, half, 0f);
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = _selected ? s_selected : s_plate;
        canvas.DrawRoundRect(tab, 1f, 1f, _paint);
        _paint.Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = EDGE_MM;
        _paint.Color = s_edge;
        canvas.DrawRoundRect(tab, 1f, 1f, _paint);
    }
}
