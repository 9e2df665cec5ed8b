using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Online;

/// <summary>Small pieces that the start and sign-in screens share.</summary>
internal static class StartKit
{
    /// <summary>The width of a sign-in card.</summary>
    public const float CARD_WIDTH = 420f * Theme.UNITS_PER_PIXEL;

    private const float LINE_HEIGHT_FACTOR = 1.5f;

    /// <summary>A screen with the game's name in its top bar, the card in its middle, and its view model.</summary>
    public static SceneObject CardScreen(string name, SceneObject card)
    {
        var screen = Screen(name, TopBar(Brand(), Row(Theme.GAP)), card);
        var rect = card.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        screen.AddComponent<FocusFirstField>();
        return screen;
    }

    /// <summary>Makes the screen give way to the one at the address when the observed flag turns to the value.</summary>
    public static SceneObject SwitchTo(SceneObject screen, AssetSource target, Observer when, bool value = true)
    {
        screen.AddComponent<ScreenSwitch>(s =>
        {
            s.When = when;
            s.Value = value;
            s.Target = target;
        });
        return screen;
    }

    /// <summary>The game's name, spaced like the lobby's top bar.</summary>
    public static SceneObject Brand() => Width(Title(StartTexts.GameName.Localize()), 240f * Theme.UNITS_PER_PIXEL);

    /// <summary>The game's mark: its letter on an accent square of the given side.</summary>
    public static SceneObject BrandMark(float size)
    {
        var mark = SceneObject.CreateDetached("Mark", ui: true);
        mark.RectTransform!.SizeDelta = new Vector2(size, size);
        mark.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Accent;
            s.HitTarget = false;
        });
        var letter = Title("V");
        Stretch(letter.RectTransform!, 0f, 0f);
        letter.GetComponent<ThemedText>()!.Color = Theme.OnAccent;
        letter.GetComponent<ThemedText>()!.Align = TextAlign.Center;
        letter.Transform.SetParent(mark.Transform);
        return mark;
    }

    /// <summary>Makes a line of text tall enough to wrap onto the given number of lines.</summary>
    public static SceneObject Lines(SceneObject line, int lines)
    {
        var text = line.GetComponent<ThemedText>()!;
        text.Wrap = true;
        var rect = line.RectTransform!;
        rect.SizeDelta = rect.SizeDelta with { Y = MathF.Ceiling(text.FontSize * LINE_HEIGHT_FACTOR * lines) };
        return line;
    }

    /// <summary>Shows the object only while the observed flag equals <paramref name="shown"/>.</summary>
    public static SceneObject ShownWhen(SceneObject target, Observer flag, bool shown = true)
    {
        // Unseen until the flag is first read, so a screen made mid-frame never flashes what it hides.
        target.AddComponent<WidgetGroup>(g => g.Alpha = 0f);
        target
            .AddComponent<BoundValue>()
            .Watch<bool>(flag, shown ? static (o, on) => Show(o, on) : static (o, on) => Show(o, !on));
        return target;
    }

    private static void Show(SceneObject target, bool on)
    {
        target.GetComponent<WidgetGroup>()!.Alpha = 1f;
        target.SetActive(on);
    }
}
