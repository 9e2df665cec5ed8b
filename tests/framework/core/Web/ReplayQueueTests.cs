/*
 * Checks that a queued call leaves the queue only when an answer carries its own SyncId, and that
 * the others survive in the cache for the next caller.
 */
using Vornhalix.Framework.Cache;
using Vornhalix.Framework.Tests.Frame;
using Vornhalix.Framework.Web;

namespace Vornhalix.Framework.Tests.Web;

public sealed class ReplayQueueTests
{
    private static readonly TimeSpan WAIT = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task Queued_calls_are_sent_until_an_answer_carries_their_number_and_the_rest_wait_in_the_cache()
    {
        // Each answer says 7, so the second call, with number 8, is never confirmed however often
        // it is sent.
        using var canned = CannedServer.Answering("{\"SyncId\":7}");
        using var scene = new FrameScene(FrameScene.SettingsFor(canned.Url)).Ready();
        var caller = new RemoteCaller();
        caller.Enqueue("confirmed", new RequestModel { UserId = "ann", SyncId = 7 });
        caller.Enqueue("unconfirmed", new RequestModel { UserId = "ann", SyncId = 8 });

        caller.EnableQueue();

        Assert.True(await scene.Host.Until(() => caller.QueuedCalls.Count == 1, WAIT, frameSeconds: 0.25));
        Assert.Equal(8u, caller.QueuedCalls[0].Request.SyncId);
        caller.DisableQueue();

        // A new caller has no calls of its own, so the one it finds after EnableQueue can only
        // come from the cache.
        var nextRun = new RemoteCaller();
        nextRun.EnableQueue();
        Assert.Equal("unconfirmed", Assert.Single(nextRun.QueuedCalls).EndPoint);
        nextRun.DisableQueue();
    }
}
