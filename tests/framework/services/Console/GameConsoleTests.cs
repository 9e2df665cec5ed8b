/*
 * Drives the debug console through its static entry points and its command list, without touching
 * its window. Each test builds a ConsoleScene, invokes commands by title or calls the console
 * directly, then reads the logs, the counters and the visible commands. Because the console is
 * reached through static members, the scene must be disposed before another test can start from no
 * console.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.DebugConsole;
using Vornhalix.Framework.Tests.Services.Analytics;

namespace Vornhalix.Framework.Tests.Services.Console;

public sealed class GameConsoleTests
{
    [Fact]
    public void Registrations_are_dropped_without_a_console_and_a_second_registration_in_other_case_replaces_the_callback()
    {
        var calls = new List<string>();
        // No console exists yet, so this callback must vanish rather than wait for one; were it
        // kept, the count taken below would hide it but the list of calls would not.
        GameConsole.AddCallback("Game", "Ping", () => calls.Add("dropped"), "Pings");
        Assert.False(GameConsole.IsInitialized);

        using var scene = new ConsoleScene();
        Assert.True(GameConsole.IsInitialized);
        // Taken before the second registration, so an equal count afterwards proves that a command
        // was replaced and none was added.
        var before = scene.Console.AllCommands.Count;
        GameConsole.AddCallback("console", "HELP", () => calls.Add("replaced"), "Another description");

        var help = Assert.Single(
            scene.Console.AllCommands,
            c => c.Name.Equals("help", StringComparison.OrdinalIgnoreCase)
        );
        Assert.Equal(before, scene.Console.AllCommands.Count);
        // Only the callback changes: the description stays that of the first registration,
        // although another one was passed.
        Assert.Equal("Show all recorded commands", help.Description);
        help.Invoke("");
        Assert.Equal(["replaced"], calls);
    }

    [Fact]
    public void A_password_hides_every_command_but_its_own_until_it_is_typed_and_hides_them_again_when_typed_twice()
    {
        using var scene = new ConsoleScene(password: "open sesame");
        using var lines = new LogLines();
        // The visible list starts with the password command alone; the full list appears once the
        // right text is given.
        Assert.Equal(["Console - Password"], scene.Commands);

        scene.Console.PasswordConsole("open");
        Assert.Contains("Wrong Console Password!", lines.Messages);
        Assert.Equal(["Console - Password"], scene.Commands);

        scene.Console.PasswordConsole("open sesame");
        Assert.Contains("Time - Scale", scene.Commands);
        // The password works as a switch: the same correct text that unlocked the commands locks
        // them again.
        scene.Console.PasswordConsole("open sesame");
        Assert.Equal(["Console - Password"], scene.Commands);
    }

    [Fact]
    public void Lines_are_counted_and_filtered_by_kind_and_by_text_in_any_case_and_clear_starts_over()
    {
        using var scene = new ConsoleScene();
        var console = scene.Console;
        Log.Info("[Assets] loading abc");
        Log.Warning("Abc is late");
        Log.Exception(new InvalidOperationException("ABC broke"));
        Log.Error("something else");

        Assert.Equal(1, console.Get<int>("_warnings"));
        // An exception counts as an error, so Log.Exception and Log.Error make two.
        Assert.Equal(2, console.Get<int>("_errors"));
        // The later error replaces the exception as the last one, and its text is followed by a
        // line break.
        Assert.StartsWith("something else\n", console.Get<string>("_lastError"));

        console.ChangeLogTypeFilter(ConsoleLogType.Warning);
        Assert.Equal(["Abc is late"], scene.Shown);
        // Choosing the kind that is already chosen switches the filter off. Five lines then show:
        // the four logged above and one that the console held before them.
        console.ChangeLogTypeFilter(ConsoleLogType.Warning);
        Assert.Equal(5, scene.Shown.Count());

        // The text filter is set through the private field, so FilterLogs has to be called for it
        // to take effect. It matches abc, Abc and ABC, which leaves three of the five lines.
        console.Set("_filter", "ABC");
        console.FilterLogs();
        Assert.Equal(3, scene.Shown.Count());
        Assert.All(scene.Shown, l => Assert.Contains("abc", l, StringComparison.OrdinalIgnoreCase));

        Command(scene, "Console - Clear").Invoke("");
        Assert.Empty(scene.Shown);
        // Clearing resets the text filter along with the counters; otherwise new lines would still
        // be filtered by the old text.
        Assert.Equal(
            (0, 0, ""),
            (console.Get<int>("_warnings"), console.Get<int>("_errors"), console.Get<string>("_filter"))
        );
    }

    /// <summary>
    /// Text that is no number and a negative number both fall back to 1, and the logged line
    /// reports the scale that was applied, not the text that was typed.
    /// </summary>
    [Theory]
    [InlineData("0.5", 0.5f, "[Time] Scale is 0.5")]
    [InlineData("fast", 1f, "[Time] Scale is 1")]
    [InlineData("-3", 1f, "[Time] Scale is 1")]
    public void Time_scale_takes_a_number_and_anything_else_puts_time_back_to_normal(
        string text,
        float scale,
        string line
    )
    {
        using var scene = new ConsoleScene();
        // Starts away from 1, so that the fallback rows prove a reset and not merely an unchanged
        // value.
        Time.TimeScale = 3f;
        Command(scene, "Time - Scale").Invoke(text);
        Assert.Equal(scale, Time.TimeScale);
        Assert.Equal(line, scene.Console.AllLogs[^1].Log);
    }

    [Fact]
    public void Help_lists_every_command_with_its_description_and_deactivate_ends_the_console()
    {
        using var scene = new ConsoleScene();
        Command(scene, "Console - Help").Invoke("");
        var help = scene.Console.AllLogs[^1].Log.Split('\n');
        Assert.Equal("[Console] Commands descriptions:", help[0]);
        // Index 0 is the heading, so index 3 is the third command. Each entry takes one line,
        // which is why the total is the number of commands plus one.
        Assert.Equal("Console - Copy, Copy content of console", help[3]);
        Assert.Equal(scene.Console.AllCommands.Count + 1, help.Length);

        Command(scene, "Console - Deactivate").Invoke("");
        Assert.False(GameConsole.IsInitialized);
        // With the console gone, registering a command and opening the window must both return
        // quietly; an exception here fails the test.
        GameConsole.AddCallback("Game", "Late", () => { }, "Too late");
        GameConsole.Open();
    }

    [Fact]
    public void A_replayed_console_step_runs_its_command_again_but_never_one_of_the_automator()
    {
        using var scene = new ConsoleScene();
        var automator = GameConsole.CreateAutomator()!;
        // Gives the new automator time to start before steps are loaded into it.
        scene.Host.Step(2);
        // Leaves one warning behind, so that the replayed clear has something to remove.
        Log.Warning("before the replay");
        // A console step names its command as group and name joined by an underscore. The first
        // step is an ordinary command and must run; the second belongs to the automator and must
        // be refused.
        automator.LoadPlayback(
            """[{"wait":0,"action":7,"text":"Console_Clear"},{"wait":0,"action":7,"text":"Automator_Record"}]"""
        );
        automator.StartPlayback(quitOnFinish: false);
        Assert.True(scene.Host.StepUntil(() => !automator.IsPlaying));

        Assert.DoesNotContain("before the replay", scene.Console.AllLogs.Select(l => l.Log));
        Assert.Equal(0, scene.Console.Get<int>("_warnings"));
        // The refused step leaves recording off and is reported in the log, so it is skipped
        // visibly.
        Assert.False(automator.Record);
        Assert.Contains("[Console] Not replayed: Automator_Record", scene.Console.AllLogs.Select(l => l.Log));
    }

    /// <summary>
    /// Single fails the test when the title is missing or is held by two commands.
    /// </summary>
    private static ConsoleCommand Command(ConsoleScene scene, string title) =>
        scene.Console.AllCommands.Single(c => c.Title == title);
}
