namespace Vornhalix.Content.Builder.Pieces;

/// <summary>Checks names that end up in paths and in users' saved work.</summary>
internal static class PlainName
{
    /// <summary>Lower-case letters, digits, '-' and '_', starting with a letter or digit: safe in any path.</summary>
    public static bool IsPlain(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.Length <= 64
        && char.IsAsciiLetterLower(name[0]) | char.IsAsciiDigit(name[0])
        && name.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '-' or '_');
}
