using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.App.Title;

/// <summary>Outlines a text field in the accent colour while it has the keyboard focus.</summary>
internal sealed class FocusRing : Behaviour
{
    private TextField? _field;

    /// <summary>The outline, drawn as a slightly larger rounded rectangle behind the field's face.</summary>
    public Image? Ring { get; set; }

    /// <summary>The face in front of the ring; it shrinks a little while focused so that the ring shows thicker.</summary>
    public RectTransform? Face { get; set; }

    public TextField? Field
    {
        get => _field;
        set
        {
            Unhook();
            _field = value;
            if (_field is null)
                return;
            _field.Focused += OnFocused;
            _field.Unfocused += OnUnfocused;
            Show(_field.IsFocused);
        }
    }

    protected override void OnDestroyed() => Unhook();

    private void Unhook()
    {
        if (_field is null)
            return;
        _field.Focused -= OnFocused;
        _field.Unfocused -= OnUnfocused;
    }

    private void OnFocused(string _) => Show(true);

    private void OnUnfocused() => Show(false);

    private void Show(bool focused)
    {
        if (Ring is not null)
            Ring.Color = focused ? TitleTheme.Accent : TitleTheme.Hairline;
        if (Face is not null)
        {
            var inset = focused ? TitleTheme.FOCUS_RING : TitleTheme.HAIRLINE;
            Face.OffsetMin = new Vector2(inset, inset);
            Face.OffsetMax = new Vector2(-inset, -inset);
        }
    }
}
