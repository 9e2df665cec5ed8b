/*
 * Forwards the label's text settings to its TextBlock, which stores them and drops the cached
 * stages that a new value makes stale. Each setter relies on C# evaluating arguments left to
 * right: the version is read first, then the assignment runs, and Changed marks the label only if
 * the version moved. Assigning an equal value therefore marks nothing. The block's box size is set
 * by Synced instead, from the label's rectangle.
 */
namespace Vornhalix.Engine.Text;

public sealed partial class TextLabel
{
    /// <summary>The text with its tags, or shown as typed when <see cref="ParseTags"/> is off.</summary>
    public string Text
    {
        get => _block.Text;
        set => Changed(_block.Version, _block.Text = value);
    }

    /// <summary>Off for outside text, such as a player's chat, whose tags must show as typed.</summary>
    public bool ParseTags
    {
        get => _block.ParseTags;
        set => Changed(_block.Version, _block.ParseTags = value);
    }

    /// <summary>
    /// Compared by reference; assigning another sheet parses the text again and drops any character
    /// poses.
    /// </summary>
    public StyleSheet? Styles
    {
        get => _block.Styles;
        set => Changed(_block.Version, _block.Styles = value);
    }

    public FontFace Face
    {
        get => _block.Face;
        set => Changed(_block.Version, _block.Face = value);
    }

    /// <summary>
    /// A new size redoes layout alone, since shaping is kept at the reference size.
    /// </summary>
    public float FontSize
    {
        get => _block.FontSize;
        set => Changed(_block.Version, _block.FontSize = value);
    }

    public bool AutoSize
    {
        get => _block.AutoSize;
        set => Changed(_block.Version, _block.AutoSize = value);
    }

    /// <summary>
    /// Bounds the size search only while AutoSize is on.
    /// </summary>
    public float MinFontSize
    {
        get => _block.MinFontSize;
        set => Changed(_block.Version, _block.MinFontSize = value);
    }

    public float MaxFontSize
    {
        get => _block.MaxFontSize;
        set => Changed(_block.Version, _block.MaxFontSize = value);
    }

    public bool Wrap
    {
        get => _block.Wrap;
        set => Changed(_block.Version, _block.Wrap = value);
    }

    public TextAlign Align
    {
        get => _block.Align;
        set => Changed(_block.Version, _block.Align = value);
    }

    public TextVerticalAlign VerticalAlign
    {
        get => _block.VerticalAlign;
        set => Changed(_block.Version, _block.VerticalAlign = value);
    }

    public TextOverflow Overflow
    {
        get => _block.Overflow;
        set => Changed(_block.Version, _block.Overflow = value);
    }

    public float LineSpacing
    {
        get => _block.LineSpacing;
        set => Changed(_block.Version, _block.LineSpacing = value);
    }

    /// <summary>Halos and shadows under the glyphs, drawn first to last.</summary>
    public IReadOnlyList<TextUnderlay> Underlays
    {
        get => _block.Underlays;
        // The block compares element by element, copies the list and takes null as empty; layout
        // is kept.
        set => Changed(_block.Version, _block.Underlays = value);
    }

    public InlineSprites? Sprites
    {
        get => _block.Sprites;
        set => Changed(_block.Version, _block.Sprites = value);
    }
}
