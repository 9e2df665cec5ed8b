using SkiaSharp;

namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>A widget drawn as triangles that a subclass builds; the mesh is built again only after <see cref="SetMeshDirty"/>.</summary>
public abstract class MeshWidget : Widget
{
    private readonly MeshBuilder _builder = new();
    private SKVertices? _vertices;
    private SKShader? _shader;
    private SKImage? _shaderPicture;
    private bool _dirty = true;
    private Rect _builtFor;

    /// <summary>The picture the triangles sample, or null for plain vertex colours.</summary>
    public SKImage? Picture { get; set; }

    /// <summary>Asks for the mesh to be built again before the next draw.</summary>
    public void SetMeshDirty()
    {
        _dirty = true;
        MarkChanged();
    }

    /// <summary>Fills the builder with the widget's triangles for its rectangle, in its own units, y up.</summary>
    protected abstract void BuildMesh(MeshBuilder mesh, Rect rect);

    /// <inheritdoc />
    protected override void OnDraw(DrawContext context, SKRect bounds)
    {
        var rect = Rect.Rect;
        if (_dirty || rect != _builtFor)
        {
            Rebuild(rect);
        }
        if (_vertices is null)
        {
            return;
        }
        var paint = PicturePaint;
        if (Picture is null)
        {
            paint.Shader = null;
            context.Canvas.DrawVertices(_vertices, SKBlendMode.Modulate, paint);
            return;
        }
        if (_shaderPicture != Picture)
        {
            _shader?.Dispose();
            _shader = Picture.ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)
            );
            _shaderPicture = Picture;
        }
        paint.Shader = _shader;
        context.Canvas.DrawVertices(_vertices, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    private void Rebuild(Rect rect)
    {
        _dirty = false;
        _builtFor = rect;
        _builder.Clear();
        BuildMesh(_builder, rect);
        MeshModifiers.Apply(SceneObject, _builder);
        _vertices?.Dispose();
        _vertices = _builder.ToVertices();
    }

    /// <inheritdoc />
    protected internal override void OnDestroyed()
    {
        base.OnDestroyed();
        _vertices?.Dispose();
        _shader?.Dispose();
    }

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Picture = ((MeshWidget)template).Picture;
    }
}
