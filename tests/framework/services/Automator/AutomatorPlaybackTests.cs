/*
 * Checks that the automator replays scripts, refuses unusable ones, ends when a target is lost,
 * and reads its command-line options. The main test records input in one AutomatorScene, carries
 * the script text over and replays it in a second scene, comparing what the screens counted.
 * Others write short JSON steps through Script, whose object names are paths in the scene's
 * hierarchy. Playback advances only as the host steps frames, so tests wait with StepUntil under a
 * time limit.
 */
using System.Text;
using Vornhalix.Engine;
using Vornhalix.Framework.Automation;
using Vornhalix.Framework.Tests.Services.Analytics;

namespace Vornhalix.Framework.Tests.Services.Automator;

public sealed class AutomatorPlaybackTests
{
    [Fact]
    public void A_recorded_sequence_replays_into_a_fresh_scene_to_the_same_result_at_twice_the_speed()
    {
        // Kept outside the using block because the recording scene, with its counters, is gone
        // before the replay starts.
        string script;
        Vector2 dragged;
        using (var recording = new AutomatorScene())
        {
            var host = recording.Host;
            recording.Automator.Record = true;
            host.Click("Go");
            host.Step(1.0);
            host.Click("Go");
            host.Click(recording.Field("Name").SceneObject);
            host.Type("Bob");
            host.TapKey(Key.Enter);
            var item = host.PixelOf(host.Find("Item")!);
            host.Drag(item, item + new Vector2(150f, 0f));
            // Read before the scene is disposed; only this text passes from the recording to the
            // replay.
            script = recording.Automator.Data;
            dragged = recording.Pad.Dragged;
        }

        using var replay = new AutomatorScene();
        replay.Automator.Speed = 2f;
        replay.Automator.LoadPlayback(script);
        replay.Automator.StartPlayback(quitOnFinish: false);
        Assert.True(replay.Host.StepUntil(() => !replay.Automator.IsPlaying, maxSeconds: 20));

        Assert.Equal(2, replay.Clicks);
        // The recorded presses lie one second and a few frames apart, about 1.08 s, so at double
        // speed the gap is about 0.54 s of real time.
        Assert.InRange(replay.ClickTimes[1] - replay.ClickTimes[0], 0.5, 0.6);
        Assert.Equal(("Bob", 1), (replay.Field("Name").Text, replay.Submitted));
        // The drag starts on the item button, and it must reach the strip as a drag without also
        // counting as a click.
        Assert.Equal(0, replay.ItemClicks);
        Assert.Equal(1, replay.Pad.Drags);
        // Replayed pointer positions may differ slightly from the recorded ones, so the distance
        // may be off by 2 units.
        Assert.InRange(replay.Pad.Dragged.X, dragged.X - 2f, dragged.X + 2f);
        // A finished replay must leave the global time scale at normal speed.
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// One row for each stage of reading. The short text is taken as a script name that has no
    /// file, the 60 exclamation marks are long enough to count as Base64 but are not in its
    /// alphabet, and the last one decodes to plain words that are not a list.
    /// </summary>
    public static TheoryData<string, string> Refused =>
        new()
        {
            { "a-script-nobody-wrote", "[Automator] No script named a-script-nobody-wrote in automation." },
            { new string('!', 60), "[Automator] The script is not Base64 text." },
            {
                Convert.ToBase64String(Encoding.UTF8.GetBytes("These are words, not a list of automation steps.")),
                "[Automator] The script does not read as a list of steps; nothing is played."
            },
        };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_script_that_is_missing_or_does_not_read_starts_nothing_and_keeps_the_steps(string body, string line)
    {
        using var scene = new AutomatorScene();
        using var lines = new LogLines();
        // A valid step is loaded first, so the test can see that a refused script neither replaces
        // it nor sets it going.
        scene.Automator.LoadPlayback(Script("""{"wait":0,"action":2,"name":"Form/Body/Column/Go"}"""));

        scene.Automator.LoadAutomator(body, quitOnEnd: false, speed: 1f);
        // Three seconds are plenty for that step, whose wait is 0, to click the button if playback
        // had started.
        scene.Host.Step(3, 1.0);

        Assert.Contains(line, lines.Messages);
        Assert.False(scene.Automator.IsPlaying);
        Assert.Single(scene.Automator.Steps);
        Assert.Equal(0, scene.Clicks);
    }

    [Fact]
    public void A_script_given_as_Base64_from_fifty_characters_on_is_played()
    {
        using var scene = new AutomatorScene();
        var body = Convert.ToBase64String(
            Encoding.UTF8.GetBytes(
                Script(
                    """{"wait":0,"action":2,"name":"Form/Body/Column/Go"}""",
                    """{"wait":0.1,"action":3,"name":""}"""
                )
            )
        );
        // Guards the test's own premise: a shorter text would be looked up as a script name
        // instead.
        Assert.True(body.Length >= AutomationScripts.BASE64_MIN_LENGTH);

        scene.Automator.LoadAutomator(body, quitOnEnd: false, speed: 1f);

        Assert.True(scene.Host.StepUntil(() => scene.Clicks == 1, maxSeconds: 5));
    }

    [Fact]
    public void A_replay_ends_when_its_object_cannot_be_found_or_goes_away_while_it_is_searched()
    {
        using var scene = new AutomatorScene();
        using var lines = new LogLines();
        scene.Automator.LoadPlayback(Script("""{"wait":0,"action":2,"name":"Form/Body/Column/Nowhere"}"""));
        scene.Automator.StartPlayback(quitOnFinish: false);
        Assert.True(scene.Host.StepUntil(() => !scene.Automator.IsPlaying, maxSeconds: 10));
        Assert.Contains("Automation: CANNOT FIND Form/Body/Column/Nowhere", lines.Messages);

        // Aimed well below the button, the press searches round it; the button goes while it does.
        scene.Automator.LoadPlayback(
            Script("""{"wait":0,"action":2,"name":"Form/Body/Column/Go","posY":-400}""", """{"wait":0,"action":3}""")
        );
        scene.Automator.StartPlayback(quitOnFinish: false);
        // Lets the press begin its search for a reachable point, which the log line below
        // confirms, before the button is destroyed.
        scene.Host.Step(3, 0.1);
        Assert.Contains(lines.Messages, m => m.StartsWith("Automation: UNTOUCHABLE", StringComparison.Ordinal));
        scene.Host.Find("Go")!.Destroy();
        // The limit is short because the replay has to end soon after its target is gone, and no
        // click may have been counted.
        Assert.True(scene.Host.StepUntil(() => !scene.Automator.IsPlaying, maxSeconds: 2));
        Assert.Equal(0, scene.Clicks);
    }

    /// <summary>
    /// The rows cover both ways to pass a value, after a space or an equals sign, and a quit option
    /// with or without one. A speed of 0, below 0 or not a number falls back to 1, and a missing
    /// script name gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--automator", "smoke", "--automatorquit", "1", "--automatorspeed", "2" }, "smoke", true, 2f)]
    [InlineData(new[] { "--automator=smoke", "--automatorquit" }, "smoke", true, 1f)]
    [InlineData(new[] { "--automator", "smoke", "--automatorspeed", "0" }, "smoke", false, 1f)]
    [InlineData(new[] { "--automatorspeed", "-2" }, null, false, 1f)]
    [InlineData(new[] { "--automatorspeed", "fast" }, null, false, 1f)]
    public void The_command_line_names_the_script_whether_to_quit_and_a_positive_speed(
        string[] options,
        string? body,
        bool quit,
        float speed
    ) => Assert.Equal(new(body, quit, speed), Framework.Automation.Automator.GetAutomatorIntent(options));

    private static string Script(params string[] steps) => "[" + string.Join(",", steps) + "]";
}
