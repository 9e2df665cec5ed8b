/*
 * Checks the life of the application frame: start-up order, log filtering, hiding of credentials,
 * and disabling compared with quitting. Main needs two host steps to become ready, and in the
 * second it registers its services, calls the CustomServices hook and then raises Ready.
 * RecordingServices sits on the same root and notes what it sees when its hook runs. The last test
 * covers only the version text and needs no frame.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Web;

namespace Vornhalix.Framework.Tests.Frame;

public sealed class MainTests
{
    [Fact]
    public void The_frame_registers_its_services_in_the_second_frame_then_the_game_hook_then_raises_ready()
    {
        using var scene = new FrameScene(FrameScene.SettingsFor(), root => root.AddComponent<RecordingServices>());
        var hook = scene.Main.GetComponent<RecordingServices>()!;

        scene.Host.Step();
        Assert.False(scene.Main.Ready.Value);
        // Compared with this scene's Main and not with null, since the container may hold a value
        // from another scene.
        Assert.NotSame(scene.Main, Locator.Container<IMain>.Held);
        Assert.Equal(0, hook.Calls);

        scene.Host.Step();
        Assert.True(scene.Main.Ready.Value);
        Assert.Same(scene.Main, Locator.Get<IMain>());
        Assert.IsType<RemoteCaller>(Locator.Get<IRemoteCaller>());
        Assert.IsType<AssetService>(Locator.Get<IAssetService>());
        Assert.Equal(1, hook.Calls);
        Assert.True(hook.SawFrameServices);
        Assert.False(hook.SawReady);

        var heard = new List<bool>();
        // A listener added after the event still hears the current value at once, so late
        // subscribers do not miss Ready.
        scene.Main.Ready.AddListener(heard.Add);
        Assert.Equal([true], heard);
        Assert.Same(scene.Main.Ready, scene.Main.Observables[Main.READY]);
    }

    [Fact]
    public void Without_the_logger_switch_only_errors_and_exceptions_are_logged()
    {
        // Ready is not called here, because it sets the filter to Info and would undo the switch
        // under test.
        using var scene = new FrameScene(FrameScene.SettingsFor(loggerEnabled: false));
        scene.Host.Step();

        Log.Info("plain");
        Log.Warning("warning");
        Log.Error("error");
        Log.Exception(new InvalidOperationException("exception"));

        Assert.Equal(["error", "exception"], scene.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Lines_of_the_data_layer_reach_the_log_with_credentials_hidden()
    {
        using var scene = new FrameScene(FrameScene.SettingsFor()).Ready();

        DataLog.Error("Error decoding JSON: bad {\"u\":\"ann\",\"p\":\"0cc175b9\",\"UserToken\":\"t0k\"}");

        // Only the user name may stay readable; the values of "p" and "UserToken" must be gone
        // from the line.
        var line = Assert.Single(scene.Messages(LogLevel.Error));
        Assert.Contains("\"u\":\"ann\"", line, StringComparison.Ordinal);
        Assert.DoesNotContain("0cc175b9", line, StringComparison.Ordinal);
        Assert.DoesNotContain("t0k", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Disabling_the_running_frame_fails_but_quitting_does_not()
    {
        // There is no using declaration because the test disposes the scene itself and then
        // inspects what was logged.
        var scene = new FrameScene(FrameScene.SettingsFor()).Ready();
        string? failure = null;
        try
        {
            scene.Main.Enabled = false;
        }
        catch (InvalidOperationException e)
        {
            failure = e.Message;
        }
        // The failure may leave the setter as an exception or arrive as a log line, and either
        // route is accepted.
        failure ??= scene.Lines.LastOrDefault(l => l.Level == LogLevel.Exception).Message;
        Assert.Equal("Main cannot be disable! If this is happening is also likely to disrupt all Routine!", failure);

        // Enabled again so that shutdown starts from a running frame. The exceptions counted next
        // form the baseline, which keeps the deliberate failure above out of the final comparison.
        scene.Main.Enabled = true;
        var exceptionsBefore = scene.Messages(LogLevel.Exception).Count();
        var lines = scene.Lines;
        scene.Dispose();

        Assert.Equal(exceptionsBefore, lines.Count(l => l.Level == LogLevel.Exception));
        Assert.Contains(lines, l => l.Message.StartsWith("Application ending after ", StringComparison.Ordinal));
        Assert.False(scene.Main.IsRunning);
    }

    /// <summary>
    /// Components are printed as floats, so a minor of 0.5 adds a dot of its own and yields four
    /// parts.
    /// </summary>
    [Theory]
    [InlineData(1f, 4f, 2f, "1.4.2")]
    [InlineData(2f, 0f, 10f, "2.0.10")]
    [InlineData(1f, 0.5f, 0f, "1.0.5.0")]
    public void The_version_text_joins_the_three_components(float major, float minor, float patch, string text) =>
        Assert.Equal(text, new GameVersion { Version = new Vector3(major, minor, patch) }.VersionString);

    private sealed class RecordingServices : CustomServices
    {
        public int Calls { get; private set; }

        public bool SawFrameServices { get; private set; }

        public bool SawReady { get; private set; }

        /// <summary>
        /// Samples the state from inside the start-up frame, which the test cannot do from outside.
        /// Services must already be registered and Ready must still be false.
        /// </summary>
        public override void Init()
        {
            Calls++;
            SawFrameServices = Locator.Container<IRemoteCaller>.Held is RemoteCaller;
            SawReady = GetComponent<Main>()!.Ready.Value;
        }
    }
}
