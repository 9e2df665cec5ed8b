/*
 * Splits marked-up text into plain characters and styled runs in one pass. Read walks the source
 * and hands each '<' to TryTag and each '&' to TryEntity; what they refuse is appended as it
 * stands. Tags change counters and stacks, from which Current builds the style for the next
 * character, and Append closes a run whenever that style changes. Style tags feed their own markup
 * back through Read on the same state. Nothing resets that state, so an instance serves one Parse
 * call.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Vornhalix.Engine.Text;

/// <summary>Reads the tags that the game writes into labels; anything it does not understand stays visible text.</summary>
internal sealed class RichTextParser(StyleSheet? styles)
{
    // A longer stretch between '<' and '>' is prose that happens to hold a bracket, not a tag.
    private const int MAX_TAG_LENGTH = 128;

    // A wider fixed advance is no spacing anyone writes, and would push the layout past any sane size.
    private const float MAX_MONOSPACE = 1000f;

    // Styles may name styles; a loop among them must end.
    private const int MAX_STYLE_DEPTH = 8;

    private readonly StringBuilder _text = new();
    private readonly List<StyledRun> _runs = [];
    private readonly Stack<SKColor> _colors = new();
    private readonly Stack<TextSpacing> _spacings = new();
    private readonly Stack<string> _openStyles = new();
    /// <summary>
    /// A depth and not a flag, so in &lt;b&gt;&lt;b&gt;x&lt;/b&gt;y&lt;/b&gt; the y is still bold.
    /// </summary>
    private int _bold;
    private int _underline;
    private int _styleDepth;
    /// <summary>
    /// Where the open run begins in _text; the characters from here on share _runStyle and are not
    /// yet in _runs.
    /// </summary>
    private int _runStart;
    private TextStyle _runStyle = TextStyle.Plain;

    public RichText Parse(string source)
    {
        Read(source);
        // The last run has no style change after it to close it.
        CloseRun();
        return new RichText(_text.ToString(), _runs.ToArray());
    }

    /// <summary>
    /// The innermost open colour and spacing win; closing one brings back the one around it.
    /// </summary>
    private TextStyle Current =>
        new(
            _bold > 0,
            _underline > 0,
            _colors.Count > 0 ? _colors.Peek() : null,
            _spacings.Count > 0 ? _spacings.Peek() : TextSpacing.None
        );

    private void Read(string source)
    {
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            // A refused '<' falls through to the last branch and advances by one character, so a
            // tag further on can still be found.
            if (c == '<' && TryTag(source, i, out int next))
                i = next;
            else if (c == '&' && TryEntity(source, i, out char decoded, out next))
            {
                Append(decoded, Current);
                i = next;
            }
            else
            {
                Append(c, Current);
                i++;
            }
        }
    }

    private void Append(char c, TextStyle style)
    {
        // A sprite gets a run of its own even beside an identical one, because the style names the
        // sprite for a single placeholder. For "a<b>c</b>" the c closes run 0 to 1 as plain and
        // opens a bold one at 1.
        if (style != _runStyle || style.IsSprite)
        {
            CloseRun();
            _runStyle = style;
        }
        _text.Append(c);
        if (style.IsSprite)
        {
            CloseRun();
            _runStyle = Current;
        }
    }

    private void CloseRun()
    {
        // Empty runs are not recorded, so tags with no text between them leave no trace, and the
        // runs cover the text without gaps or overlap.
        if (_text.Length > _runStart)
            _runs.Add(new StyledRun(_runStart, _text.Length - _runStart, _runStyle));
        _runStart = _text.Length;
    }

    private static bool TryEntity(string source, int at, out char decoded, out int next)
    {
        ReadOnlySpan<char> rest = source.AsSpan(at);
        (string entity, decoded) =
            rest.StartsWith("&lt;", StringComparison.Ordinal) ? ("&lt;", '<')
            : rest.StartsWith("&gt;", StringComparison.Ordinal) ? ("&gt;", '>')
            : rest.StartsWith("&amp;", StringComparison.Ordinal) ? ("&amp;", '&')
            : ("", '\0');
        // Reading resumes after the whole entity, so the result is not decoded again: "&amp;lt;"
        // shows as "&lt;". This is what lets text from RichText.Escape appear as typed.
        next = at + entity.Length;
        return entity.Length > 0;
    }

    private bool TryTag(string source, int at, out int next)
    {
        next = at;
        int close = source.IndexOf('>', at + 1);
        if (close < 0 || close - at - 1 > MAX_TAG_LENGTH)
            return false;
        ReadOnlySpan<char> body = source.AsSpan(at + 1, close - at - 1);
        // In "1 < 2 <b>x" the first '<' finds the '>' of the bold tag; the second '<' inside the
        // body exposes it as prose, and <b> is then read on its own.
        if (body.Contains('<') || !Apply(body))
            return false;
        next = close + 1;
        return true;
    }

    /// <summary>
    /// Returns true when the tag is consumed and disappears from the text. A false result must
    /// leave the state untouched, since the tag is then shown literally; values are therefore
    /// checked before anything is pushed.
    /// </summary>
    private bool Apply(ReadOnlySpan<char> tag)
    {
        if (tag.Length == 0)
            return false;
        if (tag[0] == '#')
            return PushColor(tag);
        int equals = tag.IndexOf('=');
        // The name is not trimmed, so "color =red" matches no case and stays visible.
        ReadOnlySpan<char> name = equals < 0 ? tag : tag[..equals];
        ReadOnlySpan<char> value = equals < 0 ? default : Unquote(tag[(equals + 1)..]);
        if (name.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
            return Sprite(tag);
        return name.ToString().ToLowerInvariant() switch
        {
            "b" when equals < 0 => Count(ref _bold, +1),
            "/b" => Count(ref _bold, -1),
            "u" when equals < 0 => Count(ref _underline, +1),
            "/u" => Count(ref _underline, -1),
            "color" when equals >= 0 => PushColor(value),
            "/color" => Pop(_colors),
            "mspace" when equals >= 0 => PushSpacing(value),
            "/mspace" => Pop(_spacings),
            "style" when equals >= 0 => OpenStyle(value.ToString()),
            "/style" => CloseStyle(),
            _ => false,
        };
    }

    private static bool Count(ref int depth, int step)
    {
        // A closing tag with nothing open is dropped quietly: texts are often built from pieces.
        depth = Math.Max(0, depth + step);
        return true;
    }

    private static bool Pop<T>(Stack<T> stack)
    {
        // As with Count, a closing tag with nothing open is swallowed.
        stack.TryPop(out _);
        return true;
    }

    private bool PushColor(ReadOnlySpan<char> value)
    {
        if (!ColorNames.TryParse(value, out SKColor color))
            return false;
        _colors.Push(color);
        return true;
    }

    private bool PushSpacing(ReadOnlySpan<char> value)
    {
        bool inEms = value.EndsWith("em", StringComparison.OrdinalIgnoreCase);
        ReadOnlySpan<char> number = inEms ? value[..^2] : value;
        // Some writers format with the player's culture, so a decimal comma is read as a point.
        string invariant = number.Trim().ToString().Replace(',', '.');
        if (!float.TryParse(invariant, NumberStyles.Float, CultureInfo.InvariantCulture, out float amount))
            return false;
        // NaN passes both comparisons, as each is false for it, so only the IsFinite test stops
        // it. Zero is accepted.
        if (amount < 0 || amount > MAX_MONOSPACE || !float.IsFinite(amount))
            return false;
        _spacings.Push(new TextSpacing(amount, inEms));
        return true;
    }

    private bool OpenStyle(string name)
    {
        if (styles is null || !styles.TryGet(name, out string opening, out _))
            return false;
        // A style that names itself has its opening markup read eight times; the ninth tag is
        // dropped without being shown.
        if (_styleDepth >= MAX_STYLE_DEPTH)
            return true;
        _openStyles.Push(name);
        Nested(opening);
        return true;
    }

    private bool CloseStyle()
    {
        // Names get on the stack only through OpenStyle, which has checked that styles is not
        // null.
        if (_openStyles.TryPop(out string? name) && styles!.TryGet(name, out _, out string closing))
            Nested(closing);
        return true;
    }

    /// <summary>
    /// Colours, weights and other state set by the markup outlast this call, which is how a style
    /// affects the text after its tag. Plain characters in the markup are appended too.
    /// </summary>
    private void Nested(string markup)
    {
        _styleDepth++;
        Read(markup);
        _styleDepth--;
    }

    private bool Sprite(ReadOnlySpan<char> tag)
    {
        ReadOnlySpan<char> rest = tag["sprite".Length..].Trim();
        int index = -1;
        string? name = null;
        if (rest.StartsWith('='))
        {
            // NumberStyles.None admits digits only, so a negative index is refused and -1 can only
            // mean that the sprite is given by name.
            if (!int.TryParse(Unquote(rest[1..]), NumberStyles.None, CultureInfo.InvariantCulture, out index))
                return false;
        }
        else if (TryAttribute(rest, "index", out ReadOnlySpan<char> indexText))
        {
            if (!int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out index))
                return false;
        }
        else if (TryAttribute(rest, "name", out ReadOnlySpan<char> nameText) && nameText.Length > 0)
            name = nameText.ToString();
        else
            return false;
        // The sprite takes the surrounding style and is appended at once; there is no closing tag.
        Append(RichText.SPRITE_PLACEHOLDER, Current with { SpriteIndex = index, SpriteName = name });
        return true;
    }

    private static bool TryAttribute(ReadOnlySpan<char> text, string attribute, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!text.StartsWith(attribute, StringComparison.OrdinalIgnoreCase))
            return false;
        ReadOnlySpan<char> rest = text[attribute.Length..].TrimStart();
        if (!rest.StartsWith('='))
            return false;
        // All that follows the '=' is the value, so a tag carries one attribute.
        value = Unquote(rest[1..]);
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        // Only a matching pair is removed. The length test keeps a lone quote, which would
        // otherwise count as both ends, from giving an invalid slice.
        if (value.Length >= 2 && value[0] == value[^1] && value[0] is '"' or '\'')
            value = value[1..^1];
        return value;
    }
}
