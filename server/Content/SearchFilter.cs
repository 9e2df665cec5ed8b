using System.Globalization;
using Dapper;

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

    /// <summary>The condition of this search over a table's id column, its name column and the owner's name "u.username".</summary>
    /// <remarks>The columns are the server's own names; what the player typed only ever travels as a parameter.</remarks>
    public string Where(string idColumn, string nameColumn) =>
        Kind switch
        {
            SearchKind.Owner => "u.username = @owner COLLATE NOCASE",
            SearchKind.Id => $"{idColumn} = @id",
            _ => $"({nameColumn} LIKE @pattern ESCAPE '\\' OR u.username LIKE @pattern ESCAPE '\\')",
        };

    /// <summary>The parameters of <see cref="Where"/> and of the page's LIMIT and OFFSET.</summary>
    public DynamicParameters Parameters(int page)
    {
        var parameters = new DynamicParameters();
        parameters.Add("owner", Text);
        parameters.Add("id", Id);
        parameters.Add("pattern", LikePattern);
        parameters.Add("limit", PAGE_SIZE);
        parameters.Add("offset", page * PAGE_SIZE);
        return parameters;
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
