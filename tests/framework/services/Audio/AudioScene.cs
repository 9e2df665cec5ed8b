using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Audio;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Services.Audio;

/// <summary>A headless engine whose frames pump the ticker, with an audio service on the frame's scene object.</summary>
internal sealed class AudioScene : IDisposable
{
    public const int RATE = 48_000;
    public const float FRAME = 0.1f;

    public AudioScene(string? dataFolder = null)
    {
        TickerController.Reset();
        Host = new HeadlessHost(64, 64, dataFolder);
        Frame = new SceneObject("frame");
        Frame.AddComponent<TickerPump>();
        Service = new AudioService(Frame);
    }

    public HeadlessHost Host { get; }

    public SceneObject Frame { get; }

    public AudioService Service { get; }

    /// <summary>A clip of one constant level, long enough to outlast a test.</summary>
    public static AudioClip Tone(float level, double seconds = 10, string name = "tone") =>
        new(name, Enumerable.Repeat(level, (int)(seconds * RATE)).ToArray(), 1, RATE);

    public void Step(int frames = 1) => Host.Step(frames, FRAME);

    /// <summary>The loudest sample of the next few milliseconds of output.</summary>
    public float Peak(int frames = 480) => Host.Platform.HeadlessAudio.Pull(frames).Max(Math.Abs);

    /// <summary>Drops a registered service together with its type, as if it had never been registered.</summary>
    public static void Forget<T>()
        where T : class
    {
        Locator.Unregister<T>();
        Locator.Container<T>.Type = null;
    }

    public void Dispose()
    {
        TickerController.Reset();
        Host.Dispose();
    }

    // The application frame pumps the ticker once a frame; here a scene component stands in for it.
    private sealed class TickerPump : Behaviour
    {
        protected override void OnUpdate() => TickerController.Update();
    }
}
