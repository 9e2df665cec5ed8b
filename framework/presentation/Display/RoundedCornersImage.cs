using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.Framework.Presentation;

/// <summary>
/// An image drawn as a 3 × 3 grid whose corner cells have a fixed size and each show a quarter of the sprite,
/// while the edges and the centre stretch its middle texel; any corner can be made square.
/// </summary>
public sealed class RoundedCornersImage : MeshWidget
{
    private const float MIDDLE = 0.5f;

    private readonly float[] _vertX = new float[4];
    private readonly float[] _vertY = new float[4];
    private static readonly float[] UvLines = [0, MIDDLE, MIDDLE, 1];

    private Sprite? _sprite;
    private float _angleSize = 20;
    private bool _topLeft = true;
    private bool _topRight = true;
    private bool _bottomRight = true;
    private bool _bottomLeft = true;

    /// <summary>The sprite whose quarters make the corners; without one the grid is plain colour.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set => Change(ref _sprite, value);
    }

    /// <summary>The size of the corner cells in the rectangle's units.</summary>
    public float AngleSize
    {
        get => _angleSize;
        set => Change(ref _angleSize, value);
    }

    public bool TopLeft
    {
        get => _topLeft;
        set => Change(ref _topLeft, value);
    }

    public bool TopRight
    {
        get => _topRight;
        set => Change(ref _topRight, value);
    }

    public bool BottomRight
    {
        get => _bottomRight;
        set => Change(ref _bottomRight, value);
    }

    public bool BottomLeft
    {
        get => _bottomLeft;
        set => Change(ref _bottomLeft, value);
    }

    /// <inheritdoc />
    protected override void BuildMesh(MeshBuilder mesh, Rect rect)
    {
        float a = _angleSize;
        (_vertX[0], _vertX[1], _vertX[2], _vertX[3]) = (rect.X, rect.X + a, rect.X + rect.Width - a, rect.XMax);
        (_vertY[0], _vertY[1], _vertY[2], _vertY[3]) = (rect.Y, rect.Y + a, rect.Y + rect.Height - a, rect.YMax);
        for (int column = 0; column < 3; column++)
        for (int row = 0; row < 3; row++)
        {
            bool rounded = (column, row) switch
            {
                (0, 2) => _topLeft,
                (2, 2) => _topRight,
                (2, 0) => _bottomRight,
                (0, 0) => _bottomLeft,
                _ => true,
            };
            var uvMin = rounded ? new Vector2(UvLines[column], UvLines[row]) : new Vector2(MIDDLE);
            var uvMax = rounded ? new Vector2(UvLines[column + 1], UvLines[row + 1]) : new Vector2(MIDDLE);
            AddQuad(
                mesh,
                new Vector2(_vertX[column], _vertY[row]),
                new Vector2(_vertX[column + 1], _vertY[row + 1]),
                uvMin,
                uvMax
            );
        }
    }

    // Lets tests read the grid without drawing it.
    internal void Build(MeshBuilder mesh, Rect rect) => BuildMesh(mesh, rect);

    /// <inheritdoc />
    protected override void OnDraw(DrawContext context, SKRect bounds)
    {
        Picture = _sprite?.Texture.ImageFor(context.Canvas);
        base.OnDraw(context, bounds);
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (RoundedCornersImage)template;
        (_sprite, _angleSize) = (source._sprite, source._angleSize);
        (_topLeft, _topRight, _bottomRight, _bottomLeft) = (
            source._topLeft,
            source._topRight,
            source._bottomRight,
            source._bottomLeft
        );
    }

    // The tint comes from the widget's paint, so the vertices stay white for mesh modifiers to colour.
    private void AddQuad(MeshBuilder mesh, Vector2 posMin, Vector2 posMax, Vector2 uvMin, Vector2 uvMax)
    {
        int first = mesh.AddVertex(posMin, Color.White, PicturePoint(uvMin.X, uvMin.Y));
        mesh.AddVertex(new Vector2(posMin.X, posMax.Y), Color.White, PicturePoint(uvMin.X, uvMax.Y));
        mesh.AddVertex(posMax, Color.White, PicturePoint(uvMax.X, uvMax.Y));
        mesh.AddVertex(new Vector2(posMax.X, posMin.Y), Color.White, PicturePoint(uvMax.X, uvMin.Y));
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first + 2, first + 3, first);
    }

    // Fractions of the sprite's rectangle, v up, as pixels of its texture from the top-left corner.
    private Vector2 PicturePoint(float u, float v)
    {
        if (_sprite is null)
            return default;
        var r = _sprite.Rect;
        return new Vector2(r.Left + u * r.Width, r.Bottom - v * r.Height);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetMeshDirty();
    }
}
