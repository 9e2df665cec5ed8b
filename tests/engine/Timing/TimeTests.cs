/*
 * Steps a small headless host by chosen amounts and checks the clock values, the order of posted
 * work and the place of layout within a frame. Time and MainThread are reached as statics, and
 * host.Step moves them on. The ordering tests let probes and callbacks write to one shared list,
 * which is cleared after a first frame so that start-up entries do not count.
 */
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Timing;

public sealed class TimeTests
{
    [Fact]
    public void Scaled_unscaled_smoothed_and_real_time_advance_per_frame()
    {
        using var host = new HeadlessHost(4, 4);

        host.Step(0.1);
        Assert.Equal((1, 0.1f, 0.1f), (Time.FrameCount, Time.DeltaTime, Time.SmoothDeltaTime));
        Time.TimeScale = 2f;
        host.Step(0.1);
        Assert.Equal(0.2f, Time.DeltaTime, 5);
        // The smoothed value moves a fifth of the way to the new scaled delta: 0.1 + 0.2 * (0.2 -
        // 0.1) = 0.12.
        Assert.Equal(0.12f, Time.SmoothDeltaTime, 5);
        Assert.Equal(0.3, Time.ElapsedTime, 5);
        Assert.Equal(0.2, Time.UnscaledElapsedTime, 5);
        // Moving the clock between frames shows in real time at once and is added to the next
        // unscaled delta: 0.05 + 1.0 = 1.05.
        host.Platform.SteppedClock.Advance(0.05);
        Assert.Equal(0.25, Time.RealTimeSinceStart, 5);
        Time.TimeScale = 0f;
        host.Step(1.0);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(1.05f, Time.UnscaledDeltaTime, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);
    }

    [Fact]
    public void Posted_work_runs_at_the_start_of_the_next_frame_and_its_own_posts_wait_one_more()
    {
        using var host = new HeadlessHost(4, 4);
        var order = new List<string>();
        var probe = new SceneObject("p").AddComponent<Probe>();
        probe.Label = "p";
        probe.Journal = order;
        host.Step();
        order.Clear();

        MainThread.Post(() =>
        {
            order.Add("posted");
            MainThread.Post(() => order.Add("posted later"));
        });
        host.Step();
        Assert.Equal(["posted", "p:update", "p:late"], order);
        host.Step();
        // The first frame left three entries, so index 3 is the first thing the second frame did,
        // ahead of its updates.
        Assert.Equal("posted later", order[3]);
    }

    [Fact]
    public void Layout_runs_once_per_request_after_late_update_and_before_drawing()
    {
        using var host = new HeadlessHost(4, 4);
        var order = new List<string>();
        var probe = new SceneObject("p").AddComponent<Probe>();
        probe.Label = "p";
        probe.Journal = order;
        var layout = new CountingLayout(order);
        host.Step();
        order.Clear();

        host.Loop.RequestLayout(layout);
        // A second request before the frame adds no second run, and the frame after it, with no
        // request, runs no layout.
        host.Loop.RequestLayout(layout);
        host.Step();
        host.Step();

        Assert.Equal(["p:update", "p:late", "layout", "p:update", "p:late"], order);
    }

    private sealed class CountingLayout(List<string> order) : ILayoutTarget
    {
        public void ApplyLayout() => order.Add("layout");
    }
}
