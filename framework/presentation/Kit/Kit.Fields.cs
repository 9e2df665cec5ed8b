/*
 * Builds one-line inputs as a detached outer object that carries the surface and the look, with
 * the engine's text field on a child named "Input". The public methods choose the name, masking,
 * content kind and handlers, and Field assembles the objects. NumberField then finds the inner
 * text field again and listens for the end of editing, so its caller receives parsed integers
 * rather than text.
 */
using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Editing;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Fields: text, password and whole numbers, in a dark well whose edge lights while typing.</summary>
public static partial class Kit
{
    /// <summary>A one-line text field.</summary>
    public static SceneObject TextInput(
        string value,
        Action<string>? onChanged = null,
        string placeholder = "",
        Action<string>? onSubmit = null,
        bool enabled = true
    ) => Field("TextField", value, onChanged, placeholder, onSubmit, enabled, masked: false, TextContent.Any);

    /// <summary>A field that shows dots in place of what is typed.</summary>
    public static SceneObject PasswordField(
        Action<string>? onChanged = null,
        string placeholder = "",
        Action<string>? onSubmit = null,
        bool enabled = true
    ) => Field("PasswordField", "", onChanged, placeholder, onSubmit, enabled, masked: true, TextContent.Any);

    /// <summary>A field that takes a whole number and reports it once typing ends.</summary>
    public static SceneObject NumberField(int value, Action<int>? onChanged = null, bool enabled = true)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        var field = Field("NumberField", text, null, "", null, enabled, masked: false, TextContent.Integer);
        var input = field.GetComponentInChildren<TextField>(includeInactive: true)!;
        // Captured by the handler below, so each field keeps its own last number; it starts at the
        // given value, which a failed first edit restores.
        var last = value;
        input.EditEnded += typed =>
        {
            // An emptied or unreadable field goes back to the last number rather than reporting zero.
            if (int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                last = number;
                onChanged?.Invoke(number);
            }
            // Runs whether or not parsing worked: "007" is reported as 7 and rewritten as "7",
            // while "99999999999" overflows an int, so the last number returns and nothing is
            // reported.
            input.SetTextWithoutNotify(last.ToString(CultureInfo.InvariantCulture));
        };
        return field;
    }

    private static SceneObject Field(
        string name,
        string value,
        Action<string>? onChanged,
        string placeholder,
        Action<string>? onSubmit,
        bool enabled,
        bool masked,
        TextContent content
    )
    {
        var well = Ui(name);
        var rect = well.RectTransform!;
        StretchAcross(rect);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, Theme.CONTROL_HEIGHT);
        var surface = well.AddComponent<Surface>(s => s.Color = Theme.Background);
        var inner = Child(well, "Input");
        // The text field adds GAP_STEP as its own padding, so inset and padding together put the
        // text FIELD_PADDING from the well's sides.
        Stretch(inner.RectTransform!, Theme.FIELD_PADDING - Theme.GAP_STEP, 0f);
        var input = inner.AddComponent<TextField>(f =>
        {
            f.Text = value;
            f.Placeholder = placeholder;
            f.FontSize = Theme.TEXT_SIZE;
            f.Padding = Theme.GAP_STEP;
            f.TextColor = Theme.Text;
            f.PlaceholderColor = Theme.Muted;
            f.CaretColor = Theme.Accent;
            f.SelectionColor = Theme.Accent with { A = 0.35f };
            f.Masked = masked;
            f.Content = content;
            f.Interactable = enabled;
        });
        // Handlers are attached after the starting text is set, so that assignment cannot reach
        // the caller as a change.
        if (onChanged is not null)
        {
            input.Changed += onChanged;
        }
        if (onSubmit is not null)
        {
            input.Submitted += onSubmit;
        }
        well.AddComponent<ControlLook>(l =>
        {
            l.Surface = surface;
            l.Palette = ControlPalette.Field;
            // Focus lands on the child holding the text field, not on the well that carries this
            // look.
            l.FocusTarget = inner;
            l.FocusAsBorder = true;
            // A delegate rather than a copied flag, so disabling the input later is seen at the
            // next check.
            l.IsEnabled = () => input.CanFocus;
        });
        return well;
    }
}
