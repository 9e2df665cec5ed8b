/*
 * Checks that disposing the engine loop lets an audio device finish its last fill.
 * PlatformWithAudio puts WaitingDevice into a headless platform; playing a source needs the device
 * started, and disposing the loop leads to Stop, which runs the stored fill on another thread and
 * records whether it ended in time.
 */
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Tests.Audio;

public sealed class AudioStopTests
{
    private static readonly TimeSpan FillTimeout = TimeSpan.FromSeconds(2);

    [Fact]
    public void Stopping_the_engine_lets_a_device_finish_the_fill_it_waits_for()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vornhalix-" + Guid.NewGuid().ToString("N"));
        var device = new WaitingDevice();
        using var platform = new HeadlessPlatform(4, 4, new HeadlessPaths(folder, folder));
        var loop = new EngineLoop(new PlatformWithAudio(platform, device));
        try
        {
            var source = new SceneObject("speaker").AddComponent<AudioSource>();
            source.Clip = new AudioClip("tone", [0.5f, 0.5f], 1, 48_000);
            // Two frames at 48 kHz are over at once, so looping keeps the source playing when the
            // last fill runs.
            source.Loop = true;
            source.Play();
            Assert.True(device.IsStarted);
        }
        finally
        {
            loop.Dispose();
        }

        Assert.True(device.StoppedAfterFill, "the device's last fill never ran to its end");
    }

    /// <summary>A device that, like a real one, finishes a fill running on its own thread before it stops.</summary>
    private sealed class WaitingDevice : IAudioOutput
    {
        private AudioFill? _fill;

        public int SampleRate => 48_000;

        public int Channels => 2;

        public bool IsStarted => _fill is not null;

        public bool StoppedAfterFill { get; private set; }

        public void Start(AudioFill fill) => _fill = fill;

        public void Stop()
        {
            var fill = _fill;
            // Clearing the field first makes a second Stop return early and leave the recorded
            // result alone.
            _fill = null;
            if (fill is null)
                return;
            var running = Task.Run(() => fill(new float[64]));
            // If the engine held a lock the fill needs while it calls Stop, the fill couldn't end;
            // the time limit turns that deadlock into a false result.
            StoppedAfterFill = SpinWait.SpinUntil(() => running.IsCompleted, FillTimeout);
        }
    }

    private sealed class PlatformWithAudio(HeadlessPlatform inner, IAudioOutput audio) : IPlatform
    {
        public string Name => inner.Name;

        public IWindow Window => inner.Window;

        public IClipboard Clipboard => inner.Clipboard;

        public IFileDialogs FileDialogs => inner.FileDialogs;

        public IAudioOutput Audio => audio;

        public IUrlOpener Urls => inner.Urls;

        public IClock Clock => inner.Clock;

        public IStoragePaths Paths => inner.Paths;
    }
}
