using SkiaSharp;

namespace Vornhalix.Engine;

/// <summary>
/// An orthographic camera: it shows the objects of its layer mask around its transform, <see cref="OrthographicSize"/>
/// world units above and below the centre, into the window or a render target.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the view's height in world units by default: the view is 1,000 units high.</summary>
    public const float DEFAULT_ORTHOGRAPHIC_SIZE = 500f;

    /// <summary>A mask that selects every layer.</summary>
    public const uint ALL_LAYERS = uint.MaxValue;

    private float _orthographicSize = DEFAULT_ORTHOGRAPHIC_SIZE;
    private uint _layerMask = ALL_LAYERS;
    private Color _clearColor = Color.Black;
    private bool _clears = true;
    private int _depth;
    private RenderTarget? _target;

    /// <summary>The camera drawing into the window with the lowest depth, or null.</summary>
    public static Camera? Main => EngineLoop.Current?.RenderPass.MainCamera;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => Set(ref _orthographicSize, value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value)));
    }

    /// <summary>The layers shown: bit n selects layer n.</summary>
    public uint LayerMask
    {
        get => _layerMask;
        set => Set(ref _layerMask, value);
    }

    /// <summary>The colour the target is cleared to before drawing.</summary>
    public Color ClearColor
    {
        get => _clearColor;
        set => Set(ref _clearColor, value);
    }

    /// <summary>Whether the target is cleared before drawing; false draws over what earlier cameras drew.</summary>
    public bool Clears
    {
        get => _clears;
        set => Set(ref _clears, value);
    }

    /// <summary>Cameras draw in increasing depth.</summary>
    public int Depth
    {
        get => _depth;
        set => Set(ref _depth, value);
    }

    /// <summary>The off-screen picture drawn into, or null to draw into the window.</summary>
    public RenderTarget? Target
    {
        get => _target;
        set => Set(ref _target, value);
    }

    /// <summary>The pixel size of what the camera draws into.</summary>
    public (int Width, int Height) PixelSize =>
        _target is { } t ? (t.Width, t.Height) : Application.Platform.Window.PixelSize;

    /// <summary>Pixels per world unit.</summary>
    public float PixelsPerUnit => PixelSize.Height / (2f * _orthographicSize);

    /// <summary>The view's size in world units.</summary>
    public Vector2 ViewSize
    {
        get
        {
            var (w, h) = PixelSize;
            var height = 2f * _orthographicSize;
            return new Vector2(h == 0 ? 0f : height * w / h, height);
        }
    }

    /// <summary>Shows a layer (or hides it) in this camera.</summary>
    public bool ShowsLayer(int layer) => (_layerMask & (1u << layer)) != 0;

    /// <summary>The matrix from world units (y up) to pixels from the target's top-left corner (y down).</summary>
    public SKMatrix WorldToPixelMatrix
    {
        get
        {
            var (w, h) = PixelSize;
            var ppu = PixelsPerUnit;
            var view = DrawContext.ToSkia(Transform.WorldToLocal);
            return SKMatrix
                .CreateTranslation(w / 2f, h / 2f)
                .PreConcat(SKMatrix.CreateScale(ppu, -ppu))
                .PreConcat(view);
        }
    }

    /// <summary>The pixel of a world point.</summary>
    public Vector2 WorldToPixel(Vector3 world)
    {
        var p = WorldToPixelMatrix.MapPoint(world.X, world.Y);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The world point (z = 0 of the camera's plane) shown at a pixel.</summary>
    public Vector2 PixelToWorld(Vector2 pixel)
    {
        if (!WorldToPixelMatrix.TryInvert(out var inverse))
            return default;
        var p = inverse.MapPoint(pixel.X, pixel.Y);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Draws the camera's view into its target now, whether or not the scene changed.</summary>
    public void Render() => EngineLoop.Require().RenderPass.RenderNow(this);

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (Camera)template;
        _orthographicSize = source._orthographicSize;
        _layerMask = source._layerMask;
        _clearColor = source._clearColor;
        _clears = source._clears;
        _depth = source._depth;
        _target = source._target;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        EngineLoop.Require().RenderPass.AddCamera(this);
        MarkChanged();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        EngineLoop.Current?.RenderPass.RemoveCamera(this);
        MarkChanged();
    }
}
