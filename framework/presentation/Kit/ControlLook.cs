using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>
/// Shows a control's state (normal, hover, pressed, selected, focused, disabled) on its surface and words,
/// easing each change over the theme's motion time and resting when nothing changes.
/// </summary>
public sealed class ControlLook : Behaviour, IEnterHandler, IExitHandler, IPressHandler, IReleaseHandler
{
    private bool _hovered;
    private bool _pressed;
    private bool _pointerFocus;
    private LookState _shown = new(false, false, false, false, true);
    private Color _fromFill;
    private Color _fromText;
    private float _elapsed = float.PositiveInfinity;
    private bool _applied;

    /// <summary>The ground whose colour shows the state.</summary>
    public Surface? Surface { get; set; }

    /// <summary>The words or icon whose colour follows the state.</summary>
    public ThemedText? Label { get; set; }

    /// <summary>The colours per state.</summary>
    public ControlPalette Palette { get; set; } = ControlPalette.For(ButtonKind.Secondary);

    /// <summary>Whether the control takes input now; a disabled control fades.</summary>
    public Func<bool> IsEnabled { get; set; } = static () => true;

    /// <summary>Whether the control is selected or on.</summary>
    public Func<bool> IsSelected { get; set; } = static () => false;

    /// <summary>The object that holds the keyboard focus for this control, its own by default.</summary>
    public SceneObject? FocusTarget { get; set; }

    /// <summary>Whether focus shows as the border colour (fields) instead of a ring (buttons).</summary>
    public bool FocusAsBorder { get; set; }

    /// <summary>Whether the pointer is over the control.</summary>
    public bool IsHovered => _hovered;

    /// <summary>Whether the pointer holds the control down.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Whether the look is still easing towards its state.</summary>
    public bool IsMoving => _elapsed < Theme.MOTION_SECONDS;

    /// <inheritdoc />
    public void OnEnter(PointerRecord pointer) => _hovered = true;

    /// <inheritdoc />
    public void OnExit(PointerRecord pointer)
    {
        _hovered = false;
        _pressed = false;
    }

    /// <inheritdoc />
    public void OnPress(PointerRecord pointer)
    {
        _pressed = true;
        // A control focused by a click shows no ring; the ring is for focus that came from the keyboard.
        _pointerFocus = true;
    }

    /// <inheritdoc />
    public void OnRelease(PointerRecord pointer) => _pressed = false;

    /// <inheritdoc />
    protected override void OnEnabled() => _applied = false;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var focused = IsFocused();
        if (!focused && !_pressed)
        {
            _pointerFocus = false;
        }
        var state = new LookState(
            _hovered,
            _pressed,
            IsSelected(),
            focused && (FocusAsBorder || !_pointerFocus),
            IsEnabled()
        );
        if (!_applied)
        {
            _applied = true;
            _shown = state;
            _elapsed = float.PositiveInfinity;
            Apply(1f);
            return;
        }
        if (state != _shown)
        {
            _fromFill = Surface?.Color ?? Color.Clear;
            _fromText = Label?.Color ?? Color.Clear;
            _shown = state;
            _elapsed = 0f;
            ApplyEdges();
        }
        if (_elapsed < Theme.MOTION_SECONDS)
        {
            _elapsed += Time.UnscaledDeltaTime;
            Apply(Ease.Out(_elapsed / Theme.MOTION_SECONDS));
        }
    }

    private bool IsFocused()
    {
        var target = FocusTarget.IsAlive() ? FocusTarget : SceneObject;
        return EventRouter.Current is { } router && router.Focused == target;
    }

    private void Apply(float t)
    {
        var fill = TargetFill();
        var text = TargetText();
        if (Surface.IsAlive())
        {
            Surface.Color = t >= 1f ? fill : Color.Lerp(_fromFill, fill, t);
        }
        if (Label.IsAlive())
        {
            Label.Color = t >= 1f ? text : Color.Lerp(_fromText, text, t);
        }
        if (t >= 1f)
        {
            ApplyEdges();
        }
    }

    private void ApplyEdges()
    {
        if (!Surface.IsAlive())
        {
            return;
        }
        Surface.Ring = _shown.Focused && !FocusAsBorder;
        var border =
            _shown.Focused && FocusAsBorder ? Palette.FocusBorder
            : _shown.Hovered && _shown.Enabled ? Palette.HoverBorder
            : Palette.Border;
        Surface.BorderColor = Fade(border);
    }

    private Color TargetFill()
    {
        var fill =
            !_shown.Enabled ? Palette.Fill
            : _shown.Pressed ? Palette.Pressed
            : _shown.Hovered ? Palette.Hover
            : _shown.Selected ? Palette.SelectedFill
            : Palette.Fill;
        if (_shown.Selected && Palette.SelectedFill != Palette.Fill && _shown.Enabled)
        {
            fill =
                _shown.Pressed ? Theme.Darken(Palette.SelectedFill, 0.12f)
                : _shown.Hovered ? Theme.Lighten(Palette.SelectedFill, 0.1f)
                : Palette.SelectedFill;
        }
        return Fade(fill);
    }

    private Color TargetText() => Fade(_shown.Selected ? Palette.SelectedText : Palette.Text);

    private Color Fade(Color c) => _shown.Enabled ? c : c with { A = c.A * Theme.DISABLED_ALPHA };

    private readonly record struct LookState(bool Hovered, bool Pressed, bool Selected, bool Focused, bool Enabled);
}
