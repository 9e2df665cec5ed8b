using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Support;

/// <summary>A headless engine whose frames pump the ticker, with the warnings logged while it runs.</summary>
internal sealed class TweenScene : IDisposable
{
    public TweenScene()
    {
        TickerController.Reset();
        Host = new HeadlessHost(200, 200);
        new SceneObject("ticker").AddComponent<TickerPump>();
        Log.Subscribe(Heard);
    }

    public HeadlessHost Host { get; }

    public List<LogEntry> Logged { get; } = [];

    /// <summary>Runs one frame of the given length; the smoothed frame time follows frames of one length.</summary>
    public void Step(double seconds = HeadlessHost.FRAME_SECONDS) => Host.Step(seconds);

    public void Step(int frames, double seconds = HeadlessHost.FRAME_SECONDS) => Host.Step(frames, seconds);

    /// <summary>A manager over a new object, stepped by the ticker.</summary>
    public TweenerManager Ticked(string name = "piece", Transform? parent = null)
    {
        var manager = new TweenerManager(new SceneObject(name, parent).Transform);
        TickerController.AddUpdateable(manager);
        return manager;
    }

    public void Dispose()
    {
        Log.Unsubscribe(Heard);
        TickerController.Reset();
        Host.Dispose();
    }

    private void Heard(LogEntry entry) => Logged.Add(entry);

    // The application frame pumps the ticker once a frame; here a scene component stands in for it.
    private sealed class TickerPump : Behaviour
    {
        protected override void OnUpdate() => TickerController.Update();
    }
}
