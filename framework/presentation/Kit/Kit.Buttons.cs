using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Buttons: the four kinds with words, and the icon button with its tooltip.</summary>
public static partial class Kit
{
    /// <summary>The name of the sound that a button's click plays.</summary>
    public const string CLICK_SOUND = "click";

    /// <summary>The panel's main action, in the accent with dark words.</summary>
    public static SceneObject PrimaryButton(string text, Action? onClick = null, bool enabled = true) =>
        Button(ButtonKind.Primary, text, onClick, enabled);

    /// <summary>A raised button with a hairline.</summary>
    public static SceneObject SecondaryButton(string text, Action? onClick = null, bool enabled = true) =>
        Button(ButtonKind.Secondary, text, onClick, enabled);

    /// <summary>Words that show as a button only under the pointer.</summary>
    public static SceneObject QuietButton(string text, Action? onClick = null, bool enabled = true) =>
        Button(ButtonKind.Quiet, text, onClick, enabled);

    /// <summary>A button for an action that deletes or leaves.</summary>
    public static SceneObject DangerButton(string text, Action? onClick = null, bool enabled = true) =>
        Button(ButtonKind.Danger, text, onClick, enabled);

    /// <summary>A button of the given kind, as wide as its words and padding.</summary>
    public static SceneObject Button(ButtonKind kind, string text, Action? onClick = null, bool enabled = true)
    {
        var button = Pressable(kind + "Button", ControlPalette.For(kind), onClick, enabled, out _);
        var words = Child(button, "Text");
        Stretch(words.RectTransform!, Theme.BUTTON_PADDING, 0f);
        var label = words.AddComponent<ThemedText>(t =>
        {
            t.Text = text;
            t.Face = FontFace.SemiBold;
            t.Align = TextAlign.Center;
        });
        button.GetComponent<ControlLook>()!.Label = label;
        var width = MathF.Ceiling(label.PreferredWidth + 2 * Theme.BUTTON_PADDING);
        button.RectTransform!.SizeDelta = new Vector2(width, Theme.CONTROL_HEIGHT);
        return button;
    }

    /// <summary>A square button that shows an icon of the icon font, with a tooltip that names it.</summary>
    public static SceneObject IconButton(string icon, string tooltip, Action? onClick = null, bool enabled = true)
    {
        var palette = ControlPalette.For(ButtonKind.Quiet) with { Text = Theme.Muted };
        var button = Pressable("IconButton", palette, onClick, enabled, out _);
        button.RectTransform!.SizeDelta = new Vector2(Theme.CONTROL_HEIGHT, Theme.CONTROL_HEIGHT);
        var glyph = Child(button, "Icon");
        Stretch(glyph.RectTransform!, 0f, 0f);
        var label = glyph.AddComponent<ThemedText>(t =>
        {
            t.Text = icon;
            t.Face = FontFace.Icons;
            t.FontSize = Theme.ICON_SIZE;
            t.Align = TextAlign.Center;
        });
        button.GetComponent<ControlLook>()!.Label = label;
        button.AddComponent<HoverTip>(t => t.Text = tooltip);
        return button;
    }

    // The sound goes first, so a click that closes the screen under it is still heard.
    private static void PlayClick()
    {
        if (Locator.Exists<ISoundPlayer>())
        {
            Locator.Get<ISoundPlayer>().PlayNamed(CLICK_SOUND);
        }
    }

    private static SceneObject Pressable(
        string name,
        ControlPalette palette,
        Action? onClick,
        bool enabled,
        out Surface surface
    )
    {
        var button = Ui(name);
        surface = button.AddComponent<Surface>(s => s.Color = palette.Fill);
        var pressable = button.AddComponent<Pressable>(p => p.Interactable = enabled);
        pressable.Clicked += PlayClick;
        if (onClick is not null)
        {
            pressable.Clicked += onClick;
        }
        var ground = surface;
        button.AddComponent<ControlLook>(l =>
        {
            l.Surface = ground;
            l.Palette = palette;
            l.IsEnabled = () => pressable.CanInteract;
        });
        return button;
    }
}
