using SkiaSharp;

namespace Vornhalix.Engine.Text;

internal sealed partial class TextPainter
{
    /// <summary>The glyphs of one styled stretch of a line and the blob they are drawn from.</summary>
    private sealed class PaintedRun(
        TextStyle style,
        SKFont font,
        ushort[] glyphs,
        SKPoint[] points,
        int[] clusters,
        SKRect? underline
    ) : IDisposable
    {
        public TextStyle Style { get; } = style;

        public SKRect? Underline { get; } = underline;

        public SKTextBlob? Blob { get; private set; }

        /// <summary>Builds the blob: glyphs at their places, or each turned and scaled as its character's pose says.</summary>
        public void Build(CharacterPose[]? poses)
        {
            Blob?.Dispose();
            Blob = null;
            if (glyphs.Length == 0)
                return;
            using var builder = new SKTextBlobBuilder();
            if (poses is null)
                builder.AddPositionedRun(glyphs, font, points);
            else
                builder.AddRotationScaleRun(glyphs, font, Transforms(poses));
            Blob = builder.Build();
        }

        private SKRotationScaleMatrix[] Transforms(CharacterPose[] poses)
        {
            var transforms = new SKRotationScaleMatrix[glyphs.Length];
            for (int i = 0; i < glyphs.Length; i++)
            {
                int cluster = clusters[i];
                CharacterPose pose =
                    cluster >= 0 && cluster < poses.Length ? poses[cluster] : new CharacterPose(default, 1, 0, default);
                // The glyph's origin turns and scales about the pivot; its outline turns and scales with it.
                float radians = pose.Degrees * MathF.PI / 180;
                float cos = MathF.Cos(radians) * pose.Scale;
                float sin = MathF.Sin(radians) * pose.Scale;
                float dx = points[i].X - pose.Pivot.X;
                float dy = points[i].Y - pose.Pivot.Y;
                float x = pose.Pivot.X + pose.Offset.X + cos * dx - sin * dy;
                float y = pose.Pivot.Y + pose.Offset.Y + sin * dx + cos * dy;
                transforms[i] = new SKRotationScaleMatrix(cos, sin, x, y);
            }
            return transforms;
        }

        public void Dispose()
        {
            Blob?.Dispose();
            font.Dispose();
        }
    }
}
