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
    private string _placeholder = "";
    private float _fontSize = DEFAULT_FONT_SIZE;
    private float _padding = DEFAULT_PADDING;
    private Color _textColor = Color.White;
    private Color _placeholderColor = new(1f, 1f, 1f, 0.5f);
    private Color _selectionColor = new(0.85f, 0.64f, 0.25f, 0.45f);
    private Color _caretColor = Color.White;
    private string _textAtFocus = "";
    private Vector2 _scroll;
    private float _verticalX;
    private int _verticalRevision = -1;

    /// <summary>Raised with the text after every change that the user made (or that <see cref="Text"/> made).</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when Enter is pressed in a single-line field; the edit ends right after.</summary>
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

    /// <summary>Submits the text and ends the edit, as Enter in a single-line field does, as replayed input may.</summary>
    public void Submit()
    {
        Submitted?.Invoke(_model.Text);
        Unfocus();
    }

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
        if (!IsFocused)
        {
            return;
        }
        var now = Time.UnscaledElapsedTime;
        if (_blink.Update(now))
        {
            MarkChanged();
        }
        EngineLoop.Current?.RequestFrame(_blink.SecondsUntilChange(now));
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
}
