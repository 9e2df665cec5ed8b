namespace Vornhalix.Engine.Text;

/// <summary>
/// Which characters read right to left, so that Hebrew and Arabic words inside left-to-right lines show
/// their letters in reading order. A line's base direction stays left to right.
/// </summary>
internal static class Bidi
{
    public static bool[] RightToLeft(string text)
    {
        var rtl = new bool[text.Length];
        for (int i = 0; i < text.Length; i++)
            rtl[i] = IsStrongRightToLeft(text[i]);
        // A space or mark between two right-to-left letters belongs to their run, so words keep their order.
        int last = -1;
        for (int i = 0; i < text.Length; i++)
        {
            if (rtl[i])
            {
                if (last >= 0 && rtl[last])
                    Array.Fill(rtl, true, last + 1, i - last - 1);
                last = i;
            }
            else if (IsStrong(text[i]) || text[i] == '\n')
                last = i;
        }
        return rtl;
    }

    private static bool IsStrongRightToLeft(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

    private static bool IsStrong(char c) => char.IsLetter(c) || IsStrongRightToLeft(c);
}
