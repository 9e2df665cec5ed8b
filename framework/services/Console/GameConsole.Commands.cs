using System.Globalization;
using System.Text;
using Vornhalix.Engine;
using Vornhalix.Framework.Automation;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.DebugConsole;

/// <summary>The console's own commands, its password, and its part in starting the automator.</summary>
public sealed partial class GameConsole
{
    private const string PASSWORD_CATEGORY = "Console";
    private const string PASSWORD_NAME = "Password";
    private const string AUTOMATOR_CATEGORY = "Automator";
    private const string TIME_TAG = "[Time] ";

    private void RegisterBuiltInCommands()
    {
        Register("Console", "Help", (Action)Help, "Show all recorded commands");
        Register("Console", "Clear", (Action)ClearLogs, "Clears the console");
        Register("Console", "Copy", (Action)CopyLogs, "Copy content of console");
        Register("Console", "Deactivate", (Action)Deactivate, "Deactivates the console for this session");
        Register(
            PASSWORD_CATEGORY,
            PASSWORD_NAME,
            (Action<string>)PasswordConsole,
            "Hides console commands behind a password"
        );
        Register(
            AUTOMATOR_CATEGORY,
            "Start",
            (Action<string>)StartAutomator,
            "Plays the Automator of a file or base64, usage (automator 1)"
        );
        Register(AUTOMATOR_CATEGORY, "Record", (Action)RecordAutomator, "Set Automator in Record mode");
        Register(
            AUTOMATOR_CATEGORY,
            "List",
            (Action)ListAutomator,
            "Lists all automation files, you can then use it: automator_start FILENAME"
        );
        Register(
            "KeyValueStore",
            "Delete All",
            (Action)KeyValueStoreProxy.DeleteAll,
            "Deletes every stored preference"
        );
        Register("Time", "Scale", (Action<string>)SetTimeScale, "Change Time Scale of the playback");
    }

    private void Help()
    {
        var text = new StringBuilder(CONSOLE_TAG + " Commands descriptions:");
        foreach (var command in _consoleCommands)
        {
            text.Append('\n').Append(command.Title).Append(", ").Append(command.Description);
        }
        Engine.Log.Info(text.ToString());
    }

    private void Deactivate()
    {
        Close();
        if (_instance == this)
        {
            _instance = null;
        }
        SceneObject.Destroy();
    }

    /// <summary>Hides or shows the commands when the text is the console's password.</summary>
    public void PasswordConsole(string password)
    {
        if (password != (_settings?.ConsolePassword ?? ""))
        {
            Engine.Log.Warning("Wrong Console Password!");
            return;
        }
        _passwordProtected.Value = !_passwordProtected.Value;
        PublishCommands();
    }

    private static void SetTimeScale(string text)
    {
        // A scale the clock cannot take, or no number at all, puts time back to its normal pace.
        var scale =
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)
            && float.IsFinite(parsed)
            && parsed >= 0f
                ? parsed
                : 1f;
        Time.TimeScale = scale;
        Engine.Log.Info(TIME_TAG + "Scale is " + scale.ToString(CultureInfo.InvariantCulture));
    }

    private void StartAutomator(string body)
    {
        CreateAutomator()?.LoadAutomator(body, quitOnEnd: false, speed: 1f);
        Close();
    }

    private void RecordAutomator()
    {
        if (CreateAutomator() is { } automator)
        {
            automator.Record = true;
        }
        Close();
    }

    private void ListAutomator()
    {
        CreateAutomator();
        Automator.LoadListTests();
    }

    /// <summary>Makes the automator under the console's parent unless one exists, and returns it.</summary>
    public static Automator? CreateAutomator()
    {
        if (Automator.Instance is { } existing)
        {
            return existing;
        }
        if (Instance is not { AutomatorTemplate: { } template } console)
        {
            return null;
        }
        var made = template();
        made.Transform.SetParent(console.Transform.Parent);
        return made.GetComponent<Automator>();
    }

    /// <summary>
    /// Runs again a command that a replayed script names as "Category_Name"; commands that take a parameter,
    /// whose text the script does not keep, and the automator's own are left out.
    /// </summary>
    public static void AutomationCommand(string s)
    {
        if (Instance is not { } console)
        {
            return;
        }
        var command = console._consoleCommands.Find(c => c.Category + "_" + c.Name == s);
        if (command is null || command.CallbackHasParam || command.Category == AUTOMATOR_CATEGORY)
        {
            Engine.Log.Info(CONSOLE_TAG + " Not replayed: " + s);
            return;
        }
        command.Invoke("");
    }

    /// <summary>Starts the script that the command line names, when it names one.</summary>
    public void CheckForAutomatorIntent()
    {
        var intent = Automator.GetAutomatorIntent();
        if (string.IsNullOrEmpty(intent.Body))
        {
            return;
        }
        CreateAutomator()?.LoadAutomator(intent.Body, intent.QuitOnEnd, intent.Speed);
    }
}
