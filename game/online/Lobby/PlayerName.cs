namespace Vornhalix.Game.Online;

/// <summary>One person of a room's listing: the name without the server's markers, and whether they play.</summary>
public readonly record struct PlayerName(string Name, bool Plays)
{
    private const char PLAYS_MARKER = '!';
    private static readonly string[] RANK_MARKERS = ["$0", "$1", "$2", "$3"];

    /// <summary>
    /// The people of a listing's "playersNames", in order: each piece between commas with every marker taken out,
    /// and marked as playing when it carried the playing marker.
    /// </summary>
    public static IReadOnlyList<PlayerName> Parse(string? playersNames)
    {
        if (string.IsNullOrEmpty(playersNames))
        {
            return [];
        }
        var people = new List<PlayerName>();
        foreach (var piece in playersNames.Split(','))
        {
            var name = piece.Replace(PLAYS_MARKER.ToString(), "", StringComparison.Ordinal);
            foreach (var marker in RANK_MARKERS)
            {
                name = name.Replace(marker, "", StringComparison.Ordinal);
            }
            people.Add(new PlayerName(name, piece.Contains(PLAYS_MARKER, StringComparison.Ordinal)));
        }
        return people;
    }

    /// <summary>The names one to a line, as plain text; a line starts only after some text.</summary>
    public static string Lines(IReadOnlyList<PlayerName> people)
    {
        var text = new System.Text.StringBuilder();
        foreach (var person in people)
        {
            if (text.Length > 0)
            {
                text.Append('\n');
            }
            text.Append(person.Name);
        }
        return text.ToString();
    }
}
