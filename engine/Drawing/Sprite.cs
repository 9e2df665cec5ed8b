using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

/// <summary>
/// A rectangle of a texture drawn as a picture in the world: its size in units follows from its pixels per
/// unit, its pivot (a fraction of its size from the lower-left corner) is where it stands, and a border
/// makes it a nine-slice.
/// </summary>
public sealed class Sprite
{
    public const float DEFAULT_PIXELS_PER_UNIT = 100f;

    public Sprite(
        Texture texture,
        SKRectI? rect = null,
        SKPoint? pivot = null,
        float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT,
        SliceBorder? border = null,
        string? name = null
    )
    {
        if (pixelsPerUnit <= 0)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "A sprite needs a positive pixel density.");
        Texture = texture;
        Rect = rect ?? new SKRectI(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new SKPoint(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border ?? SliceBorder.None;
        Name = name ?? "";
    }

    private SKLattice? _lattice;
    private bool _latticeMade;

    public Texture Texture { get; }

    /// <summary>The sprite's pixels in its texture, rows counted down from the top.</summary>
    public SKRectI Rect { get; }

    public SKPoint Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The fixed edges in pixels; none for a plain picture.</summary>
    public SliceBorder Border { get; }

    public string Name { get; }

    /// <summary>
    /// The border as whole-pixel divisions of the sprite's rectangle, made once for sliced drawing; none
    /// when the borders meet or overlap, which leaves no middle to stretch.
    /// </summary>
    internal SKLattice? Lattice
    {
        get
        {
            if (!_latticeMade)
            {
                _lattice = MakeLattice();
                _latticeMade = true;
            }
            return _lattice;
        }
    }

    /// <summary>The sprite's natural size in world units.</summary>
    public SKSize Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The natural rectangle around the pivot in local units, y up.</summary>
    public SKRect LocalBounds
    {
        get
        {
            SKSize size = Size;
            float left = -Pivot.X * size.Width;
            float bottom = -Pivot.Y * size.Height;
            return new SKRect(left, bottom, left + size.Width, bottom + size.Height);
        }
    }

    /// <summary>
    /// The alpha under a point given in local units (y up, the pivot at the origin) when the sprite is drawn
    /// at its natural size; 0 outside it. Needs a readable texture.
    /// </summary>
    public float AlphaAt(SKPoint local)
    {
        SKRect bounds = LocalBounds;
        // The rectangle's Top is its lowest y here, since local space runs up.
        float across = (local.X - bounds.Left) * PixelsPerUnit;
        float up = (local.Y - bounds.Top) * PixelsPerUnit;
        if (across < 0 || across >= Rect.Width || up < 0 || up >= Rect.Height)
            return 0;
        int column = Rect.Left + (int)across;
        int rowFromTop = Rect.Top + Rect.Height - 1 - (int)up;
        return Texture.AlphaAt(column, Texture.Height - 1 - rowFromTop);
    }

    private SKLattice? MakeLattice()
    {
        int[]? Divisions(int start, int end, float startBorder, float endBorder)
        {
            int first = start + (int)MathF.Round(Math.Max(startBorder, 0));
            int second = end - (int)MathF.Round(Math.Max(endBorder, 0));
            return first < second ? [first, second] : null;
        }
        int[]? x = Divisions(Rect.Left, Rect.Right, Border.Left, Border.Right);
        int[]? y = Divisions(Rect.Top, Rect.Bottom, Border.Top, Border.Bottom);
        return x is null || y is null
            ? null
            : new SKLattice
            {
                Bounds = Rect,
                XDivs = x,
                YDivs = y,
            };
    }
}
