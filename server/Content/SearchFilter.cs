using System.Globalization;

namespace Vornhalix.Server.Content;

/// <summary>A search text as players type it: "u:" and a user name, "a:" and an id, or free text.</summary>
internal sealed record SearchFilter(SearchKind Kind, string Text, int Id)
{
    public const int PAGE_SIZE = 20;
    public const int MAX_PAGE = 10_000;
    public const int MAX_LENGTH = 100;

    public static SearchFilter Parse(string text)
    {
        text = text.Trim();
        if (text.StartsWith("u:", StringComparison.OrdinalIgnoreCase))
        {
            return new SearchFilter(SearchKind.Owner, text[2..].Trim(), 0);
        }
        if (text.StartsWith("a:", StringComparison.OrdinalIgnoreCase))
        {
            // An id that is not a number finds nothing, rather than everything.
            return int.TryParse(text[2..].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                ? new SearchFilter(SearchKind.Id, "", id)
                : new SearchFilter(SearchKind.Id, "", -1);
        }
        return new SearchFilter(SearchKind.Words, text, 0);
    }

    /// <summary>The free text as a LIKE pattern, its own wildcards escaped with a backslash.</summary>
    public string LikePattern =>
        "%"
        + Text.Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("%", "\\%", StringComparison.Ordinal)
            .Replace("_", "\\_", StringComparison.Ordinal)
        + "%";
}

/// <summary>What a search looks at.</summary>
internal enum SearchKind
{
    Words,
    Owner,
    Id,
}
