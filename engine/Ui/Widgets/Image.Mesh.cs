/*
 * Builds the image's quads afresh on every draw, lets the object's modifiers edit them, and draws
 * the result with Skia. OnDraw calls DrawMesh after applying any fill clip, so the quads cover the
 * whole target and the clip cuts them. The tint travels in the vertex colours, and the paint is
 * shared with DrawPlain.
 */
using SkiaSharp;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>An image with a mesh modifier on its object (a gradient, say) is drawn as coloured quads that the modifier edits.</summary>
public sealed partial class Image
{
    private MeshBuilder? _mesh;

    private void DrawMesh(SKCanvas canvas, SKRect bounds)
    {
        var mesh = _mesh ??= new MeshBuilder();
        mesh.Clear();
        // A sliced image without a sprite has no border to cut by, so it too becomes one quad.
        if (_sprite is null || _mode != ImageMode.Sliced)
        {
            SKRect source = _sprite?.Rect ?? SKRect.Empty;
            var target = _sprite is not null && _preserveAspect ? Fit(bounds, _sprite.Size) : bounds;
            AddQuad(mesh, source, target);
        }
        else
        {
            Span<SliceCell> cells = stackalloc SliceCell[NineSlice.CELL_COUNT];
            var border = _sprite.Border.Scaled(1 / _sprite.PixelsPerUnit);
            var count = NineSlice.Cells(_sprite.Rect, _sprite.Border, bounds, border, cells);
            for (var i = 0; i < count; i++)
            {
                AddQuad(mesh, cells[i].Source, cells[i].Destination);
            }
        }
        // Runs after the last quad so that modifiers see them all, and before the vertices are
        // copied out for Skia.
        MeshModifiers.Apply(SceneObject, mesh);
        using var vertices = mesh.ToVertices();
        if (vertices is null)
        {
            return;
        }
        // White leaves the vertex colours as they are under Modulate; they already hold the faded
        // tint.
        _plain.Color = SKColors.White;
        _plain.IsAntialias = false;
        if (_sprite is null)
        {
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, _plain);
            return;
        }
        var image = _sprite.Texture.ImageFor(canvas);
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            _sprite.Texture.SamplingFor(canvas)
        );
        _plain.Shader = shader;
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, _plain);
        // The paint outlives this call, but the shader is disposed at its end, and DrawPlain sets
        // no shader of its own.
        _plain.Shader = null;
    }

    /// <summary>Adds one quad over a drawing-space rectangle (y down), with the picture's pixels it shows.</summary>
    private void AddQuad(MeshBuilder mesh, SKRect source, SKRect target)
    {
        // AddVertex negates y again: a target top of -20 is passed as 20 and stored as -20, back
        // in drawing space.
        var color = DrawColor;
        // The builder takes the widget's own space, y up.
        var a = mesh.AddVertex(
            new Vector2(target.Left, -target.Bottom),
            color,
            new Vector2(source.Left, source.Bottom)
        );
        var b = mesh.AddVertex(new Vector2(target.Left, -target.Top), color, new Vector2(source.Left, source.Top));
        var c = mesh.AddVertex(new Vector2(target.Right, -target.Top), color, new Vector2(source.Right, source.Top));
        var d = mesh.AddVertex(
            new Vector2(target.Right, -target.Bottom),
            color,
            new Vector2(source.Right, source.Bottom)
        );
        mesh.AddQuad(a, b, c, d);
    }
}
