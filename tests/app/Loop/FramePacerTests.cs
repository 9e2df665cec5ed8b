/*
 * Checks frame pacing with made-up times instead of a clock. A test reports each start through
 * FrameStarted and asks UntilNextFrame how long to wait; the answer depends on the starts reported
 * before it, so the order of calls matters.
 */
using Vornhalix.App.Loop;

namespace Vornhalix.App.Tests.Loop;

public sealed class FramePacerTests
{
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(10);

    private static TimeSpan Ms(double ms) => TimeSpan.FromMilliseconds(ms);

    [Fact]
    public void The_first_frame_may_start_at_once_and_the_next_one_interval_later()
    {
        var pacer = new FramePacer(Frame);
        Assert.Equal(TimeSpan.Zero, pacer.UntilNextFrame(Ms(3)));

        pacer.FrameStarted(Ms(3));

        Assert.Equal(Ms(10), pacer.UntilNextFrame(Ms(3)));
        Assert.Equal(Ms(4), pacer.UntilNextFrame(Ms(9)));
        Assert.Equal(TimeSpan.Zero, pacer.UntilNextFrame(Ms(13)));
    }

    [Fact]
    public void A_slightly_late_frame_keeps_the_cadence()
    {
        var pacer = new FramePacer(Frame);
        pacer.FrameStarted(Ms(0));
        pacer.FrameStarted(Ms(12));

        // The second frame was due at 10 and began at 12. The next stays due at 20, hence 8 ms and
        // not 10.
        Assert.Equal(Ms(8), pacer.UntilNextFrame(Ms(12)));
    }

    [Fact]
    public void After_a_stall_frames_do_not_run_back_to_back_to_catch_up()
    {
        var pacer = new FramePacer(Frame);
        pacer.FrameStarted(Ms(0));
        pacer.FrameStarted(Ms(95));

        // The slots missed before 95 are dropped, and the wait is a full interval from the late
        // start, not the 5 ms to the slot at 100.
        Assert.Equal(Frame, pacer.UntilNextFrame(Ms(95)));
    }

    [Fact]
    public void Never_more_than_sixty_frames_a_second()
    {
        var pacer = new FramePacer(FramePacer.SixtyPerSecond);
        var frames = 0;
        for (var now = TimeSpan.Zero; now < TimeSpan.FromSeconds(1); now += Ms(1))
        {
            if (pacer.UntilNextFrame(now) > TimeSpan.Zero)
                continue;
            pacer.FrameStarted(now);
            frames++;
        }

        // Time moves in whole milliseconds here, so a frame can start a little after it is due. A
        // few frames may be lost that way, but none gained.
        Assert.InRange(frames, 55, 60);
    }
}
