using SkiaSharp;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Engine.Text;

/// <summary>
/// A block of rich text in a box, kept ready to draw: it parses, shapes and lays out again only when its
/// text, face, size or box changes, so drawing an unchanged block allocates nothing. Units are the
/// caller's (world units for labels); the box runs right and down from its top-left corner.
/// </summary>
public sealed partial class TextBlock : IDisposable
{
    private string _text = "";
    private bool _parseTags = true;
    private StyleSheet? _styles;
    private FontFace _face = FontFace.Regular;
    private float _fontSize = 15;
    private bool _autoSize;
    private float _minFontSize = 8;
    private float _maxFontSize = 72;
    private float _width = 100;
    private float _height = 20;
    private bool _wrap = true;
    private TextAlign _align;
    private TextVerticalAlign _verticalAlign;
    private TextOverflow _overflow;
    private float _lineSpacing = 1;
    private InlineSprites? _sprites;
    private TextUnderlay[] _underlays = [];
    private SKPaint[]? _underlayPaints;

    private RichText? _parsed;
    private ShapedText? _shaped;
    private TextLayout? _layout;
    private TextPainter? _painter;
    private (float Width, SKSize Size)? _preferred;
    private CharacterPose[]? _poses;
    private bool _posesChanged;
    private SKShader? _gradient;
    private (Color Top, Color Bottom, float Top0, float LineHeight) _gradientKey;

    /// <summary>Counts every change that alters what is drawn, so the owner knows to mark its scene changed.</summary>
    public int Version { get; private set; }

