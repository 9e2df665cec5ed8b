/*
 * Renders each variant of each layer to its own trimmed PNG and describes them all in one JSON
 * tree. Entries walks the layers and variants in drawing order, adding a picture entry and a tree
 * node together, so the node's image path is the name of its entry. The tree is serialised last,
 * once the sizes are known, but goes to the front of the list. The PieceArt must stay undisposed
 * during the call, as its pictures are drawn here.
 */
using System.Text.Json;
using SkiaSharp;
using Vornhalix.Content.Builder.Drawing;
using Vornhalix.Content.Builder.Pieces;

namespace Vornhalix.Content.Builder.Output;

/// <summary>Turns a piece drawing into its bundle: the picture tree "Group" and one picture per variant.</summary>
internal static class PieceBundle
{
    /// <summary>Pixels per millimetre of piece pictures: sharp at the model editor's closest zoom.</summary>
    public const float PIXELS_PER_UNIT = 16;

    /// <summary>The longest side of a piece picture, in pixels.</summary>
    public const int MAX_SIDE_PX = 2048;

    public const string TREE_ASSET = "Group";

    public static List<(string Name, byte[] Data)> Entries(PieceArt art)
    {
        var entries = new List<(string, byte[])>();
        var layers = new List<object>();
        foreach (var layer in art.Layers)
        {
            var variants = new List<object>();
            for (var i = 0; i < layer.Variants.Count; i++)
            {
                var variant = layer.Variants[i];
                var picture = TrimmedPicture.Render(
                    art.ViewBox,
                    PIXELS_PER_UNIT,
                    MAX_SIDE_PX,
                    canvas =>
                    {
                        // A variant's picture starts at 0,0, so it is moved back to the frame's
                        // corner: with a frame from -50,-50, its top left lands on -50,-50 again.
                        canvas.Translate(art.ViewBox.Left, art.ViewBox.Top);
                        canvas.DrawPicture(variant.Picture);
                    }
                );
                var file = $"{TREE_ASSET}/{layer.Name}/{variant.Name}.png";
                entries.Add((file, Png(picture.Bitmap)));
                // Sizes go out in piece units: 320 pixels at an image scale of 16 are 20 units.
                // Negating the pivot gives the picture's corner relative to it.
                variants.Add(
                    new
                    {
                        name = variant.Name,
                        active = i == 0,
                        image = file,
                        pixels_per_unit = picture.ImageScale,
                        x = -picture.PivotX,
                        y = -picture.PivotY,
                        width = picture.Bitmap.Width / picture.ImageScale,
                        height = picture.Bitmap.Height / picture.ImageScale,
                    }
                );
                // Only now may the bitmap go: the PNG and the sizes above are read from it.
                picture.Bitmap.Dispose();
            }
            layers.Add(
                new
                {
                    name = layer.Name,
                    active = true,
                    children = variants,
                }
            );
        }
        var tree = new
        {
            name = art.Entry.Filename,
            active = true,
            children = layers,
        };
        entries.Insert(0, (TREE_ASSET, JsonSerializer.SerializeToUtf8Bytes(tree, RecordJson.Options)));
        return entries;
    }

    public static byte[] Png(SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
