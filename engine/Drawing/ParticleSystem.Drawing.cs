/*
 * Draws the live particles, the first _count entries of _particles, either as circles or as one
 * atlas call when there is a sprite. Draw chooses the space and the method; the simulation
 * elsewhere in the class fills the particles. The three buffers run parallel to _particles and
 * must keep its length.
 */
using SkiaSharp;

namespace Vornhalix.Engine.Drawing;

public sealed partial class ParticleSystem
{
    // Sized to the most particles there can be, so drawing never allocates; unused slots draw nothing.
    private SKRect[] _sources = new SKRect[100];
    private SKRotationScaleMatrix[] _placements = new SKRotationScaleMatrix[100];
    private SKColor[] _colors = new SKColor[100];

    public override void Draw(DrawContext context)
    {
        // Color multiplies each particle's colour, so zero alpha here would hide them all.
        if (_count == 0 || Color.A <= 0)
            return;
        if (WorldSpace)
            context.UseWorld();
        else
            context.UseTransform(Transform);
        SKCanvas canvas = context.Canvas;
        if (Sprite is { } sprite)
            DrawSprites(canvas, sprite);
        else
            DrawDots(canvas);
    }

    private void DrawDots(SKCanvas canvas)
    {
        // White is passed because Color is multiplied in per particle below; passing it here as
        // well would tint twice.
        SKPaint paint = PaintFor(Color.White);
        SKColor fade = paint.Color;
        for (int i = 0; i < _count; i++)
        {
            Particle p = _particles[i];
            SKColor color = (p.Color * Color).ToSkia();
            // Multiplies the particle's alpha by the paint's own: 128 and 128 give 128 × 128 / 255
            // = 64.
            paint.Color = color.WithAlpha((byte)(color.Alpha * fade.Alpha / 255));
            canvas.DrawCircle(p.Position.X, p.Position.Y, p.Size / 2, paint);
        }
        // The paint is kept between frames and not rebuilt while its tint and material stay the
        // same, so a leftover particle colour would carry into the next draw.
        paint.Color = fade;
    }

    private void DrawSprites(SKCanvas canvas, Sprite sprite)
    {
        SKRect source = sprite.Rect;
        float across = Math.Max(source.Width, 1);
        for (int i = 0; i < _particles.Length; i++)
        {
            if (i >= _count)
            {
                // The whole arrays go to DrawAtlas, so a dead particle's old placement must be
                // overwritten; zero scale gives it no area.
                _placements[i] = new SKRotationScaleMatrix(0, 0, 0, 0);
                continue;
            }
            Particle p = _particles[i];
            // Drawn on a canvas flipped to run down, as pictures do, so each stands upright.
            float scale = p.Size / across;
            _sources[i] = source;
            // Puts the picture's centre on the particle, with y negated to cancel the flip below.
            // Size sets the width and height follows: a 32-pixel-wide picture at size 16 gets
            // scale 0.5.
            _placements[i] = SKRotationScaleMatrix.Create(
                scale,
                0,
                p.Position.X,
                -p.Position.Y,
                source.Width / 2,
                source.Height / 2
            );
            _colors[i] = (p.Color * Color).ToSkia();
        }
        canvas.Save();
        canvas.Scale(1, -1);
        SKPaint paint = PaintFor(Color.White);
        canvas.DrawAtlas(
            sprite.Texture.ImageFor(canvas),
            _sources,
            _placements,
            _colors,
            SKBlendMode.Modulate,
            sprite.Texture.SamplingFor(canvas),
            paint
        );
        canvas.Restore();
    }

    /// <summary>
    /// Must run after _particles is resized, as in MaxParticles, because it copies that array's
    /// length.
    /// </summary>
    private void ResizeDrawBuffers()
    {
        Array.Resize(ref _sources, _particles.Length);
        Array.Resize(ref _placements, _particles.Length);
        Array.Resize(ref _colors, _particles.Length);
    }
}
