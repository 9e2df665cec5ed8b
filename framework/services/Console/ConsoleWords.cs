/*
 * Pairs each console label's lookup key with its English text, in shared read-only fields that are
 * built once per run.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.DebugConsole;

/// <summary>The keys of the console's own words, with the English ones for runs before the texts are loaded.</summary>
internal static class ConsoleWords
{
    /// <summary>
    /// The key comes first, then the English text. Each key is "CONSOLE_" plus the field's name, so
    /// NO_COMMANDS has "CONSOLE_NO_COMMANDS"; keep to that when adding one, and change a key only
    /// together with the texts stored under it.
    /// </summary>
    public static readonly LocalizableString TITLE = new("CONSOLE_TITLE", "Console");
    public static readonly LocalizableString ERRORS = new("CONSOLE_ERRORS", "Errors");
    public static readonly LocalizableString WARNINGS = new("CONSOLE_WARNINGS", "Warnings");
    public static readonly LocalizableString EXCEPTIONS = new("CONSOLE_EXCEPTIONS", "Exceptions");
    public static readonly LocalizableString FILTER = new("CONSOLE_FILTER", "Filter the lines");
    public static readonly LocalizableString COMMANDS = new("CONSOLE_COMMANDS", "Commands");
    public static readonly LocalizableString CLOSE = new("CONSOLE_CLOSE", "Close the console");
    public static readonly LocalizableString PARAMETER = new("CONSOLE_PARAMETER", "Parameter");
    public static readonly LocalizableString EMPTY = new("CONSOLE_EMPTY", "No lines match.");
    public static readonly LocalizableString NO_COMMANDS = new("CONSOLE_NO_COMMANDS", "No commands.");
}
