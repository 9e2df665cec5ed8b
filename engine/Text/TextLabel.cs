using SkiaSharp;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui;

namespace Vornhalix.Engine.Text;

/// <summary>
/// Shows rich text at its transform. On a user-interface object the text fills the object's rectangle;
/// elsewhere it fills a box of <see cref="BoxSize"/> centred on the transform. Laid out in world units and
/// drawn through the camera's matrix, so it stays sharp at any zoom.
/// </summary>
public sealed partial class TextLabel() : TintedRenderer(antialias: true)
{
    private readonly TextBlock _block = new();
    private Vector2 _boxSize = new(200, 50);
    private Color? _bottomColor;

    /// <summary>With a value, untagged text fades from <see cref="TintedRenderer.Color"/> at the top of each line to this.</summary>
    public Color? BottomColor
    {
        get => _bottomColor;
        set => Set(ref _bottomColor, value);
    }

    /// <summary>The box of a label that has no rectangle of its own.</summary>
    public Vector2 BoxSize
    {
        get => _boxSize;
        set => Set(ref _boxSize, value);
    }

    /// <summary>The box in local units (y up): the object's rectangle, or the centred box.</summary>
    public Rect Box =>
        SceneObject.RectTransform is { } rect
            ? rect.Rect
            : new Rect(-_boxSize.X / 2, -_boxSize.Y / 2, _boxSize.X, _boxSize.Y);

    /// <summary>The width of the widest line if nothing wrapped, at the size the text is drawn at.</summary>
    public float PreferredWidth => Synced.PreferredWidth;

    /// <summary>The height of all lines when wrapped at the box's width.</summary>
    public float PreferredHeight => Synced.PreferredHeight;

    /// <summary>The characters shown, tags taken out.</summary>
    public string ShownText => _block.ShownText;

    /// <summary>The font size the text is drawn at, after auto-size.</summary>
    public float AppliedFontSize => Synced.AppliedFontSize;

    public int LineCount => Synced.LineCount;

    /// <summary>The caret before a shown character, in local units (y up).</summary>
    public Rect CaretRect(int index)
    {
        SKRect r = Synced.CaretRect(index);
        Rect box = Box;
        return new Rect(box.XMin + r.Left, box.YMax - r.Bottom, 0, r.Height);
    }

    /// <summary>The shown character nearest a point in local units (y up).</summary>
    public int IndexAt(Vector2 local)
    {
        Rect box = Box;
        return Synced.IndexAt(new SKPoint(local.X - box.XMin, box.YMax - local.Y));
    }

    /// <summary>The area the text's lines cover, in local units (y up); smaller than the box when the text is.</summary>
    public Rect TextBounds
    {
        get
        {
            SKRect r = Synced.TextBounds;
            Rect box = Box;
            return new Rect(box.XMin + r.Left, box.YMax - r.Bottom, r.Width, r.Height);
        }
    }

    /// <summary>How many characters are shown.</summary>
    public int CharacterCount => _block.CharacterCount;

    /// <summary>Where layout put a shown character, in local units (y up: its top above its bottom).</summary>
    public CharacterPlace GetCharacterPlace(int index)
    {
        CharacterPlace p = Synced.GetCharacterPlace(index);
        Rect box = Box;
        return new CharacterPlace(
            p.Visible,
            box.XMin + p.Left,
            box.XMin + p.Right,
            box.YMax - p.Top,
            box.YMax - p.Bottom,
            box.YMax - p.Baseline
        );
    }

    /// <summary>Moves one character, the pose given in local units (y up, degrees counter-clockwise).</summary>
    public void SetCharacterPose(int index, CharacterPose pose)
    {
        Rect box = Box;
        var inBlock = new CharacterPose(
            new Vector2(pose.Pivot.X - box.XMin, box.YMax - pose.Pivot.Y),
            pose.Scale,
            -pose.Degrees,
            new Vector2(pose.Offset.X, -pose.Offset.Y)
        );
        int version = _block.Version;
        Synced.SetCharacterPose(index, inBlock);
        Changed(version, inBlock);
    }

    /// <summary>Puts every character back where layout put it.</summary>
    public void ClearCharacterPoses()
    {
        int version = _block.Version;
        _block.ClearCharacterPoses();
        Changed(version, 0);
    }

    public override void Draw(DrawContext context)
    {
        TextBlock block = Synced;
        // A label among widgets fades with their groups and is cut by their clip rectangles, as widgets are.
        Color color = Color with
        {
            A = Color.A * WidgetGroup.AlphaOf(SceneObject),
        };
        if (color.A <= 0 || block.Text.Length == 0 || !ClipRect.Apply(context, SceneObject))
            return;
        context.UseTransform(Transform);
        Rect box = Box;
        SKCanvas canvas = context.Canvas;
        canvas.Translate(box.XMin, box.YMax);
        canvas.Scale(1, -1);
        // The colour is the text colour, which colour tags replace; the material tints tagged text as well.
        block.Draw(canvas, PaintFor(Color.White), color, _bottomColor);
    }

    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (TextLabel)template;
        _boxSize = source._boxSize;
        _bottomColor = source._bottomColor;
        source._block.CopyTo(_block);
    }

    protected internal override void OnDestroyed()
    {
        base.OnDestroyed();
        _block.Dispose();
    }

    /// <summary>The block with its box brought up to date with the object's rectangle.</summary>
    private TextBlock Synced
    {
        get
        {
            Rect box = Box;
            _block.Width = box.Width;
            _block.Height = box.Height;
            return _block;
        }
    }

    // Takes the version from before the assignment that is its second argument, so a setter stays one line.
    private void Changed<T>(int versionBefore, T assigned)
    {
        _ = assigned;
        if (_block.Version != versionBefore)
            MarkChanged();
    }
}
