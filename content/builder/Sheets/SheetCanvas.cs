/*
 * Lays out cells from left to right on a bitmap of fixed size and writes the used part as a PNG.
 * Heading and Cell advance a shared cursor, and NewRow moves it down by the tallest cell so far.
 * Callers draw into the returned area through Canvas, in sheet pixels, and must undo any transform
 * or clip before asking for the next cell. Save has to come before Dispose.
 */
using SkiaSharp;

namespace Vornhalix.Content.Builder.Sheets;

/// <summary>A contact sheet laid out in labelled cells, row by row.</summary>
internal sealed class SheetCanvas : IDisposable
{
    private static readonly SKColor BACKGROUND = new(0x1E, 0x23, 0x2B);
    private static readonly SKColor CELL = new(0x3A, 0x43, 0x50);
    private static readonly SKColor TEXT = new(0xE8, 0xEA, 0xED);
    /// <summary>
    /// Height kept free under each cell for its label.
    /// </summary>
    private const int LABEL_PX = 18;
    private const int GAP_PX = 8;

    private readonly SKBitmap _bitmap;
    private readonly SKFont _font = new(SKTypeface.Default, 13);
    private readonly SKPaint _text = new() { Color = TEXT, IsAntialias = true };
    private int _x = GAP_PX;
    private int _y = GAP_PX;
    /// <summary>
    /// Tallest cell of the current row, label included; 0 while the row is empty.
    /// </summary>
    private int _rowHeight;

    public SheetCanvas(int width, int height)
    {
        _bitmap = new SKBitmap(width, height);
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(BACKGROUND);
    }

    public SKCanvas Canvas { get; }

    /// <summary>Starts a new row under a heading.</summary>
    public void Heading(string text)
    {
        NewRow();
        using var bold = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), 16);
        Canvas.DrawText(text, GAP_PX, _y + 16, SKTextAlign.Left, bold, _text);
        _y += 24;
    }

    /// <summary>Reserves a cell, draws its label and hands back the drawing area.</summary>
    public SKRect Cell(int width, int height, string label, SKColor? fill = null)
    {
        // A cell must also leave the gap free at the right edge, or it starts the next row.
        if (_x + width + GAP_PX > _bitmap.Width)
        {
            NewRow();
        }
        var area = SKRect.Create(_x, _y, width, height);
        using var paint = new SKPaint { Color = fill ?? CELL };
        Canvas.DrawRoundRect(area, 6, 6, paint);
        Canvas.DrawText(Fit(label, width), _x + 4, _y + height + 14, SKTextAlign.Left, _font, _text);
        _x += width + GAP_PX;
        _rowHeight = Math.Max(_rowHeight, height + LABEL_PX);
        return area;
    }

    public void Save(string path)
    {
        // Cut the unused bottom of the sheet away.
        var used = Math.Min(_bitmap.Height, _y + _rowHeight + GAP_PX);
        // The subset shares the sheet's pixels instead of copying them, so the sheet must still be
        // alive while it is encoded.
        using var cut = new SKBitmap();
        _bitmap.ExtractSubset(cut, new SKRectI(0, 0, _bitmap.Width, used));
        using var file = File.Create(path);
        cut.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
        _font.Dispose();
        _text.Dispose();
    }

    private void NewRow()
    {
        // An empty row adds nothing, so headings can follow one another without extra space. A row
        // of 180 pixel cells moves down 180 + 18 + 8 = 206.
        _y += _rowHeight + (_rowHeight > 0 ? GAP_PX : 0);
        _x = GAP_PX;
        _rowHeight = 0;
    }

    private string Fit(string label, int width)
    {
        // Drops two characters at a time until the text fits with 4 pixels on each side. It stops
        // at three characters or fewer, even if those are still too wide.
        while (label.Length > 3 && _font.MeasureText(label) > width - 8)
        {
            label = label[..^2];
        }
        return label;
    }
}
