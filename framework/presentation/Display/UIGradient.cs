using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.Framework.Presentation;

/// <summary>Colours its widget's mesh with a four-corner gradient over the mesh's bounds, blended with the vertex colours.</summary>
public sealed class UIGradient : Behaviour, IMeshModifier
{
    /// <summary>Byte-to-unit factor of the blends, in single precision.</summary>
    public const float divisor = 1f / 255f;

    /// <summary>How the gradient meets each vertex's own colour.</summary>
    public enum BlendMode
    {
        None = 0,
        Multiply = 1,
        Additive = 2,
    }

    public SKColor TopLeftColor { get; set; } = SKColors.White;

    public SKColor TopRightColor { get; set; } = SKColors.White;

    public SKColor BottomLeftColor { get; set; } = SKColors.White;

    public SKColor BottomRightColor { get; set; } = SKColors.White;

    public BlendMode blendMode { get; set; }

    /// <inheritdoc />
    public void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsActiveAndEnabled || mesh.VertexCount == 0)
            return;
        float minX = float.MaxValue,
            maxX = float.MinValue,
            minY = float.MaxValue,
            maxY = float.MinValue;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.GetVertex(i).Position;
            (minX, maxX) = (Math.Min(minX, p.X), Math.Max(maxX, p.X));
            (minY, maxY) = (Math.Min(minY, p.Y), Math.Max(maxY, p.Y));
        }
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var (p, color) = mesh.GetVertex(i);
            float nx = Math.Clamp((p.X - minX) / (maxX - minX), 0, 1),
                ny = Math.Clamp((p.Y - minY) / (maxY - minY), 0, 1);
            // A mesh without width or height has no place along that axis: take its start.
            if (float.IsNaN(nx))
                nx = 0;
            if (float.IsNaN(ny))
                ny = 0;
            var top = Lerp(TopLeftColor, TopRightColor, nx);
            var bottom = Lerp(BottomLeftColor, BottomRightColor, nx);
            var g = Lerp(bottom, top, ny);
            var o = color.ToSkia();
            var blended = blendMode switch
            {
                BlendMode.None => ApplyNoBlend(o, g),
                BlendMode.Multiply => ApplyMultiply(o, g),
                BlendMode.Additive => ApplyAdditive(o, g),
                _ => o,
            };
            mesh.SetColor(i, Color.FromBytes(blended.Red, blended.Green, blended.Blue, blended.Alpha));
        }
    }

    /// <summary>The gradient's colour with the vertex's alpha scaled by the gradient's.</summary>
    public static SKColor ApplyNoBlend(SKColor originalColor, SKColor newColor) =>
        newColor.WithAlpha(Product(originalColor.Alpha, newColor.Alpha));

    /// <summary>Each channel of the vertex scaled by the gradient's.</summary>
    public static SKColor ApplyMultiply(SKColor originalColor, SKColor newColor) =>
        new(
            Product(originalColor.Red, newColor.Red),
            Product(originalColor.Green, newColor.Green),
            Product(originalColor.Blue, newColor.Blue),
            Product(originalColor.Alpha, newColor.Alpha)
        );

    /// <summary>The gradient added to the vertex's colour, capped at full, and the alphas multiplied.</summary>
    public static SKColor ApplyAdditive(SKColor originalColor, SKColor newColor) =>
        new(
            (byte)Math.Min(originalColor.Red + newColor.Red, byte.MaxValue),
            (byte)Math.Min(originalColor.Green + newColor.Green, byte.MaxValue),
            (byte)Math.Min(originalColor.Blue + newColor.Blue, byte.MaxValue),
            Product(originalColor.Alpha, newColor.Alpha)
        );

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (UIGradient)template;
        TopLeftColor = source.TopLeftColor;
        TopRightColor = source.TopRightColor;
        BottomLeftColor = source.BottomLeftColor;
        BottomRightColor = source.BottomRightColor;
        blendMode = source.blendMode;
    }

    private static byte Product(byte original, byte gradient) => (byte)(original * divisor * gradient);

    private static SKColor Lerp(SKColor a, SKColor b, float t) =>
        new(Mix(a.Red, b.Red, t), Mix(a.Green, b.Green, t), Mix(a.Blue, b.Blue, t), Mix(a.Alpha, b.Alpha, t));

    private static byte Mix(byte a, byte b, float t) => (byte)(a + (b - a) * t);
}
