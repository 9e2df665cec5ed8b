namespace Vornhalix.Engine.Text;

/// <summary>Named styles for the style tag: each name stands for markup put before and after the styled text.</summary>
public sealed class StyleSheet
{
    private readonly Dictionary<string, (string Opening, string Closing)> _styles = new(
        StringComparer.OrdinalIgnoreCase
    );

    public void Add(string name, string opening, string closing) => _styles[name] = (opening, closing);

    public bool TryGet(string name, out string opening, out string closing)
    {
        if (_styles.TryGetValue(name, out var style))
        {
            (opening, closing) = style;
            return true;
        }
        opening = closing = "";
        return false;
    }
}
