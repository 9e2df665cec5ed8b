using SkiaSharp;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Platform;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui.Editing;

namespace Vornhalix.Engine.Ui.Fields;

/// <summary>
/// An input field: text that people type, select with the pointer and the keys, cut, copy and paste, in one
/// line or several, plain, masked or numeric, with a placeholder while it is empty.
/// </summary>
public sealed partial class TextField : Widget, IPressHandler, IDragHandler, IDragAtOnce, IFocusHandler, ICursorSource
{
    /// <summary>The font size in world units when none is set.</summary>
    public const float DEFAULT_FONT_SIZE = 17f;

    /// <summary>The space between the field's edge and its text, in world units, when none is set.</summary>
    public const float DEFAULT_PADDING = 10f;

    /// <summary>The width of the caret in world units.</summary>
    public const float CARET_WIDTH_UNITS = 1.5f;

    private readonly TextEditModel _model = new();
    private readonly CaretBlink _blink = new();
    private readonly FieldTextLayout _layout = new(FontFace.Regular);
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private bool _interactable = true;
    private string _textAtFocus = "";
    private Vector2 _scroll;
    private float _verticalX;
    private int _verticalRevision = -1;

    /// <summary>Raised with the text after every change that the user made (or that <see cref="Text"/> made).</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when Enter is pressed in a single-line field.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised with the text when the field loses the focus; check <see cref="EditCancelled"/>.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised with the text when the field gets the focus.</summary>
    public event Action<string>? Focused;

    /// <summary>Raised when the field loses the focus.</summary>
    public event Action? Unfocused;

    /// <summary>The field's text; setting it raises <see cref="Changed"/> when it differs.</summary>
    public string Text
    {
        get => _model.Text;
        set
        {
            if (_model.SetText(value))
            {
                Changed?.Invoke(_model.Text);
            }
            MarkChanged();
        }
    }

    /// <summary>The text shown in a muted colour while the field is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>The font size in world units.</summary>
    public float FontSize { get; set; } = DEFAULT_FONT_SIZE;

    /// <summary>The space between the field's edge and its text, in world units.</summary>
    public float Padding { get; set; } = DEFAULT_PADDING;

    /// <summary>The colour of the text (the field's own colour tints the whole).</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <summary>The colour of the placeholder.</summary>
    public Color PlaceholderColor { get; set; } = new(1f, 1f, 1f, 0.5f);

    /// <summary>The colour behind selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.85f, 0.64f, 0.25f, 0.45f);

    /// <summary>The caret's colour.</summary>
    public Color CaretColor { get; set; } = Color.White;

    /// <summary>Whether Enter starts a new line rather than submitting.</summary>
    public bool MultiLine
    {
        get => _model.MultiLine;
        set => _model.MultiLine = value;
    }

    /// <summary>Whether the text can be selected and copied but not changed.</summary>
    public bool ReadOnly
    {
        get => _model.ReadOnly;
        set => _model.ReadOnly = value;
    }

    /// <summary>Whether the text is hidden behind mask characters and cannot be copied, as a password is.</summary>
    public bool Masked
    {
        get => _model.Masked;
        set
        {
            _model.Masked = value;
            MarkChanged();
        }
    }

    /// <summary>What the field accepts.</summary>
    public TextContent Content
    {
        get => _model.Content;
        set => _model.Content = value;
    }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _model.CharacterLimit;
        set => _model.CharacterLimit = value;
    }

    /// <summary>Whether the field takes input; when not, it cannot get the focus.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            MarkChanged();
        }
    }

    /// <summary>Whether the field holds the keyboard focus.</summary>
    public bool IsFocused => EventRouter.Current?.Focused == SceneObject && IsActiveAndEnabled;

    /// <summary>Whether the last end of an edit came from Escape, which put back the text from before it.</summary>
    public bool EditCancelled { get; private set; }

    /// <summary>The editing state: caret, selection, composition.</summary>
    public TextEditModel Editing => _model;

    /// <inheritdoc />
    public bool CanFocus => _interactable && IsActiveAndEnabled && WidgetGroup.AllowsInput(SceneObject);

    /// <inheritdoc />
    public CursorShape? Cursor => CanFocus ? CursorShape.Text : null;

    /// <summary>Sets the text without raising <see cref="Changed"/>, as a binding that follows a model does.</summary>
    public void SetTextWithoutNotify(string? text)
    {
        _model.SetText(text);
        MarkChanged();
    }

    /// <summary>Takes the keyboard focus, with the whole text selected, ready for typing.</summary>
    public void Focus() => EventRouter.Current?.Focus(SceneObject);

    /// <summary>Submits the text as Enter in a single-line field does, as replayed input may.</summary>
    public void Submit() => Submitted?.Invoke(_model.Text);

    /// <summary>Gives the keyboard focus up.</summary>
    public void Unfocus()
    {
        if (IsFocused)
        {
            EventRouter.Current?.Focus(null);
        }
    }

    /// <inheritdoc />
    public void OnFocused()
    {
        _textAtFocus = _model.Text;
        EditCancelled = false;
        _model.SelectAll();
        _blink.Restart(Time.UnscaledElapsedTime);
        MarkChanged();
        Focused?.Invoke(_model.Text);
    }

    /// <inheritdoc />
    public void OnUnfocused()
    {
        if (_model.Composition.Length > 0)
        {
            _model.SetComposition("");
        }
        _model.MoveTo(_model.Caret, extend: false);
        MarkChanged();
        EditEnded?.Invoke(_model.Text);
        Unfocused?.Invoke();
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (IsFocused && _blink.Update(Time.UnscaledElapsedTime))
        {
            MarkChanged();
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (EventRouter.Current is { } router && router.Focused == SceneObject)
        {
            // A disabled component hears no events, so the field ends its own edit.
            router.Focus(null);
            OnUnfocused();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDestroyed()
    {
        base.OnDestroyed();
        _layout.Dispose();
        _paint.Dispose();
    }

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (TextField)template;
        Placeholder = source.Placeholder;
        FontSize = source.FontSize;
        Padding = source.Padding;
        TextColor = source.TextColor;
        PlaceholderColor = source.PlaceholderColor;
        SelectionColor = source.SelectionColor;
        CaretColor = source.CaretColor;
        _interactable = source._interactable;
        _model.MultiLine = source.MultiLine;
        _model.ReadOnly = source.ReadOnly;
        _model.Masked = source.Masked;
        _model.Content = source.Content;
        _model.CharacterLimit = source.CharacterLimit;
        _model.SetText(source.Text);
    }
}
