/*
 * Loads the content, renders its models and ground tiles once, and writes four PNG sheets from
 * them. Draw owns these shared bitmaps: the drawing methods only borrow them, and they are
 * released when the sheets are done or one has failed. Each drawing method fills its own
 * SheetCanvas, which hands out cells in sheet pixels, and saves it at the end. Pieces are painted
 * live from their art, while models are drawn from their finished pictures, placed by pivot where
 * they appear at table size.
 */
using SkiaSharp;
using Vornhalix.Content.Builder.Drawing;
using Vornhalix.Content.Builder.Output;
using Vornhalix.Content.Builder.Pieces;
using Vornhalix.Content.Builder.Sources;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Builder.Sheets;

/// <summary>Draws every piece, model, ground and map large and at table size, to be looked at side by side.</summary>
internal static class ContactSheets
{
    /// <summary>Screen pixels per millimetre at the table's usual zoom: a 20 mm base is 25 pixels wide.</summary>
    public const float TABLE_PX_PER_MM = 1.25f;

    private const int SHEET_WIDTH_PX = 2000;
    /// <summary>
    /// Only the height to draw in; saving cuts off the part that stays empty.
    /// </summary>
    private const int SHEET_HEIGHT_PX = 12000;
    private const float PIECE_PX_PER_MM = 5;
    private const int MODEL_CELL_PX = 180;
    private const int REGIMENT_COLUMNS = 5;
    private const int REGIMENT_ROWS = 4;
    /// <summary>
    /// Mipmaps are asked for because pictures are often shrunk a lot here, which plain linear
    /// sampling would render with jagged detail.
    /// </summary>
    private static readonly SKSamplingOptions SMOOTH = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static void Draw(string sources, string folder)
    {
        Directory.CreateDirectory(folder);
        using var content = ContentLoader.Load(sources);
        var models = ContentBuild.RenderModels(content);
        // Keyed by ground id, as maps refer to their ground by that id.
        var tiles = content.Grounds.ToDictionary(g => g.Id, g => GroundTile.Render(g.File));
        try
        {
            DrawPieces(content, Path.Combine(folder, "pieces.png"));
            DrawModels(content, models, Path.Combine(folder, "models.png"));
            // Uses the first ground as the backdrop, so the content must have at least one.
            DrawTable(content, models, tiles[content.Grounds[0].Id], Path.Combine(folder, "table-size.png"));
            DrawGrounds(content, tiles, models, Path.Combine(folder, "grounds-and-maps.png"));
        }
        finally
        {
            // Runs even when a sheet fails. The content itself is released after this, when the
            // method ends.
            foreach (var t in tiles.Values)
            {
                t.Dispose();
            }
            foreach (var p in models.Pictures.Values)
            {
                p.Bitmap.Dispose();
            }
        }
    }

    private static void DrawPieces(ContentSet content, string path)
    {
        using var sheet = new SheetCanvas(SHEET_WIDTH_PX, SHEET_HEIGHT_PX);
        var painter = new ModelPainter(content.Art);
        foreach (var category in ContentLoader.CATEGORIES)
        {
            sheet.Heading(category);
            foreach (var entry in content.Pieces.Where(p => p.Category == category))
            {
                var art = content.Art[entry.Id];
                // The first look is the piece with no layer choice. Each further look changes a
                // single layer, so combinations are not drawn: layers with three and two variants
                // give 1 + 2 + 1 = 4 cells.
                var looks = new List<(string Label, ModelPiecePositionModel Placement)>
                {
                    (entry.Filename, new ModelPiecePositionModel { id = entry.Id }),
                };
                foreach (var layer in art.Layers.Where(l => l.Variants.Count > 1))
                {
                    // The first variant is skipped because the plain look already shows it.
                    looks.AddRange(
                        layer
                            .Variants.Skip(1)
                            .Select(v =>
                                (
                                    v.Name,
                                    new ModelPiecePositionModel
                                    {
                                        id = entry.Id,
                                        layers = [new LayerNameIndexColor { n = layer.Name, i = v.Name }],
                                    }
                                )
                            )
                    );
                }
                // Holds the longest side to 360 pixels: up to 72 mm a piece gets the full 5 pixels
                // per mm, while one of 100 mm gets 3.6.
                var scale = Math.Min(PIECE_PX_PER_MM, 360 / Math.Max(art.ViewBox.Width, art.ViewBox.Height));
                foreach (var (label, placement) in looks)
                {
                    var cell = sheet.Cell((int)(art.ViewBox.Width * scale), (int)(art.ViewBox.Height * scale), label);
                    var code = new ModelCodeDataModel
                    {
                        modelbase = new ModelBaseDataModel { color = 0 },
                        modelPiecePositions = [placement],
                    };
                    // The clip is set while coordinates are still sheet pixels; only then does the
                    // origin move to the cell's middle and the scale change to piece units.
                    // Without the restore, later cells would be drawn shifted and scaled.
                    sheet.Canvas.Save();
                    sheet.Canvas.ClipRect(cell);
                    sheet.Canvas.Translate(cell.MidX, cell.MidY);
                    sheet.Canvas.Scale(scale);
                    painter.Draw(sheet.Canvas, code);
                    sheet.Canvas.Restore();
                }
            }
        }
        sheet.Save(path);
    }

