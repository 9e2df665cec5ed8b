using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation.Layout;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>
/// The blueprint kit: themed controls and their containers, built detached so that a blueprint's nesting is
/// the screen's nesting. Each call returns the control's object, ready to be placed in a container.
/// </summary>
public static partial class Kit
{
    /// <summary>A whole screen: a canvas as large as the view on the background colour, holding its content.</summary>
    public static SceneObject Screen(string name, params SceneObject[] content)
    {
        var screen = SceneObject.CreateDetached(name, ui: true);
        screen.AddComponent<Canvas>();
        screen.AddComponent<ViewFill>();
        screen.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Background;
            s.CornerRadius = 0f;
            s.HitTarget = false;
        });
        foreach (var child in content)
        {
            child.Transform.SetParent(screen.Transform);
        }
        return screen;
    }

    /// <summary>A bar across the top of its parent holding controls from the left and from the right.</summary>
    public static SceneObject TopBar(SceneObject left, SceneObject right)
    {
        var bar = Ui("TopBar");
        var rect = bar.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, TOP_BAR_HEIGHT);
        bar.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Panel;
            s.CornerRadius = 0f;
            s.HitTarget = false;
        });
        BottomHairline(bar);
        Dock(left, bar, 0f);
        Dock(right, bar, 1f);
        return bar;
    }

    /// <summary>The area below a top bar, inset by a panel's padding.</summary>
    public static SceneObject Body(params SceneObject[] content)
    {
        var body = Ui("Body");
        var rect = body.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(BODY_MARGIN, BODY_MARGIN);
        rect.OffsetMax = new Vector2(-BODY_MARGIN, -TOP_BAR_HEIGHT - BODY_MARGIN);
        Holding(body, content);
        return body;
    }

    /// <summary>
    /// Two things side by side: the first takes the room that the second, kept at its width on the right,
    /// leaves. The pair stretches over its parent's height when the two do, else it is as high as the higher.
    /// </summary>
    public static SceneObject Beside(SceneObject fill, SceneObject side, float gap = Theme.GAP)
    {
        var pair = Ui("Beside");
        var rect = pair.RectTransform!;
        var sideRect = side.RectTransform!;
        var fillRect = fill.RectTransform!;
        var tall = sideRect.AnchorMin.Y != sideRect.AnchorMax.Y;
        rect.AnchorMin = new Vector2(0f, tall ? 0f : 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = tall ? Vector2.Zero : new Vector2(0f, Math.Max(sideRect.SizeDelta.Y, fillRect.SizeDelta.Y));
        var width = sideRect.SizeDelta.X;
        sideRect.AnchorMin = new Vector2(1f, tall ? 0f : 0.5f);
        sideRect.AnchorMax = new Vector2(1f, tall ? 1f : 0.5f);
        sideRect.Pivot = new Vector2(1f, 0.5f);
        sideRect.AnchoredPosition = Vector2.Zero;
        sideRect.SizeDelta = new Vector2(width, tall ? 0f : sideRect.SizeDelta.Y);
        var fillHeight = fillRect.SizeDelta.Y;
        fillRect.AnchorMin = new Vector2(0f, tall ? 0f : 0.5f);
        fillRect.AnchorMax = new Vector2(1f, tall ? 1f : 0.5f);
        fillRect.Pivot = new Vector2(0f, 0.5f);
        fillRect.AnchoredPosition = Vector2.Zero;
        fillRect.SizeDelta = new Vector2(-(width + gap), tall ? 0f : fillHeight);
        Holding(pair, fill, side);
        return pair;
    }

    /// <summary>A panel: the panel colour, a hairline and rounded corners, its content in a padded column.</summary>
    public static SceneObject Panel(params SceneObject[] content) => Panel(0f, content);

    /// <summary>A panel of a fixed width (0: as wide as its parent allows), its content in a padded column.</summary>
    public static SceneObject Panel(float width, params SceneObject[] content)
    {
        var panel = Ui("Panel");
        panel.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Panel;
            s.BorderColor = Theme.Hairline;
        });
        var rect = panel.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 1f);
        if (width > 0)
        {
            rect.SizeDelta = new Vector2(width, 0f);
        }
        else
        {
            StretchAcross(rect);
        }
        Flow(panel, RectTransformLayout.LayoutType.Vertical, Theme.GAP, Theme.PANEL_PADDING);
        foreach (var child in content)
        {
            if (child.RectTransform is { } c && c.AnchorMin.X != c.AnchorMax.X)
            {
                c.SizeDelta = c.SizeDelta with { X = c.SizeDelta.X - 2 * Theme.PANEL_PADDING };
            }
            child.Transform.SetParent(panel.Transform);
        }
        return panel;
    }

    /// <summary>Makes a panel or column fill its parent's height instead of fitting its content.</summary>
    public static SceneObject Tall(SceneObject target)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = rect.AnchorMin with { Y = 0f };
        rect.AnchorMax = rect.AnchorMax with { Y = 1f };
        rect.SizeDelta = rect.SizeDelta with { Y = 0f };
        return target;
    }

    /// <summary>Things one below the other, as wide as the column; the column is as high as they are.</summary>
    public static SceneObject Column(float gap, params SceneObject[] content)
    {
        var column = Ui("Column");
        StretchAcross(column.RectTransform!);
        column.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        Flow(column, RectTransformLayout.LayoutType.Vertical, gap, 0f);
        Holding(column, content);
        return column;
    }

    /// <summary>Things side by side from the left, each at its own width, centred on the row's height.</summary>
    public static SceneObject Row(float gap, params SceneObject[] content)
    {
        var row = Ui("Row");
        var rect = row.RectTransform!;
        StretchAcross(rect);
        rect.SizeDelta = Vector2.Zero;
        Flow(row, RectTransformLayout.LayoutType.Horizontal, gap, 0f);
        foreach (var child in content)
        {
            // A row centres its items on its middle line, which places them by their pivots.
            child.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        }
        Holding(row, content);
        return row;
    }

    /// <summary>Places things in a parent, in order, and returns the parent.</summary>
    public static SceneObject Holding(SceneObject parent, params SceneObject[] children)
    {
        foreach (var child in children)
        {
            child.Transform.SetParent(parent.Transform);
        }
        return parent;
    }

    /// <summary>Names a control, so that tests, scripts and the window check find it.</summary>
    public static SceneObject Named(SceneObject target, string name)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Name = name;
        return target;
    }

    /// <summary>
    /// Makes a scrolling list's rows exactly as wide as the list: the rows' holder is stretched across it, and a
    /// width of its own would widen every row past the list's clip.
    /// </summary>
    public static SceneObject FitRows(SceneObject list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var rows = list.Transform.Find("Rows")!.SceneObject.RectTransform!;
        rows.SizeDelta = rows.SizeDelta with { X = 0f };
        return list;
    }

    /// <summary>Gives a control a fixed width instead of its natural one.</summary>
    public static SceneObject Width(SceneObject target, float width)
    {
        var rect = target.RectTransform!;
        var middle = (rect.AnchorMin.X + rect.AnchorMax.X) / 2f;
        rect.AnchorMin = rect.AnchorMin with { X = middle };
        rect.AnchorMax = rect.AnchorMax with { X = middle };
        rect.SizeDelta = rect.SizeDelta with { X = width };
        return target;
    }

    /// <summary>Stretches a rectangle over its parent, inset by a margin left and right and one top and bottom.</summary>
    public static void Stretch(RectTransform rect, float insetX, float insetY)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(-2 * insetX, -2 * insetY);
    }

    private const float TOP_BAR_HEIGHT = 64f * Theme.UNITS_PER_PIXEL;
    private const float BODY_MARGIN = 6 * Theme.GAP_STEP;

    private static SceneObject Ui(string name) => SceneObject.CreateDetached(name, ui: true);

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = Ui(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>A hairline along the bottom edge of a bar or row.</summary>
    private static void BottomHairline(SceneObject parent)
    {
        var line = Child(parent, "Hairline");
        var rect = line.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, Theme.HAIRLINE);
        line.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Hairline;
            s.CornerRadius = 0f;
            s.HitTarget = false;
        });
    }

    private static void StretchAcross(RectTransform rect)
    {
        rect.AnchorMin = new Vector2(0f, rect.AnchorMin.Y);
        rect.AnchorMax = new Vector2(1f, rect.AnchorMax.Y);
        rect.SizeDelta = rect.SizeDelta with { X = 0f };
    }

    private static void Flow(SceneObject target, RectTransformLayout.LayoutType type, float gap, float padding) =>
        target.AddComponent<RectTransformLayout>(l =>
        {
            l.Type = type;
            l.Spacing = gap;
            l.ExtraPaddingStart = padding;
            l.ExtraPaddingEnd = padding;
        });

    /// <summary>Places a group of controls at the left (0) or right (1) end of a bar, centred on its height.</summary>
    private static void Dock(SceneObject target, SceneObject bar, float side)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = new Vector2(side, 0.5f);
        rect.AnchorMax = new Vector2(side, 0.5f);
        rect.Pivot = new Vector2(side, 0.5f);
        rect.AnchoredPosition = new Vector2(side == 0f ? BODY_MARGIN : -BODY_MARGIN, 0f);
        target.Transform.SetParent(bar.Transform);
    }
}
