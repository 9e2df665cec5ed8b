using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>The themed tooltip bubble: a raised plate with one line of label text, sized to the text.</summary>
public static class TooltipBlueprint
{
    /// <summary>The bubble's height for one line of label text.</summary>
    public const float BUBBLE_HEIGHT = 28f * Theme.UNITS_PER_PIXEL;

    private const float TEXT_LINE_HEIGHT = 16f * Theme.UNITS_PER_PIXEL;

    /// <summary>Width added around the text.</summary>
    public const float HORIZONTAL_MARGIN = Theme.FIELD_PADDING;

    /// <summary>Makes this bubble the one the game's tooltip service builds.</summary>
    public static void Register() => Blueprints.Register(TooltipService.TOOLTIP_ASSET, Build);

    public static SceneObject Build()
    {
        var bubble = SceneObject.CreateDetached("Tooltip", ui: true);
        bubble.RectTransform!.SizeDelta = new Vector2(HORIZONTAL_MARGIN, BUBBLE_HEIGHT);
        bubble.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Raised;
            s.BorderColor = Theme.Hairline;
            s.HitTarget = false;
        });
        var words = SceneObject.CreateUi("Text", bubble.Transform);
        var label = words.AddComponent<TextLabel>(t =>
        {
            t.FontSize = Theme.LABEL_SIZE;
            t.Face = FontFace.Regular;
            t.Color = Theme.Text;
            t.Align = TextAlign.Center;
            t.VerticalAlign = TextVerticalAlign.Middle;
            t.Wrap = false;
        });
        bubble.AddComponent<Tooltip>(t =>
        {
            t.Text = label;
            t.Margins = new Vector2(HORIZONTAL_MARGIN, BUBBLE_HEIGHT - TEXT_LINE_HEIGHT);
        });
        return bubble;
    }

    /// <summary>The bubble's width for a text, known before the bubble has laid the text out.</summary>
    public static float WidthFor(string text)
    {
        using var block = new TextBlock
        {
            FontSize = Theme.LABEL_SIZE,
            Face = FontFace.Regular,
            Text = text,
        };
        return block.PreferredWidth + HORIZONTAL_MARGIN;
    }
}
