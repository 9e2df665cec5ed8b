using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Table;

/// <summary>
/// A top bar button that shows an icon before its words. On a bar too narrow for every word the words give way and
/// the icon stays, with the tooltip naming the control and its key.
/// </summary>
public sealed class BarButton : Behaviour
{
    /// <summary>Room at each end of the button, narrower than a panel button's so that a full bar fits.</summary>
    public const float PADDING = 3 * Theme.GAP_STEP;

    private const float ICON_WIDTH = 4 * Theme.GAP_STEP;
    private const float ICON_GAP = 2 * Theme.GAP_STEP;

    /// <summary>The icon, coloured as the words are in every state of the button.</summary>
    public ThemedText? Icon { get; set; }

    /// <summary>The words after the icon.</summary>
    public ThemedText? Label { get; set; }

    /// <summary>The room the icon takes before the words: a wide glyph such as an eye needs more than most.</summary>
    public float IconWidth { get; set; } = ICON_WIDTH;

    /// <summary>The width with icon and words.</summary>
    public float FullWidth { get; set; }

    /// <summary>The width with the icon alone: a square button.</summary>
    public static float CompactWidth => Theme.CONTROL_HEIGHT;

    /// <summary>Whether the words are hidden.</summary>
    public bool Compact { get; private set; }

    /// <summary>Builds a button with an icon and words, quiet unless told; a hover tip says what it does.</summary>
    public static SceneObject Make(
        string name,
        string icon,
        string text,
        string tip,
        ActionObserver action,
        ButtonKind kind = ButtonKind.Quiet
    )
    {
        var button = Button(kind, text, action);
        button.Name = name;
        var label = button.Transform.Find("Text")!.SceneObject.GetComponent<ThemedText>()!;
        var glyph = SceneObject.CreateDetached("Icon", ui: true);
        glyph.Transform.SetParent(button.Transform);
        var glyphText = glyph.AddComponent<ThemedText>(t =>
        {
            t.Text = icon;
            t.Face = FontFace.Icons;
            t.FontSize = Theme.ICON_SIZE;
            t.Align = TextAlign.Center;
        });
        var bar = button.AddComponent<BarButton>(b =>
        {
            b.Icon = glyphText;
            b.Label = label;
            b.IconWidth = MathF.Max(ICON_WIDTH, MathF.Ceiling(glyphText.PreferredWidth));
            b.FullWidth = MathF.Ceiling(2 * PADDING + b.IconWidth + ICON_GAP + label.PreferredWidth);
        });
        bar.SetCompact(false);
        button.AddComponent<HoverTip>(t => t.Text = tip);
        return button;
    }

    /// <summary>Shows the icon alone or the icon with its words, and sizes the button to match.</summary>
    public void SetCompact(bool compact)
    {
        Compact = compact;
        var rect = SceneObject.RectTransform!;
        rect.SizeDelta = new Vector2(compact ? CompactWidth : FullWidth, Theme.CONTROL_HEIGHT);
        if (Icon.IsAlive())
        {
            var iconRect = Icon!.SceneObject.RectTransform!;
            iconRect.AnchorMin = Vector2.Zero;
            iconRect.AnchorMax = new Vector2(compact ? 1f : 0f, 1f);
            iconRect.Pivot = new Vector2(0f, 0.5f);
            iconRect.OffsetMin = new Vector2(compact ? 0f : PADDING, 0f);
            iconRect.OffsetMax = new Vector2(compact ? 0f : PADDING + IconWidth, 0f);
        }
        if (Label.IsAlive())
        {
            var labelRect = Label!.SceneObject.RectTransform!;
            labelRect.AnchorMin = Vector2.Zero;
            labelRect.AnchorMax = Vector2.One;
            labelRect.OffsetMin = new Vector2(PADDING + IconWidth + ICON_GAP, 0f);
            labelRect.OffsetMax = new Vector2(-PADDING, 0f);
            Label.SceneObject.SetActive(!compact);
        }
    }

    // The button's look colours the words for hover, press and the switch's state; the icon follows them.
    protected override void OnLateUpdate()
    {
        if (Icon.IsAlive() && Label.IsAlive() && Icon!.Color != Label!.Color)
        {
            Icon.Color = Label.Color;
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (BarButton)template;
        Icon = clone.Map(source.Icon);
        Label = clone.Map(source.Label);
        IconWidth = source.IconWidth;
        FullWidth = source.FullWidth;
        Compact = source.Compact;
    }
}
