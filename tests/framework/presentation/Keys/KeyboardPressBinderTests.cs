/*
 * Checks keyboard shortcuts: a key with a set of modifiers that runs an action and pulses a
 * trigger. Shortcut puts a binder and a counter on one object, and Press plays a full key stroke
 * over two frames in a touch scene. The tests then compare call counts for exact and inexact
 * modifiers, for two binders on the same key, and for a key typed while a text field has the
 * focus.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Touch;

namespace Vornhalix.Framework.Tests.Presentation.Keys;

public sealed class KeyboardPressBinderTests
{
    private static (KeyboardPressBinder Binder, ActionCounter Counter) Shortcut(
        TouchScene scene,
        Key key,
        KeyboardPressBinder.Combo combo
    )
    {
        var target = new SceneObject("shortcut " + key + " " + combo, scene.Root.Transform);
        var counter = target.AddComponent<ActionCounter>();
        // The binder is configured in the callback of AddComponent, so key, combo and action are
        // set as part of adding it.
        var binder = target.AddComponent<KeyboardPressBinder>(b =>
        {
            b.KeyCode = key;
            b.ComboKeys = combo;
            b.Action = counter.Action;
        });
        return (binder, counter);
    }

    private static void Press(TouchScene scene, Key key, Key[] held)
    {
        // Modifiers go down before the key and come up after it, so the frame that sees the key
        // also sees the full set of modifiers.
        foreach (var modifier in held)
        {
            scene.Host.KeyDown(modifier);
        }
        scene.Host.KeyDown(key);
        scene.Host.Step();
        scene.Host.KeyUp(key);
        foreach (var modifier in held)
        {
            scene.Host.KeyUp(modifier);
        }
        // The second frame lets the host register the releases; without it a following Press would
        // meet keys that are still down.
        scene.Host.Step();
    }

    [Theory]
    [InlineData(KeyboardPressBinder.Combo.Ctrl, new[] { Key.LeftControl }, 1)]
    [InlineData(KeyboardPressBinder.Combo.Ctrl, new[] { Key.RightSuper }, 1)]
    [InlineData(KeyboardPressBinder.Combo.Ctrl, new[] { Key.LeftControl, Key.LeftShift }, 0)]
    [InlineData(KeyboardPressBinder.Combo.CtrlPlusShift, new[] { Key.LeftControl, Key.RightShift }, 1)]
    [InlineData(KeyboardPressBinder.Combo.None, new Key[0], 1)]
    [InlineData(KeyboardPressBinder.Combo.None, new[] { Key.LeftAlt }, 0)]
    [InlineData(KeyboardPressBinder.Combo.AltPlusShift, new[] { Key.RightAlt, Key.LeftShift }, 1)]
    [InlineData(KeyboardPressBinder.Combo.Alt, new[] { Key.LeftAlt, Key.LeftShift }, 0)]
    public void A_shortcut_fires_only_with_exactly_its_modifiers(KeyboardPressBinder.Combo combo, Key[] held, int calls)
    {
        using var scene = new TouchScene();
        var (binder, counter) = Shortcut(scene, Key.S, combo);
        var pulses = 0;
        // The listener counts changes to true only, so the trigger's return to false does not add
        // to the pulses.
        binder.Observables["_trigger"].AddListener(new Action<bool>(on => pulses += on ? 1 : 0));
        scene.Host.Step();

        Press(scene, Key.S, held);

        Assert.Equal(calls, counter.Calls);
        Assert.Equal(calls, pulses);
    }

    [Fact]
    public void Of_two_shortcuts_on_one_key_only_one_fires_a_frame()
    {
        using var scene = new TouchScene();
        var (_, first) = Shortcut(scene, Key.Delete, KeyboardPressBinder.Combo.None);
        var (_, second) = Shortcut(scene, Key.Delete, KeyboardPressBinder.Combo.None);
        scene.Host.Step();

        Press(scene, Key.Delete, []);
        // The sum is compared because the test leaves open which of the two binders wins the key.
        Assert.Equal(1, first.Calls + second.Calls);

        // The flag is cleared at the end of the frame, so the next press fires again.
        Press(scene, Key.Delete, []);
        Assert.Equal(2, first.Calls + second.Calls);
    }

    [Fact]
    public void Typing_into_a_focused_text_field_fires_no_shortcut()
    {
        using var scene = new TouchScene();
        var (_, counter) = Shortcut(scene, Key.S, KeyboardPressBinder.Combo.None);
        // The field only has to exist and be focusable; its focus is set through the module below
        // and not by a click.
        var field = scene.Add("field", new Vector2(0, 200), new Vector2(300, 40));
        field.AddComponent<TextField>();
        scene.Host.Step();

        scene.Module.Focus(field);
        Press(scene, Key.S, []);
        Assert.Equal(0, counter.Calls);

        // The same key fires once the focus is gone, which proves that the earlier 0 came from the
        // focus and not from a broken shortcut.
        scene.Module.Focus(null);
        Press(scene, Key.S, []);
        Assert.Equal(1, counter.Calls);
    }
}
