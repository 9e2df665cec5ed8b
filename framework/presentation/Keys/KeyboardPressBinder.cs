using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Runs a bound action when its key goes down with exactly its modifiers; one shortcut a frame in all.</summary>
public sealed class KeyboardPressBinder : ObservableBehaviour
{
    /// <summary>The modifiers a shortcut needs held, and no others.</summary>
    public enum Combo
    {
        /// <summary>No modifier.</summary>
        None = 0,

        /// <summary>Control or Command.</summary>
        Ctrl = 1,

        /// <summary>Shift.</summary>
        Shift = 2,

        /// <summary>Alt.</summary>
        Alt = 3,

        /// <summary>Control or Command, and Shift.</summary>
        CtrlPlusShift = 4,

        /// <summary>Alt and Shift.</summary>
        AltPlusShift = 5,
    }

    private static bool _hotkeyInvoked;

    private ObservableTrigger _trigger = null!;

    /// <summary>The key of the shortcut.</summary>
    public Key KeyCode { get; set; }

    /// <summary>The modifiers the shortcut needs.</summary>
    public Combo ComboKeys { get; set; }

    /// <summary>The action the shortcut runs.</summary>
    public ActionObserver? Action { get; set; }

    /// <summary>Whether exactly the modifiers of a combination were held when the key went down this frame.</summary>
    public static bool Matches(Combo combo, Key key)
    {
        var ctrl = KeyboardHelper.IsControlOrCommandPressed(key);
        var shift = KeyboardHelper.IsShiftPressed(key);
        var alt = KeyboardHelper.IsAltPressed(key);
        return combo switch
        {
            Combo.None => !ctrl && !shift && !alt,
            Combo.Ctrl => ctrl && !shift && !alt,
            Combo.Shift => !ctrl && shift && !alt,
            Combo.Alt => !ctrl && !shift && alt,
            Combo.CtrlPlusShift => ctrl && shift && !alt,
            Combo.AltPlusShift => !ctrl && shift && alt,
            _ => false,
        };
    }

    /// <inheritdoc />
    protected override void SetObservables()
    {
        base.SetObservables();
        AddObservable("_trigger", ref _trigger);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_hotkeyInvoked || !Input.WasKeyPressed(KeyCode) || IsTyping() || !Matches(ComboKeys, KeyCode))
        {
            return;
        }
        _hotkeyInvoked = true;
        _trigger.Invoke();
        Action?.Invoke();
        Log.Info($"Key press: {KeyCode}, Combo: {ComboKeys} -> {SceneObject.Name}");
    }

    /// <inheritdoc />
    protected override void OnLateUpdate() => _hotkeyInvoked = false;

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (KeyboardPressBinder)template;
        KeyCode = source.KeyCode;
        ComboKeys = source.ComboKeys;
        Action = source.Action?.CopyFor(clone);
    }

    // Keys typed into a text field are text, never shortcuts.
    private static bool IsTyping() =>
        EventRouter.Current?.Focused is { } focused && focused.GetComponent<TextField>() is not null;
}
