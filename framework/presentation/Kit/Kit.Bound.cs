using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>The kit's controls bound by name to a view model's observables and actions.</summary>
public static partial class Kit
{
    /// <summary>A line of body text that shows an observed string.</summary>
    public static SceneObject Text(Observer text) => ShowText(Text(""), text);

    /// <summary>A quieter line that shows an observed string.</summary>
    public static SceneObject MutedText(Observer text) => ShowText(MutedText(""), text);

    /// <summary>An error line shown only while an observed flag is true.</summary>
    public static SceneObject ErrorText(string text, Observer shownOn)
    {
        var line = ErrorText(text);
        line.GetComponent<ThemedText>()!.Enabled = false;
        line.AddComponent<BoundValue>()
            .Watch<bool>(shownOn, static (o, shown) => o.GetComponent<ThemedText>()!.Enabled = shown);
        return line;
    }

    /// <summary>
    /// Keeps an object active only while an observed flag has the given value; a layout closes up over it while
    /// it is not.
    /// </summary>
    public static SceneObject ActiveWhen(SceneObject target, Observer flag, bool active = true)
    {
        target
            .AddComponent<BoundValue>()
            .Watch<bool>(flag, active ? static (o, on) => o.SetActive(on) : static (o, on) => o.SetActive(!on));
        return target;
    }

    /// <summary>A button of a kind that calls an observed action.</summary>
    public static SceneObject Button(ButtonKind kind, string text, ActionObserver action) =>
        CallOnClick(Button(kind, text), action);

    /// <summary>The panel's main action, calling an observed action.</summary>
    public static SceneObject PrimaryButton(string text, ActionObserver action) =>
        Button(ButtonKind.Primary, text, action);

    /// <summary>A raised button calling an observed action.</summary>
    public static SceneObject SecondaryButton(string text, ActionObserver action) =>
        Button(ButtonKind.Secondary, text, action);

    /// <summary>A quiet button calling an observed action.</summary>
    public static SceneObject QuietButton(string text, ActionObserver action) => Button(ButtonKind.Quiet, text, action);

    /// <summary>A danger button calling an observed action.</summary>
    public static SceneObject DangerButton(string text, ActionObserver action) =>
        Button(ButtonKind.Danger, text, action);

    /// <summary>An icon button with a tooltip, calling an observed action.</summary>
    public static SceneObject IconButton(string icon, string tooltip, ActionObserver action) =>
        CallOnClick(IconButton(icon, tooltip), action);

    /// <summary>A text field that shows and edits an observed string.</summary>
    public static SceneObject TextInput(Observer value, string placeholder = "", ActionObserver? onSubmit = null) =>
        BindField(TextInput("", null, placeholder, onSubmit is null ? null : _ => onSubmit.Invoke()), value);

    /// <summary>A password field that writes what is typed to an observed string.</summary>
    public static SceneObject PasswordField(Observer value, ActionObserver? onSubmit = null, string placeholder = "") =>
        BindField(PasswordField(null, placeholder, onSubmit is null ? null : _ => onSubmit.Invoke()), value);

    /// <summary>A whole-number field that shows and edits an observed int.</summary>
    public static SceneObject NumberField(Observer value)
    {
        var field = NumberField(0);
        field
            .AddComponent<BoundValue>()
            .Watch<int>(
                value,
                static (o, n) => FieldOf(o).SetTextWithoutNotify(n.ToString(CultureInfo.InvariantCulture)),
                static (o, link) =>
                    FieldOf(o).EditEnded += typed =>
                    {
                        if (int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                        {
                            link.Write(number);
                        }
                    }
            );
        return field;
    }

    /// <summary>A labelled switch that shows and sets an observed flag.</summary>
    public static SceneObject Switch(string label, Observer isOn)
    {
        var row = Switch(label, false);
        row.AddComponent<BoundValue>()
            .Watch<bool>(
                isOn,
                static (o, on) => ControlOf<Toggle>(o).SetIsOnWithoutNotify(on),
                static (o, link) => ControlOf<Toggle>(o).ValueChanged += on => link.Write(on)
            );
        return row;
    }

    /// <summary>A labelled slider that shows and sets an observed float.</summary>
    public static SceneObject Slider(string label, float min, float max, Observer value, bool wholeNumbers = false)
    {
        var row = Slider(label, min, max, min, null, wholeNumbers);
        row.AddComponent<BoundValue>()
            .Watch<float>(
                value,
                static (o, v) => ControlOf<Slider>(o).SetValueWithoutNotify(v),
                static (o, link) => ControlOf<Slider>(o).ValueChanged += v => link.Write(v)
            );
        return row;
    }

    /// <summary>Tabs whose chosen index is an observed int.</summary>
    public static SceneObject Tabs(IReadOnlyList<string> names, Observer selected)
    {
        var row = Tabs(names, 0);
        row.AddComponent<BoundValue>()
            .Watch<int>(
                selected,
                static (o, index) =>
                {
                    if (index >= 0 && index < o.Transform.ChildCount)
                    {
                        o.Transform.GetChild(index).SceneObject.GetComponent<Toggle>()!.IsOn = true;
                    }
                },
                static (o, link) =>
                {
                    for (var i = 0; i < o.Transform.ChildCount; i++)
                    {
                        var index = i;
                        o.Transform.GetChild(i).SceneObject.GetComponent<Toggle>()!.ValueChanged += on =>
                        {
                            if (on)
                            {
                                link.Write(index);
                            }
                        };
                    }
                }
            );
        return row;
    }

    private static SceneObject CallOnClick(SceneObject button, ActionObserver action)
    {
        button.AddComponent<BoundAction>(b => b.Action = action);
        return button;
    }

    private static SceneObject ShowText(SceneObject line, Observer text)
    {
        line.AddComponent<BoundValue>().Watch<string>(text, static (o, s) => o.GetComponent<ThemedText>()!.Text = s);
        return line;
    }

    private static SceneObject BindField(SceneObject field, Observer value)
    {
        field
            .AddComponent<BoundValue>()
            .Watch<string>(
                value,
                static (o, s) => FieldOf(o).SetTextWithoutNotify(s),
                static (o, link) => FieldOf(o).Changed += typed => link.Write(typed)
            );
        return field;
    }

    private static TextField FieldOf(SceneObject o) => ControlOf<TextField>(o);

    private static T ControlOf<T>(SceneObject o)
        where T : Component => o.GetComponentInChildren<T>(includeInactive: true)!;
}