    private static void DrawModels(ContentSet content, ContentBuild.BuiltModels models, string path)
    {
        using var sheet = new SheetCanvas(SHEET_WIDTH_PX, SHEET_HEIGHT_PX);
        foreach (var (title, list) in Groups(content))
        {
            sheet.Heading(title);
            foreach (var model in list)
            {
                var picture = models.Pictures[model.Id];
                var cell = sheet.Cell(MODEL_CELL_PX, MODEL_CELL_PX, $"{model.Id} {model.Name}");
                // Leaves 4 pixels free on each side and never enlarges: a longest side of 344
                // pixels gives 172 / 344 = 0.5, one of 100 stays at 1. The float 8f keeps the
                // division from being done in integers.
                var fit = Math.Min(1, (MODEL_CELL_PX - 8f) / Math.Max(picture.Bitmap.Width, picture.Bitmap.Height));
                var w = picture.Bitmap.Width * fit;
                var h = picture.Bitmap.Height * fit;
                using var image = SKImage.FromBitmap(picture.Bitmap);
                sheet.Canvas.DrawImage(image, SKRect.Create(cell.MidX - w / 2, cell.MidY - h / 2, w, h), SMOOTH);
            }
        }
        sheet.Save(path);
    }

    /// <summary>Models as the table shows them: each alone, a regiment of the first, all on the first ground.</summary>
    private static void DrawTable(ContentSet content, ContentBuild.BuiltModels models, SKBitmap tile, string path)
    {
        using var sheet = new SheetCanvas(SHEET_WIDTH_PX, SHEET_HEIGHT_PX);
        // Fills the cell before the ground tile is drawn over it.
        var grass = new SKColor(0x6A, 0x7A, 0x3E);
        foreach (var (title, list) in Groups(content))
        {
            sheet.Heading(title + " at table size");
            // The first entry exists because Groups drops empty lists. It stands for its whole
            // group: its map flag decides whether there is a regiment at all.
            var first = models.Records[list[0].Id];
            if (first.Ismap != 0)
            {
                foreach (var model in list)
                {
                    PlaceAlone(sheet, tile, grass, models.Pictures[model.Id], model.Name);
                }
                continue;
            }
            // Bases stand edge to edge with 8 pixels of margin on each side: five bases of 20 mm
            // take 20 * 5 * 1.25 = 125 pixels, plus 16 makes 141.
            var regimentW = (int)(first.Width * REGIMENT_COLUMNS * TABLE_PX_PER_MM) + 16;
            var regimentH = (int)(first.Length * REGIMENT_ROWS * TABLE_PX_PER_MM) + 16;
            var cell = sheet.Cell(regimentW, regimentH, $"{REGIMENT_COLUMNS * REGIMENT_ROWS} x {first.Name}", grass);
            Ground(sheet.Canvas, tile, cell);
            for (var c = 0; c < REGIMENT_COLUMNS; c++)
            {
                for (var r = 0; r < REGIMENT_ROWS; r++)
                {
                    // The half step aims at the middle of a base: for 20 mm bases the first column
                    // lies 8 + 12.5 = 20.5 pixels from the cell's left edge. Place puts the
                    // model's pivot there, so a picture that reaches beyond its base overlaps its
                    // neighbours.
                    var x = cell.Left + 8 + (c + 0.5f) * first.Width * TABLE_PX_PER_MM;
                    var y = cell.Top + 8 + (r + 0.5f) * first.Length * TABLE_PX_PER_MM;
                    Place(sheet.Canvas, models.Pictures[first.Id], x, y);
                }
            }
            // Includes the regiment's model, which is thus also seen by itself.
            foreach (var model in list)
            {
                PlaceAlone(sheet, tile, grass, models.Pictures[model.Id], model.Name);
            }
        }
        sheet.Save(path);
    }

