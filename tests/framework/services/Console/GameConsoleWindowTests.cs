/*
 * Exercises the console window as a user would, with keys, typed text and clicks sent through the
 * headless host. One test opens it over a focused text field and runs a command with a parameter;
 * the other expands a cut log line. Both look up view models under named scene objects to check
 * what is shown.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.DebugConsole;
using Vornhalix.Framework.Presentation.Kit;

namespace Vornhalix.Framework.Tests.Services.Console;

public sealed class GameConsoleWindowTests
{
    [Fact]
    public void Backquote_opens_the_console_over_a_focused_field_and_a_command_button_runs_with_its_parameter()
    {
        using var scene = new ConsoleScene();
        var host = scene.Host;
        var screen = Kit.Screen("Chat", Kit.TextInput(""));
        screen.Transform.SetParent(null);
        var field = screen.GetComponentInChildren<TextField>()!;
        field.Focus();
        host.Step();

        host.KeyDown(Key.Grave);
        // A real key press yields both a key event and a character. The console must swallow the
        // character too, or it would end up in the chat field, which is checked to be empty.
        host.Type("`");
        host.KeyUp(Key.Grave);
        host.Step();

        Assert.True(scene.Console.IsOpen);
        Assert.Equal("", field.Text);
        host.Click("Commands");
        // The command rows are not there right after the click, so the test steps until a
        // parameter field can be found.
        Assert.True(host.StepUntil(() => host.Find("Parameter") is not null));
        var rows = new List<ConsoleCommandVM>();
        host.Find("CommandButtons")!.GetComponentsInChildren(rows);
        var scale = rows.Single(v => v.Get<string>("_name") == "Time - Scale");
        // Searches below the Time - Scale row only, since other rows may have a field of the same
        // name.
        var parameter = scale.SceneObject.FindDescendant("Parameter")!;
        Assert.True(parameter.ActiveInHierarchy);
        host.Click(parameter);
        host.Type("0.5");
        host.TapKey(Key.Enter);

        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Contains("[Time] Scale is 0.5", scene.Shown);
        // Running a command from its row also closes the list of command buttons.
        Assert.False(scene.Console.Get<bool>("_showCommandButtons"));
    }

    [Fact]
    public void A_cut_line_opens_when_clicked_and_its_whole_text_goes_to_the_clipboard()
    {
        using var scene = new ConsoleScene();
        var host = scene.Host;
        // 608 characters in all, well past the 420 at which a line that is not extended is cut.
        var text = "[Rooms] " + new string('z', 600);
        Log.Info(text);
        GameConsole.Open();
        host.Step(4);
        var row = LineShowing(host, text[..40]);
        Assert.EndsWith("...", row.TextStyled!.Text);

        // One click does two things: it expands the row and copies the logged text, uncut, to the
        // clipboard.
        host.Click(row.SceneObject);

        Assert.Equal(text, host.Platform.Clipboard.GetText());
        Assert.EndsWith("zzz", row.TextStyled!.Text);
    }

    private static ConsoleLogVM LineShowing(Engine.Headless.HeadlessHost host, string start)
    {
        var rows = new List<ConsoleLogVM>();
        host.Find("Lines")!.GetComponentsInChildren(rows);
        // Compares with the logged text in the model and not with the styled text, so a coloured
        // tag does not get in the way. Rows without a model give null, which the comparison with
        // true turns into no match.
        return rows.Single(r => r.Model?.Log.StartsWith(start, StringComparison.Ordinal) == true);
    }
}
