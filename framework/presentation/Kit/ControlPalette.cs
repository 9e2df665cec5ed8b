using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>The colours of a control in each of its states.</summary>
public readonly record struct ControlPalette(Color Fill, Color Hover, Color Pressed, Color Text, Color Border)
{
    /// <summary>The colour the control's words take while it is selected or on.</summary>
    public Color SelectedText { get; init; } = Text;

    /// <summary>The fill while it is selected or on.</summary>
    public Color SelectedFill { get; init; } = Fill;

    /// <summary>The border under the pointer.</summary>
    public Color HoverBorder { get; init; } = Border;

    /// <summary>The border while the control holds the focus, for fields whose focus shows in their edge.</summary>
    public Color FocusBorder { get; init; } = Border;

    /// <summary>The colours of a kind of button.</summary>
    public static ControlPalette For(ButtonKind kind) =>
        kind switch
        {
            ButtonKind.Primary => new(
                Theme.Accent,
                Theme.Lighten(Theme.Accent, 0.12f),
                Theme.Darken(Theme.Accent, 0.12f),
                Theme.OnAccent,
                Color.Clear
            ),
            ButtonKind.Danger => new(
                Theme.Danger,
                Theme.Lighten(Theme.Danger, 0.12f),
                Theme.Darken(Theme.Danger, 0.15f),
                Theme.Text,
                Color.Clear
            ),
            ButtonKind.Quiet => new(
                Theme.Raised with
                {
                    A = 0f,
                },
                Theme.Raised,
                Theme.Darken(Theme.Raised, 0.2f),
                Theme.Text,
                Color.Clear
            ),
            _ => new(
                Theme.Raised,
                Theme.Lighten(Theme.Raised, 0.08f),
                Theme.Darken(Theme.Raised, 0.2f),
                Theme.Text,
                Theme.Hairline
            ),
        };

    /// <summary>A text field: a dark well with a hairline that turns to the accent while typing.</summary>
    public static ControlPalette Field { get; } =
        new(Theme.Background, Theme.Background, Theme.Background, Theme.Text, Theme.Hairline)
        {
            HoverBorder = Theme.Lighten(Theme.Hairline, 0.2f),
            FocusBorder = Theme.Accent,
        };

    /// <summary>A tab: quiet words that brighten when chosen.</summary>
    public static ControlPalette Tab { get; } =
        new(Theme.Raised with { A = 0f }, Theme.Raised, Theme.Darken(Theme.Raised, 0.2f), Theme.Muted, Color.Clear)
        {
            SelectedText = Theme.Text,
        };

    /// <summary>A switch's track: raised while off, the accent while on.</summary>
    public static ControlPalette Switch { get; } =
        new(
            Theme.Hairline,
            Theme.Lighten(Theme.Hairline, 0.1f),
            Theme.Darken(Theme.Hairline, 0.2f),
            Theme.Text,
            Color.Clear
        )
        {
            SelectedFill = Theme.Accent,
        };
}
