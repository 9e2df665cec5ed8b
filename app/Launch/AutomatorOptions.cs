using System.CommandLine;
using Vornhalix.Framework.Automation;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.App.Launch;

/// <summary>
/// The options that play an automation script at start; a Debug build offers them, and the console, which the
/// settings file turns on, plays the script. The console reads their values from the command line itself.
/// </summary>
internal static class AutomatorOptions
{
    /// <summary>Adds the options to the command line of a Debug build.</summary>
    public static void AddTo(RootCommand root)
    {
#if DEBUG
        root.Options.Add(
            new Option<string>("--" + Automator.AUTOMATOR_EXTRA)
            {
                Description = "Debug builds: play an automation script (a name in DATA/automation, a file or Base64)",
                HelpName = "FILE",
            }
        );
        root.Options.Add(
            new Option<string>("--" + Automator.AUTOMATOR_QUIT_EXTRA)
            {
                Description = "Debug builds: quit once the script has played (1)",
                HelpName = "1",
                Arity = ArgumentArity.ZeroOrOne,
            }
        );
        root.Options.Add(
            new Option<string>("--" + Automator.AUTOMATOR_SPEED_EXTRA)
            {
                Description = "Debug builds: play the script this many times as fast",
                HelpName = "N",
            }
        );
#else
        _ = root;
#endif
    }

    /// <summary>Says why a script named on the command line will not play when the console is off.</summary>
    public static void WarnWithoutConsole(bool consoleOn, TextWriter complaints)
    {
        if (!consoleOn && MobileIntent.GetStringExtra(Automator.AUTOMATOR_EXTRA) is { Length: > 0 })
        {
            complaints.WriteLine(
                $"Vornhalix: --{Automator.AUTOMATOR_EXTRA} plays only with \"console\": true in {SettingsFile.FILE_NAME}."
            );
        }
    }
}
