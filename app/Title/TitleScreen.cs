using System.Globalization;
using SkiaSharp;

namespace Vornhalix.App.Title;

/// <summary>The first screen until the start-up screens exist: the game's name, a name field and notes to scroll.</summary>
internal sealed class TitleScreen : IDisposable
{
    public const int NAME_MAX_LETTERS = 24;

    // One notch of the wheel scrolls about two lines.
    private const float WHEEL_STEP_UNITS = 48f;

    private readonly TitlePainter _painter = new();
    private TitleLayout _layout = TitleLayout.For(1, 1, 1f);
    private float _scrollUnits;

    public TitleScreen(string name) => Name = Truncate(name);

    /// <summary>What the player typed in the name field.</summary>
    public string Name { get; private set; }

    /// <summary>Text being composed by an input method, shown after the caret until it is committed.</summary>
    public string Composition { get; private set; } = "";

    public bool NameFocused { get; private set; }

    /// <summary>True when something visible changed since the last draw.</summary>
    public bool IsDirty { get; private set; } = true;

    /// <summary>How far the notes are scrolled, in design units from the top.</summary>
    public float ScrollUnits => _scrollUnits;

    /// <summary>The name field in pixels, for placing an input method's candidate window.</summary>
    public SKRect NameFieldPixels => _layout.NameField;

    public void Resize(int pixelWidth, int pixelHeight, float pixelDensity)
    {
        _layout = TitleLayout.For(pixelWidth, pixelHeight, pixelDensity);
        _scrollUnits = Math.Clamp(_scrollUnits, 0, MaxScrollUnits());
        IsDirty = true;
    }

    /// <summary>A press at a point in pixels: the name field takes focus, anywhere else drops it.</summary>
    public void PointerDown(float x, float y)
    {
        var focus = _layout.NameField.Contains(x, y);
        if (focus == NameFocused)
            return;
        NameFocused = focus;
        Composition = "";
        IsDirty = true;
    }

    /// <summary>A wheel turn over a point in pixels; positive notches scroll the notes up towards their start.</summary>
    public void Wheel(float notches, float x, float y)
    {
        if (!_layout.NotesPanel.Contains(x, y))
            return;
        var scrolled = Math.Clamp(_scrollUnits - notches * WHEEL_STEP_UNITS, 0, MaxScrollUnits());
        if (scrolled == _scrollUnits)
            return;
        _scrollUnits = scrolled;
        IsDirty = true;
    }

    public void TextTyped(string text)
    {
        if (!NameFocused || text.Length == 0)
            return;
        Composition = "";
        Name = Truncate(Name + text);
        IsDirty = true;
    }

    public void Composing(string text)
    {
        if (!NameFocused || text == Composition)
            return;
        Composition = text;
        IsDirty = true;
    }

    /// <summary>Backspace: removes the last letter as the player sees it, accents and all.</summary>
    public void EraseLast()
    {
        if (!NameFocused || Name.Length == 0)
            return;
        var letters = StringInfo.ParseCombiningCharacters(Name);
        Name = Name[..letters[^1]];
        IsDirty = true;
    }

    /// <summary>Return or Escape: the field lets go of the keyboard.</summary>
    public void Blur()
    {
        if (!NameFocused)
            return;
        NameFocused = false;
        Composition = "";
        IsDirty = true;
    }

    public void Draw(SKCanvas canvas)
    {
        _painter.Paint(canvas, _layout, this);
        IsDirty = false;
    }

    public void Dispose() => _painter.Dispose();

    private float MaxScrollUnits()
    {
        var visible = _layout.NotesPanel.Height / _layout.Scale;
        var content = _painter.NotesHeightUnits(_layout);
        return Math.Max(0, content - visible);
    }

    private static string Truncate(string name)
    {
        var info = new StringInfo(name);
        return info.LengthInTextElements <= NAME_MAX_LETTERS ? name : info.SubstringByTextElements(0, NAME_MAX_LETTERS);
    }
}