    /// <summary>The text with its tags (or as typed, without <see cref="ParseTags"/>).</summary>
    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "", Stage.Parse);
    }

    /// <summary>Off for outside text (a player's chat or name) that must show tags as typed.</summary>
    public bool ParseTags
    {
        get => _parseTags;
        set => Set(ref _parseTags, value, Stage.Parse);
    }

    public StyleSheet? Styles
    {
        get => _styles;
        set => Set(ref _styles, value, Stage.Parse);
    }

    public FontFace Face
    {
        get => _face;
        set => Set(ref _face, value, Stage.Shape);
    }

    /// <summary>The font size in the block's units, unless <see cref="AutoSize"/> picks one.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value, Stage.Layout);
    }

    /// <summary>Takes the largest size between the bounds at which the text fits the box.</summary>
    public bool AutoSize
    {
        get => _autoSize;
        set => Set(ref _autoSize, value, Stage.Layout);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, value, Stage.Layout);
    }

    public float MaxFontSize
    {
        get => _maxFontSize;
        set => Set(ref _maxFontSize, value, Stage.Layout);
    }

    public float Width
    {
        get => _width;
        set => Set(ref _width, value, Stage.Layout);
    }

    public float Height
    {
        get => _height;
        set => Set(ref _height, value, Stage.Layout);
    }

    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value, Stage.Layout);
    }

    public TextAlign Align
    {
        get => _align;
        set => Set(ref _align, value, Stage.Layout);
    }

    public TextVerticalAlign VerticalAlign
    {
        get => _verticalAlign;
        set => Set(ref _verticalAlign, value, Stage.Layout);
    }

    public TextOverflow Overflow
    {
        get => _overflow;
        set => Set(ref _overflow, value, Stage.Layout);
    }

    /// <summary>A factor on the font's own line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value, Stage.Layout);
    }

    /// <summary>Halos and shadows under the glyphs, drawn first to last.</summary>
    public IReadOnlyList<TextUnderlay> Underlays
    {
        get => _underlays;
        set
        {
            value ??= [];
            if (_underlays.SequenceEqual(value))
                return;
            _underlays = [.. value];
            DisposeUnderlayPaints();
            Version++;
        }
    }

    /// <summary>The sprites that sprite tags draw.</summary>
    public InlineSprites? Sprites
    {
        get => _sprites;
        set => Set(ref _sprites, value, Stage.Layout);
    }

    /// <summary>The characters shown, tags taken out; sprites stand as one placeholder character each.</summary>
    public string ShownText => Parsed.Text;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the one auto-size chose.</summary>
    public float AppliedFontSize => Layout.Settings.FontSize;

    /// <summary>The width of the widest line if nothing wrapped.</summary>
    public float PreferredWidth => PreferredSize(_width).Width;

    /// <summary>The height of all lines when wrapped at the box's width.</summary>
    public float PreferredHeight => PreferredSize(_width).Height;

    public int LineCount => Layout.Lines.Length;

    /// <summary>The area the laid-out lines cover inside the box, in block units (y down).</summary>
    public SKRect TextBounds
    {
        get
        {
            TextLayout layout = Layout;
            if (layout.Lines.Length == 0)
                return SKRect.Empty;
            float top = layout.Lines[0].Baseline - layout.Ascent;
            float left = float.MaxValue;
            float right = float.MinValue;
            foreach (TextLine line in layout.Lines)
            {
                left = Math.Min(left, line.X);
                right = Math.Max(right, line.X + line.Width);
            }
            return new SKRect(left, top, right, top + layout.Height);
        }
    }

    /// <summary>The unwrapped width, and the height when wrapped at the given width, at the applied size.</summary>
    public SKSize PreferredSize(float width)
    {
        if (_preferred is { } cached && cached.Width == width)
            return cached.Size;
        TextSettings settings = Settings(AppliedFontSize) with { Width = width };
        SKSize size = TextSizing.Preferred(Shaped, settings, SpriteAspect);
        _preferred = (width, size);
        return size;
    }

    /// <summary>
    /// Draws the block with its top-left corner at the canvas origin, y down, in a colour that colour tags
    /// replace; with a bottom colour, untagged text fades from the colour at the top of each line to it.
    /// </summary>
    public void Draw(SKCanvas canvas, SKPaint paint, Color color, Color? bottomColor = null)
    {
        TextPainter painter = Painter;
        if (_posesChanged)
        {
            painter.Poses = _poses;
            _posesChanged = false;
        }
        DrawUnderlays(canvas, painter, paint);
        SKShader? gradient = bottomColor is { } bottom ? Gradient(color, bottom) : null;
        painter.Draw(canvas, paint, color.ToSkia(), gradient);
        IReadOnlyList<(TextStyle Style, SKRect Box, int Index)> slots = painter.Sprites;
        for (int i = 0; i < slots.Count; i++)
        {
            if (_sprites?.Find(slots[i].Style.SpriteIndex, slots[i].Style.SpriteName) is not { } sprite)
                continue;
            if (_poses is null)
            {
                SpriteDrawing.Draw(canvas, sprite, slots[i].Box, paint);
                continue;
            }
            int save = canvas.Save();
            CharacterPose pose = _poses[slots[i].Index];
            canvas.Translate(pose.Pivot.X + pose.Offset.X, pose.Pivot.Y + pose.Offset.Y);
            canvas.RotateDegrees(pose.Degrees);
            canvas.Scale(pose.Scale);
            canvas.Translate(-pose.Pivot.X, -pose.Pivot.Y);
            SpriteDrawing.Draw(canvas, sprite, slots[i].Box, paint);
            canvas.RestoreToCount(save);
        }
    }

    /// <summary>Gives another block the same text and settings.</summary>
    public void CopyTo(TextBlock other)
    {
        other.Text = _text;
        other.ParseTags = _parseTags;
        other.Styles = _styles;
        other.Face = _face;
        other.FontSize = _fontSize;
        other.AutoSize = _autoSize;
        other.MinFontSize = _minFontSize;
        other.MaxFontSize = _maxFontSize;
        other.Width = _width;
        other.Height = _height;
        other.Wrap = _wrap;
        other.Align = _align;
        other.VerticalAlign = _verticalAlign;
        other.Overflow = _overflow;
        other.LineSpacing = _lineSpacing;
        other.Sprites = _sprites;
        other.Underlays = _underlays;
    }

    public void Dispose()
    {
        _gradient?.Dispose();
        _gradient = null;
        DisposeUnderlayPaints();
        _painter?.Dispose();
        _painter = null;
    }
}
