using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Controls;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Makes its object a button: a click, or Enter or Space while it holds the focus, runs its action.</summary>
public sealed class Pressable : Control, IClickHandler, IFocusHandler
{
    /// <summary>Raised when the control is activated.</summary>
    public event Action? Clicked;

    /// <summary>Whether a click activates it; off where another component on the object already takes clicks.</summary>
    public bool TakesClicks { get; set; } = true;

    /// <inheritdoc />
    public bool CanFocus => CanInteract;

    /// <summary>Runs the action when the control takes input.</summary>
    public void Activate()
    {
        if (CanInteract)
        {
            Clicked?.Invoke();
        }
    }

    /// <inheritdoc />
    public void OnClick(PointerRecord pointer)
    {
        if (TakesClicks)
        {
            Activate();
        }
    }

    /// <inheritdoc />
    public void OnFocused() { }

    /// <inheritdoc />
    public void OnUnfocused() { }

    /// <inheritdoc />
    public void OnKeys()
    {
        if (Input.WasKeyPressed(Key.Enter) || Input.WasKeyPressed(Key.KeypadEnter) || Input.WasKeyPressed(Key.Space))
        {
            Activate();
        }
        else if (Input.WasKeyPressed(Key.Tab))
        {
            var scope = SceneObject.GetComponentInParent<Canvas>()?.SceneObject ?? SceneObject;
            var backwards = (Input.Modifiers & KeyModifiers.Shift) != 0;
            EventRouter.Current?.FocusNext(SceneObject, scope, backwards);
        }
        else if (Input.WasKeyPressed(Key.Escape))
        {
            EventRouter.Current?.Focus(null);
        }
    }
}
