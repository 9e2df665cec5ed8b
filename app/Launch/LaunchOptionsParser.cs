/*
 * Turns the argument list into one LaunchRequest: Start with options, Help with usage text, or
 * Refuse with a message. Parse describes the options together with their checks, puts them on a
 * root command and has System.CommandLine read the arguments. Errors are looked at before help,
 * and values are taken out once there are none. Nothing is printed here: help is captured as text.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Vornhalix.Framework.Demos;

namespace Vornhalix.App.Launch;

/// <summary>Reads the executable's command line.</summary>
internal static class LaunchOptionsParser
{
    /// <summary>
    /// Also names the default data folder, so a new value here makes DefaultDataFolder point
    /// somewhere else, away from files already saved.
    /// </summary>
    private const string PRODUCT = "Vornhalix";

    /// <summary>Reads the arguments; a missing --data falls back to the given folder.</summary>
    public static LaunchRequest Parse(IReadOnlyList<string> args, string defaultDataFolder)
    {
        var data = new Option<string>("--data")
        {
            Description = "Folder for preferences, caches and secrets",
            HelpName = "DIR",
            DefaultValueFactory = _ => defaultDataFolder,
        };
        data.Validators.Add(result =>
        {
            // Path.GetFullPath further down throws on an empty path, so a blank folder has to
            // become a parse error first.
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
                result.AddError("--data needs a folder.");
        });
        var size = new Option<WindowSize?>("--size")
        {
            Description = $"Window size in screen units, at least {WindowSize.Minimum}",
            HelpName = "WxH",
            CustomParser = result =>
            {
                // Anything but exactly one token reads as empty text, which TryParse turns down,
                // so it ends in the same error. For example 1600x900 gives that size, while
                // 800x600 gives null because 800 is below the least width of 1024.
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                var parsed = WindowSize.TryParse(text);
                if (parsed is null)
                    result.AddError(
                        $"--size wants WIDTHxHEIGHT of at least {WindowSize.Minimum}, such as 1600x900, not '{text}'."
                    );
                return parsed;
            },
        };
        var server = new Option<Uri?>("--server")
        {
            Description = "Play on the server at this address instead of the one inside the game",
            HelpName = "URL",
            CustomParser = result =>
            {
                // A path without a final slash comes back with one, so /game becomes /game/; a
                // query, fragment or user name gives null and thus the error.
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                var parsed = ServerAddress.TryParse(text);
                if (parsed is null)
                    result.AddError(
                        $"--server wants an http or https address, such as http://192.168.1.20:5170, not '{text}'."
                    );
                return parsed;
            },
        };
        var demo = new Option<string?>("--demo")
        {
            Description = "Open a demonstration scene instead of the game: " + string.Join(", ", DemoScenes.Names),
            HelpName = "NAME",
        };
        demo.Validators.Add(result =>
        {
            var name = result.GetValueOrDefault<string?>() ?? "";
            if (!DemoScenes.Exists(name))
                result.AddError($"--demo wants one of {string.Join(", ", DemoScenes.Names)}, not '{name}'.");
        });

        var root = new RootCommand($"{PRODUCT}: meet in a lobby and play miniatures battles on one shared table.");
        root.Options.Add(data);
        root.Options.Add(size);
        root.Options.Add(server);
        AutomatorOptions.AddTo(root);
        root.Options.Add(demo);
        // Only the options above are offered; the parser's built-in version switch is not one of them.
        for (var i = root.Options.Count - 1; i >= 0; i--)
            if (root.Options[i] is VersionOption)
                root.Options.RemoveAt(i);

        var result = root.Parse(args.ToArray());
        if (result.Errors.Count > 0)
            return new LaunchRequest.Refuse($"{PRODUCT}: {result.Errors[0].Message} See --help.");
        if (result.Action is HelpAction)
            return new LaunchRequest.Help(HelpText(result));

        // A relative folder is resolved against the current directory here, once, so a later
        // change of directory can't move it.
        var folder = Path.GetFullPath(result.GetValue(data)!);
        return new LaunchRequest.Start(
            new LaunchOptions(folder, result.GetValue(size), result.GetValue(server)) { Demo = result.GetValue(demo) }
        );
    }

    /// <summary>The user's own application-data folder for the game.</summary>
    public static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            PRODUCT
        );

    private static string HelpText(ParseResult result)
    {
        using var writer = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        // Invoking runs the help action that Parse has just recognised; sending both streams to
        // the writer keeps the text off the console.
        result.Invoke(new InvocationConfiguration { Output = writer, Error = writer });
        return writer.ToString();
    }
}
