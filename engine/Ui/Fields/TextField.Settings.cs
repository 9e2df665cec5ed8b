using Vornhalix.Engine.Ui.Editing;

namespace Vornhalix.Engine.Ui.Fields;

/// <summary>The field's settings: its look and what it accepts; a change redraws it.</summary>
public sealed partial class TextField
{
    /// <summary>The text shown in a muted colour while the field is empty.</summary>
    public string Placeholder
    {
        get => _placeholder;
        set => Set(ref _placeholder, value);
    }

    /// <summary>The font size in world units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    /// <summary>The space between the field's edge and its text, in world units.</summary>
    public float Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    /// <summary>The colour of the text (the field's own colour tints the whole).</summary>
    public Color TextColor
    {
        get => _textColor;
        set => Set(ref _textColor, value);
    }

    /// <summary>The colour of the placeholder.</summary>
    public Color PlaceholderColor
    {
        get => _placeholderColor;
        set => Set(ref _placeholderColor, value);
    }

    /// <summary>The colour behind selected text.</summary>
    public Color SelectionColor
    {
        get => _selectionColor;
        set => Set(ref _selectionColor, value);
    }

    /// <summary>The caret's colour.</summary>
    public Color CaretColor
    {
        get => _caretColor;
        set => Set(ref _caretColor, value);
    }

    /// <summary>Whether Enter starts a new line rather than submitting.</summary>
    public bool MultiLine
    {
        get => _model.MultiLine;
        set
        {
            _model.MultiLine = value;
            MarkChanged();
        }
    }

    /// <summary>Whether the text can be selected and copied but not changed.</summary>
    public bool ReadOnly
    {
        get => _model.ReadOnly;
        set
        {
            _model.ReadOnly = value;
            MarkChanged();
        }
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
        set
        {
            _model.Content = value;
            MarkChanged();
        }
    }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _model.CharacterLimit;
        set
        {
            _model.CharacterLimit = value;
            MarkChanged();
        }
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
