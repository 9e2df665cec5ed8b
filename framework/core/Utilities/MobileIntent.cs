namespace Vornhalix.Framework.Utilities;

/// <summary>The extras the application was launched with, given as command-line options.</summary>
public static class MobileIntent
{
    private const string OPTION_PREFIX = "--";

    /// <summary>The launch options, without the program's own path.</summary>
    public static IReadOnlyList<string> GetMobileIntent() => Environment.GetCommandLineArgs().Skip(1).ToArray();

    /// <summary>The value of the option "--name value" or "--name=value"; null when it was not given.</summary>
    public static string? GetStringExtra(string name) => GetStringExtra(GetMobileIntent(), name);

    internal static string? GetStringExtra(IReadOnlyList<string> options, string name)
    {
        var option = OPTION_PREFIX + name;
        for (var i = 0; i < options.Count; i++)
        {
            if (options[i] == option)
            {
                return i + 1 < options.Count && !options[i + 1].StartsWith(OPTION_PREFIX, StringComparison.Ordinal)
                    ? options[i + 1]
                    : "";
            }
            if (options[i].StartsWith(option + "=", StringComparison.Ordinal))
            {
                return options[i][(option.Length + 1)..];
            }
        }
        return null;
    }
}