    private static void DrawGrounds(
        ContentSet content,
        Dictionary<int, SKBitmap> tiles,
        ContentBuild.BuiltModels models,
        string path
    )
    {
        using var sheet = new SheetCanvas(SHEET_WIDTH_PX, SHEET_HEIGHT_PX);
        sheet.Heading("grounds, 3 x 2 metres at table size: no seam should show");
        foreach (var g in content.Grounds)
        {
            // Half of table scale makes this 1875 by 1250 pixels, which fits the 2000 pixel sheet
            // with its gaps; at full scale it would be too wide.
            var cell = sheet.Cell(
                (int)(3000 * TABLE_PX_PER_MM / 2),
                (int)(2000 * TABLE_PX_PER_MM / 2),
                $"{g.Id} {g.Name} (half size)"
            );
            sheet.Canvas.Save();
            sheet.Canvas.ClipRect(cell);
            sheet.Canvas.Translate(cell.MidX, cell.MidY);
            // From here on units are millimetres around the cell's middle, so the ground's size is
            // passed as 3000 by 2000.
            sheet.Canvas.Scale(TABLE_PX_PER_MM / 2);
            MapPreview.DrawGround(sheet.Canvas, tiles[g.Id], 3000, 2000);
            sheet.Canvas.Restore();
        }
        sheet.Heading("maps");
        foreach (var m in content.Maps)
        {
            // The map's ground id must be among the loaded grounds, or the lookup throws. The cell
            // takes the preview's own size, so it is drawn unscaled.
            using var preview = MapPreview.Render(m, tiles[m.GroundId], models.Pictures);
            var cell = sheet.Cell(preview.Width, preview.Height, $"{m.Id} {m.Name} ({m.Width} x {m.Height} in)");
            using var image = SKImage.FromBitmap(preview);
            sheet.Canvas.DrawImage(image, cell.Left, cell.Top, SMOOTH);
        }
        sheet.Save(path);
    }

    private static void PlaceAlone(SheetCanvas sheet, SKBitmap tile, SKColor grass, TrimmedPicture picture, string name)
    {
        // Dividing by the image scale turns picture pixels into millimetres. A 120 pixel picture
        // at 6 per mm is 20 mm, so 25 pixels plus 12 of margin; the minimum then raises 37 to 40,
        // which also leaves the label some room.
        var w = Math.Max(40, (int)(picture.Bitmap.Width / picture.ImageScale * TABLE_PX_PER_MM) + 12);
        var h = Math.Max(40, (int)(picture.Bitmap.Height / picture.ImageScale * TABLE_PX_PER_MM) + 12);
        var spot = sheet.Cell(w, h, name, grass);
        Ground(sheet.Canvas, tile, spot);
        // Place expects the pivot's position, so this finds the one that centres the picture
        // itself. With a width of 20 mm and a pivot 8 mm from the left, the point lies 2 mm, or
        // 2.5 pixels, left of the middle. The sign is turned for y because PivotY counts up from
        // the bottom edge while the canvas counts down.
        var centreX = spot.MidX + (picture.PivotX - picture.Bitmap.Width / picture.ImageScale / 2) * TABLE_PX_PER_MM;
        var centreY = spot.MidY - (picture.PivotY - picture.Bitmap.Height / picture.ImageScale / 2) * TABLE_PX_PER_MM;
        Place(sheet.Canvas, picture, centreX, centreY);
    }

    /// <summary>
    /// Covers a cell with ground at table scale. The corner radius of 6 matches the cell's own, and
    /// the size is divided by the scale because the canvas then multiplies it back: 100 pixels are
    /// passed as 80 mm.
    /// </summary>
    private static void Ground(SKCanvas canvas, SKBitmap tile, SKRect cell)
    {
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(cell, 6));
        canvas.Translate(cell.MidX, cell.MidY);
        canvas.Scale(TABLE_PX_PER_MM);
        MapPreview.DrawGround(canvas, tile, cell.Width / TABLE_PX_PER_MM, cell.Height / TABLE_PX_PER_MM);
        canvas.Restore();
    }

    /// <summary>Draws a picture with its pivot at the point, at table scale.</summary>
    private static void Place(SKCanvas canvas, TrimmedPicture picture, float x, float y)
    {
        // Sheet pixels per picture pixel: at 6 picture pixels per mm this is 1.25 / 6, about 0.21.
        var s = TABLE_PX_PER_MM / picture.ImageScale;
        using var image = SKImage.FromBitmap(picture.Bitmap);
        // PivotY is measured from the bottom edge, so the top edge lies the rest of the height
        // above the point.
        var rect = SKRect.Create(
            x - picture.PivotX * TABLE_PX_PER_MM,
            y - (picture.Bitmap.Height / picture.ImageScale - picture.PivotY) * TABLE_PX_PER_MM,
            picture.Bitmap.Width * s,
            picture.Bitmap.Height * s
        );
        canvas.DrawImage(image, rect, SMOOTH);
    }

    /// <summary>
    /// Armies come first in content order, then symbols and tools; empty groups are still included
    /// here.
    /// </summary>
    private static IEnumerable<(string Title, IReadOnlyList<ModelSource> Models)> ArmyGroups(ContentSet content)
    {
        foreach (var army in content.Armies)
        {
            yield return ($"army {army.Id}: {army.Name}", army.Models);
        }
        yield return ("unit symbols", content.UnitSymbols);
        yield return ("built-in tools", content.Tools);
    }

    /// <summary>
    /// Callers rely on this filter when they read the first model of a group.
    /// </summary>
    private static IEnumerable<(string Title, IReadOnlyList<ModelSource> Models)> Groups(ContentSet content) =>
        ArmyGroups(content).Where(g => g.Models.Count > 0);
}
