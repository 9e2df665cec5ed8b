/*
 * Tests user text against a fixed word list by plain substring search, with no word boundaries or
 * case folding. So "peacock" matches through "cock", while "Damn" does not match "damn".
 */
namespace Vornhalix.Framework.Utilities;

/// <summary>A word-list filter for texts that users write.</summary>
public static class Profanity
{
    /// <summary>
    /// Built on the first read of Value, then the same array serves later calls. Entries must stay
    /// lower case to match lower-case text, and an empty entry would match every text.
    /// </summary>
    private static readonly Lazy<string[]> _badWords = new(() =>
        [
            "damn",
            "crap",
            "shit",
            "fuck",
            "bitch",
            "bastard",
            "dick",
            "cock",
            "prick",
            "piss",
            "arse",
            "wanker",
            "twat",
            "bollock",
            "bugger",
            "slut",
            "whore",
            "cunt",
            "tits",
            "boobs",
            "penis",
            "vagina",
            "anus",
            "dildo",
            "porn",
            "jerkoff",
            "turd",
            "douche",
            "skank",
            "bellend",
            "tosser",
            "minger",
            "shag",
            "knob",
        ]
    );

    /// <summary>True when a listed word occurs anywhere in the text, matched case-sensitively.</summary>
    public static bool ContainsProfanity(string word) =>
        Array.Exists(_badWords.Value, bad => word.Contains(bad, StringComparison.Ordinal));

    internal static int WordCount => _badWords.Value.Length;
}
