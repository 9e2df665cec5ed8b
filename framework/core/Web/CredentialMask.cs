using System.Text.RegularExpressions;

namespace Vornhalix.Framework.Web;

/// <summary>Hides the values of credential members in text that is about to be logged.</summary>
public static partial class CredentialMask
{
    public const string MASK = "***";

    // Matches a JSON member or a form field of one of the credential names, at any depth, with its value:
    // a quoted string (escapes included), a number, a literal, or a form value up to the next '&'.
    [GeneratedRegex(
        """(?<key>"(?:p|password|hashedPassword|UserToken)"\s*:\s*)(?<value>"(?:[^"\\]|\\.)*"|[^,}\]\s]+)|(?<=^|&)(?<field>(?:p|password|hashedPassword|UserToken)=)(?<form>[^&]*)""",
        RegexOptions.CultureInvariant
    )]
    private static partial Regex Credential();

    /// <summary>The text with every credential value replaced by <see cref="MASK"/>; null stays null.</summary>
    public static string? Mask(string? text) =>
        string.IsNullOrEmpty(text)
            ? text
            : Credential()
                .Replace(
                    text,
                    static m =>
                        m.Groups["key"].Success
                            ? m.Groups["key"].Value + "\"" + MASK + "\""
                            : m.Groups["field"].Value + MASK
                );
}
