using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Online;

/// <summary>
/// The strip of table beside the lobby's title: a grassy ground seen from above with a few trees and two units
/// facing each other, drawn from plain shapes and faded into the panel on its left.
/// </summary>
internal static class LobbyBannerArt
{
    private const float PX = Theme.UNITS_PER_PIXEL;

    /// <summary>Where the strip begins, as a share of the banner's width.</summary>
    private const float START = 0.42f;

    private const float FIGURE = 18f * PX;
    private const float FIGURE_GAP = 4f * PX;
    private const int UNIT_COLUMNS = 5;
    private const int UNIT_ROWS = 4;

    private static readonly Color Ground = Color.FromArgb(0xFF4A6A2C);
    private static readonly Color Base = Color.FromArgb(0xFF7C8358);
    private static readonly Color Leaves = Color.FromArgb(0xFF2F5424);
    private static readonly Color LeavesLit = Color.FromArgb(0xFF4D7A35);
    private static readonly Color Ink = Color.FromArgb(0xFF1C1F16);
    private static readonly Color Red = Color.FromArgb(0xFFB8473A);
    private static readonly Color Blue = Color.FromArgb(0xFF3E8FB0);

    public static SceneObject Build()
    {
        var strip = SceneObject.CreateDetached("BannerArt", ui: true);
        var rect = strip.RectTransform!;
        rect.AnchorMin = new Vector2(START, 0f);
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(0f, Theme.HAIRLINE);
        rect.OffsetMax = new Vector2(-Theme.HAIRLINE, -Theme.HAIRLINE);
        strip.AddComponent<ClipRect>();
        Shape(
            strip,
            "Ground",
            new Vector2(0f, 0f),
            new Vector2(1f, 1f),
            Vector2.Zero,
            Vector2.Zero,
            Ground,
            Theme.CORNER
        );
        Tree(strip, new Vector2(0.33f, 0.22f), 58f);
        Tree(strip, new Vector2(0.38f, 0.86f), 44f);
        Tree(strip, new Vector2(0.93f, 0.22f), 50f);
        Tree(strip, new Vector2(0.97f, 0.9f), 36f);
        Unit(strip, new Vector2(0.55f, 0.5f), Red);
        Unit(strip, new Vector2(0.78f, 0.5f), Blue);
        Fade(strip);
        return strip;
    }

    // A canopy: a dark ink ring, the leaves, and a lit patch towards the upper left.
    private static void Tree(SceneObject strip, Vector2 at, float pixels)
    {
        var size = pixels * PX;
        Dot(strip, at, Vector2.Zero, size + 3f * PX, Ink);
        Dot(strip, at, Vector2.Zero, size, Leaves);
        Dot(strip, at, new Vector2(-size * 0.14f, size * 0.14f), size * 0.55f, LeavesLit);
    }

    // A unit seen from above: its figures in rows on olive bases, each with a dark outline.
    private static void Unit(SceneObject strip, Vector2 at, Color colour)
    {
        var step = FIGURE + FIGURE_GAP;
        var width = UNIT_COLUMNS * step;
        var height = UNIT_ROWS * step;
        for (var row = 0; row < UNIT_ROWS; row++)
        {
            for (var column = 0; column < UNIT_COLUMNS; column++)
            {
                var offset = new Vector2(column * step - width / 2f + step / 2f, row * step - height / 2f + step / 2f);
                Dot(strip, at, offset, FIGURE + 2f * PX, Ink, FIGURE / 4f);
                Dot(strip, at, offset, FIGURE, Base, FIGURE / 4f);
                Dot(strip, at, offset, FIGURE * 0.62f, colour);
            }
        }
    }

    private static void Dot(
        SceneObject strip,
        Vector2 at,
        Vector2 offset,
        float size,
        Color colour,
        float? corner = null
    ) =>
        Shape(
            strip,
            "Shape",
            at,
            at,
            offset - new Vector2(size / 2f),
            offset + new Vector2(size / 2f),
            colour,
            corner ?? size / 2f
        );

    private static void Shape(
        SceneObject strip,
        string name,
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 offsetMin,
        Vector2 offsetMax,
        Color colour,
        float corner
    )
    {
        var shape = SceneObject.CreateDetached(name, ui: true);
        var rect = shape.RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        shape.AddComponent<Surface>(s =>
        {
            s.Color = colour;
            s.CornerRadius = corner;
            s.HitTarget = false;
        });
        shape.Transform.SetParent(strip.Transform);
    }

    // The panel's colour over the strip's left part, clearing towards the right, so the words stand on the panel.
    private static void Fade(SceneObject strip)
    {
        var fade = SceneObject.CreateDetached("Fade", ui: true);
        var rect = fade.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0.35f, 1f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        fade.AddComponent<Image>(i => i.HitTarget = false);
        var panel = new SKColor(0x1E, 0x23, 0x2B, 0xFF);
        fade.AddComponent<UIGradient>(g =>
        {
            g.TopLeftColor = panel;
            g.BottomLeftColor = panel;
            g.TopRightColor = panel.WithAlpha(0);
            g.BottomRightColor = panel.WithAlpha(0);
        });
        fade.Transform.SetParent(strip.Transform);
    }
}
